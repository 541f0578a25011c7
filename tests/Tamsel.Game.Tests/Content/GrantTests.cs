/*
 * Checks what happens when content is granted: TryGrant looks for a channel, raises a record on it
 * and answers whether that worked. Items find their channel by grant source through the provider
 * in the running scene, expeditions through their own provider, and fish and currencies carry
 * theirs themselves. Listeners put the raised records into lists for the tests to inspect. Failed
 * grants are checked through the captured log, and DebugExtensions.Scope chooses whether a fault
 * throws or is logged.
 */
using Tamsel.Content;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Content;

public class GrantTests
{
    /// <summary>
    /// Answers through the given delegate and notes the question first, so refused grants are
    /// listed too. Tests use Asked to see how often and in what order the rule was consulted.
    /// </summary>
    private sealed class Rule(Func<Item, GrantDto, bool> answer) : IItemGrantRule
    {
        public List<(Item Item, GrantDto Grant)> Asked { get; } = new();

        public bool CanItemBeGranted(Item item, GrantDto grantDto)
        {
            Asked.Add((item, grantDto));
            return answer(item, grantDto);
        }
    }

    /// <summary>A scene with a provider mapping Expedition and Quest grants to their own channels, and a rule.</summary>
    private static (GameHost Host, Dictionary<GrantableSource, List<ItemEventDto>> Raised) ProviderScene(TestScope scope, IItemGrantRule? rule)
    {
        // Returned with its lists still empty; they fill when a test's grant raises a channel.
        var raised = new Dictionary<GrantableSource, List<ItemEventDto>>();
        var host = scope.Run(scene =>
        {
            var provider = scene.CreateObject("Provider").AddComponent<ItemReceivedEventProvider>();
            provider.BackpackManager = rule;
            // Only these two sources get a channel. The test of a missing channel relies on Mail
            // having none.
            foreach (var source in new[] { GrantableSource.Expedition, GrantableSource.Quest })
            {
                var channel = new ItemEvent($"ItemReceived{source}");
                var list = new List<ItemEventDto>();
                raised[source] = list;
                var listener = scene.CreateObject($"Listener{source}").AddComponent<ItemEventListener>();
                listener.GameEvent = channel;
                listener.Response!.Add(list.Add);
                provider.ItemReceivedEventLookup[source] = channel;
            }
        });
        return (host, raised);
    }

    [Theory]
    [InlineData(-1, "Worm")]
    [InlineData(0, "Worm")]
    [InlineData(1, "Worm")]
    [InlineData(2, "Worms")]
    [InlineData(40, "Worms")]
    public void Item_names_are_singular_below_two_and_plural_from_two(int count, string expected) =>
        Assert.Equal(expected, Fixtures.Item().GetName(count));

    [Fact]
    public void Item_grant_is_announced_once_on_the_channel_of_its_source_with_the_grant_quantity()
    {
        using var scope = new TestScope();
        // The item is never handed the provider, so this scene must be running before the grant
        // for the item to find it.
        var (_, raised) = ProviderScene(scope, rule: null);
        var worm = Fixtures.Item();

        Assert.True(worm.TryGrant(new GrantDto(3, GrantableSource.Quest)));

        var record = Assert.Single(raised[GrantableSource.Quest]);
        Assert.Empty(raised[GrantableSource.Expedition]);
        Assert.Same(worm, record.Item);
        Assert.Equal(3, record.Quantity);
        // A plain item grant carries no currency, so the amount stays 0 while the quantity is 3.
        Assert.Equal(0, record.CurrencyAmount);
        // The record also carries the channel it was raised on, here "ItemReceived" followed by
        // the source.
        Assert.Equal("ItemReceivedQuest", record.ItemEvent.Name);
    }

    [Fact]
    public void Item_grant_without_a_channel_for_its_source_logs_the_source_and_fails()
    {
        using var scope = new TestScope();
        var (_, raised) = ProviderScene(scope, rule: null);
        // Opened after the scene is built, so the exact comparison below covers only what the
        // grant logs.
        using var log = Log.Capture();

        Assert.False(Fixtures.Item().TryGrant(new GrantDto(1, GrantableSource.Mail)));

        Assert.Equal(
            new[] { "[Item] No ItemReceivedEvent. Set ItemReceivedEvent of Mail grantable source on the ItemReceivedEventProvider." },
            log.Lines);
        // A grant that finds no channel must not fall back to that of another source.
        Assert.All(raised.Values, Assert.Empty);
    }

    [Fact]
    public void Item_grant_refused_by_the_backpack_rule_raises_nothing_and_logs_nothing()
    {
        using var scope = new TestScope();
        // Allows one at most, so the grant of 2 is refused and the grant of 1 goes through.
        var rule = new Rule((_, grant) => grant.Quantity <= 1);
        var (_, raised) = ProviderScene(scope, rule);
        var onesie = new WearableItem { Key = "onesie", Id = Fixtures.NewId(), Name = "Onesie" };
        using var log = Log.Capture();

        Assert.False(onesie.TryGrant(new GrantDto(2, GrantableSource.Expedition)));
        Assert.True(onesie.TryGrant(new GrantDto(1, GrantableSource.Expedition)));

        Assert.Empty(log.Lines);
        Assert.Single(raised[GrantableSource.Expedition]);
        // One question per grant, in order. A rule consulted twice for the same grant would
        // lengthen this list.
        Assert.Equal(new[] { 2, 1 }, rule.Asked.Select(a => a.Grant.Quantity));
        Assert.All(rule.Asked, a => Assert.Same(onesie, a.Item));
    }

    [Fact]
    public void Without_a_provider_items_may_be_granted_but_the_grant_fails_for_want_of_a_channel()
    {
        // No scene runs here, so there is no provider to ask for a rule or a channel.
        var item = Fixtures.Item();
        using var log = Log.Capture();

        Assert.True(item.CanBeGranted(new GrantDto(1, GrantableSource.Default)));
        Assert.False(item.TryGrant(new GrantDto(1, GrantableSource.Default)));
        // The capture spans both calls, so one line means that asking whether an item may be
        // granted logs nothing.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Fish_and_currency_grants_announce_the_quantity_on_their_own_channels()
    {
        using var scope = new TestScope();
        var fishChannel = new FishEvent("FishCaught");
        var received = new CurrencyEvent("Received");
        var spent = new CurrencyEvent("Spent");
        var fishRecords = new List<FishEventDto>();
        var currencyRecords = new List<(string Channel, CurrencyEventDto Record)>();
        scope.Run(scene =>
        {
            var fishListener = scene.CreateObject("f").AddComponent<FishEventListener>();
            fishListener.GameEvent = fishChannel;
            fishListener.Response!.Add(fishRecords.Add);
            foreach (var channel in new[] { received, spent })
            {
                var listener = scene.CreateObject(channel.Name).AddComponent<CurrencyEventListener>();
                listener.GameEvent = channel;
                // Tags the record with its channel's name, so one list shows both the order of the
                // records and where they came from.
                listener.Response!.Add(r => currencyRecords.Add((channel.Name, r)));
            }
        });
        var fish = Fixtures.Fish();
        // Fish and currency hold their channels directly, so this scene needs no provider.
        fish.FishCaughtEvent = fishChannel;
        var shells = Fixtures.Currency();
        shells.CurrencyReceivedEvent = received;
        shells.CurrencySpentEvent = spent;

        Assert.True(fish.TryGrant(new GrantDto(2, GrantableSource.Expedition)));
        Assert.True(shells.TryGrant(new GrantDto(25, GrantableSource.Default)));
        shells.Spend(7);

        var caught = Assert.Single(fishRecords);
        Assert.Same(fish, caught.Fish);
        Assert.Equal(2, caught.Quantity);
        // Spending raises the amount as a positive 7; only the channel tells it from a receipt.
        Assert.Equal(new[] { ("Received", 25), ("Spent", 7) }, currencyRecords.Select(c => (c.Channel, c.Record.Quantity)));
        Assert.All(currencyRecords, c => Assert.Same(shells, c.Record.Currency));
        // Unlike an item, a fish keeps the same name for 1 and for 5.
        Assert.Equal(new[] { "Sand Eel", "Sand Eel" }, new[] { fish.GetName(1), fish.GetName(5) });
        Assert.Equal("Shells", shells.GetName(100));
    }

    [Fact]
    public void Fish_and_currencies_without_their_channel_fail_with_an_error_line()
    {
        using var log = Log.Capture();
        Assert.False(Fixtures.Fish().TryGrant(new GrantDto(1, GrantableSource.Expedition)));
        Assert.False(Fixtures.Currency().TryGrant(new GrantDto(1, GrantableSource.Default)));
        Fixtures.Currency().Spend(3);
        // One error for each of the three calls. For Spend the log is the only sign of failure
        // that is checked.
        Assert.Equal(3, log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Fact]
    public void Expedition_grant_announces_a_player_expedition_without_a_save_record()
    {
        using var scope = new TestScope();
        var unlocked = new ExpeditionEvent("ExpeditionUnlocked");
        var records = new List<ExpeditionEventDto>();
        scope.Run(scene =>
        {
            // One channel serves expedition grants; no lookup by source is filled in as it is for
            // items.
            scene.CreateObject("Provider").AddComponent<ExpeditionDataProvider>().ExpeditionUnlockedEvent = unlocked;
            var listener = scene.CreateObject("l").AddComponent<ExpeditionEventListener>();
            listener.GameEvent = unlocked;
            listener.Response!.Add(records.Add);
        });
        var pond = Fixtures.Expedition();

        Assert.True(pond.TryGrant(new GrantDto(1, GrantableSource.Quest)));

        var record = Assert.Single(records);
        // The record wraps the content in a player expedition, so the inner Expedition is the pond
        // itself. The wrapper's Dto stays null, and the fish and experience of a finished trip are
        // empty.
        Assert.Same(pond, record.Expedition.Expedition);
        Assert.Null(record.Expedition.Dto);
        Assert.Empty(record.CaughtFish);
        Assert.Equal(0, record.GainedXp);
    }

    [Fact]
    public void Expedition_grant_without_an_unlocked_channel_logs_and_fails()
    {
        using var scope = new TestScope();
        // The provider is present but its channel is left unset, which is a different case from
        // having no provider.
        scope.Run(scene => scene.CreateObject("Provider").AddComponent<ExpeditionDataProvider>());
        using var log = Log.Capture();

        Assert.False(Fixtures.Expedition().TryGrant(new GrantDto(1, GrantableSource.Quest)));

        Assert.Equal(new[] { "[Expedition] No ExpeditionUnlockedEvent. Configure this on the ExpeditionUnlockedEventProvider." }, log.Lines);
    }

    [Fact]
    public void Quests_and_boosts_may_be_granted_but_a_grant_does_nothing_quests_answering_false()
    {
        // With stopOnFaults off, the unimplemented grants answer with a value instead of throwing.
        using var live = DebugExtensions.Scope(stopOnFaults: false);
        var quest = Fixtures.Quest();
        var boost = Fixtures.Boost(25);
        var grant = new GrantDto(1, GrantableSource.EndlessOffers);

        Assert.True(quest.CanBeGranted(grant));
        Assert.True(boost.CanBeGranted(grant));
        Assert.False(quest.TryGrant(grant));
        Assert.True(boost.TryGrant(grant));
    }

    [Fact]
    public void A_development_build_stops_on_a_quest_or_boost_grant()
    {
        // The same calls as above, now with stopOnFaults on, throw and give no answer.
        using var dev = DebugExtensions.Scope(stopOnFaults: true);
        var grant = new GrantDto(1, GrantableSource.Default);

        Assert.Throws<NotImplementedException>(() => Fixtures.Quest().TryGrant(grant));
        Assert.Throws<NotImplementedException>(() => Fixtures.Boost(1).TryGrant(grant));
    }

    [Fact]
    public void Fault_reporting_throws_in_development_and_logs_in_the_shipped_game()
    {
        using (DebugExtensions.Scope(stopOnFaults: true))
        {
            // The text overload wraps its message in an InvalidOperationException and leaves the
            // text unchanged.
            var thrown = Assert.Throws<InvalidOperationException>(() => DebugExtensions.ThrowUnlessLive("[X] broken"));
            Assert.Equal("[X] broken", thrown.Message);
        }
        using (DebugExtensions.Scope(stopOnFaults: false))
        using (var log = Log.Capture())
        {
            // The exception overload logs only the message, at error level, and then returns, so
            // the next line is reached.
            DebugExtensions.ThrowUnlessLive(new KeyNotFoundException("[Y] missing"));
            // Hands back the value it was given and logs nothing: the one entry found below comes
            // from the call before.
            Assert.Equal(7, DebugExtensions.ThrowNotImplementedIfDevElseReturnValue(7));
            Assert.Equal((LogLevel.Error, "[Y] missing"), Assert.Single(log.Entries));
        }
    }
}
