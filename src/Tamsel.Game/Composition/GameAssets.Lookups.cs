using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Presentation.WorldMap;

namespace Tamsel.Composition;

/// <summary>
/// Questions the scene wiring asks about the player's things (the jungle path asks the backpack, the
/// world map asks the expeditions), answered by the states once every feature has installed its own.
/// </summary>
public sealed partial class GameAssets
{
    /// <summary>Whether the backpack holds at least one of <paramref name="item"/>.</summary>
    public Func<Item, bool> BackpackHolds { get; private set; } = null!;

    /// <summary>Whether the player has unlocked <paramref name="expedition"/>.</summary>
    public Func<Expedition, bool> IsExpeditionUnlocked { get; private set; } = null!;

    /// <summary>The expeditions as the world map asks about them.</summary>
    public IExpeditionMapQueries ExpeditionMap { get; private set; } = null!;

    /// <summary>After the inventory and expedition installers, whose states answer.</summary>
    [AssetInstaller(Order = 1000)]
    private void InstallLookups()
    {
        BackpackHolds = item => Inventories.Backpack.TryGetItem(item.Id, out var held) && held.Quantity > 0;
        IsExpeditionUnlocked = expedition => Expeditions.IsExpeditionUnlocked(expedition.Id);
        ExpeditionMap = new ExpeditionsMapQueries(Expeditions);
    }
}
