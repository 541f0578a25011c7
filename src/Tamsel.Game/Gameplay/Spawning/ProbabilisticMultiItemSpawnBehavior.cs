/*
 * Draws the item for each placement by weight from a table, through a selector that
 * SetUpSpawnSlots builds, so setup must run before the first draw.
 */
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Lib.Weighted;

namespace Tamsel.Gameplay.Spawning;

/// <summary>Finds of an area: with a chance per interval, one item drawn by weight from its table.</summary>
public sealed class ProbabilisticMultiItemSpawnBehavior : ProbabilisticSpawnBehaviour
{
    public WeightedItemTable SpawnableItemTable { get; set; } = new();

    public WeightedItemSelector ItemSelector { get; private set; } = null!;

    public override void SetUpSpawnSlots()
    {
        SetUpSlots("[ProbabilisticMultiItemSpawnBehaviour] spawn area is not set");
        // A table assigned later has no effect until setup runs again. The selector shares the
        // behaviour's Random, while slot heights come from a generator seeded by the id.
        ItemSelector = new WeightedItemSelector(SpawnableItemTable, Random);
    }

    protected override bool TryGetItemToSpawn(out Item? item)
    {
        if (!ItemSelector.TryGetItem(out var picked) || picked == null)
        {
            Log.Warning("[ProbabilisticMultiItemSpawnBehaviour] Unable to select item.");
            item = null;
            return false;
        }
        item = picked;
        if (Templates.TemplateFor(picked) != null)
            return true;
        // A picked item without a template ends this attempt; no second draw is made here.
        Log.Warning("[ProbabilisticMultiItemSpawnBehaviour] Cannot spawn item with no associated prefab: " + picked.Name);
        return false;
    }
}
