/*
 * Checks two behaviours that UIScreen gives its subclasses: the countdown label and the element
 * lookup by name. A small subclass is attached next to a UIDocument inside the scene callback and
 * starts its countdown when the screen is created. The tests then move time with Advance and read
 * the label or the lookup's exception.
 */
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Shell;

public class UIScreenTests
{
    /// <summary>A screen counting down on the placeholder's title, from 3725 seconds at its start.</summary>
    private sealed class CountdownScreen(UIDocument document, Func<double> now) : UIScreen(document)
    {
        /// <summary>
        /// The cast drops fractions, so the text changes only on whole seconds: 3725 reads
        /// 01:02:05, and at 1.05 seconds 3724 reads 01:02:04.
        /// </summary>
        protected override void OnScreenCreated() => ShowCountdown(Q<Label>("Title"), () => 3725 - (long)now());
    }

    [Fact]
    public void A_countdown_ticks_once_a_second_while_shown_rests_while_hidden_and_reads_the_time_again_on_showing()
    {
        CountdownScreen screen = null!;
        using var game = new UISceneHost((scene, _) =>
        {
            var screenObject = scene.CreateObject("CountdownUI");
            var document = screenObject.AddComponent(new UIDocument(ShellDocuments.PlaceholderPath));
            var host = scene.Host;
            screen = screenObject.AddComponent(new CountdownScreen(document, () => host.Time.TimeSinceStart));
        });
        var title = screen.Q<Label>("Title");
        Assert.Equal("01:02:05", title.Text);

        game.Advance(1.05f);
        Assert.Equal("01:02:04", title.Text);

        screen.Container.Hide();
        game.Advance(2f);
        Assert.Equal("01:02:04", title.Text);

        // While hidden, the label kept 3724. About 3.05 seconds have now passed, so showing gives
        // 3725 - 3 = 3722, which is 01:02:02.
        screen.Container.Show();
        screen.NotifyShown();
        Assert.Equal("01:02:02", title.Text);
    }

    [Fact]
    public void A_screen_missing_an_element_names_its_document_and_the_element()
    {
        CountdownScreen screen = null!;
        using var game = new UISceneHost((scene, _) =>
        {
            var screenObject = scene.CreateObject("CountdownUI");
            screen = screenObject.AddComponent(new CountdownScreen(screenObject.AddComponent(new UIDocument(ShellDocuments.PlaceholderPath)), () => 0));
        });

        var fault = Assert.Throws<InvalidOperationException>(() => screen.Q<Slider>("MusicSlider"));

        Assert.Equal("[CountdownScreen] The document CountdownUI has no Slider named \"MusicSlider\".", fault.Message);
    }
}
