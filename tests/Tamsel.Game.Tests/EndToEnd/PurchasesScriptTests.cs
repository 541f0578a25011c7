/*
 * Starts the game with known balances, lets a script buy a pebble pack and a boost, take two
 * offers and trade pebbles for shells, then works out from the save whether the sums agree. The
 * price of the paid offer is not fixed in the test; it is derived from the pebbles left and looked
 * up among the shipped offers.
 */
using System.Text.Json;
using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Engine.Assets;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

public class PurchasesScriptTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);

    [Fact]
    public void A_pack_a_boost_two_offers_and_a_trade_show_in_the_saved_game()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var content = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true);
        string Id(string key) => content.Set.Get<HasGuid>(key).Id;
        var state = new
        {
            AccountFlags = new { HasFinishedOnboarding = true },
            // The day's reward is already claimed ("later today" in every time zone), so its screen stays shut.
            DailyRewardsState = new { LastClaimedTimestampUnixSeconds = new DateTimeOffset(2027, 1, 7, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), LastDayClaimed = 1 },
            CurrenciesState = new { Currencies = new Dictionary<string, int> { [Id("shells")] = 200, [Id("pebbles")] = 400 } },
        };
        File.WriteAllText(Path.Combine(folder, "state.json"), JsonSerializer.Serialize(state));
        var script = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts", "Purchases.txt");

        var result = GameProcess.Run(timeout, "--headless", "--dev", "--seed", "5", "--scene", "Home", "--script", script, "--data-dir", folder, "--clock", "2027-01-06T10:00:00Z");

        var output = result.Output + result.Error;
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{output}");
        // A missed tap is only logged and leaves the exit code at 0, so it has to be looked for
        // here, before the balances are judged.
        Assert.DoesNotContain("Nothing called", output);
        Assert.Contains("[IAPManager] Processing the purchase of pebbles_handful.", output);
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "state.json")));
        var root = saved.RootElement;
        var balances = root.GetProperty("CurrenciesState").GetProperty("Currencies");

        // 400 + the 100 of the pack - the 100 of the boost - the paid offer - the 10 traded.
        var paidCost = 400 + 100 - 100 - 10 - balances.GetProperty(Id("pebbles")).GetInt32();
        // All other pebble movements are known, so what is missing from 390 is the offer's price:
        // with 340 left it would be 50. Free offers are filtered out, so a price of 0, meaning
        // that nothing was paid, fails.
        Assert.Contains(paidCost, content.Offers.Offers.Where(o => o.CostInPebbles > 0).Select(o => o.CostInPebbles));
        // The ten pebbles traded bring 100 shells each, which makes 1200; nothing else in the run
        // may change the shells.
        Assert.Equal(200 + 10 * 100, balances.GetProperty(Id("shells")).GetInt32());
        Assert.Equal([Id("expeditions_boost")], root.GetProperty("BoostsState").GetProperty("BoughtBoosts").EnumerateArray().Select(e => e.GetString()));
        var chain = root.GetProperty("EndlessOffersState");
        // A fresh chain of eight, and one drawn after each of the two offers taken.
        Assert.Equal(10, chain.GetProperty("LastOfferNumber").GetInt32());
        // Each offer taken is replaced by a new one, so the chain is still eight long although the
        // numbering has moved on by two.
        Assert.Equal(8, chain.GetProperty("CurrentOffers").GetArrayLength());
    }
}
