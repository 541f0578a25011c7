using Microsoft.Xna.Framework.Input;
using Tamsel.Content.Economy;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.UI.ShopSeller;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Shell;

public class KeyboardPlayTests
{
    private static void Press(GameSceneFixture game, Keys key)
    {
        var input = game.Host.ScriptedInput()!;
        input.SetKey(key, true);
        game.Advance(GameSceneFixture.Frame);
        input.SetKey(key, false);
        game.Advance(GameSceneFixture.Frame);
    }

    private static FocusNavigator Focus(GameSceneFixture game) => UIHostSystem.Ensure(game.Host).Panel.Focus;

    /// <summary>Tab until <paramref name="name"/> has the focus (at most once round the order).</summary>
    private static void TabTo(GameSceneFixture game, string name)
    {
        for (var i = 0; i < 200 && Focus(game).Focused?.Name != name; i++)
            Press(game, Keys.Tab);
        Assert.Equal(name, Focus(game).Focused?.Name);
    }

    // How a keyboard player gets to each screen: by its key, or by the HUD button reached with Tab;
    // screens that open from the world (a chest, a shop stand, the wardrobe) open as a tap there would.
    public static TheoryData<string> Screens() =>
    [
        ShellDocuments.SettingsUI, ShellDocuments.InventoryUI, ShellDocuments.JournalUI, ShellDocuments.PlayerUI,
        ShellDocuments.QuestsUI, ShellDocuments.PurchasesMenuUI, ShellDocuments.StorageUI, ShellDocuments.WardrobeUI,
        ShellDocuments.ShopSellerUI, ShellDocuments.ShopBuyerUI, ShellDocuments.GardenUI, ShellDocuments.DailyRewardsUI,
        ShellDocuments.MailUI, ShellDocuments.ShellsTradeUI, ShellDocuments.FishCrateUI,
    ];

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
            case ShellDocuments.StorageUI: game.Shell.OpenHomeStorageBox(); break;
            case ShellDocuments.WardrobeUI: game.Shell.OpenWardrobeUI(); break;
            case ShellDocuments.ShopSellerUI: game.Shell.OpenShopSeller(new ShopEventDto { Shop = game.Get<Shop>("bait_shop") }); break;
            case ShellDocuments.ShopBuyerUI: game.Shell.OpenShopBuyer(new ShopEventDto { Shop = game.Get<Shop>("general_store") }); break;
            case ShellDocuments.GardenUI: game.Shell.OpenGarden(); break;
            case ShellDocuments.DailyRewardsUI: game.Shell.OpenDailyRewards(); break;
            case ShellDocuments.MailUI: game.Shell.OpenLetter(); break;
            case ShellDocuments.ShellsTradeUI: game.Shell.OpenShellsTrade(); break;
            case ShellDocuments.FishCrateUI: game.Shell.OpenFishCrate(); break;
        }
        // Past the guard that ignores a hurried second press just after a screen opens.
        game.Advance(0.3f);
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
        var root = game.Root(screen);
        var order = new List<VisualElement>();
        Focus(game).CollectOrder(order);
        Assert.NotEmpty(order);
        Assert.All(order, e => Assert.True(root.Contains(e), $"{e} lies outside {screen}"));
        // Tab reaches every control once, in order, with the ring shown.
        var visited = new List<VisualElement>();
        Press(game, Keys.Tab);
        var first = Focus(game).Focused!;
        var start = order.IndexOf(first);
        Assert.True(start >= 0, $"the first focus {first} is not in the order");
        for (var i = 0; i < order.Count; i++)
        {
            visited.Add(Focus(game).Focused!);
            Press(game, Keys.Tab);
        }
        Assert.Equal(order.Skip(start).Concat(order.Take(start)), visited);
        Assert.True(Focus(game).IsRingVisible);

        // Enter on the close button does what a tap does.
        var close = order.First(BackNavigation.IsBackButton);
        TabTo(game, close.Name);
        Press(game, Keys.Enter);
        game.Advance(0.3f);
        Assert.False(game.Shell.IsUIDocumentOpen(screen), $"Enter on {close.Name} left {screen} open");
        Assert.True(game.Shell.IsHUDInFront);

        // Escape closes it as well.
        Open(game, screen);
        Press(game, Keys.Escape);
        game.Advance(0.3f);
        Assert.False(game.Shell.IsUIDocumentOpen(screen), $"Escape left {screen} open");
        Assert.True(game.Shell.IsHUDInFront);
    }

    [Fact]
    public void The_HUD_keys_are_refused_like_their_buttons_until_onboarding_is_done_and_while_a_screen_is_in_front()
    {
        using var game = new GameSceneFixture();
        game.Assets.State.Data.AccountFlags.HasFinishedOnboarding = false;
        game.Shell.OpenGameHUD();
        game.Advance(0.3f);

        foreach (var key in new[] { Keys.I, Keys.J, Keys.P, Keys.Q })
        {
            Press(game, key);
            Assert.True(game.Shell.IsHUDInFront, $"{key} opened a screen during onboarding");
        }

        game.Assets.AccountFlags.SetOnboardingFinished();
        game.Shell.OpenGameHUD();
        game.Advance(0.3f);
        Press(game, Keys.J);
        Assert.True(game.Shell.IsUIDocumentOpen(ShellDocuments.JournalUI));
        // Over the journal, I is nobody's key.
        Press(game, Keys.I);
        Assert.False(game.Shell.IsUIDocumentOpen(ShellDocuments.InventoryUI));
    }
}
