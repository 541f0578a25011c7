/*
 * Offers one configured item at each draw, after a setup that lays out no slots until that item is
 * known to have a template; the chance and the slot layout come from the base class.
 */
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Gameplay.Spawning;

/// <summary>One item that turns up with a chance per interval, anywhere along its area (shells on the sand).</summary>
public sealed class ProbabilisticItemSpawnBehaviour : ProbabilisticSpawnBehaviour
{
    public Item ItemToSpawn { get; set; } = null!;

    public override void SetUpSpawnSlots()
    {
        if (ItemToSpawn == null || Templates.TemplateFor(ItemToSpawn) == null)
            throw new InvalidOperationException("[ProbabilisticItemSpawnBehaviour] Item does not have an associated prefab: " + ItemToSpawn?.Name);
        SetUpSlots("[ProbabilisticItemSpawnBehaviour] spawn area is not set");
    }

    protected override bool TryGetItemToSpawn(out Item? item)
    {
        // The item is handed out even when the result is false, so a caller must go by the result.
        item = ItemToSpawn;
        if (Templates.TemplateFor(ItemToSpawn) != null)
            return true;
        Log.Warning("[ProbabilisticItemSpawnBehaviour] Cannot spawn item with no associated prefab: " + ItemToSpawn.Name);
        return false;
    }
}
