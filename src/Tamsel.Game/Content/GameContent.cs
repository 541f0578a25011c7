using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Content.Loading;
using Tamsel.Content.Quests;
using Tamsel.Content.Tables;
using Tamsel.Engine.Assets;

namespace Tamsel.Content;

/// <summary>
/// The game's content for the run: the loaded records and a table over each kind, already loaded once.
/// Scenes list these tables in their table loaders; loading a table again is harmless.
/// </summary>
public sealed class GameContent
{
    /// <summary>Key of the run's content in the asset registry.</summary>
    public const string AssetKey = "Content";

    /// <summary>Key of the placeholder fish that stands for "no fish" (not listed in the journal).</summary>
    public const string EmptyFishKey = "empty_fish";

    /// <summary>Key of the placeholder expedition that stands for "none".</summary>
    public const string EmptyExpeditionKey = "empty_expedition";

    // Ids of the stand-ins used when the placeholders file is missing; they match no stored record.
    private const string StandInEmptyFishId = "00000000-0000-4000-8000-000000000001";
    private const string StandInEmptyExpeditionId = "00000000-0000-4000-8000-000000000002";

    /// <summary>The file holding the placeholders; the content rules leave it alone.</summary>
    public const string PlaceholdersFile = "placeholders.json";

    /// <summary>Story and weekly quests come from their own files, one table each.</summary>
    public const string StoryQuestsFile = "quests/story";

    public const string WeeklyQuestsFile = "quests/weekly";

    public GameContent(ContentSet set)
    {
        Set = set;
        Items = new ItemTable { Items = set.OfKind<Item>().ToList() };
        Fish = new FishTable
        {
            Fishes = set.OfKind<Fish>().Where(f => f.Key != EmptyFishKey).ToList(),
            // Without its placeholder (a content fault already reported) the game goes on with a stand-in.
            EmptyFish = set.TryGet<Fish>(EmptyFishKey, out var emptyFish) ? emptyFish : new Fish { Key = EmptyFishKey, Id = StandInEmptyFishId },
        };
        Expeditions = new ExpeditionsTable
        {
            Expeditions = set.OfKind<Expedition>().Where(e => e.Key != EmptyExpeditionKey).ToList(),
            EmptyExpedition = set.TryGet<Expedition>(EmptyExpeditionKey, out var emptyExpedition) ? emptyExpedition : new Expedition { Key = EmptyExpeditionKey, Id = StandInEmptyExpeditionId },
        };
        StoryQuests = new QuestsTable { Quests = set.OfKind<Quest>(StoryQuestsFile).ToList() };
        WeeklyQuests = new QuestsTable { Quests = set.OfKind<Quest>(WeeklyQuestsFile).ToList() };
        QuestCriteria = new QuestsCriteriaTable { Criteria = set.OfKind<QuestCriterion>().ToList() };
        Shops = new ShopsTable { Shops = set.OfKind<Shop>().ToList() };
        ShopItems = new ShopItemTable { Items = set.OfKind<ShopItem>().ToList() };
        Offers = new OffersTable { Offers = set.OfKind<Offer>().ToList() };
        Letters = new LettersTable { Letters = set.OfKind<Letter>().ToList() };
        GardenPlants = new GardenPlantsTable { GardenPlants = set.OfKind<GardenPlant>().ToList() };
        GardenPlantTypes = new GardenPlantTypesTable { GardenPlantTypes = set.OfKind<GardenPlantType>().ToList() };
        FishCrateRequests = new FishCrateRequestTable { Requests = set.OfKind<FishCrateRequest>().ToList() };
        WearableTypes = new WearableTypesTable { WearableTypes = set.OfKind<WearableType>().ToList() };
        Levels = new LevelXpTable(set.Levels);
        foreach (var table in AllTables)
            table.Load();
    }

    public ContentSet Set { get; }

    public ItemTable Items { get; }

    public FishTable Fish { get; }

    public ExpeditionsTable Expeditions { get; }

    public QuestsTable StoryQuests { get; }

    public QuestsTable WeeklyQuests { get; }

    public QuestsCriteriaTable QuestCriteria { get; }

    public ShopsTable Shops { get; }

    public ShopItemTable ShopItems { get; }

    public OffersTable Offers { get; }

    public LettersTable Letters { get; }

    public GardenPlantsTable GardenPlants { get; }

    public GardenPlantTypesTable GardenPlantTypes { get; }

    public FishCrateRequestTable FishCrateRequests { get; }

    public WearableTypesTable WearableTypes { get; }

    public LevelXpTable Levels { get; }

    public IReadOnlyList<Table> AllTables =>
    [
        Items, Fish, Expeditions, StoryQuests, WeeklyQuests, QuestCriteria, Shops, ShopItems, Offers, Letters,
        GardenPlants, GardenPlantTypes, FishCrateRequests, WearableTypes, Levels,
    ];

    /// <summary>
    /// Loads the shipped content folder (assets/content), creating the channels it names in
    /// <paramref name="registry"/>; every icon is checked against the shipped atlases.
    /// </summary>
    public static GameContent LoadShipped(AssetRegistry registry, bool? stopOnFaults = null) =>
        new(ContentLoader.LoadDirectory(AssetPaths.Resolve("content"), registry, stopOnFaults, AtlasSpriteNames.InFolder(AssetPaths.Resolve("atlas"))));

    /// <summary>The run's content, loaded from the shipped folder the first time it is asked for.</summary>
    public static GameContent Of(AssetRegistry registry) => registry.Get(AssetKey, () => LoadShipped(registry));
}
