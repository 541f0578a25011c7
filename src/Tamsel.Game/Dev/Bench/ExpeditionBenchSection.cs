/*
 * Times ExpeditionManager.CompleteNow on a day-long trip, using a manual clock so that no real
 * waiting is needed. Setup builds the content tables, states and event channels once, and
 * BenchScene wires them to listeners and hands the manager back through Setup. Each round then
 * resets the state, starts the trip, moves the clock to its end and completes it. Completion
 * results come back through the channels: items change the bench's backpack, fish go to the
 * collection manager, and the ended event supplies the catch count that Run reports.
 */
using Tamsel.Content;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Diagnostics;
using Tamsel.Engine.Platform;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Gameplay.FishCollection;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Dev.Bench;

/// <summary>
/// The completion of a 24-hour expedition with a 60-second interval (1,440 attempts), with bait,
/// gated fish and extra items, granted through the real channels into the fish collection and the
/// player's experience. Target: under 5 ms.
/// </summary>
public sealed class ExpeditionBenchSection : IBenchSection
{
    public string Title => "Completion of a 24-hour expedition";

    public int Order => 210;

    public void Run(BenchContext context)
    {
        var rounds = context.Quick ? 10 : 200;
        var wallClock = new ManualWallClock(new DateTime(2026, 12, 23, 10, 0, 0, DateTimeKind.Utc));
        // The scope must be open before anything reads the time, since starting and completing the
        // trip have to see the same manual clock.
        using var clockScope = Clock.BeginScope(wallClock);
        // The process id keeps benches that run at the same time out of each other's folder.
        var directory = Path.Combine(Path.GetTempPath(), "shoalkin-bench-exp-" + Environment.ProcessId);
        try
        {
            var setup = new Setup(new PlatformServices { PersistentDataPath = directory, Settings = new MemorySettingsStore() });
            var host = context.CreateHost();
            // Loading runs BenchScene.Build, which assigns setup.Manager. The loop below would
            // meet a null manager without it.
            host.Scenes.LoadSceneNow(new BenchScene(setup));
            host.Step(1f / 60f);

            var timer = context.CreateTimer(rounds);
            var attempts = 0;
            var caught = 0;
            // Five extra rounds come first and are not timed, so one-off costs such as JIT
            // compilation stay out of the figures. A quick run makes 15 rounds and times 10.
            for (var i = 0; i < rounds + 5; i++)
            {
                // Reset comes before the start, because the last completion has used up bait and
                // changed the state. It stays outside the timer.
                setup.Reset();
                setup.Manager.TryStartExpedition(setup.Trip);
                // Moves on by exactly the trip's Duration of 86,400 seconds. The clock is not set
                // back between rounds, so each trip starts a day after the one before.
                // UpdateGameTime follows so that game time takes up the new value before
                // completion.
                wallClock.Advance(TimeSpan.FromHours(24));
                Clock.UpdateGameTime();
                if (i < 5)
                {
                    setup.Manager.CompleteNow();
                    continue;
                }
                timer.Start();
                setup.Manager.CompleteNow();
                timer.Stop();
                // Each round adds 86,400 / 60 = 1,440. The sums are divided by rounds when
                // printed, in whole numbers, so the fish average is rounded down.
                attempts += setup.Trip.Duration / setup.Trip.CatchInterval;
                caught += setup.LastCaught;
            }
            context.WriteLine($"attempts per completion: {attempts / rounds}, fish caught per completion: {caught / rounds}");
            context.WriteLine($"completion p50/p95/max (ms): {timer.Percentile(50):0.000} / {timer.Percentile(95):0.000} / {timer.Percentile(100):0.000}");
            context.WriteLine($"completion under 5 ms at p95: {(timer.Percentile(95) < 5 ? "yes" : "no")}");
        }
        finally
        {
            // Clean-up is best effort: a folder that is absent or still in use raises an
            // IOException, which must not hide the figures or an earlier exception.
            try
            {
                Directory.Delete(directory, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>A backpack of counts, emptied by the consumed channel like the real one.</summary>
    private sealed class BenchSupplies : IFishingSupplies
    {
        public Dictionary<Item, int> Backpack { get; } = new();

        public bool HasInBackpack(Item item) => Backpack.ContainsKey(item);

        public int GetBackpackQuantity(Item item) => Backpack.TryGetValue(item, out var q) ? q : 0;

        public bool IsWorn(WearableItem item) => false;

        /// <summary>
        /// An entry is dropped once its count reaches zero or less, which lets HasInBackpack test
        /// only for the key. Taking 50 from 40 worms removes the entry and leaves no negative
        /// count.
        /// </summary>
        public void Change(Item item, int by)
        {
            var left = GetBackpackQuantity(item) + by;
            if (left > 0)
                Backpack[item] = left;
            else
                Backpack.Remove(item);
        }
    }

    private sealed class Setup
    {
        /// <summary>
        /// Order matters here: the tables are filled and loaded before the states that take them,
        /// and the catch comes last because it needs the collection and the player. The channels
        /// and Supplies are property initialisers, so they already exist when this body runs.
        /// </summary>
        public Setup(PlatformServices platform)
        {
            Game = new GameState(platform);
            Worm = new Item { Key = "worm", Id = Guid.NewGuid().ToString(), Name = "Worm", IsConsumable = true, IsStackable = true };
            Net = new Item { Key = "net", Id = Guid.NewGuid().ToString(), Name = "Net" };
            Fish = new FishTable();
            var names = new[] { "Eel", "Goby", "Perch", "Carp", "Pike", "Loach", "Trout", "Salmon" };
            for (var i = 0; i < names.Length; i++)
            {
                // The index spreads the conditions over the eight fish. Required levels run from 1
                // to 8, below the level 12 that Reset gives, and times of day cycle through three
                // values. Even indexes have the worm as bait, among them index 4, the one that
                // requires bait.
                var fish = new Fish
                {
                    Key = names[i].ToLowerInvariant(),
                    Id = Guid.NewGuid().ToString(),
                    Name = names[i],
                    Xp = 5 + i * 3,
                    FishCaughtEvent = FishCaught,
                    RequiredLevel = 1 + i,
                    TimeOfDay = (TimeOfDayConfig.TimeOfDay)(i % 3),
                    IsBaitRequired = i == 4,
                    Bait = new BaitCatchRate { Item = i % 2 == 0 ? Worm : null, CatchRateMultiplier = 2 },
                };
                // Only the last fish asks for gear. Reset puts the net in the backpack, as IsWorn
                // answers false for everything.
                if (i == 7)
                    fish.Gear.Add(Net);
                Fish.Fishes.Add(fish);
            }
            Fish.Load();
            Trip = new Expedition { Key = "long_trip", Id = Guid.NewGuid().ToString(), Name = "Long Trip", Duration = 24 * 3600, CatchInterval = 60, CatchRate = 0.6f, Scene = BenchScene.ScenePath, DefaultFish = Fish.Fishes[0] };
            // Rates climb from 0.2 for the first fish to 0.76 for the eighth.
            for (var i = 0; i < Fish.Fishes.Count; i++)
                Trip.CatchableFishTable.Add(Fish.Fishes[i], 0.2f + 0.08f * i);
            Trip.CatchableItemTable.Add(new RewardItem { Item = Worm, Quantity = 3 }, 0.5f);
            Trip.CatchableItemTable.Add(new RewardItem { Item = Net, Quantity = 1 }, 0.2f);
            Expeditions = new ExpeditionsTable { Expeditions = { Trip } };
            Expeditions.Load();
            // Level l needs (l - 1)² * 50 experience, so level 12 needs 121 * 50 = 6,050. Reset
            // sets that same figure, and the two must be changed together.
            Levels = new LevelXpTable(Enumerable.Range(1, 30).Select(l => new LevelXP(l, (l - 1) * (l - 1) * 50)));
            Levels.Load();
            Flags = new AccountFlagsState(Game);
            Player = new PlayerState(Game, Flags, Levels);
            Collection = new FishCollectionState(Game, Fish);
            State = new ExpeditionsState(Game, Expeditions);
            SceneState = new SceneState(Game, new SceneReference(Guid.Empty.ToString()));
            // The dice are created once and Reset does not replace them, so their state carries on
            // from round to round. The level is passed as a function, so it can be read after each
            // Reset.
            Catch = new ExpeditionCatch(Supplies, Collection, Player.GetPlayerLevel, new UniformCatchDice(new UniformRandom(7)));
        }

        public GameState Game { get; }

        public Item Worm { get; }

        public Item Net { get; }

        public FishTable Fish { get; }

        public Expedition Trip { get; }

        public ExpeditionsTable Expeditions { get; }

        public LevelXpTable Levels { get; }

        public AccountFlagsState Flags { get; }

        public PlayerState Player { get; }

        public FishCollectionState Collection { get; }

        public ExpeditionsState State { get; }

        public SceneState SceneState { get; }

        public BenchSupplies Supplies { get; } = new();

        public ExpeditionCatch Catch { get; }

        public FishEvent FishCaught { get; } = new("FishCaught");

        public ItemEvent ItemConsumed { get; } = new("ItemConsumed");

        public ItemEvent ItemReceived { get; } = new("ItemReceivedExpedition");

        public ExpeditionEvent Ended { get; } = new("ExpeditionEnded");

        /// <summary>
        /// Null until BenchScene.Build has run, so the scene must be loaded before the first round.
        /// </summary>
        public ExpeditionManager Manager { get; set; } = null!;

        /// <summary>
        /// Written by the ended listener during CompleteNow and read by Run straight after it.
        /// </summary>
        public int LastCaught { get; set; }

        /// <summary>A fresh tree: level 12 with 40 worms and the net, the trip unlocked.</summary>
        public void Reset()
        {
            // The new tree must be in place before the states load, since Load is what brings them
            // in line with it. The trip is added only after that.
            Game.Data = new State.Records.GameStateDto();
            Game.Data.PlayerState.Level = 12;
            Game.Data.PlayerState.Xp = 6050;
            foreach (var state in new BaseState[] { Flags, Player, Collection, State, SceneState })
                state.Load();
            State.AddNewExpedition(Trip);
            // The backpack is the bench's own and not part of Game.Data, so it has to be emptied
            // separately.
            Supplies.Backpack.Clear();
            Supplies.Change(Worm, 40);
            Supplies.Change(Net, 1);
        }
    }

    private sealed class BenchScene(Setup setup) : SceneDefinition
    {
        public const string ScenePath = "Dev/ExpeditionBench";

        public override Guid Guid { get; } = new("e3c9a7d1-5b2f-4e68-9a0c-7d1f3b5e8a24");

        public override string Path => ScenePath;

        public override void Build(Scene scene)
        {
            var provider = scene.CreateObject("Providers").AddComponent<ItemReceivedEventProvider>();
            // Maps the Expedition source to the bench's own channel, so items granted by the trip
            // reach the listener below.
            provider.ItemReceivedEventLookup[GrantableSource.Expedition] = setup.ItemReceived;
            Listen(scene, setup.ItemReceived, dto => setup.Supplies.Change(dto.Item, dto.Quantity));
            // The same handler serves both channels, and the sign makes consumption take away what
            // receipt adds.
            Listen(scene, setup.ItemConsumed, dto => setup.Supplies.Change(dto.Item, -dto.Quantity));
            var collection = scene.CreateObject("FishCollection").AddComponent(new FishCollectionManager { FishCollectionState = setup.Collection, PlayerState = setup.Player });
            var fish = scene.CreateObject("FishCaught").AddComponent<FishEventListener>();
            fish.GameEvent = setup.FishCaught;
            fish.Response!.Add(collection.HandleFishCaught);
            var ended = scene.CreateObject("Ended").AddComponent<ExpeditionEventListener>();
            ended.GameEvent = setup.Ended;
            // Sums quantities instead of counting entries, so an entry holding several fish counts
            // in full.
            ended.Response!.Add(dto => setup.LastCaught = dto.CaughtFish.Sum(c => c.Quantity));
            setup.Manager = scene.CreateObject("Expeditions").AddComponent(new ExpeditionManager
            {
                GameState = setup.Game,
                AccountFlagsState = setup.Flags,
                SceneState = setup.SceneState,
                FishCollectionState = setup.Collection,
                ExpeditionsState = setup.State,
                ExpeditionsTable = setup.Expeditions,
                PlayerState = setup.Player,
                Catch = setup.Catch,
                ItemConsumedEvent = setup.ItemConsumed,
                ExpeditionEndedEvent = setup.Ended,
            });
        }

        /// <summary>
        /// Each call creates its own object, named after the channel, so one channel's listener
        /// stays apart from another's.
        /// </summary>
        private static void Listen(Scene scene, ItemEvent channel, Action<ItemEventDto> response)
        {
            var listener = scene.CreateObject(channel.Name).AddComponent<ItemEventListener>();
            listener.GameEvent = channel;
            listener.Response!.Add(response);
        }
    }
}
