/*
 * Covers the shell that decides which screen is in front, when the world accepts taps and what the
 * HUD's corner buttons do. Tests build a ShellFixture, with FakeExpeditions where the state of an
 * expedition matters, open screens by method or by tap, and check which documents are shown. Two
 * things run on different clocks: a document appears as soon as it is opened, while IsUIOpen
 * follows a fifth of a second later. That is why so many steps wait 0.25 s.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Shell;

public class GameUITests
{
    [Fact]
    public void The_shell_registers_every_document_in_order_and_starts_on_the_HUD_alone()
    {
        using var game = new ShellFixture();

        Assert.Equal(ShellDocuments.All, game.Shell.DocumentNames);
        // The fixed count guards against a document being dropped from or added to the list
        // unnoticed, which the comparison above would not show if both sides changed together.
        Assert.Equal(19, game.Shell.UIDocuments.Count);
        Assert.Same(game.Shell, game.Host.Scenes.FindWithTag("GameUI")!.GetComponent<GameUI>());
        foreach (var name in ShellDocuments.All)
            Assert.Equal(name == ShellDocuments.GameHUDUI, game.IsShown(name));
        Assert.False(game.Shell.IsUIOpen);
        // A screen that is not shown is there already, with its panel and close button.
        var player = game.Root(ShellDocuments.PlayerUI);
        Assert.NotNull(player.Q("Panel"));
        Assert.NotNull(player.Q<Button>("CloseButton"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_journal_shows_alone_and_closing_it_brings_back_the_HUD_with_its_bottom_row_once_onboarding_is_done(bool onboardingFinished)
    {
        // The active expedition is there for its timer strip, which must go away with the HUD and
        // return with it.
        using var game = new ShellFixture(onboardingFinished, new FakeExpeditions { IsExpeditionActive = true });

        game.Shell.OpenJournal();
        game.Advance(0.3f);

        Assert.True(game.IsShown(ShellDocuments.JournalUI));
        Assert.False(game.IsShown(ShellDocuments.GameHUDUI));
        Assert.False(game.IsShown(ShellDocuments.ExpeditionTimerUI));
        Assert.True(game.Shell.IsUIOpen);

        game.Tap("CloseButton");

        Assert.False(game.IsShown(ShellDocuments.JournalUI));
        Assert.True(game.IsShown(ShellDocuments.GameHUDUI));
        // An expedition is under way: its strip comes back with the HUD.
        Assert.True(game.IsShown(ShellDocuments.ExpeditionTimerUI));
        // Only the bottom row depends on onboarding; the HUD itself comes back in both cases.
        Assert.Equal(onboardingFinished, game.Root(ShellDocuments.GameHUDUI).Q("HUDBottom")!.IsDisplayed());
    }

    [Fact]
    public void The_world_stays_blocked_for_a_fifth_of_a_second_after_a_screen_closes_and_is_free_before_one_blocks_it()
    {
        using var game = new ShellFixture();

        // Opening does not block the world at once: IsUIOpen is still false here and turns true
        // only after the delay.
        game.Shell.OpenPlayer();
        Assert.False(game.Shell.IsUIOpen);
        game.Advance(0.25f);
        Assert.True(game.Shell.IsUIOpen);

        game.Shell.OpenGameHUD();
        // Tapped in the same moment as the screen closes. Without the delay, the press that closes
        // a screen could also reach the object behind it.
        game.TapCrate();
        Assert.Equal(0, game.CrateTaps);

        game.Advance(0.25f);
        Assert.False(game.Shell.IsUIOpen);
        game.TapCrate();
        Assert.Equal(1, game.CrateTaps);
    }

    /// <summary>
    /// In both cases the screens change at 0 s and at 0.1 s, and each change takes effect 0.2 s
    /// after it was made.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Of_two_screen_changes_within_a_fifth_of_a_second_the_later_decides_whether_the_world_is_blocked(bool journalFirst, bool blocked)
    {
        using var game = new ShellFixture();

        if (journalFirst)
        {
            game.Shell.OpenJournal();
            game.Advance(0.1f);
            game.Shell.OpenGameHUD();
        }
        else
        {
            game.Shell.OpenGameHUD();
            game.Advance(0.1f);
            game.Shell.OpenJournal();
        }
        // At 0.25 s the first change has taken effect (due at 0.2 s) and the second has not (due
        // at 0.3 s), so IsUIOpen still follows the first. At 0.35 s the second has replaced it.
        game.Advance(0.15f);
        Assert.Equal(journalFirst, game.Shell.IsUIOpen);
        game.Advance(0.1f);

        Assert.Equal(blocked, game.Shell.IsUIOpen);
    }

    [Fact]
    public void A_press_outside_the_panel_closes_a_screen_but_not_within_a_fifth_of_a_second_of_opening()
    {
        using var game = new ShellFixture();
        // A point near the lower left, outside the player screen's panel.
        var corner = new Vector2(40f, 1040f);

        game.Shell.OpenPlayer();
        // Both ways of closing are tried inside the guard time, and neither may work: the press
        // beside the panel and the close button.
        game.TapAt(corner);
        game.Tap("CloseButton");
        Assert.True(game.IsShown(ShellDocuments.PlayerUI));

        game.Advance(0.25f);
        // A press on the panel itself must not count as one outside it, even after the guard time.
        game.TapAt(game.Root(ShellDocuments.PlayerUI).Q("Panel")!.WorldBound.Center);
        Assert.True(game.IsShown(ShellDocuments.PlayerUI));

        game.TapAt(corner);
        Assert.False(game.IsShown(ShellDocuments.PlayerUI));
        Assert.True(game.IsShown(ShellDocuments.GameHUDUI));
    }

    /// <summary>
    /// The last column is true unless a screen is open and onboarding is unfinished, so of the four
    /// combinations only the last row refuses.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void Settings_and_purchases_are_refused_only_while_onboarding_is_unfinished_and_a_screen_is_open(bool screenOpen, bool onboardingFinished, bool opens)
    {
        using var game = new ShellFixture(onboardingFinished);
        if (screenOpen)
        {
            game.Shell.OpenJournal();
            // The refusal depends on a screen being open, so the wait lets IsUIOpen turn true
            // before the settings are asked for.
            game.Advance(0.25f);
        }

        game.Shell.OpenSettings();
        Assert.Equal(opens, game.IsShown(ShellDocuments.SettingsUI));

        // Brings the shell back to the row's starting state for the purchases menu, whatever the
        // settings call did: first the journal, then the HUD again if the row wants no screen
        // open. The waits let IsUIOpen catch up each time.
        game.Shell.OpenJournal();
        game.Advance(0.25f);
        if (!screenOpen)
        {
            game.Shell.OpenGameHUD();
            game.Advance(0.25f);
        }
        game.Shell.OpenPurchasesMenu();
        Assert.Equal(opens, game.IsShown(ShellDocuments.PurchasesMenuUI));
    }

    [Fact]
    public void Shops_do_not_open_while_an_expedition_is_under_way()
    {
        // The object is kept because the test ends the expedition later through it; the shell must
        // ask for the state anew at each opening.
        var expeditions = new FakeExpeditions { IsExpeditionActive = true };
        using var game = new ShellFixture(expeditions: expeditions);

        game.Shell.OpenShopSeller(new ShopEventDto());
        game.Shell.OpenShopBuyer(new ShopEventDto());
        Assert.True(game.IsShown(ShellDocuments.GameHUDUI));
        Assert.False(game.IsShown(ShellDocuments.ShopSellerUI) || game.IsShown(ShellDocuments.ShopBuyerUI));

        expeditions.IsExpeditionActive = false;
        game.Shell.OpenShopSeller(new ShopEventDto());
        Assert.True(game.IsShown(ShellDocuments.ShopSellerUI));
        Assert.False(game.IsShown(ShellDocuments.GameHUDUI) && !game.IsShown(ShellDocuments.ShopSellerUI));
    }

    /// <summary>
    /// The expedition's place is a key: "here" becomes the id made up for the current scene, "pier"
    /// the pier, and the empty text no scene at all. In the second row the expedition plays where
    /// the player stands, so home is offered. The last row is the exception: standing on the pier
    /// with a catch waiting still shows the expedition button.
    /// </summary>
    public static TheoryData<string, bool, bool, string, bool, bool> ExpeditionCorners => new()
    {
        // where the expedition plays, active, catch waiting, scene we are in → home shown, button enabled
        { "", false, false, "here", false, false },
        { "here", true, false, "here", true, false },
        { "pier", true, false, "here", false, true },
        { "pier", true, true, "pier", false, true },
    };

    [Theory]
    [MemberData(nameof(ExpeditionCorners))]
    public void The_expedition_corner_offers_the_way_home_only_on_the_expedition_scene(string expeditionScene, bool active, bool needsCompletion, string currentScene, bool homeShown, bool enabled)
    {
        var expeditions = new FakeExpeditions { IsExpeditionActive = active, ExpeditionNeedsCompletion = needsCompletion };
        // A new id for the current scene, so it cannot match the pier by chance.
        var here = Guid.NewGuid();
        expeditions.ActiveExpeditionScene = expeditionScene switch
        {
            "here" => new SceneReference(here.ToString()),
            "pier" => GameScenes.Pier,
            _ => null,
        };
        // A catch waiting on the pier is fetched with the expedition button even while standing on the pier.
        using var game = currentScene == "pier"
            ? new ShellFixture(expeditions: expeditions, sceneGuid: GameScenes.PierGuid, scenePath: "Scenes/Pier")
            : new ShellFixture(expeditions: expeditions, sceneGuid: here);

        game.Shell.UpdateExpeditionButton();

        Assert.Equal(homeShown, game.Shell.DivHome.IsDisplayed());
        Assert.Equal(!homeShown, game.Shell.DivExpedition.IsDisplayed());
        // With home shown, the expedition button is hidden and its state does not matter, so the
        // second row's last value is not checked.
        if (!homeShown)
            Assert.Equal(enabled, game.Shell.ExpeditionButton.EnabledSelf);
        Assert.Equal(needsCompletion, game.Shell.DivExpedition.Q("IconAlert")!.IsDisplayed());
    }

    /// <summary>
    /// A waiting catch comes before the trip: exactly one of the two calls is made, never both.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void The_expedition_button_fetches_a_waiting_catch_or_else_goes_to_the_expedition(bool needsCompletion, int completions, int trips)
    {
        var expeditions = new FakeExpeditions { IsExpeditionActive = true, ExpeditionNeedsCompletion = needsCompletion, ActiveExpeditionScene = GameScenes.Pier };
        using var game = new ShellFixture(expeditions: expeditions);

        game.Tap(GameUI.IconExpeditionName);

        Assert.Equal(completions, expeditions.Completions);
        Assert.Equal(trips, expeditions.Trips);
    }

    [Fact]
    public void The_home_button_on_the_expedition_scene_leads_home()
    {
        // The current scene and the expedition's scene share this id, which is what makes the
        // corner show the home button that is tapped.
        var here = Guid.NewGuid();
        var expeditions = new FakeExpeditions { IsExpeditionActive = true, ActiveExpeditionScene = new SceneReference(here.ToString()) };
        using var game = new ShellFixture(expeditions: expeditions, sceneGuid: here);

        game.Tap(GameUI.IconHomeName);

        Assert.Equal("Scenes/Home", game.Host.Scenes.ActiveScene!.Path);
    }

    /// <summary>
    /// The alert needs a count above zero; a negative count is treated like none.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(-1, false)]
    public void The_journal_button_carries_an_alert_while_new_fish_wait_to_be_looked_at(int newFish, bool alert)
    {
        using var game = new ShellFixture();
        // Written straight into the state, so the alert has to be updated by the explicit call
        // that follows.
        game.Assets.State.Data.FishCollectionState.NewFishCount = newFish;

        game.Shell.UpdateJournalAlert();

        Assert.Equal(alert, game.Root(ShellDocuments.GameHUDUI).Q(GameUI.DivJournalName)!.Q(GameUI.IconAlertName)!.IsDisplayed());
    }

    [Fact]
    public void A_missing_element_is_reported_with_the_document_and_its_name()
    {
        // An empty element, so the lookup is sure to miss and the whole message can be compared.
        var root = new VisualElement();

        var fault = Assert.Throws<InvalidOperationException>(() => Tamsel.UI.Common.ElementLookup.Require<Button>(root, "IconHome", "GameUI", "GameHUDUI"));

        Assert.Equal("[GameUI] The document GameHUDUI has no Button named \"IconHome\".", fault.Message);
    }

    [Fact]
    public void Buttons_raise_the_click_sound_on_the_sound_channel()
    {
        using var game = new ShellFixture();
        var heard = new List<string>();
        var listener = game.Host.Scenes.ActiveScene!.CreateObject("Ear").AddComponent(new SoundEventListener { GameEvent = game.Assets.SoundEvent });
        listener.Response!.Add(dto => heard.Add(dto.Sound.Key));
        // One frame passes before the tap so that the new listener is in place on the channel.
        game.Host.Step(ShellFixture.Frame);

        game.Tap("IconJournal");

        // Comparing the whole list also catches a click that sounds twice.
        Assert.Equal(new[] { Tamsel.UI.Common.ButtonSounds.ClickSoundKey }, heard);
        Assert.True(game.IsShown(ShellDocuments.JournalUI));
    }
}
