/*
 * Gives quest tests a working QuestsState and QuestsManager without loading a scene. The
 * constructor sets the clock, then builds the backpack, the quest state and the manager in that
 * order, since each is handed to the next, and subscribes lists to the outgoing events. A test
 * adds criteria and quests through the helpers, drives them with Progress, Complete and Advance,
 * and reads the recorded events. The tables start empty and are shared with the state by
 * reference, so additions made after construction still reach it.
 */
using Tamsel.Content;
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
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Quests;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Quests;

/// <summary>A quest state and manager over small in-memory tables, a manual clock and a backpack held in a dictionary.</summary>
internal sealed class QuestWorld : IDisposable
{
    private readonly StateTestHost host;

    public QuestWorld(DateTime? startUtc = null, TimeZoneInfo? zone = null)
    {
        host = new StateTestHost(startUtc: startUtc);
        // The zone has to be in place before game time is first updated, so that local schedules
        // are reckoned in it.
        if (zone != null)
            host.WallClock.LocalZone = zone;
        Clock.UpdateGameTime();
        // The channel must exist before Listen can register on it.
        Shells.CurrencyReceivedEvent = new CurrencyEvent("ShellsReceived");
        Listen(Shells.CurrencyReceivedEvent, ShellsGranted);
        // The item table is empty, so a stored item id would find no item here; tests pass item
        // objects instead.
        Backpack = new BackpackState(Game, new ItemTable(), 12, 24);
        Backpack.Load();
        State = new QuestsState(Game, Weekly, Story, Criteria) { BackpackState = Backpack, Random = new UniformRandom(7) };
        AccountFlags = new AccountFlagsState(Game);
        AccountFlags.Load();
        Manager = new QuestsManager
        {
            State = Game,
            QuestsState = State,
            AccountFlagsState = AccountFlags,
            Analytics = Analytics,
            LetterSendEvent = new LetterEvent("LetterSend"),
            WeeklyQuestsRefreshedLetter = new Letter { Key = "weekly_letter", Id = Fixtures.NewId() },
            Schedule = new WeeklyRepeatingSchedule { RepeatDay = DayOfWeek.Monday, Hour = 6 },
        };
        // LetterSendEvent is assigned above, while the other two channels are the ones the manager
        // creates for itself.
        Listen(Manager.LetterSendEvent, LettersSent);
        Listen(Manager.ItemUsedFromBackpackEvent, ItemsUsed);
        Listen(Manager.QuestCompleted, Completed);
    }

    public GameState Game => host.Game;

    public ManualWallClock WallClock => host.WallClock;

    public QuestsTable Weekly { get; } = new();

    public QuestsTable Story { get; } = new();

    public QuestsCriteriaTable Criteria { get; } = new();

    public BackpackState Backpack { get; }

    public Currency Shells { get; } = Fixtures.Currency();

    public QuestsState State { get; }

    public AccountFlagsState AccountFlags { get; }

    public QuestsManager Manager { get; }

    public MemoryAnalyticsService Analytics { get; } = new();

    public List<CurrencyEventDto> ShellsGranted { get; } = new();

    public List<LetterEventDto> LettersSent { get; } = new();

    public List<InventoryEventDto> ItemsUsed { get; } = new();

    public List<QuestEventDto> Completed { get; } = new();

    /// <summary>
    /// Not among the events that GiveAway accepts, so a test can use it to raise something that
    /// should not count.
    /// </summary>
    public ItemEvent Bought { get; } = new("ItemBought");

    public ItemEvent GivenAway { get; } = new("ItemGivenAway");

    public DateTime Now => Clock.GameTime;

    /// <summary>
    /// Moving the wall clock alone is not enough: Now reads game time, which changes only when it
    /// is updated.
    /// </summary>
    public void Advance(TimeSpan by)
    {
        WallClock.Advance(by);
        Clock.UpdateGameTime();
    }

    /// <summary>
    /// Numbers the key by the criteria already present, so the first is "criterion_0", and reloads
    /// the table so that the new entry can be found.
    /// </summary>
    public T AddCriterion<T>(T criterion) where T : QuestCriterion
    {
        criterion.Key = "criterion_" + Criteria.Criteria.Count;
        criterion.Id = Fixtures.NewId();
        Criteria.Criteria.Add(criterion);
        Criteria.Load();
        return criterion;
    }

    public CatchFishCriterion CatchFish(Fish fish) => AddCriterion(new CatchFishCriterion { CriterionObject = fish });

    /// <summary>
    /// Only the GivenAway event advances this criterion. The two flags decide whether the item must
    /// be in the backpack and whether it is taken out on completion.
    /// </summary>
    public ItemCriterion GiveAway(Item item, bool inBackpack = false, bool discard = false) =>
        AddCriterion(new ItemCriterion { CriterionObject = item, ItemEvents = { GivenAway }, HasToBeInBackpack = inBackpack, DiscardFromBackpackWhenCompletingQuest = discard });

    /// <summary>A quest in <paramref name="table"/> (story by default) with the criteria in the given order and a shells reward.</summary>
    public Quest Quest(QuestsTable? table = null, QuestCriteriaCompletionOperator op = QuestCriteriaCompletionOperator.And, int level = 1,
        bool canReoccur = false, int shells = 10, params (QuestCriterion Criterion, int Required)[] criteria)
    {
        table ??= Story;
        // Counts over both tables, so names and keys stay distinct between weekly and story
        // quests: with two weekly and one story quest the next is "Quest 3".
        var quest = Fixtures.Quest("Quest " + (Weekly.Quests.Count + Story.Quests.Count));
        quest.Key = "quest_" + (Weekly.Quests.Count + Story.Quests.Count);
        quest.QuestCriteriaCompletionOperator = op;
        quest.RequiredLevel = level;
        quest.CanReoccur = canReoccur;
        foreach (var (criterion, required) in criteria)
            quest.QuestCriteria.Add(criterion, required);
        // Passing zero shells makes a quest without a currency reward.
        if (shells > 0)
            quest.Rewards.Add(Shells, shells);
        table.Quests.Add(quest);
        // Reloaded after each addition, so the quest must be complete before it is added.
        table.Load();
        return quest;
    }

    public void Progress(QuestCriterion criterion, int amount)
    {
        // Builds the event record that fits the criterion's type, using the criterion's own object
        // so that it matches. Other criterion types throw, so a new one needs its own case here.
        BaseGameEventDto record = criterion switch
        {
            CatchFishCriterion c => new FishEventDto { Fish = (Fish)c.CriterionObject!, Quantity = amount },
            ItemCriterion c => new ItemEventDto { Item = (Item)c.CriterionObject!, ItemEvent = GivenAway, Quantity = amount },
            _ => throw new ArgumentException("no record for " + criterion),
        };
        Manager.TryProgressQuests(record);
    }

    /// <summary>
    /// Hands the quest to the manager directly, whatever its progress. Set the flag when the
    /// rewards were paid out elsewhere.
    /// </summary>
    public void Complete(Quest quest, bool rewardsAlreadyGiven = false) =>
        Manager.CompleteQuest(new QuestEventDto { Quest = quest, RewardsAlreadyGiven = rewardsAlreadyGiven });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Registers a listener straight on the channel, without a scene object, so every record raised
    /// afterwards lands in the list in order.
    /// </summary>
    private static void Listen<T>(GenericGameEvent<T> channel, List<T> into)
    {
        var listener = new CollectingListener<T>();
        listener.Response!.Add(into.Add);
        channel.Register(listener);
    }

    private sealed class CollectingListener<T> : GenericGameEventListener<T>
    {
    }
}

