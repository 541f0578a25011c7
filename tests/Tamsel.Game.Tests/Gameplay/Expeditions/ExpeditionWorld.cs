using Tamsel.Content;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Gameplay.FishCollection;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Expeditions;

/// <summary>A backpack of counts and a set of worn items, updated by the item channels like the real backpack.</summary>
internal sealed class FakeSupplies : IFishingSupplies
{
    public Dictionary<Item, int> Backpack { get; } = new();

    public HashSet<WearableItem> Worn { get; } = new();

    /// <summary>
    /// Looks at the key alone, so an entry a test sets to 0 by hand still counts as being in the
    /// backpack.
    /// </summary>
    public bool HasInBackpack(Item item) => Backpack.ContainsKey(item);

    public int GetBackpackQuantity(Item item) => Backpack.TryGetValue(item, out var quantity) ? quantity : 0;

    public bool IsWorn(WearableItem item) => Worn.Contains(item);

    public void Add(Item item, int quantity) => Backpack[item] = GetBackpackQuantity(item) + quantity;

    /// <summary>The entry goes when its last unit does, as in the backpack.</summary>
    public void Remove(Item item, int quantity)
    {
        // With 3 held, removing 2 stores 1; removing 5 gives -2, so the entry is dropped and no
        // negative count is kept.
        var left = GetBackpackQuantity(item) - quantity;
        if (left > 0)
            Backpack[item] = left;
        else
            Backpack.Remove(item);
    }
}

/// <summary>Rolls handed out from a queue; an empty queue answers 0 (every bite, first fish, every catch).</summary>
internal sealed class ScriptedDice : ICatchDice
{
    /// <summary>
    /// Two separate queues, so a float roll never uses up an integer roll and each kind can be
    /// scripted without knowing how the calls interleave.
    /// </summary>
    private readonly Queue<float> values = new();
    private readonly Queue<int> ranges = new();

    /// <summary>
    /// Appends to whatever is still queued and returns the same dice, so calls can be chained.
    /// </summary>
    public ScriptedDice Values(params float[] rolls)
    {
        foreach (var roll in rolls)
            values.Enqueue(roll);
        return this;
    }

    public ScriptedDice Ranges(params int[] rolls)
    {
        foreach (var roll in rolls)
            ranges.Enqueue(roll);
        return this;
    }

    /// <summary>
    /// Answer for Value once its queue has run out; null falls back to 0. Range does not read it.
    /// </summary>
    public float? Fixed { get; set; }

    /// <summary>
    /// Queued rolls go first: after Values(0.3f) with Fixed at 0.9f, three calls answer 0.3, 0.9
    /// and 0.9.
    /// </summary>
    public float Value() => values.Count > 0 ? values.Dequeue() : Fixed ?? 0f;

    /// <summary>
    /// A queued number is returned as it is, without being held to the bounds, so the test must
    /// script values that fit the caller's range.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) => ranges.Count > 0 ? ranges.Dequeue() : minInclusive;
}

/// <summary>A screen shell whose open state the test sets.</summary>
internal sealed class FakeShell : IOpenScreens
{
    public bool IsUIOpen { get; set; }

    public int ButtonRefreshes { get; private set; }

    public void UpdateExpeditionButton() => ButtonRefreshes++;
}

/// <summary>
/// A headless game with a handful of fish and expeditions, the expedition and fish states over one
/// save tree, and an expedition scene holding the manager with the grant and channel wiring a game
/// scene has. Fish caught are counted by the real fish collection; items land in <see cref="Supplies"/>.
/// </summary>
internal sealed class ExpeditionWorld : IDisposable
{
    public const string PondScene = "Scenes/Pond";
    public const string VillageScene = "Scenes/Village";

    /// <summary>
    /// The constructor hands these lists to the tables while they are still empty; AddFish and
    /// AddExpedition fill them later, which has to happen before Start loads the tables.
    /// </summary>
    private readonly List<Fish> fish = new();
    private readonly List<Expedition> expeditions = new();

    public ExpeditionWorld(DateTime? startUtc = null)
    {
        Test = new StateTestHost(startUtc: startUtc ?? new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc));
        // Loaded here because Start loads only the fish and expedition tables.
        Levels = new LevelXpTable(new[] { new LevelXP(1, 0), new LevelXP(2, 20), new LevelXP(3, 60), new LevelXP(4, 150) });
        Levels.Load();
        Flags = new AccountFlagsState(Test.Game);
        Player = new PlayerState(Test.Game, Flags, Levels);
        Fish = new FishTable { Fishes = fish };
        Expeditions = new ExpeditionsTable { Expeditions = expeditions };
        Collection = new FishCollectionState(Test.Game, Fish);
        State = new ExpeditionsState(Test.Game, Expeditions);
        SceneState = new SceneState(Test.Game, new SceneReference(Guid.Empty.ToString()));
        // Property initializers run before the constructor body, so Supplies, Dice and
        // ItemConsumed already exist. The lambda reads IsDay at each call, so a test can switch
        // day to night after construction.
        Catch = new ExpeditionCatch(Supplies, Collection, Player.GetPlayerLevel, Dice) { IsDayTime = () => IsDay, ItemConsumedEvent = ItemConsumed };
    }

    public StateTestHost Test { get; }

    public GameHost Host => Test.Host;

    public LevelXpTable Levels { get; }

    public AccountFlagsState Flags { get; }

    public PlayerState Player { get; }

    public FishTable Fish { get; }

    public ExpeditionsTable Expeditions { get; }

    public FishCollectionState Collection { get; }

    public ExpeditionsState State { get; }

    public SceneState SceneState { get; }

    public FakeSupplies Supplies { get; } = new();

    public ScriptedDice Dice { get; } = new();

    public FakeShell Shell { get; } = new();

    public bool IsDay { get; set; } = true;

    public ExpeditionCatch Catch { get; }

    public MemoryAnalyticsService Analytics { get; } = new();

    public FishEvent FishCaught { get; } = new("FishCaught");

    public ItemEvent ItemConsumed { get; } = new("ItemConsumed");

    public ItemEvent ItemReceived { get; } = new("ItemReceivedExpedition");

    public ExpeditionEvent Started { get; } = new("ExpeditionStarted");

    public ExpeditionEvent Ended { get; } = new("ExpeditionEnded");

    public NotificationEvent SendNotification { get; } = new("SendNotification");

    public NotificationEvent CancelNotification { get; } = new("CancelNotification");

    /// <summary>
    /// This list and the two notification lists are filled by listeners that Build creates, so they
    /// stay empty until Start has opened a scene.
    /// </summary>
    public List<ExpeditionEventDto> EndedRecords { get; } = new();

    public List<NotificationEventDto> Sent { get; } = new();

    public List<NotificationEventDto> Cancelled { get; } = new();

    /// <summary>
    /// Null until Build has run. Loading either registered scene again runs Build again and puts
    /// that scene's manager here.
    /// </summary>
    public ExpeditionManager Manager { get; private set; } = null!;

    /// <summary>
    /// The key comes from the name, "Sea Bass" giving "sea_bass". The setup action runs last before
    /// the fish joins the table list, so it can override any default, including the shared
    /// FishCaught channel that the collection listens to.
    /// </summary>
    public Fish AddFish(string name, int xp = 5, Action<Fish>? setup = null)
    {
        var f = new Fish { Key = name.ToLowerInvariant().Replace(' ', '_'), Id = Guid.NewGuid().ToString(), Name = name, Xp = xp, FishCaughtEvent = FishCaught };
        setup?.Invoke(f);
        fish.Add(f);
        return f;
    }

    /// <summary>
    /// The scene is set to PondScene, the one Start opens by default. Each pair in the table
    /// argument becomes one weighted entry of the catch table.
    /// </summary>
    public Expedition AddExpedition(string name, int duration, int interval, float catchRate, params (Fish Fish, float Weight)[] table)
    {
        var e = new Expedition
        {
            Key = name.ToLowerInvariant().Replace(' ', '_'),
            Id = Guid.NewGuid().ToString(),
            Name = name,
            Duration = duration,
            CatchInterval = interval,
            CatchRate = catchRate,
            Scene = PondScene,
        };
        foreach (var (f, weight) in table)
            e.CatchableFishTable.Add(f, weight);
        expeditions.Add(e);
        return e;
    }

    /// <summary>
    /// Belongs to no table, so the caller must keep the returned instance. Only the case of the key
    /// changes; spaces stay, unlike in AddFish.
    /// </summary>
    public static Item Item(string name, bool consumable = false) =>
        new() { Key = name.ToLowerInvariant(), Id = Guid.NewGuid().ToString(), Name = name, NamePlural = name + "s", IsConsumable = consumable, IsStackable = true };

    /// <summary>Loads the tables and states and opens the scene named <paramref name="path"/> with the manager in it.</summary>
    public ExpeditionWorld Start(string path = PondScene)
    {
        // Tables come before states because the states build on them: the fish collection, for
        // one, makes a record for each species in the table while loading.
        Fish.Load();
        Expeditions.Load();
        // The game state leads because the other states are constructed over it and share its save
        // tree.
        foreach (var state in new BaseState[] { Test.Game, Flags, Player, Collection, State, SceneState })
            state.Load();
        Host.Scenes.Register(new Tamsel.Testing.LambdaScene(PondScene, Build));
        Host.Scenes.Register(new Tamsel.Testing.LambdaScene(VillageScene, Build));
        // The result of Find is used without a null check, so the path has to name a registered
        // scene.
        Host.Scenes.LoadSceneNow(Host.Scenes.Find(path)!);
        // One frame passes here, so the scene's components have been through a first step before
        // the test acts.
        Host.Step(0.016f);
        return this;
    }

    /// <summary>
    /// Each frame lasts 0.016 seconds, so 60 frames move the game by 0.96 seconds. Zero or fewer
    /// frames do nothing.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(0.016f);
    }

    /// <summary>Moves the wall clock and the game clock on by <paramref name="by"/>.</summary>
    public void Advance(TimeSpan by)
    {
        // The wall clock moves first because the game time is refreshed from it; the other way
        // round the game would keep the old time. No frame is stepped here, so per-frame work
        // waits for Step.
        Test.WallClock.Advance(by);
        Clock.UpdateGameTime();
    }

    private void Build(Scene scene)
    {
        // Rewards from an expedition look up their channel by source. Entering ItemReceived here
        // is what carries a granted item on to Supplies through the listener below.
        var provider = scene.CreateObject("Providers").AddComponent<ItemReceivedEventProvider>();
        provider.ItemReceivedEventLookup[GrantableSource.Expedition] = ItemReceived;
        Listen(scene, ItemReceived, dto => Supplies.Add(dto.Item, dto.Quantity));
        Listen(scene, ItemConsumed, dto => Supplies.Remove(dto.Item, dto.Quantity));

        var collection = scene.CreateObject("FishCollection").AddComponent(new FishCollectionManager { FishCollectionState = Collection, PlayerState = Player });
        var fishListener = scene.CreateObject("FishCaughtListener").AddComponent<FishEventListener>();
        fishListener.GameEvent = FishCaught;
        // A raised catch goes through the real collection manager, which counts the fish and gives
        // the player its experience.
        fishListener.Response!.Add(collection.HandleFishCaught);

        // The manager gets the very instances the world exposes, so a test can change or check
        // them from outside.
        Manager = scene.CreateObject("Expeditions").AddComponent(new ExpeditionManager
        {
            GameState = Test.Game,
            AccountFlagsState = Flags,
            GameUI = Shell,
            SceneState = SceneState,
            FishCollectionState = Collection,
            ExpeditionsState = State,
            ExpeditionsTable = Expeditions,
            PlayerState = Player,
            Catch = Catch,
            Analytics = Analytics,
            ItemConsumedEvent = ItemConsumed,
            ExpeditionStartedEvent = Started,
            ExpeditionEndedEvent = Ended,
            SendNotificationEvent = SendNotification,
            CancelNotificationEvent = CancelNotification,
        });
        var ended = scene.CreateObject("EndedListener").AddComponent<ExpeditionEventListener>();
        ended.GameEvent = Ended;
        ended.Response!.Add(EndedRecords.Add);
        foreach (var (channel, list) in new[] { (SendNotification, Sent), (CancelNotification, Cancelled) })
        {
            var listener = scene.CreateObject(channel.Name).AddComponent<NotificationEventListener>();
            listener.GameEvent = channel;
            listener.Response!.Add(list.Add);
        }
    }

    /// <summary>
    /// Puts one listener per call on an object named after the channel; the response runs with the
    /// raised record.
    /// </summary>
    private static void Listen(Scene scene, ItemEvent channel, Action<ItemEventDto> response)
    {
        var listener = scene.CreateObject(channel.Name).AddComponent<ItemEventListener>();
        listener.GameEvent = channel;
        listener.Response!.Add(response);
    }

    /// <summary>
    /// The test host owns the running game, so disposing it is enough; tests hold the world in a
    /// using declaration.
    /// </summary>
    public void Dispose() => Test.Dispose();
}
