/*
 * Checks the purchase of single boosts and of the whole bundle, and the effect of a bought boost
 * on expedition time. The nested Shop wires a boosts state and a manager to a test host, with a
 * listener that notes each amount of pebbles spent and an analytics service that keeps its events
 * in memory. Purchases go through the manager, and the tests then compare the saved list of bought
 * ids, the amounts spent and the analytics.
 */
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Rewards.Boosts;
using Tamsel.Services.Analytics;

namespace Tamsel.Game.Tests.Gameplay.Rewards;

public class BoostsTests
{
    private sealed class Shop : IDisposable
    {
        private readonly StateTestHost host = new();

        public Shop()
        {
            Boosts = new[] { Make("Swift Sails", 100), Make("Green Thumb", 150), Make("Good Neighbour", 250) };
            State = new BoostsState(host.Game, Boosts, bundleDiscountPercentage: 20);
            State.Load();
            // The event must exist before the scene is built, because the listener below is
            // attached to this very object.
            Pebbles.CurrencySpentEvent = new CurrencyEvent("PebblesSpent");
            host.Scope.Run(scene =>
            {
                Manager = scene.CreateObject("Boosts").AddComponent<BoostsManager>();
                Manager.BoostsState = State;
                Manager.PebblesCurrency = Pebbles;
                Manager.Analytics = Analytics;
                var spent = scene.CreateObject("Spent").AddComponent<CurrencyEventListener>();
                spent.GameEvent = Pebbles.CurrencySpentEvent;
                // Notes the amounts without taking them from a balance, so these tests see what
                // was charged and not whether it could be paid.
                spent.Response!.Add(dto => Spent.Add(dto.Quantity));
            });
        }

        public Boost[] Boosts { get; }

        public BoostsState State { get; }

        public BoostsManager Manager { get; private set; } = null!;

        public Currency Pebbles { get; } = Fixtures.Currency("Pebbles");

        public List<int> Spent { get; } = new();

        public MemoryAnalyticsService Analytics { get; } = new();

        public List<string> Bought => host.Game.Data.BoostsState.BoughtBoosts;

        public void Buy(Boost boost) => Manager.HandleBoostBought(new BoostEventDto { Boost = boost });

        public void Dispose() => host.Dispose();

        private static Boost Make(string name, int cost) => new() { Key = name, Id = Fixtures.NewId(), Name = name, CostInPebbles = cost };
    }

    [Fact]
    public void The_bundle_costs_the_sum_less_its_discount_and_buys_every_boost_in_order_once()
    {
        using var shop = new Shop();
        // 100 + 150 + 250 makes 500, and 20 percent off leaves 400.
        Assert.Equal(400, shop.State.GetBundlePrice());

        shop.Manager.HandleBoostsBundleBought();

        Assert.Equal(shop.Boosts.Select(b => b.Id), shop.Bought);
        // The bundle is charged and recorded as one purchase of 400, not as three boosts at their
        // own prices.
        Assert.Equal(new[] { 400 }, shop.Spent);
        Assert.Equal("bundle", Assert.Single(shop.Analytics.Events)["BoostName"]);
        Assert.All(shop.Boosts, b => Assert.True(shop.State.IsBoostBought(b)));
    }

    [Fact]
    public void After_one_boost_the_bundle_is_refused_and_no_boost_is_bought_twice()
    {
        using var shop = new Shop();
        using var log = Log.Capture();

        shop.Buy(shop.Boosts[1]);
        // The repeat must stop before charging: the spent list below holds a single 150, and the
        // refusal shows only in the log.
        shop.Buy(shop.Boosts[1]);
        shop.Manager.HandleBoostsBundleBought();

        Assert.Equal(new[] { shop.Boosts[1].Id }, shop.Bought);
        Assert.Equal(new[] { 150 }, shop.Spent);
        Assert.Equal("Green Thumb", Assert.Single(shop.Analytics.Events)["BoostName"]);
        // Compares the full list of lines, so the refusals must come in this order with nothing
        // else logged between them.
        Assert.Equal(
            new[] { $"The boost with id {shop.Boosts[1].Id} is already bought", "Can't buy the boosts bundle after buying an individual boost" },
            log.Lines);
        Assert.False(shop.State.CanBuyBundle());
        Assert.False(shop.State.IsBoostBought(shop.Boosts[0]));
    }

    /// <summary>
    /// The factor is a percentage taken off the duration: 600 less 25 percent is 450, and 600 less
    /// 33 percent is 402.
    /// </summary>
    [Theory]
    [InlineData(25, 600, 450)]
    [InlineData(33, 600, 402)]
    public void A_bought_expeditions_boost_shortens_every_expedition(int factor, int duration, int boosted)
    {
        using var shop = new Shop();
        var boost = shop.Boosts[0];
        boost.ImprovementFactor = factor;
        var pond = Fixtures.Expedition(duration: duration);
        // Asked before the purchase as well, because owning the boost is what shortens the time;
        // passing it in is not enough.
        Assert.Equal(duration, pond.GetDuration(shop.State, boost));

        shop.Buy(boost);

        Assert.Equal(boosted, pond.GetDuration(shop.State, boost));
    }
}
