/*
 * Checks the test tools themselves: the messages of failing SceneHarness steps, and the isolation
 * a TestScope gives. The failure test opens a small screen with a button and a label, makes two
 * steps that succeed, and then runs one that must fail. The scope test opens two scopes with the
 * same seed, one after the other, and compares what they hand out and leave behind.
 */
using Tamsel.Engine.UI;
using Tamsel.Engine.Tests.UI;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Testing;

public class SceneHarnessTests
{
    private const string Css = """
        #Ok { position: absolute; left: 100px; top: 100px; width: 200px; height: 100px; }
        #Note { position: absolute; left: 400px; top: 100px; width: 200px; height: 100px; }
        """;

    private const string Markup = """
        <VisualElement name="Container" picking-mode="Ignore">
          <Button name="Ok" text="OK"/>
          <Label name="Note" text="Ready"/>
        </VisualElement>
        """;

    private static void Build(Scene scene) =>
        scene.CreateObject("Screen").AddComponent(new UIDocument(UITestKit.Document(Markup, Css, "Screen")));

    /// <summary>
    /// Each row gives the failing step's name as the message shows it, the action, and what the
    /// step must say it saw. The action gets a harness with the screen open and Ok already tapped.
    /// </summary>
    public static TheoryData<string, Action<SceneHarness>, string> Failures => new()
    {
        { "tap Okay", g => g.Tap("Okay"), "nothing called Okay is shown on the screen or in the world (elements with similar names: Ok)" },
        { "Note reads \"Done\"", g => g.AssertText("Note", "Done"), "it reads \"Ready\"" },
        { "Note is hidden", g => g.AssertHidden("Note"), "it is shown" },
        { "Ok is shown", g => g.Step("hide", () => g.Element("Container").Style.Display = DisplayStyle.None).Frames(1).AssertShown("Ok"), "it is hidden (display none on its parent Container)" },
        { "until never", g => g.Until("never", () => false, frameLimit: 5), "still not so after 5 frames" },
        { "Ok is disabled", g => g.AssertEnabled("Ok", enabled: false), "it is enabled" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_step_names_itself_what_it_saw_and_the_steps_before_it(string step, Action<SceneHarness> act, string seen)
    {
        using var scope = new TestScope();
        using var game = new SceneHarness(scope);
        game.Open(Build).Tap("Ok");

        var failure = Assert.Throws<HarnessStepFailure>(() => act(game));

        Assert.Contains($"\"{step}\" failed: {seen}.", failure.Message);
        // This is only the start of the list: the row that hides the container first adds steps of
        // its own after these two.
        Assert.Contains("Steps before it: 1 open Scenes/Test; 2 tap Ok", failure.Message);
    }

    [Fact]
    public void Scopes_give_each_test_its_own_folder_clock_and_repeatable_random_numbers()
    {
        string folder;
        float[] first, second;
        using (var scope = new TestScope(seed: 5))
        {
            folder = scope.DataPath;
            var host = scope.CreateHost();
            Assert.Equal(folder, host.Platform.PersistentDataPath);
            Assert.Same(scope.WallClock, host.Platform.WallClock);
            first = Enumerable.Range(0, 8).Select(_ => host.Random.Value).ToArray();
            // Switched on inside the scope and left on, so that the check after it proves that
            // disposing the scope puts the switch back.
            Log.Enabled = true; // the scope's own switch
        }
        Assert.False(Directory.Exists(folder));
        Assert.False(Log.Enabled);
        using (var scope = new TestScope(seed: 5))
            second = Enumerable.Range(0, 8).Select(_ => Engine.Platform.UniformRandom.Shared.Value).ToArray();
        Assert.Equal(first, second);
    }
}
