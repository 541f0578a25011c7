using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Rewards.Boosts;
using Tamsel.Gameplay.Wearables;

namespace Tamsel.Composition;

/// <summary>The backpack and the storage boxes, the item channels, wearables and boosts.</summary>
public sealed partial class GameAssets
{
    public const string OnesieTypeKey = "onesie";

    public Inventories Inventories { get; private set; } = null!;

    public InventoryChannels InventoryChannels { get; private set; } = null!;

    public WearablesState Wearables { get; private set; } = null!;

    /// <summary>The wardrobe's onesie place.</summary>
    public WearableType? OnesieType { get; private set; }

    public BoostsState Boosts { get; private set; } = null!;

    /// <summary>Raised when a sea shell picked up in the world has flown into the head-up display.</summary>
    public GameObjectEvent SeaShellCollected { get; private set; } = null!;

    /// <summary>Asks for a pebbles-for-shells trade of the record's quantity of pebbles.</summary>
    public CurrencyEvent TradePebblesForShells { get; private set; } = null!;

    public BoostEvent BuyBoost { get; private set; } = null!;

    public GameEvent BuyAllBoosts { get; private set; } = null!;

    /// <summary>The wear, hang and take-off requests of the backpack, wardrobe and player screens.</summary>
    public ItemEvent WearWearableFromBackpack { get; private set; } = null!;

    public ItemEvent WearWearableFromWardrobe { get; private set; } = null!;

    public ItemEvent AddWearableToWardrobe { get; private set; } = null!;

    public ItemEvent UnequipWearableToWardrobe { get; private set; } = null!;

    public ItemEvent UnequipWearableToBackpack { get; private set; } = null!;

    /// <summary>Whether Tamsel is away; the expedition feature's installer sets it.</summary>
    public IExpeditionActivity? ExpeditionActivity { get; set; }

    /// <summary>Which story quests run; the quest feature's installer sets it.</summary>
    public IActiveStoryQuests? StoryQuests { get; set; }

    /// <summary>Whether a quest criterion is met; the quest feature's installer sets it.</summary>
    public IQuestCriteria? QuestCriteria { get; set; }

    [AssetInstaller(Order = 100)]
    private void InstallInventory()
    {
        InventoryChannels = new InventoryChannels(Channel<ItemEvent>, Channel<InventoryEvent>);
        // The backpack upgrade named in content raises the backpack's own change channel.
        Inventories = new Inventories(State, Content.Items, Channel<GameEvent>("InventoryChanged"));
        foreach (var inventory in Inventories.All)
            AddState(inventory);
        Wearables = new WearablesState(State, Content.WearableTypes, Content.Items, Channel<GameEvent>("WearablesChanged"));
        AddState(Wearables);
        Content.Set.TryGet(OnesieTypeKey, out WearableType onesie);
        OnesieType = onesie;
        Boosts = new BoostsState(State, Content.Set.OfKind<Boost>().ToList(), boostsChangedEvent: Channel<GameEvent>("BoostsChanged"));
        AddState(Boosts);

        SeaShellCollected = Channel<GameObjectEvent>("SeaShellCollected");
        TradePebblesForShells = Channel<CurrencyEvent>("TradePebblesForShells");
        BuyBoost = Channel<BoostEvent>("BuyBoost");
        BuyAllBoosts = Channel<GameEvent>("BuyAllBoosts");
        WearWearableFromBackpack = Channel<ItemEvent>("WearWearableFromBackpack");
        WearWearableFromWardrobe = Channel<ItemEvent>("WearWearableFromWardrobe");
        AddWearableToWardrobe = Channel<ItemEvent>("AddWearableToWardrobe");
        UnequipWearableToWardrobe = Channel<ItemEvent>("UnequipWearableToWardrobe");
        UnequipWearableToBackpack = Channel<ItemEvent>("UnequipWearableToBackpack");

        BackpackHolds = item => Inventories.Backpack.GetQuantity(item.Id) > 0;
    }
}
