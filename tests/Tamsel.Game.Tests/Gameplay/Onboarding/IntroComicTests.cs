/*
 * Plays the intro comic in its real scene by calling its tap and button handlers and letting game
 * time pass. One test follows it from the first panel to the Tips scene, the other measures the
 * wait before the start button.
 */
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Gameplay.Onboarding;

namespace Tamsel.Game.Tests.Gameplay.Onboarding;

public class IntroComicTests
{
    [Fact]
    public void Six_panels_take_five_taps_the_start_button_follows_two_seconds_later_and_leads_to_the_tips()
    {
        using var test = new SceneTestHost();
        test.Load("IntroComic");
        var comic = test.Find<IntroComic>("Comic");
        var camera = test.Scene.FindComponent<IntroComicCamera>()!;
        var startY = camera.Transform.Position.Y;

        // Two taps more than needed: the count must stop at 6, and the later seconds cover the
        // button's delay.
        for (var tap = 0; tap < 7; tap++)
        {
            comic.OnTap();
            test.Seconds(1f);
        }

        Assert.Equal(6, comic.TotalAnimationsCount);
        Assert.Equal(6, comic.CurrentAnimation);
        Assert.True(camera.Transform.Position.Y < startY, "the camera followed the panels down");
        Assert.True(comic.StartButton.ActiveSelf, "the start button shows after the last panel");
        Assert.True(camera.AllowVerticalPanning);

        comic.OnClickStartButton();
        test.Step(2);

        Assert.True(test.Assets.AccountFlags.HasSeenIntroComic());
        Assert.Equal("Tips", test.Scene.Name);
    }

    [Fact]
    public void The_start_button_waits_two_seconds_after_the_last_panel()
    {
        using var test = new SceneTestHost();
        test.Load("IntroComic");
        var comic = test.Find<IntroComic>("Comic");
        for (var tap = 0; tap < 5; tap++)
            comic.OnTap();

        // Checks either side of the delay: hidden after 1.5 seconds, shown after 1.5 + 0.6 = 2.1.
        test.Seconds(1.5f);
        Assert.False(comic.StartButton.ActiveSelf);
        test.Seconds(0.6f);
        Assert.True(comic.StartButton.ActiveSelf);
    }
}
