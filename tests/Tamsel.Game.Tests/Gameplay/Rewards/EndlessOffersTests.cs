/*
 * Checks the chain of endless offers: its daily reset, the draw of free and paid offers, and the
 * taking of the first offer. The nested Chain builds the state, the currencies and a seeded
 * manager over three free and two paid offers, and records what is received, spent and logged. A
 * reset fills the chain with five offers; a take grants the first, removes it and draws one more
 * at the end. The chance that a drawn offer is paid depends on the gap, the last offer number less
 * the number of the last paid offer. The final test leaves the Chain aside and checks the shipped
 * offers against the manager's defaults.
 */
using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Tables;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Rewards.EndlessOffers;
using Tamsel.Lib.Weighted;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Rewards;

public class EndlessOffersTests
{
    /// <summary>
    /// Four hours after the daily reset at 06:00, so the next one lies 20 hours ahead. The reset
    /// cases below are measured from here.
    /// </summary>
    private static readonly DateTime morning = new(2027, 1, 6, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>Something to offer that counts its grants and can be made ungrantable.</summary>
    private sealed class Gift : Grantable
    {
        public int Granted { get; private set; }

        public bool Grantable { get; set; } = true;

        public override string GetName(int count) => Key;

        /// <summary>
        /// This answer alone closes the gift to the draw; TryGrant does not look at the flag and
        /// grants whatever it is asked to.
        /// </summary>
        public override bool CanBeGranted(GrantDto grantDto) => Grantable;

        public override bool TryGrant(GrantDto grantDto)
        {
            // Adds the quantity rather than counting calls, so one offer of two gifts brings this
            // to 2.
            Granted += grantDto.Quantity;
            return true;
        }
    }

    private sealed class Chain : IDisposable
    {
        private readonly StateTestHost host = new(startUtc: morning);

        /// <summary>
        /// The seed makes the draws repeatable. Each paidChance entry is the percentage for the gap
        /// equal to its index; with none given the manager keeps its own list.
        /// </summary>
        public Chain(int seed = 7, params int[] paidChance)
        {
            State = new EndlessOffersState(host.Game);
            State.Load();
            Currencies = new CurrenciesState(host.Game, Fixtures.Currency("Shells"), Pebbles);
            Pebbles.CurrencySpentEvent = new CurrencyEvent("PebblesSpent");
            var free = new WeightedOffersTable();
            var paid = new WeightedOffersTable();
            // Equal weights give offers of the same kind the same chance, so the seed alone
            // decides which is drawn.
            foreach (var offer in Free)
                free[offer] = 1f;
            foreach (var offer in Paid)
                paid[offer] = 1f;
            host.Scope.Run(scene =>
            {
                Manager = scene.CreateObject("Offers").AddComponent<EndlessOffersManager>();
                Manager.State = host.Game;
                Manager.EndlessOffersState = State;
                Manager.PebblesCurrency = Pebbles;
                Manager.CurrenciesState = Currencies;
                Manager.OffersTable = new OffersTable { Offers = Free.Concat(Paid).ToList() };
                Manager.WeightedFreeOffersTable = free;
                Manager.WeightedPaidOffersTable = paid;
                Manager.TotalDailyOffers = 5;
                Manager.EndlessOffersResetSchedule = new DailyRepeatingSchedule { Hour = 6 };
                Manager.Analytics = Analytics;
                Manager.Random = new UniformRandom(seed);
                // Guards the defaults: assigning an empty list would leave the manager without a
                // chance for any gap.
                if (paidChance.Length > 0)
                    Manager.ProbabilityToSelectPaidOffer = paidChance.ToList();
                scene.CreateObject("Received").Listen(Manager.OfferReceivedEvent, dto => Received.Add(dto.Offer));
                var spent = scene.CreateObject("Spent").AddComponent<CurrencyEventListener>();
                spent.GameEvent = Pebbles.CurrencySpentEvent;
                // Applies the spent amount to the balance when the event arrives. Without this
                // link a paid take would be announced while the pebbles stayed as they were.
                spent.Response!.Add(dto => Currencies.CurrencySpent(dto));
            });
        }

        public Currency Pebbles { get; } = Fixtures.Currency("Pebbles");

        public CurrenciesState Currencies { get; }

        public EndlessOffersState State { get; }

        public EndlessOffersManager Manager { get; private set; } = null!;

        public MemoryAnalyticsService Analytics { get; } = new();

        public List<Offer> Received { get; } = new();

        public Offer[] Free { get; } = Enumerable.Range(1, 3).Select(i => Make("free" + i, 0)).ToArray();

        public Offer[] Paid { get; } = Enumerable.Range(1, 2).Select(i => Make("paid" + i, 50)).ToArray();

        public Tamsel.Engine.LogCapture Log => host.Scope.Log;

        public ManualWallClock WallClock => host.WallClock;

        public int PebbleBalance
        {
            // Writes straight into the saved data, so a test can set a balance without raising a
            // currency event.
            set => host.Game.Data.CurrenciesState.Currencies[Pebbles.Id] = value;
            get => Currencies.GetCurrencyAmount(Pebbles);
        }

        public bool IsPaid(string id) => Paid.Any(p => p.Id == id);

        public Offer Find(string id) => Free.Concat(Paid).Single(o => o.Id == id);

        public void Take(Offer offer) => Manager.BuyFirstOffer(new OfferEventDto { Offer = offer });

        /// <summary>
        /// Brings the game time up to the wall clock first, so a test that has just advanced the
        /// clock gets its reset judged at the new time.
        /// </summary>
        public void Reset()
        {
            Clock.UpdateGameTime();
            Manager.OnRequestResetEndlessOffers();
        }

        public void Dispose() => host.Dispose();

        /// <summary>
        /// Each offer has its own gift, so grants can be traced to one offer. A cost of 0 makes it
        /// free.
        /// </summary>
        private static Offer Make(string key, int cost) =>
            new() { Key = key, Id = Fixtures.NewId(), OfferedEntity = new Gift { Key = key + "_gift", Id = Fixtures.NewId() }, Quantity = 2, CostInPebbles = cost };
    }

    [Fact]
    public void A_fresh_chain_is_free_paid_then_free_with_the_paid_one_numbered_two_until_the_next_six_oclock()
    {
        using var chain = new Chain();

        chain.Reset();

        // The second place is always paid in a new chain and the rest are free, whatever the seed.
        // That leaves a gap of 5 - 2 = 3 for the next draw.
        Assert.Equal(new[] { false, true, false, false, false }, chain.State.CurrentOffers.Select(chain.IsPaid));
        Assert.Equal(5, chain.State.LastOfferNumber);
        Assert.Equal(2, chain.State.LastPaidOfferNumber);
        Assert.Equal(new DateTime(2027, 1, 7, 6, 0, 0, DateTimeKind.Utc).ToUnixSeconds(), chain.State.NextResetTimestampUnixSeconds);
    }

    [Theory]
    // Clock moves from the morning of the reset: still before six, exactly six, past it, and backwards.
    [InlineData(19, false)]
    [InlineData(20, true)]
    [InlineData(30, true)]
    [InlineData(-48, false)]
    public void A_reset_is_refused_until_its_time_has_come_whichever_way_the_clock_jumped(int hours, bool resets)
    {
        using var chain = new Chain();
        chain.Reset();
        // A copy, since a reset that does go through would change the list being compared.
        var before = chain.State.CurrentOffers.ToList();
        var nextBefore = chain.State.NextResetTimestampUnixSeconds;

        chain.WallClock.Advance(TimeSpan.FromHours(hours));
        chain.Reset();

        // The log line must appear exactly when the reset is refused, so one check covers both
        // outcomes. Counted from 10:00, 19 hours reach 05:00, and 20 reach 06:00, which already
        // counts as due.
        Assert.Equal(!resets, chain.Log.Contains("[EndlessOffersManager] Time did not pass to reset daily offers."));
        Assert.Equal(resets, chain.State.NextResetTimestampUnixSeconds > nextBefore);
        if (!resets)
            Assert.Equal(before, chain.State.CurrentOffers);
    }

    [Theory]
    // The chance listed for the gap decides: 0 never paid, 100 always.
    [InlineData(0, false)]
    [InlineData(100, true)]
    public void The_offer_drawn_after_a_take_is_paid_by_the_chance_listed_for_the_gap(int chanceAtGapThree, bool paid)
    {
        // After the reset the gap is 3, so only the entry at index 3 can decide the next draw. The
        // zeros before it and the 100 after it would give a wrong result away if another index
        // were read.
        using var chain = new Chain(7, 0, 0, 0, chanceAtGapThree, 100);
        chain.Reset();

        chain.Take(chain.Find(chain.State.CurrentOffers[0]));

        Assert.Equal(6, chain.State.LastOfferNumber);
        Assert.Equal(paid, chain.IsPaid(chain.State.CurrentOffers[^1]));
        // A paid draw takes number 6 and becomes the new last paid offer; a free one leaves that
        // at 2, and the gap grows to 4.
        Assert.Equal(paid ? 6 : 2, chain.State.LastPaidOfferNumber);
    }

    [Fact]
    public void The_paid_chance_grows_with_the_gap_until_a_paid_offer_comes_then_starts_over()
    {
        // Over many seeded draws: at gap 1 a quarter are paid, at gap 2 three quarters, at gap 3 all.
        var paidAt = new Dictionary<int, (int Paid, int Drawn)>();
        for (var seed = 0; seed < 300; seed++)
        {
            using var chain = new Chain(seed, 0, 25, 75, 100);
            // Starts from a chain of one offer that counts as paid, so the gap is 0 and the first
            // draw is always free.
            chain.State.SetNewEndlessOffers(new List<string> { chain.Free[0].Id }, paidOfferNumber: 1);
            for (var i = 0; i < 4; i++)
            {
                // Read before the draw, because the draw changes both numbers.
                var gap = chain.State.LastOfferNumber - chain.State.LastPaidOfferNumber;
                chain.Manager.SelectAndAddNewOffer();
                // The first visit to a gap finds no entry and starts from (0, 0).
                var was = paidAt.GetValueOrDefault(gap);
                paidAt[gap] = (was.Paid + (chain.IsPaid(chain.State.CurrentOffers[^1]) ? 1 : 0), was.Drawn + 1);
            }
        }

        Assert.Equal(0, paidAt[0].Paid);
        // The bounds leave room for chance around 25 percent here and 75 percent below. The seeds
        // are fixed, so the result is the same on each run.
        Assert.InRange(paidAt[1].Paid / (double)paidAt[1].Drawn, 0.18, 0.32);
        Assert.InRange(paidAt[2].Paid / (double)paidAt[2].Drawn, 0.65, 0.85);
        Assert.Equal(paidAt[3].Drawn, paidAt[3].Paid);
        // Gap 3 always brings a paid offer, which sets the gap back to 0, so a gap of 4 is never
        // reached.
        Assert.False(paidAt.ContainsKey(4));
    }

    [Fact]
    public void A_free_first_offer_is_granted_and_the_chain_moves_up_with_a_new_offer_at_its_end()
    {
        using var chain = new Chain();
        chain.Reset();
        var first = chain.Find(chain.State.CurrentOffers[0]);
        var second = chain.State.CurrentOffers[1];

        chain.Take(first);

        // The offer's quantity is 2, so one take grants two gifts.
        Assert.Equal(2, ((Gift)first.OfferedEntity).Granted);
        Assert.Equal(second, chain.State.CurrentOffers[0]);
        // One leaves the front and one joins the end, so the length stays at five.
        Assert.Equal(5, chain.State.CurrentOffers.Count);
        Assert.Equal(new[] { first }, chain.Received);
        Assert.Equal(first.OfferedEntity.Key, Assert.Single(chain.Analytics.Named("redeemedFreeOffer"))["itemName"]);
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(50, true)]
    public void A_paid_first_offer_needs_its_pebbles(int balance, bool taken)
    {
        using var chain = new Chain();
        chain.Reset();
        // The paid offer stands second in a new chain, so the free one has to be taken first to
        // bring it to the front.
        chain.Take(chain.Find(chain.State.CurrentOffers[0]));
        var paid = chain.Find(chain.State.CurrentOffers[0]);
        chain.PebbleBalance = balance;

        chain.Take(paid);

        Assert.Equal(taken ? 2 : 0, ((Gift)paid.OfferedEntity).Granted);
        Assert.Equal(taken ? balance - 50 : balance, chain.PebbleBalance);
        // Each take draws one more offer onto the chain.
        Assert.Equal(taken ? 7 : 6, chain.State.LastOfferNumber);
        Assert.Equal(!taken, chain.Log.Contains("[EndlessOffersManager] Not enough pebbles to buy this offer."));
        if (taken)
            Assert.Equal(50, Assert.Single(chain.Analytics.Named("purchasedPaidOffer"))["price"]);
    }

    [Fact]
    public void Only_the_first_offer_can_be_taken()
    {
        using var chain = new Chain();
        chain.Reset();
        var before = chain.State.CurrentOffers.ToList();

        // Second in the chain, so it must be refused by its place: the chain stays as it was and
        // nothing is received.
        chain.Take(chain.Find(before[1]));

        Assert.Equal(before, chain.State.CurrentOffers);
        Assert.True(chain.Log.Contains("[EndlessOffersManager] This is not the first offer. Only the first offer can be bought. Offer id: " + before[1] + ". First offer id: " + before[0]));
        Assert.Empty(chain.Received);
    }

    [Fact]
    public void Offers_that_cannot_be_granted_leave_the_draw_and_a_reset_without_paid_offers_changes_nothing()
    {
        using var chain = new Chain();
        // Leaves a single grantable free offer and no paid one, so the paid second place cannot be
        // filled.
        foreach (var offer in chain.Free.Skip(1).Concat(chain.Paid))
            ((Gift)offer.OfferedEntity).Grantable = false;

        chain.Reset();

        Assert.Empty(chain.State.CurrentOffers);
        Assert.True(chain.Log.Contains("[EndlessOffersManager] Unable to select paid offer."));
        // The two free gifts that cannot be granted have been dropped from the manager's table,
        // not just passed over, and the paid table below is emptied in the same way.
        Assert.Single(chain.Manager.WeightedFreeOffersTable);
        Assert.Empty(chain.Manager.WeightedPaidOffersTable);

        // Grantable again later, but gone for the life of the scene.
        ((Gift)chain.Paid[0].OfferedEntity).Grantable = true;
        chain.Reset();
        Assert.Empty(chain.State.CurrentOffers);
    }

    [Fact]
    public void The_shipped_offers_hold_both_kinds_and_the_paid_chance_reaches_certainty_before_any_gap_runs_past_it()
    {
        var content = GameContent.LoadShipped(new Tamsel.Engine.Assets.AssetRegistry(), stopOnFaults: true);
        var offers = content.Offers.Offers;
        // Created bare, outside a scene, to read the default chain length and chance list that the
        // shipped offers are used with.
        var manager = new EndlessOffersManager();

        Assert.True(offers.Count >= 30);
        Assert.True(offers.Count(EndlessOffersManager.IsFree) >= 2 && offers.Count(o => !EndlessOffersManager.IsFree(o)) >= 2);
        Assert.All(offers, o => Assert.True(o.Quantity >= 1 && o.Weight > 0, o.Key));
        // The longest gap is a fresh chain's (its length less the paid second offer), then growing by one a draw.
        Assert.InRange(manager.TotalDailyOffers - 2, 0, manager.ProbabilityToSelectPaidOffer.IndexOf(100));
        // The chances must never fall as the gap grows, so waiting longer cannot make a paid offer
        // less likely.
        Assert.Equal(manager.ProbabilityToSelectPaidOffer.Order(), manager.ProbabilityToSelectPaidOffer);
    }
}
