/*
 * Drives the trade of pebbles for shells through the installed shell UI and checks the balances,
 * the options and the head-up display. The first test walks the whole path by taps, from the
 * purchases button to the trade button. The second calls the screen's methods directly, so that it
 * can change the balance between choosing and trading.
 */
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.UI.Purchases;
using Tamsel.Lib.UI;
using Tamsel.UI.Purchases;
using Tamsel.UI.Shell;
using Tamsel.UI.ShellsTrade;

namespace Tamsel.Game.Tests.UI.ShellsTrade;

public class ShellsTradeUITests
{
    [Fact]
    public void Only_affordable_amounts_can_be_chosen_and_a_trade_moves_both_balances_and_clears_the_choice()
    {
        using var game = new PremiumFixture(pebbles: 60);
        game.Shells = 5;
        game.Tap(GameUI.IAPButtonName);
        game.Advance(0.3f);
        game.Tap(PurchasesMenuUI.ShellsTradeButtonName);
        game.Advance(0.3f);
        var trade = game.Screen<ShellsTradeUI>();
        var root = game.Shell.Root(ShellDocuments.ShellsTradeUI);

        Assert.True(trade.IsShown);
        // Ratio 100 and amounts 10, 50, 100 against 60 pebbles.
        Assert.Equal(new[] { "1000", "5000", "10000" }, Enumerable.Range(1, 3).Select(i => root.Q("Option" + i)!.Q("Shells")!.Q<Label>("Quantity")!.Text));
        Assert.Equal(new[] { true, true, false }, Enumerable.Range(0, 3).Select(trade.IsOptionSelectable));
        Assert.Equal(game.Shell.GreyColor, root.Q("Option3")!.Q("Pebbles")!.Style.BackgroundColor);
        Assert.False(trade.IsTradeButtonShown);

        // Tap finds the first shown element of that name, here the option for 10 pebbles, worth 10
        // x 100 = 1000 shells.
        game.Tap("Button");
        Assert.True(trade.IsTradeButtonShown);
        Assert.Equal(10, trade.SelectedPebblesQuantity);
        game.Tap(ShellsTradeUI.TradeButtonName);
        game.Advance(2f);

        // 60 - 10 = 50 pebbles and 5 + 1000 = 1005 shells. The balances are final at once, while
        // the display is still counting.
        Assert.Equal((50, 1005), (game.Pebbles, game.Shells));
        // The head-up display counts the shells up one by one.
        Assert.InRange(int.Parse(game.Shell.HUD.ShellsAmount.Text), 6, 1004);
        game.Advance(140f);
        Assert.Equal(("50", "1005"), (game.Shell.HUD.PebblesAmount.Text, game.Shell.HUD.ShellsAmount.Text));
        Assert.False(trade.IsTradeButtonShown);
        // The 50 pebbles left still cover the options for 10 and 50, but not the one for 100.
        Assert.Equal(new[] { true, true, false }, Enumerable.Range(0, 3).Select(trade.IsOptionSelectable));
    }

    [Fact]
    public void A_trade_is_refused_when_the_balance_fell_below_the_chosen_amount()
    {
        using var game = new PremiumFixture(pebbles: 60);
        game.Shell.OpenShellsTrade();
        game.Advance(0.3f);
        var trade = game.Screen<ShellsTradeUI>();
        // The index counts from zero, so 1 chooses the 50 pebble option, affordable with 60.
        // Lowering the balance to 40 afterwards makes Trade check it again; the choice stays, so
        // the button is still shown.
        trade.SelectOpion(1);
        game.Pebbles = 40;

        trade.Trade();

        Assert.Equal(40, game.Pebbles);
        Assert.True(trade.IsTradeButtonShown);
    }
}
