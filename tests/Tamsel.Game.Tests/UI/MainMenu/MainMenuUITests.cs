/*
 * Tests the main menu's play button, its settings panel and its keyboard control in a headless
 * scene. A shared helper prepares the account flags and a shell balance, and registers the comic
 * scene when asked. Pressing play is judged by the session id, by whether the balance survived,
 * and by the scene that becomes active. The settings tests go to the panel and back, once by taps
 * and once by keys.
 */
using Microsoft.Xna.Framework.Input;
using Tamsel.Composition;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.UI.MainMenu;
using Tamsel.UI.Settings;

namespace Tamsel.Game.Tests.UI.MainMenu;

public class MainMenuUITests
{
    /// <summary>
    /// The menu is created inside the scene's build callback, so it is caught in a local and handed
    /// out once the host has been constructed. The flags and the balance are written to the save in
    /// a separate callback.
    /// </summary>
    private static UISceneHost Open(bool onboardingFinished, bool comicSeen, bool comicExists, out MainMenuUI menu)
    {
        MainMenuUI built = null!;
        var game = new UISceneHost(
            (scene, assets) => built = MainMenuUI.Install(scene, assets),
            assets =>
            {
                if (onboardingFinished)
                    assets.AccountFlags.SetOnboardingFinished();
                if (comicSeen)
                    assets.AccountFlags.SetSeenIntroComic();
                // The balance is a marker for kept progress: tests look for the entry, not for its
                // amount.
                assets.State.Data.CurrenciesState.Currencies[assets.Shells.Id] = 120;
            },
            comicExists ? new[] { GameScenes.IntroComicGuid } : Array.Empty<Guid>());
        menu = built;
        return game;
    }

    /// <summary>
    /// In the second row the comic was seen, yet an unfinished first run clears that flag along
    /// with the balance, so the comic plays again. In the third row it is unseen but has no scene
    /// to load, so play goes on to the tips.
    /// </summary>
    [Theory]
    // onboarding finished, comic seen, comic scene exists → progress kept, next scene
    [InlineData(true, true, true, true, "Scenes/Tips")]
    [InlineData(false, true, true, false, "intro")]
    [InlineData(false, false, false, false, "Scenes/Tips")]
    [InlineData(true, false, true, true, "intro")]
    public void Play_starts_a_session_starts_an_unfinished_first_run_over_and_plays_the_comic_when_unseen(bool onboardingFinished, bool comicSeen, bool comicExists, bool progressKept, string next)
    {
        using var game = Open(onboardingFinished, comicSeen, comicExists, out _);
        // The id is taken before the tap because a new session must differ from it, besides not
        // being null.
        var sessionBefore = game.Assets.Session.SessionId;

        game.Tap(MainMenuUI.PlayName);

        Assert.NotNull(game.Assets.Session.SessionId);
        Assert.NotEqual(sessionBefore, game.Assets.Session.SessionId);
        Assert.Equal(progressKept, game.Assets.State.Data.CurrenciesState.Currencies.ContainsKey(game.Assets.Shells.Id));
        // Starting over forgets that the comic was seen, so it plays again.
        var expected = next == "intro" ? "Scenes/" + GameScenes.IntroComicGuid.ToString("N") : next;
        // In the rows "intro" stands for the comic's path, "Scenes/" followed by its GUID as 32
        // digits without dashes.
        Assert.Equal(expected, game.ActiveScene);
    }

    [Fact]
    public void Settings_take_the_menu_s_place_and_their_close_button_brings_it_back()
    {
        using var game = Open(true, true, false, out var menu);
        var menuContainer = menu.MenuUI.RootVisualElement.Q("Container")!;
        var settingsContainer = menu.SettingsDocument.RootVisualElement.Q("Container")!;
        Assert.True(menuContainer.IsDisplayed());
        Assert.False(settingsContainer.IsDisplayed());

        game.Tap(MainMenuUI.SettingsName);
        Assert.False(menuContainer.IsDisplayed());
        Assert.True(settingsContainer.IsDisplayed());

        game.Tap("CloseButton");
        Assert.True(menuContainer.IsDisplayed());
        Assert.False(settingsContainer.IsDisplayed());
    }

    [Fact]
    public void The_menu_and_its_settings_work_from_the_keyboard_Escape_goes_back_to_the_menu_and_calm_motion_stops_the_breathing_play_button()
    {
        using var game = Open(onboardingFinished: true, comicSeen: true, comicExists: false, out _);
        var input = game.Host.ScriptedInput()!;
        var focus = UIHostSystem.Ensure(game.Host).Panel.Focus;
        void Press(Keys key)
        {
            // The key is held for one frame and released for one, so a repeated call counts as a
            // new press instead of a held key.
            input.SetKey(key, true);
            game.Host.Step(UISceneHost.Frame);
            input.SetKey(key, false);
            game.Host.Step(UISceneHost.Frame);
        }
        var settings = game.Host.Scenes.ActiveScene!.Find("SettingsUI")!.GetComponent<UIDocument>()!.RootVisualElement.Q("Container")!;

        // Tab is pressed until the settings button has the focus, at most 10 times. The limit ends
        // the loop if the button can't be reached, and the check after Enter then fails.
        for (var i = 0; i < 10 && focus.Focused?.Name != MainMenuUI.SettingsName; i++)
            Press(Keys.Tab);
        Press(Keys.Enter);
        Assert.True(settings.IsDisplayed());
        // With the settings open, the focus scope has to lie around them, or Tab would walk
        // through the menu underneath.
        Assert.True(focus.CurrentScope()!.Contains(settings), "the focus stays on the menu behind the settings");
        for (var i = 0; i < 12 && focus.Focused?.Name != SettingsUI.ReducedMotionButtonName; i++)
            Press(Keys.Tab);
        // Space presses the focused calm motion button, and Escape then closes the settings.
        Press(Keys.Space);
        Press(Keys.Escape);
        Assert.False(settings.IsDisplayed());

        // The play button grows and shrinks on its transitions; with calm motion it stays as it is.
        var play = game.Host.Scenes.ActiveScene!.Find("MainMenuUI")!.GetComponent<UIDocument>()!.RootVisualElement.Q(MainMenuUI.PlayName)!;
        for (var i = 0; i < 240; i++)
        {
            game.Host.Step(UISceneHost.Frame);
            // A transition already under way may finish in the first 61 frames, 0 to 60; from then
            // until the end of the 240 frames the grow class must be absent.
            Assert.False(play.ClassListContains(MainMenuUI.PlayButtonGrowClassName) && i > 60, "the play button still breathes");
        }
    }
}
