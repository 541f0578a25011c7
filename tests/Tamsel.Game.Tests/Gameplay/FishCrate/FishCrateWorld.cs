/*
 * Builds a working fish crate feature for tests, from the clock up to the manager. The constructor
 * sets up the host, backpack, quest, request table and crate state in the order they depend on
 * each other, then hands them all to the manager. Listeners on the manager's events fill the
 * public lists. Two more listeners close the loop, one passing filled crates to the quest state
 * and one taking handed-over items out of the backpack. A test then moves the clock, starts the
 * quest or places a crate, acts on the manager and reads the lists and states.
 */
using Tamsel.Content.Economy;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Content.Tables;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.FishCrate;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Quests;
using Tamsel.State;
using Tamsel.Testing;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.FishCrate;

/// <summary>
/// A fish crate state and manager over a two-request table, the cove quest (five filled crates) in a
/// real quest state, a backpack and a manual clock; the letters, quest requests and given-away items
/// the manager raises are collected.
/// </summary>
internal sealed class FishCrateWorld : IDisposable
{
    public const string Pond = "Scenes/MorningPond";
    public const string Shores = "Scenes/SeashellShores";

    private readonly StateTestHost host;

    public FishCrateWorld(DateTime startUtc, TimeZoneInfo? zone = null)
    {
        host = new StateTestHost(startUtc: startUtc);
        // The schedule further down resets at hour 6 in local time, so the zone decides the UTC
        // moment of a reset: at UTC+2 it falls at 04:00 UTC.
        if (zone != null)
            host.WallClock.LocalZone = zone;
        Clock.UpdateGameTime();
        Backpack = new BackpackState(Game, new ItemTable(), 12, 24);
        Backpack.Load();
        // This one instance goes into the criteria table, the quest and the manager, so progress
        // counted through the manager lands on the quest the tests read.
        Criterion = new FulfillFishCrateRequestCriterion { Key = "fulfill_fish_crate", Id = Fixtures.NewId() };
        var criteria = new QuestsCriteriaTable { Criteria = { Criterion } };
        criteria.Load();
        CoveQuest = Fixtures.Quest("The Cove's Crate");
        // Five filled crates complete the quest, so StartCoveQuest(4) leaves it one crate short.
        CoveQuest.QuestCriteria.Add(Criterion, 5);
        CoveQuest.Rewards.Add(Pebbles, 10);
        // The quest sits in the story table and the first table given to QuestsState stays empty,
        // which is why StartCoveQuest adds it as a story quest.
        var story = new QuestsTable { Quests = { CoveQuest } };
        story.Load();
        Quests = new QuestsState(Game, new QuestsTable(), story, criteria) { BackpackState = Backpack };
        AccountFlags = new AccountFlagsState(Game);
        AccountFlags.SetOnboardingFinished();
        // Request also appends to Table, so both calls have to come before Table.Load.
        Worms = Request("worms", Fixtures.Item("Earthworm", "Earthworms"), 5);
        Worms.RequestItem.IsStackable = true;
        Seaweed = Request("seaweed", Fixtures.Item("Seaweed", "Seaweed"), 2);
        Table.Load();
        State = new FishCrateState(Game, Backpack);
        Manager = new FishCrateManager
        {
            FishCrateState = State,
            AccountFlagsState = AccountFlags,
            QuestsState = Quests,
            Schedule = new DailyRepeatingSchedule { Hour = 6, ShouldUseLocalTimezone = true },
            FishCrateRequestTable = Table,
            AvailableFishCrateLocations = { Pond, Shores },
            CompleteTamselCoveQuestLetter = new Letter { Key = "cove_done", Id = Fixtures.NewId(), Title = "Done" },
            MissedDayTamselCoveQuestLetter = new Letter { Key = "cove_missed", Id = Fixtures.NewId(), Title = "Missed" },
            TamselCoveQuest = CoveQuest,
            FulfillFishCrateRequestQuestCriterion = Criterion,
            Random = new UniformRandom(3),
        };
        // The lists come from property initializers, which run before the constructor body, so
        // they already exist here.
        Listen(Manager.LetterSendEvent, Letters);
        Listen(Manager.ItemGivenAwayEvent, GivenAway);
        Listen(Manager.CompleteQuestEvent, CompleteRequests);
        // The quest manager counts every filled crate, as in the scenes.
        var counter = new Collecting<FishCrateEventDto>();
        counter.Response!.Add(Quests.TryProgressQuests);
        Manager.FishCrateFulfilledEvent.Register(counter);
        // Handed-over items leave the backpack, as the backpack manager does.
        var remover = new Collecting<ItemEventDto>();
        remover.Response!.Add(dto => Backpack.RemoveItem(dto.Item, dto.Quantity));
        Manager.ItemGivenAwayEvent.Register(remover);
    }

    public GameState Game => host.Game;

    public TestScope Scope => host.Scope;

    public BackpackState Backpack { get; }

    public Currency Pebbles { get; } = Fixtures.Currency("Pebbles");

    public FulfillFishCrateRequestCriterion Criterion { get; }

    public Quest CoveQuest { get; }

    public QuestsState Quests { get; }

    public AccountFlagsState AccountFlags { get; }

    public FishCrateRequestTable Table { get; } = new();

    public FishCrateRequest Worms { get; }

    public FishCrateRequest Seaweed { get; }

    public FishCrateState State { get; }

    public FishCrateManager Manager { get; }

    public List<LetterEventDto> Letters { get; } = new();

    public List<ItemEventDto> GivenAway { get; } = new();

    public List<QuestEventDto> CompleteRequests { get; } = new();

    public void Advance(TimeSpan by)
    {
        host.WallClock.Advance(by);
        Clock.UpdateGameTime();
    }

    /// <summary>
    /// Takes an absolute time where Advance takes a span, so it can also set the clock back.
    /// </summary>
    public void SetClock(DateTime utc)
    {
        host.WallClock.UtcNow = utc;
        Clock.UpdateGameTime();
    }

    /// <summary>The cove quest running with <paramref name="progress"/> crates counted.</summary>
    public void StartCoveQuest(int progress)
    {
        // The quest must be active before its progress can be set, because the next line looks it
        // up among the active quests. The progress is then written straight into the record, not
        // counted up through the crate listener.
        Quests.AddActiveStoryQuest(CoveQuest);
        Quests.GetActiveQuestDto(CoveQuest)!.Criteria!.Single().Progress = progress;
    }

    /// <summary>
    /// Gives -1 when the cove quest is not active, which keeps that case apart from an active quest
    /// with 0 crates counted.
    /// </summary>
    public int CoveProgress => Quests.GetActiveQuestDto(CoveQuest)?.Criteria?.Single().Progress ?? -1;

    /// <summary>Today's crate is <paramref name="request"/> at the pond, due again at <paramref name="nextResetUtc"/>.</summary>
    public void SetCrate(FishCrateRequest request, DateTime nextResetUtc, bool fulfilled = false)
    {
        // The crate is written into the state without asking the manager, so the test and not the
        // random choice decides the request. The state takes the reset time as Unix seconds.
        State.ResetFishCrate(Pond, request.Id, nextResetUtc.ToUnixSeconds());
        if (fulfilled)
            State.SetDailyRequestFulfilled();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Derives every key from the one given, so "worms" yields "worms_item", "worms_ask" and
    /// "worms_thanks". It overwrites the key of the item passed in.
    /// </summary>
    private FishCrateRequest Request(string key, Item item, int quantity)
    {
        item.Key = key + "_item";
        var request = new FishCrateRequest
        {
            Key = key,
            Id = Fixtures.NewId(),
            Name = key,
            RequestItem = item,
            RequestItemQuantity = quantity,
            RequestLetter = new Letter { Key = key + "_ask", Id = Fixtures.NewId(), Title = key },
            RewardLetter = new Letter { Key = key + "_thanks", Id = Fixtures.NewId(), Title = "Thanks" },
        };
        Table.Requests.Add(request);
        return request;
    }

    private static void Listen<T>(GenericGameEvent<T> channel, List<T> into)
    {
        var listener = new Collecting<T>();
        listener.Response!.Add(into.Add);
        channel.Register(listener);
    }

    /// <summary>
    /// Adds nothing to its base class; it is the listener type that Listen and the constructor
    /// create and whose Response they fill from code.
    /// </summary>
    private sealed class Collecting<T> : GenericGameEventListener<T>
    {
    }
}
