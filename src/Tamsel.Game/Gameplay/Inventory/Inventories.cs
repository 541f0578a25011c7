using Tamsel.Content;
using Tamsel.Content.Tables;
using Tamsel.Events;
using Tamsel.State;

namespace Tamsel.Gameplay.Inventory;

/// <summary>
/// The backpack and the four storage boxes (run-lifetime assets) and which box takes what does not fit
/// the backpack, per grant source.
/// </summary>
public sealed class Inventories
{
    public const int DefaultBackpackSpace = 12;
    public const int DefaultBackpackMaxSpace = 24;
    public const int InitialHomeBoxSpace = 0;
    public const int InitialPostBoxSpace = 30;
    public const int InitialExpeditionBoxSpace = 30;
    public const int InitialGardenBoxSpace = 30;

    /// <param name="backpackChanged">The backpack's change channel, shared with the backpack upgrade; a new one when none is given.</param>
    public Inventories(GameState state, ItemTable itemTable, GameEvent? backpackChanged = null)
    {
        Backpack = new BackpackState(state, itemTable, DefaultBackpackSpace, DefaultBackpackMaxSpace, backpackChanged) { InventoryIcon = "ui/hud/backpack", DisplayName = "Backpack" };
        HomeBox = new HomeStorageBoxState(state, itemTable, InitialHomeBoxSpace) { InventoryIcon = "props/home/storage_chest", DisplayName = "Home box" };
        PostBox = new PostStorageBoxState(state, itemTable, InitialPostBoxSpace) { InventoryIcon = "props/home/post_storage_box", DisplayName = "Post box" };
        ExpeditionBox = new ExpeditionStorageBoxState(state, itemTable, InitialExpeditionBoxSpace) { InventoryIcon = "ui/hud/map", DisplayName = "Voyage box" };
        GardenBox = new GardenStorageBoxState(state, itemTable, InitialGardenBoxSpace) { InventoryIcon = "props/home/garden_storage_box", DisplayName = "Garden box" };
        All = new InventoryState[] { Backpack, HomeBox, PostBox, ExpeditionBox, GardenBox };
        Boxes = new BaseStorageBoxState[] { HomeBox, PostBox, ExpeditionBox, GardenBox };
        // The home box is the player's own, opened by an upgrade; deliveries wait in the post box.
        OverflowBySource = new Dictionary<GrantableSource, BaseStorageBoxState>
        {
            [GrantableSource.Default] = PostBox,
            [GrantableSource.Npc] = PostBox,
            [GrantableSource.Expedition] = ExpeditionBox,
            [GrantableSource.Quest] = PostBox,
            [GrantableSource.Garden] = GardenBox,
            [GrantableSource.DailyRewards] = PostBox,
            [GrantableSource.EndlessOffers] = PostBox,
            [GrantableSource.Mail] = PostBox,
        };
    }

    public BackpackState Backpack { get; }

    public HomeStorageBoxState HomeBox { get; }

    public PostStorageBoxState PostBox { get; }

    public ExpeditionStorageBoxState ExpeditionBox { get; }

    public GardenStorageBoxState GardenBox { get; }

    /// <summary>The backpack first, then the boxes: every place whose contents the player owns.</summary>
    public IReadOnlyList<InventoryState> All { get; }

    public IReadOnlyList<BaseStorageBoxState> Boxes { get; }

    public IReadOnlyDictionary<GrantableSource, BaseStorageBoxState> OverflowBySource { get; }

    /// <summary>Loads every inventory from the current save tree (after the game state loaded).</summary>
    public void Load()
    {
        foreach (var inventory in All)
            inventory.Load();
    }
}
