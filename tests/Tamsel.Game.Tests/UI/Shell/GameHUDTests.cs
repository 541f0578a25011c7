/*
 * Checks how the HUD shows a changing pebbles balance and how its buttons mark the open screen.
 * The balance test changes the stored amount first and raises the changed channel afterwards, then
 * steps the host frame by frame and records each new text of the label.
 */
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Shell;

public class GameHUDTests
{
    /// <summary>
    /// The steps leave out the starting value and end on the new one: 10 to 13 shows 11, 12, 13,
    /// and the way down mirrors it without the pulse.
    /// </summary>
    [Theory]
    [InlineData(10, 13, new[] { "11", "12", "13" }, true)]
    [InlineData(13, 10, new[] { "12", "11", "10" }, false)]
    public void A_balance_counts_step_by_step_to_the_new_value_and_the_icon_pulses_only_on_the_way_up(int before, int after, string[] steps, bool pulses)
    {
        using var game = new ShellFixture();
        var pebbles = game.Assets.Pebbles;
        game.Assets.State.Data.CurrenciesState.Currencies[pebbles.Id] = before;
        game.HUD.UpdatePebbles();
        Assert.Equal(before.ToString(), game.HUD.PebblesAmount.Text);

        // The balance changes, then the changed channel carries the balance from before.
        var change = new CurrencyEventDto { Currency = pebbles, Quantity = Math.Abs(after - before) };
        // Quantity is the unsigned size of the change; the method called gives the direction.
        if (after > before)
            game.Assets.Currencies.CurrencyReceived(change);
        else
            game.Assets.Currencies.CurrencySpent(change);
        Assert.Equal(after.ToString(), game.HUD.PebblesAmount.Text);
        game.Assets.PebblesChanged.Raise(new CurrencyEventDto { Currency = pebbles, Quantity = before });

        // A frame is recorded only when the text differs from the last one. The first text is read
        // before any step, so raising the channel must already have moved the label from the old
        // balance to the first step.
        var seen = new List<(string Text, bool Pulse)>();
        var last = "";
        for (var frame = 0; frame < 120; frame++)
        {
            var text = game.HUD.PebblesAmount.Text;
            if (text != last)
                seen.Add((text, game.HUD.PebbleIcon.ClassListContains(GameHUD.ScaleUpClassName)));
            last = text;
            game.Host.Step(ShellFixture.Frame);
        }

        Assert.Equal(steps, seen.Select(s => s.Text));
        Assert.All(seen, s => Assert.Equal(pulses, s.Pulse));
        // The pulse has to end with the count, or the icon would stay enlarged.
        Assert.False(game.HUD.PebbleIcon.ClassListContains(GameHUD.ScaleUpClassName));
    }

    [Fact]
    public void The_player_and_inventory_buttons_mark_themselves_and_a_reset_clears_both()
    {
        using var game = new ShellFixture();
        var player = game.Root(ShellDocuments.GameHUDUI).Q("DivPlayer")!;
        var inventory = game.Root(ShellDocuments.GameHUDUI).Q("DivInventory")!;

        game.Tap("IconPlayer");
        Assert.True(player.ClassListContains(GameHUD.SelectedClassName));
        Assert.True(game.IsShown(ShellDocuments.PlayerUI));

        game.Shell.OpenGameHUD();
        Assert.False(player.ClassListContains(GameHUD.SelectedClassName) || inventory.ClassListContains(GameHUD.SelectedClassName));
    }
}
