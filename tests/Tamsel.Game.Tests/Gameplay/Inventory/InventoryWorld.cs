/*
 * Wires the inventory, wearables and currency parts together so that tests can act on them without
 * the full game. The constructor makes the items, loads the tables, lets the caller edit the save
 * tree, loads the states from it and only then loads a scene with the managers and listeners.
 * Tests act through Backpack, Grant or the Raise methods and read the results from the states,
 * Balances, SentToStorage or Log. The state host supplies the game state, log and scene host, and
 * disposing the world disposes it.
 */
using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Content.Tables;
using Tamsel.Content.Upgrades;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Wearables;
using Tamsel.Services.Analytics;
using Tamsel.State;

namespace Tamsel.Game.Tests.Gameplay.Inventory;

/// <summary>
/// A headless game scene with the inventory rig installed over a fresh save tree, a small item set
/// covering every slot rule, and the shells currency counted by a listener.
/// </summary>
internal sealed class InventoryWorld : IDisposable
{
    private readonly StateTestHost stateHost = new();

    /// <param name="beforeLoad">Changes to the save tree before the inventories load it.</param>
    /// <param name="buildScene">More objects for the scene, built after the inventory rig.</param>
    public InventoryWorld(Action<InventoryWorld>? beforeLoad = null, Action<Scene, InventoryWorld>? buildScene = null)
    {
        // The event channels are set before the scene is built, because the counter in the scene
        // listens to them.
        Shells = Fixtures.Currency("Shells");
        Shells.CurrencyReceivedEvent = new CurrencyEvent("ShellsReceived");
        Shells.CurrencySpentEvent = new CurrencyEvent("ShellsSpent");
        Pebbles = Fixtures.Currency("Pebbles");
        Pebbles.CurrencyReceivedEvent = new CurrencyEvent("PebblesReceived");
        Pebbles.CurrencySpentEvent = new CurrencyEvent("PebblesSpent");

        // Worm is stackable and so takes one slot for any amount, while Rod takes a slot per unit.
        // Tests choose between them to steer the load.
        Worm = Make(new Item { IsStackable = true }, "Worm");
        Rod = Make(new Item(), "Rod");
        Seashell = Make(new CurrencyItem { Currency = Shells, SellCost = 5 }, "Sea Shell");
        Sealed = Make(new Item { IsDiscardable = false }, "Old Key");
        Quest = Fixtures.Quest();
        Map = Make(new QuestItem { Quest = Quest, MaxQty = 3, IsStackable = true }, "Map Piece");
        // Both onesies share this type and differ in their skin.
        OnesieType = new WearableType { Key = "onesie", Id = Fixtures.NewId(), Name = "Onesie" };
        Frog = Make(new OnesieWearableItem { WearableType = OnesieType, SkinPathName = "frog" }, "Frog Onesie");
        Rabbit = Make(new OnesieWearableItem { WearableType = OnesieType, SkinPathName = "rabbit" }, "Rabbit Onesie");
        // Its UpgradeType is what sets this item apart from a rod: the inventory records it
        // without using a slot.
        BackpackUpgrade = Make(new Item { UpgradeType = new BackpackSizeUpgrade { State = Game }, UpgradeUnits = 18 }, "Big Backpack");

        Items = new ItemTable { Items = { Worm, Rod, Seashell, Sealed, Map, Frog, Rabbit, BackpackUpgrade } };
        // Loaded before the inventories, which look up the item for each stored id in this table.
        Items.Load();
        WearableTypes = new WearableTypesTable { WearableTypes = { OnesieType } };
        WearableTypes.Load();

        Inventories = new Inventories(Game, Items);
        Wearables = new WearablesState(Game, WearableTypes, Items);
        // Runs after the items have their ids, so the callback can store entries for them, and
        // before Load reads the records. Host, Manager and WearablesManager are not set yet at
        // this point.
        beforeLoad?.Invoke(this);
        Inventories.Load();
        Wearables.Load();

        Host = stateHost.Host;
        Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Test", scene =>
        {
            // The fakes and channels passed here come from property initializers, so they exist
            // before the constructor body runs.
            Manager = InventoryRig.Install(scene, Inventories, Channels, Expeditions, backpack =>
            {
                backpack.State = Game;
                backpack.QuestsState = Quests;
                backpack.WearablesState = Wearables;
                backpack.ShellsCurrency = Shells;
                backpack.Analytics = Analytics;
            });
            WearablesManager = scene.CreateObject("Wearables").AddComponent<WearablesManager>();
            WearablesManager.WearablesState = Wearables;
            WearablesManager.BackpackState = Backpack;
            WearablesManager.ItemTable = Items;
            var counter = scene.CreateObject("ShellCounter");
            // Received amounts count up and spent amounts count down, so Balances holds the net
            // change since the scene was built, not a stored balance.
            Count(counter, Shells.CurrencyReceivedEvent, +1);
            Count(counter, Shells.CurrencySpentEvent, -1);
            Count(counter, Pebbles.CurrencyReceivedEvent, +1);
            Count(counter, Pebbles.CurrencySpentEvent, -1);
            var sent = counter.AddComponent<InventoryEventListener>();
            sent.GameEvent = Channels.ItemMovedToStorageBox;
            sent.Response!.Add(SentToStorage.Add);
            // Called last, so added objects can use the managers and a backpack that is already
            // loaded.
            buildScene?.Invoke(scene, this);
        }));
        // Runs one frame, so tests start from a scene that has been stepped once.
        Host.Step(0.016f);
    }

    public GameState Game => stateHost.Game;

    /// <summary>Every line logged since the world was made.</summary>
    public Tamsel.Engine.LogCapture Log => stateHost.Scope.Log;

    public GameHost Host { get; }

    public ItemTable Items { get; }

    public WearableTypesTable WearableTypes { get; }

    public Inventories Inventories { get; }

    public InventoryChannels Channels { get; } = new();

    public WearablesState Wearables { get; }

    public BackpackManager Manager { get; private set; } = null!;

    public WearablesManager WearablesManager { get; private set; } = null!;

    public FakeExpeditions Expeditions { get; } = new();

    public FakeQuests Quests { get; } = new();

    public MemoryAnalyticsService Analytics { get; } = new();

    public Currency Shells { get; }

    public Currency Pebbles { get; }

    /// <summary>
    /// Filled only by the listeners set up in Count; a currency without events has no entry, which
    /// Balance reads as 0.
    /// </summary>
    public Dictionary<Currency, int> Balances { get; } = new();

    public List<InventoryEventDto> SentToStorage { get; } = new();

    public BackpackState Backpack => Inventories.Backpack;

    public Item Worm { get; }

    public Item Rod { get; }

    public CurrencyItem Seashell { get; }

    public Item Sealed { get; }

    public Quest Quest { get; }

    public QuestItem Map { get; }

    public WearableType OnesieType { get; }

    public OnesieWearableItem Frog { get; }

    public OnesieWearableItem Rabbit { get; }

    public Item BackpackUpgrade { get; }

    public int Balance(Currency currency) => Balances.GetValueOrDefault(currency);

    /// <summary>Fills the backpack's free slots with rods.</summary>
    public void FillBackpack()
    {
        // Rods take one slot each, so the number of free slots is also the number of rods to add.
        var free = Backpack.TotalSlots - Backpack.TotalLoad;
        // An already full backpack is left alone, because adding zero units is refused and would
        // fail the assertion.
        if (free > 0)
            Assert.True(Backpack.TryAddItem(Rod, free));
    }

    /// <summary>
    /// Goes through the item's own TryGrant instead of adding to the backpack directly, so the item
    /// type's granting rules apply.
    /// </summary>
    public bool Grant(Item item, int quantity, GrantableSource source = GrantableSource.Default) =>
        item.TryGrant(new GrantDto(quantity, source));

    /// <summary>
    /// The record carries its own channel, so a receiver can tell which event it came from.
    /// </summary>
    public void Raise(ItemEvent channel, Item item, int quantity, int currencyAmount = 0) =>
        channel.Raise(new ItemEventDto { ItemEvent = channel, Item = item, Quantity = quantity, CurrencyAmount = currencyAmount });

    /// <summary>
    /// Names the inventory by its save record, the same object that GetInventoryLocation returns.
    /// </summary>
    public void Raise(InventoryEvent channel, InventoryState inventory, Item item, int quantity) =>
        channel.Raise(new InventoryEventDto
        {
            ItemDto = new ItemEventDto { Item = item, Quantity = quantity },
            InventoryLocation = inventory.GetInventoryLocation(),
        });

    public void Dispose() => stateHost.Dispose();

    /// <summary>
    /// Derives the key from the name, so "Old Key" becomes "old_key", and returns the item in its
    /// own type. The id must be set before the item tables are loaded.
    /// </summary>
    private static T Make<T>(T item, string name) where T : Item
    {
        item.Key = name.ToLowerInvariant().Replace(' ', '_');
        item.Id = Fixtures.NewId();
        item.Name = name;
        item.NamePlural = name + "s";
        return item;
    }

    private void Count(SceneObject owner, CurrencyEvent channel, int sign)
    {
        var listener = owner.AddComponent<CurrencyEventListener>();
        listener.GameEvent = channel;
        // Adds to the balance so far, starting from 0: 5 received and then 2 spent leaves 3.
        listener.Response!.Add(dto => Balances[dto.Currency] = Balance(dto.Currency) + sign * dto.Quantity);
    }

    public sealed class FakeExpeditions : IExpeditionActivity
    {
        public bool Active { get; set; }

        /// <summary>
        /// Reports whatever the test last set in Active; it starts as false.
        /// </summary>
        public bool IsExpeditionActive() => Active;
    }

    public sealed class FakeQuests : IActiveStoryQuests
    {
        public HashSet<Quest> Active { get; } = new();

        /// <summary>
        /// Quests are inactive until a test adds them to Active.
        /// </summary>
        public bool IsActiveStoryQuest(Quest quest) => Active.Contains(quest);
    }
}
