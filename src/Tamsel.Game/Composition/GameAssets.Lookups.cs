using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Presentation.WorldMap;

namespace Tamsel.Composition;

/// <summary>
/// Questions scene wiring asks about the player's things. They read the save tree directly until the
/// backpack and expedition states take them over (their installers replace these).
/// </summary>
public sealed partial class GameAssets
{
    /// <summary>Whether the backpack holds at least one of <paramref name="item"/>.</summary>
    public Func<Item, bool> BackpackHolds { get; set; } = null!;

    /// <summary>Whether the player has unlocked <paramref name="expedition"/>.</summary>
    public Func<Expedition, bool> IsExpeditionUnlocked { get; set; } = null!;

    /// <summary>The expeditions as the world map asks about them; set by the expeditions' installer.</summary>
    public IExpeditionMapQueries? ExpeditionMap { get; set; }

    [AssetInstaller(Order = -900)]
    private void InstallLookups()
    {
        BackpackHolds = item => State.Data.Inventory.Backpack.Items.Any(i => i.Id == item.Id && i.Quantity > 0);
        IsExpeditionUnlocked = expedition => State.Data.Expeditions.UnlockedExpeditions.ContainsKey(expedition.Id);
    }
}
