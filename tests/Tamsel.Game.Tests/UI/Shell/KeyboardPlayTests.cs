/*
 * Plays the game without a pointer: scripted keys and a scripted game pad open the screens, move
 * the focus, press controls and close the screens again. Press and TabTo are the building blocks,
 * and Open uses them to bring up any screen in the Screens list, from the HUD. KeyboardScreenWalk
 * does the walking through a screen's controls, and is handed Press so that its keys go through
 * the same input. After each opening or closing the tests wait 0.3 s, as presses are ignored just
 * after a screen opens.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.UI.ShopSeller;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;
using Tamsel.UI.Settings;
using static Tamsel.Game.Tests.Gameplay.Dialogue.DialogueWorld;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Shell;

public class KeyboardPlayTests
{
    /// <summary>
    /// Holds the key for one frame and leaves it up for another. Without the frame of release, a
    /// second press of the same key would look like one long hold.
    /// </summary>
    private static void Press(GameSceneFixture game, Keys key)
    {
        var input = game.Host.ScriptedInput()!;
        input.SetKey(key, true);
        game.Advance(GameSceneFixture.Frame);
        input.SetKey(key, false);
        game.Advance(GameSceneFixture.Frame);
    }

    private static FocusNavigator Focus(GameSceneFixture game) => KeyboardScreenWalk.Focus(game.Host);

    private static void TabTo(GameSceneFixture game, string name) => KeyboardScreenWalk.TabTo(game.Host, key => Press(game, key), name);

    // How a keyboard player gets to each screen: by its key, or by the HUD button reached with Tab.
    // The screens of things in the world (a chest, a shop stand, the wardrobe, a garden bed, a map pin)
    // are opened by the world's focus in the village scenes (KeyboardSceneTests), the mailbox's letters
    // too, and the fish crate on a trip; the shells trade from the purchases menu. The day's rewards
    // (shown at the morning's start), a letter and the crate's screen also open here as the game opens them.
    public static TheoryData<string> Screens() =>
    [
        ShellDocuments.SettingsUI, ShellDocuments.InventoryUI, ShellDocuments.JournalUI, ShellDocuments.PlayerUI,
        ShellDocuments.QuestsUI, ShellDocuments.PurchasesMenuUI, ShellDocuments.DailyRewardsUI,
        ShellDocuments.MailUI, ShellDocuments.ShellsTradeUI, ShellDocuments.FishCrateUI,
    ];

    /// <summary>
    /// Expects the HUD in front, because the keys and the button used here are the HUD's. Screens
    /// without a key of their own are reached by Tab or opened through the shell.
    /// </summary>
    private static void Open(GameSceneFixture game, string screen)
    {
        switch (screen)
        {
            case ShellDocuments.SettingsUI: Press(game, Keys.Escape); break;
            case ShellDocuments.InventoryUI: Press(game, Keys.I); break;
            case ShellDocuments.JournalUI: Press(game, Keys.J); break;
            case ShellDocuments.PlayerUI: Press(game, Keys.P); break;
            case ShellDocuments.QuestsUI: Press(game, Keys.Q); break;
            case ShellDocuments.PurchasesMenuUI:
                TabTo(game, GameUI.IAPButtonName);
                Press(game, Keys.Enter);
                break;
            case ShellDocuments.DailyRewardsUI: game.Shell.OpenDailyRewards(); break;
            case ShellDocuments.MailUI: game.Shell.OpenLetter(); break;
            case ShellDocuments.ShellsTradeUI:
                // From the purchases menu's shells trade button.
                TabTo(game, GameUI.IAPButtonName);
                Press(game, Keys.Enter);
                // The menu has just opened and would ignore Enter on the trade button until its
                // guard time is over.
                game.Advance(0.3f);
                TabTo(game, Tamsel.UI.Purchases.PurchasesMenuUI.ShellsTradeButtonName);
                Press(game, Keys.Enter);
                break;
            case ShellDocuments.FishCrateUI: game.Shell.OpenFishCrate(); break;
        }
        // Past the guard that ignores a hurried second press just after a screen opens.
        game.Advance(0.3f);
        // The message names the screen, since the same line serves every case of the theory and
        // each is opened twice.
        Assert.True(game.Shell.IsUIDocumentOpen(screen), $"{screen} did not open");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_opens_walks_its_controls_activates_and_closes_from_the_keyboard_alone(string screen)
    {
        using var game = new GameSceneFixture();
        game.Shells = 50;
        // The fixture finishes onboarding after the first frame: the HUD shows its bottom row from the next change on.
        game.Shell.OpenGameHUD();
        game.Advance(0.3f);

        Open(game, screen);
        // The helper gets the test's ways to press, wait and ask whether the screen is open as
        // delegates, so it needs to know nothing of the fixture.
        KeyboardScreenWalk.WalkAndClose(game.Host, game.Root(screen), screen, key => Press(game, key), game.Advance, () => game.Shell.IsUIDocumentOpen(screen));
        Assert.True(game.Shell.IsHUDInFront);

        // Escape closes it as well, as the close button (or a press beside the panel) would.
        Open(game, screen);

        // The second opening is needed because the walk above has already closed the screen by its
        // own means. Escape opened the settings a moment ago and must close them here.
        Press(game, Keys.Escape);
        game.Advance(0.3f);
        Assert.False(game.Shell.IsUIDocumentOpen(screen), $"Escape left {screen} open");
        Assert.True(game.Shell.IsHUDInFront);
    }

    [Fact]
    public void The_HUD_keys_are_refused_like_their_buttons_until_onboarding_is_done_and_while_a_screen_is_in_front()
    {
        using var game = new GameSceneFixture();
        // The fixture has finished onboarding by now, so the flag is turned back and the HUD
        // opened again to take it in.
        game.Assets.State.Data.AccountFlags.HasFinishedOnboarding = false;
        game.Shell.OpenGameHUD();
        game.Advance(0.3f);

        foreach (var key in new[] { Keys.I, Keys.J, Keys.P, Keys.Q })
        {
            Press(game, key);
            Assert.True(game.Shell.IsHUDInFront, $"{key} opened a screen during onboarding");
        }

        // The same order once more: first the flag, then the HUD, so that the key J is accepted.
        game.Assets.AccountFlags.SetOnboardingFinished();
        game.Shell.OpenGameHUD();
        game.Advance(0.3f);
        Press(game, Keys.J);
        Assert.True(game.Shell.IsUIDocumentOpen(ShellDocuments.JournalUI));
        // Over the journal, I is nobody's key.
        Press(game, Keys.I);
        Assert.False(game.Shell.IsUIDocumentOpen(ShellDocuments.InventoryUI));
    }

    [Fact]
    public void In_a_shop_the_quantity_picker_counts_with_a_held_arrow_key_and_the_purchase_goes_through_by_keyboard()
    {
        using var game = new GameSceneFixture();
        game.Shells = 100;
        game.Shell.OpenShopSeller(new ShopEventDto { Shop = game.Get<Shop>("bait_shop") });
        game.Advance(0.3f);
        var root = game.Root(ShellDocuments.ShopSellerUI);
        var input = game.Host.ScriptedInput()!;

        // Opens the first offer found under this name; its quantity picker starts at 1.
        TabTo(game, "Button");
        Press(game, Keys.Enter);
        TabTo(game, "UpButton");
        // The key stays down across both waits. After 0.2 s only the press itself has counted,
        // from 1 to 2; the repeats come later, so a short press adds just one.
        input.SetKey(Keys.Up, true);
        game.Advance(0.2f);
        Assert.Equal("2", root.Q<Label>("Quantity")!.Text);
        game.Advance(1.5f);
        input.SetKey(Keys.Up, false);
        game.Advance(0.1f);
        // How far the count runs depends on the repeat timing, so it is read here and the later
        // sums are built on it.
        var held = int.Parse(root.Q<Label>("Quantity")!.Text);
        Assert.True(held > 5, $"a held Up key counted only to {held}");
        Press(game, Keys.Down);
        Assert.Equal((held - 1).ToString(), root.Q<Label>("Quantity")!.Text);
        // On the picker the arrows change the quantity and must not move the focus as they do
        // elsewhere.
        Assert.Equal("UpButton", Focus(game).Focused?.Name);

        TabTo(game, "BuySellButton");
        Press(game, Keys.Enter);
        // Each piece costs 4 shells, and the press of Down took one off. Had the hold reached 9,
        // then 8 pieces would cost 32 and leave 68.
        Assert.Equal(100 - (held - 1) * 4, game.Shells);
    }

    [Fact]
    public void The_settings_work_from_a_game_pad_B_opens_them_the_d_pad_walks_them_A_presses_the_stick_turns_the_music_and_B_closes_them()
    {
        using var game = new GameSceneFixture();
        var input = game.Host.ScriptedInput()!;
        // Sets buttons and stick for one frame and then returns the pad to rest, so that each call
        // counts as a new press or push.
        void Pad(Buttons buttons, float stickX = 0f)
        {
            input.SetGamePad(new GamePadState(new Vector2(stickX, 0f), Vector2.Zero, 0f, 0f, buttons));
            game.Advance(GameSceneFixture.Frame);
            input.SetGamePad(new GamePadState(Vector2.Zero, Vector2.Zero, 0f, 0f, 0));
            game.Advance(GameSceneFixture.Frame);
        }
        var music = game.Root(ShellDocuments.SettingsUI).Q<Slider>(SettingsUI.MusicSliderName)!;

        // With the HUD in front, B opens the settings, as Escape does on the keyboard; the same
        // button closes them at the end.
        Pad(Buttons.B);
        game.Advance(0.3f);
        Assert.True(game.Shell.IsUIDocumentOpen(ShellDocuments.SettingsUI));
        Pad(Buttons.DPadDown);
        Assert.Equal(UIScreen.CloseButtonName, Focus(game).Focused?.Name);
        Pad(Buttons.DPadDown);
        Pad(Buttons.DPadLeft);
        Assert.Equal(SettingsUI.ReducedMotionButtonName, Focus(game).Focused?.Name);
        Pad(Buttons.A);
        Assert.True(game.Host.Platform.Settings.GetInt("ReducedMotion") == 1);
        // Three steps up lead from the reduced motion button to the music slider, so a change in
        // the layout of the screen's controls shows up here.
        Pad(Buttons.DPadUp);
        Pad(Buttons.DPadUp);
        Pad(Buttons.DPadUp);
        Assert.Same(music, Focus(game).Focused);
        // With the slider focused, the stick changes its value instead of moving the focus. Two
        // pushes take it from its default of 0.5 to 0.6, and the stored setting follows.
        Pad(0, stickX: 1f);
        Pad(0, stickX: 1f);
        Assert.Equal(0.6f, music.Value, 3);
        Assert.Equal(0.6f, game.Host.Platform.Settings.GetFloat("MusicVolume"), 3);
        Pad(Buttons.B);
        game.Advance(0.3f);
        Assert.False(game.Shell.IsUIDocumentOpen(ShellDocuments.SettingsUI));
        Assert.True(game.Shell.IsHUDInFront);
    }

    [Fact]
    public void The_full_screen_button_switches_the_window_and_remembers_it_in_the_settings()
    {
        using var game = new GameSceneFixture();
        var button = game.Root(ShellDocuments.SettingsUI).Q<Button>(SettingsUI.FullscreenButtonName)!;
        Press(game, Keys.Escape);
        game.Advance(0.3f);

        TabTo(game, SettingsUI.FullscreenButtonName);
        Press(game, Keys.Enter);

        Assert.True(game.Host.Window.IsFullscreen);
        Assert.Equal(1, game.Host.Platform.Settings.GetInt("Fullscreen"));
        Assert.Equal("On", button.Text);
        // The focus is still on the button, so Space presses it again; this also shows that Space
        // works like Enter.
        Press(game, Keys.Space);
        Assert.False(game.Host.Window.IsFullscreen);
        Assert.Equal("Off", button.Text);
    }

    [Fact]
    public void A_conversation_runs_on_the_keyboard_Enter_moves_it_on_the_arrows_pick_an_answer_and_the_confirm_button_says_it()
    {
        using var game = new GameSceneFixture();
        var npc = new NPC { Key = "test_npc", Id = Guid.NewGuid().ToString(), Name = "Peb", Portrait = "characters/villagers/peb/portrait" };
        // One line from Peb, then a question with two answers. Only the second answer leads on to
        // another script, so its reply proves which one was said.
        npc.DefaultDialogue = Script("hello", Say("Hello there."),
            Ask(Answer("It is!"), Answer("Too windy!", Script("windy", Say("Hold on to your hat, then!")))));
        game.Advance(0.5f);
        game.Shell.OpenDialogue(new NpcEventDto { NPC = npc });
        var root = game.Root(ShellDocuments.DialogueUI);
        game.Advance(0.3f);

        // Nothing to focus while Peb talks: Enter presses the screen, as a tap would.
        Press(game, Keys.Enter);
        game.Advance(0.3f);
        Press(game, Keys.Enter);
        game.Advance(0.3f);
        Assert.True(root.Q("PlayerPanel")!.IsDisplayed());

        // It takes two presses of Down to reach the second answer, since nothing had the focus
        // while Peb was talking.
        Press(game, Keys.Down);
        Press(game, Keys.Down);
        Assert.Equal("PlayerOption2", Focus(game).Focused?.Name);
        // Space only marks the answer. It is not said until the confirm button is pressed, so a
        // wrong choice can still be changed.
        Press(game, Keys.Space);
        Assert.True(root.Q("PlayerOptionSelector2")!.IsDisplayed());
        TabTo(game, "PlayerConfirmButton");
        Press(game, Keys.Enter);
        // Gives the reply time to appear in full before the text is compared.
        game.Advance(2f);
        Assert.Equal("Hold on to your hat, then!", root.Q<Label>("CharacterText")!.Text);
        // The reply is the last line of its script, so moving on from it ends the conversation and
        // closes the screen.
        Press(game, Keys.Enter);
        game.Advance(0.3f);
        Assert.False(game.Shell.IsUIDocumentOpen(ShellDocuments.DialogueUI));
    }
}
