/*
 * Drives the purchases menu inside a full game scene, from the pebble packs to the boosts and the
 * endless offers. Each test builds its own PremiumFixture, opens the menu through OpenMenu, taps
 * controls by element name and then reads the page state, the pebbles balance or the recorded
 * analytics. The fixture's catalog argument decides which packs can be offered, and its pebbles
 * argument decides which boosts are within reach. The Advance calls between taps let the delays of
 * the screens and popups run out.
 */
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.UI.Purchases;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Purchases;

public class PurchasesMenuUITests
{
    /// <summary>
    /// Needs the HUD in front, since the button tapped here belongs to it. The 0.3 s wait outlasts
    /// the fifth of a second in which a freshly opened screen ignores presses, so a caller can tap
    /// the menu right away.
    /// </summary>
    private static PurchasesMenuUI OpenMenu(PremiumFixture game)
    {
        game.Tap(GameUI.IAPButtonName);
        game.Advance(0.3f);
        return game.Screen<PurchasesMenuUI>();
    }

    [Fact]
    public void The_menu_opens_on_its_main_page_with_the_packs_cheapest_first_and_the_tabs_switch_pages()
    {
        using var game = new PremiumFixture();
        var menu = OpenMenu(game);
        var root = game.Shell.Root(ShellDocuments.PurchasesMenuUI);

        Assert.True(menu.IsMainPageShown);
        // The flags stand for the main, boosts and offers pages in that order, so this also fails
        // when two pages are selected at once.
        Assert.Equal(new[] { true, false, false }, new[] { "DivMainMenu", "DivBoosts", "DivEndlessOffers" }.Select(n => root.Q(n)!.ClassListContains("selected")));
        Assert.Equal(new[] { "100 pebbles", "550 pebbles", "1200 pebbles", "2500 pebbles", "6500 pebbles" }, menu.PebblePanels.Select(p => p.Q<Label>("Quantity")!.Text));
        Assert.DoesNotContain(menu.ShownProducts, p => p.Id.Contains("sale"));

        // The offers page is entered twice with the boosts page in between, which is why two view
        // events are expected below: one for each entry, not one for each opening of the menu.
        game.Tap(PurchasesMenuUI.IconEndlessOffersName);
        game.Tap(PurchasesMenuUI.IconBoostsName);
        game.Tap(PurchasesMenuUI.IconEndlessOffersName);
        Assert.True(menu.IsEndlessOffersPageShown);
        Assert.False(menu.IsMainPageShown || menu.IsBoostsPageShown);
        Assert.Equal(2, game.Analytics.Named("viewedEndlessOffers").Count());

        // Leaving and coming back starts on the main page again.
        game.Tap(GameUI.CloseButtonName);
        game.Advance(0.3f);
        OpenMenu(game);
        Assert.True(menu.IsMainPageShown);
    }

    [Fact]
    public void A_pack_asks_first_that_no_money_changes_hands_then_pays_out_on_the_balance()
    {
        using var game = new PremiumFixture();
        var menu = OpenMenu(game);

        // The tap names no particular pack. It lands on the first of the sorted panels, the one
        // with 100 pebbles, and that gives the balance expected at the end.
        game.Tap(PurchasesMenuUI.PriceName);
        Assert.True(menu.IsStoreConfirmationShown);
        Assert.Contains("no money changes hands", game.Shell.Root(ShellDocuments.PurchasesMenuUI).Q<Label>(PurchasesMenuUI.StoreConfirmationTextName)!.Text);
        game.Tap(PurchasesMenuUI.ConfirmPurchaseButtonName);
        // Two seconds cover both the purchase itself and the HUD label, which counts up to a new
        // balance step by step.
        game.Advance(2f);

        Assert.Equal(100, game.Pebbles);
        Assert.Equal("100", game.Shell.HUD.PebblesAmount.Text);
    }

    [Fact]
    public void Cancelling_a_pack_pays_nothing_and_the_menu_says_so()
    {
        using var game = new PremiumFixture();
        var menu = OpenMenu(game);

        game.Tap(PurchasesMenuUI.PriceName);
        game.Tap(PurchasesMenuUI.CancelPurchaseButtonName);

        Assert.Equal(0, game.Pebbles);
        Assert.Equal(PurchasesMenuUI.CancelledText, menu.StoreMessage);
    }

    /// <summary>
    /// The two cases are no catalog text at all and JSON that breaks off before its array and outer
    /// object are closed. Both must lead to the same message instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"products\": [ { \"id\": 5 } ")]
    public void Without_a_readable_catalog_the_menu_shows_no_packs_and_says_why(string? catalog)
    {
        using var game = new PremiumFixture(catalog: catalog);
        var menu = OpenMenu(game);

        Assert.All(menu.PebblePanels, p => Assert.False(p.IsDisplayed()));
        Assert.Contains("no pebble packs can be offered", menu.StoreMessage);
        Assert.True(menu.IsMainPageShown);
    }

    [Fact]
    public void Buying_a_boost_takes_its_pebbles_and_the_bundle_goes_for_good()
    {
        using var game = new PremiumFixture(pebbles: 120);
        var menu = OpenMenu(game);
        game.Tap(PurchasesMenuUI.BoostsButtonName);
        var boosts = menu.BoostsUI!;
        var bundle = boosts.Page.Q<Button>(BoostsUI.BoostsBundleName)!;

        // 100, 150 and 250: only the first is within 120 pebbles, and the bundle (400) is not.
        Assert.Equal(new[] { true, false, false }, boosts.BoostsPanels.Select(p => p.EnabledSelf));
        // The tint's alpha is a byte, so 0.3 cannot be met exactly: 0.3 × 255 is 76.5, and 76 or
        // 77 gives 0.298 or 0.302. Hence the tolerance of 0.01.
        Assert.Equal(0.3f, boosts.BoostsPanels[1].Q<Image>(BoostsUI.PebbleName)!.Tint.A / 255f, 0.01f);
        Assert.False(bundle.EnabledSelf);
        Assert.True(bundle.Q(BoostsUI.WarningName)!.IsDisplayed());

        // Lands on the first boost, the one for 100 pebbles, so 120 − 100 leaves 20.
        game.Tap(BoostsUI.BoostName);
        Assert.True(boosts.IsConfirmationShown);
        game.Tap(BoostsUI.BuyButtonName);
        game.Advance(0.5f);

        Assert.Equal(20, game.Pebbles);
        Assert.True(boosts.BoostsPanels[0].Q(BoostsUI.BoughtOverlayName)!.IsDisplayed());
        // One boost bought alone is enough to end the bundle, which then wears the bought overlay
        // in place of the warning about its price.
        Assert.True(bundle.Q(BoostsUI.BoughtOverlayName)!.IsDisplayed());
        Assert.False(bundle.Q(BoostsUI.WarningName)!.IsDisplayed());

        // With 1000 pebbles the price of 400 no longer stands in the way, so a bundle that stays
        // disabled is closed because of the earlier purchase. The setter only writes the stored
        // amount, so the tab is tapped again before the page is read.
        game.Pebbles = 1000;
        game.Tap(PurchasesMenuUI.IconBoostsName);
        Assert.False(bundle.EnabledSelf);
        Assert.Equal(new[] { false, true, true }, boosts.BoostsPanels.Select(p => p.EnabledSelf));
    }

    [Fact]
    public void The_bundle_buys_every_boost_at_its_discount_while_none_is_bought()
    {
        // Bought one by one the boosts cost 100 + 150 + 250 = 500, more than this balance. Only
        // the bundle's 400 fits, leaving 50.
        using var game = new PremiumFixture(pebbles: 450);
        var menu = OpenMenu(game);
        game.Tap(PurchasesMenuUI.IconBoostsName);

        game.Tap(BoostsUI.BoostsBundleName);
        game.Tap(BoostsUI.BuyButtonName);

        Assert.Equal(50, game.Pebbles);
        Assert.Equal(3, game.Assets.Boosts.GetNumberOfBoughtBoosts());
        Assert.All(menu.BoostsUI!.BoostsPanels, p => Assert.False(p.EnabledSelf));
    }

    [Fact]
    public void The_offers_page_counts_down_to_the_fresh_chain_and_takes_a_free_first_offer_at_once()
    {
        using var game = new PremiumFixture();
        var menu = OpenMenu(game);
        game.Tap(PurchasesMenuUI.EndlessOffersButtonName);
        var offers = menu.EndlessOffersUI!;
        var chain = game.Assets.EndlessOffers;

        // Reset at 06:00 local; the test clock's zone is UTC and it is 10:00.
        Assert.Equal("20:00:00", offers.TimerText);
        Assert.Equal(8, chain.CurrentOffers.Count);
        var first = chain.CurrentOffers[0];
        // Both offers are remembered before the tap because taking one shifts the chain: the
        // second moves into place 0.
        var second = chain.CurrentOffers[1];

        game.Tap(Tamsel.UI.Purchases.EndlessOffersUI.FirstOfferButtonName);
        Assert.True(offers.IsReceivedShown);
        Assert.Equal(second, chain.CurrentOffers[0]);
        Assert.Single(game.Analytics.Named("redeemedFreeOffer"));
        Assert.NotEqual(first, chain.CurrentOffers[0]);

        // The second offer is paid and out of reach with no pebbles.
        game.Advance(1f);
        // The received popup is closed before the button of the next offer is checked.
        game.Tap(Tamsel.UI.Purchases.EndlessOffersUI.CloseButtonName);
        game.Advance(0.5f);
        Assert.False(offers.IsReceivedShown);
        Assert.False(game.Shell.Root(ShellDocuments.PurchasesMenuUI).Q<Button>(Tamsel.UI.Purchases.EndlessOffersUI.FirstOfferButtonName)!.EnabledSelf);
    }
}
