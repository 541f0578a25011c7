/*
 * Checks the tips screen, which types out a tip, offers a start button and leads on to the next
 * scene. Open builds the screen together with a pattern object whose starting height decides when
 * the scene moves on by itself. The tests either keep that height large, so that only the button
 * leads on, or small, so that the scrolling does.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Game.Tests.UI.Shell;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.UI.Tips;

namespace Tamsel.Game.Tests.UI.Tips;

public class TipsUITests
{
    /// <summary>
    /// The scene callback fills both locals while the host is being constructed, so they are set by
    /// the time the tuple is returned. The caller must dispose the host, which the tests do with a
    /// using variable after taking the tuple apart.
    /// </summary>
    private static (UISceneHost Game, TipsUI Tips, SceneObject Pattern) Open(IReadOnlyList<string> tips, float patternY = 3f, FakeExpeditions? expeditions = null)
    {
        TipsUI screen = null!;
        SceneObject pattern = null!;
        var game = new UISceneHost((scene, assets) =>
        {
            pattern = scene.CreateObject("Pattern");
            pattern.Transform.Position = new Vector3(0f, patternY, 0f);
            assets.ExpeditionStatus = expeditions;
            screen = TipsUI.Install(scene, assets, pattern);
            screen.Tips = tips;
        });
        return (game, screen, pattern);
    }

    [Fact]
    public void The_tip_is_typed_then_the_start_button_shows_and_breathes_and_leads_home()
    {
        // Starting at 50, the pattern is far from its end at -50, so it cannot change the scene
        // before the button is tapped.
        var (game, tips, _) = Open(new[] { "Fish bite at dawn." }, patternY: 50f);
        using var _ = game;
        Assert.False(tips.StartButton.IsDisplayed());
        Assert.NotEqual("Fish bite at dawn.", tips.Text.Text);

        game.Advance(1.5f);

        Assert.Equal("Fish bite at dawn.", tips.Text.Text);
        Assert.True(tips.StartButton.IsDisplayed());
        // Breathing: the class comes on and goes off again at every end of its transition.
        var flips = 0;
        // Counts changes of the class, not frames that have it. Two flips prove that it came and
        // went, whichever state it began in.
        var breathing = tips.StartButton.ClassListContains(TipsUI.BreathButtonClassName);
        for (var frame = 0; frame < 180; frame++)
        {
            game.Host.Step(UISceneHost.Frame);
            if (tips.StartButton.ClassListContains(TipsUI.BreathButtonClassName) != breathing)
            {
                flips++;
                breathing = !breathing;
            }
        }
        Assert.True(flips >= 2, $"the start button changed {flips} times");
        game.Tap(TipsUI.StartButtonName);
        Assert.Equal("Scenes/Home", game.ActiveScene);
    }

    [Fact]
    public void With_no_tips_nothing_is_typed_and_the_pattern_still_leads_on_once_it_has_scrolled_as_far_down_as_it_began_up()
    {
        var (game, tips, pattern) = Open(Array.Empty<string>(), patternY: 1f);
        using var _ = game;

        // The pattern has to travel from 1 to -1. After 1.5 seconds it is below 0 but not yet at
        // the end, and the next 0.6 seconds take it there.
        game.Advance(1.5f);
        Assert.Equal("Scenes/UnderTest", game.ActiveScene);
        Assert.Equal(string.Empty, tips.Text.Text);
        Assert.True(pattern.Transform.Position.Y < 0f);

        game.Advance(0.6f);
        Assert.Equal("Scenes/Home", game.ActiveScene);
    }

    [Fact]
    public void While_an_expedition_is_under_way_the_tips_lead_to_its_scene()
    {
        // The tips scene serves as the expedition's scene because it differs from home, so the two
        // results can be told apart.
        var expeditions = new FakeExpeditions { IsExpeditionActive = true, ActiveExpeditionScene = GameScenes.Tips };
        var (game, tips, _) = Open(new[] { "x" }, expeditions: expeditions);
        using var _ = game;

        Assert.Equal(GameScenes.Tips, tips.NextScene);
        // NextScene follows the status at the moment it is read, so ending the expedition changes
        // the answer on a screen that is already open.
        expeditions.IsExpeditionActive = false;
        Assert.Equal(GameScenes.Home, tips.NextScene);
    }
}
