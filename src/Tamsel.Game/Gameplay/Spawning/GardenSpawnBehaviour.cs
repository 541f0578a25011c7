using Microsoft.Xna.Framework;
using Tamsel.Content.Economy;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Gameplay.Garden;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.Spawning;

/// <summary>
/// The harvest of one garden slot: once the plant is fully grown, one harvest item ripens per
/// ripening time on the plant's spots, up to the plant's (boosted) maximum. A plant that bears only
/// once is spent when it has grown its maximum.
/// </summary>
public sealed class GardenSpawnBehaviour : BaseSpawnBehaviour
{
    private string preparedFor = "";

    public GardenSpawnBehaviour() => SpawnLocation = new DeterminedSlotListSpawner(Array.Empty<Vector3>());

    public IBoughtBoosts? BoostsState { get; set; }

    public Boost? GardenBoost { get; set; }

    public GardenPlantType GardenPlantType { get; set; } = null!;

    public GardenPlant? GardenPlant { get; set; }

    /// <summary>Harvest items grown since the plant last ran out.</summary>
    public int ItemCounter { get; set; }

    public GardenState GardenState { get; set; } = null!;

    /// <summary>Its children mark the harvest spots, in child order.</summary>
    public SceneObject? SlotsParentObject { get; set; }

    /// <summary>The slot whose plant this behaviour harvests.</summary>
    public string SlotId { get; set; } = "";

    public GardenPlantsTable GardenPlantsTable { get; set; } = null!;

    public void SetLastSpawnTime(long unixSeconds) => SpawnedItemsState.SetLastSpawnTime(Id, unixSeconds);

    public bool TryGetLastSpawnTime(out long unixSeconds) => SpawnedItemsState.TryGetLastSpawnTime(Id, out unixSeconds);

    public override void SetUpSpawnSlots()
    {
        if (!GardenState.TryGetPlantSlot(SlotId, out var slot) || string.IsNullOrEmpty(slot.PlantId))
            return;
        if (!GardenPlantsTable.TryGet(slot.PlantId, out var plant))
        {
            Log.Warning("[GardenPlantManager] Can not get garden plant from the table." + slot.PlantId);
            return;
        }
        if (plant.HarvestItem == null || Templates.TemplateFor(plant.HarvestItem) == null)
        {
            Log.Warning("[GardenPlantSpawnBehaviour] Item does not have an associated prefab: " + plant.HarvestItem?.Name);
            return;
        }
        if (SlotsParentObject == null)
        {
            Log.Warning("[GardenPlantSpawnBehaviour] Parent object of slots is not set.");
            return;
        }
        if (plant.Type != GardenPlantType)
        {
            Log.Warning("[GardenPlantSpawnBehaviour] Garden plant type missmatch.");
            return;
        }
        GardenPlant = plant;
        // Counted once per plant: the manager sets the spawner up again when the plant is grown.
        if (preparedFor != plant.Id + slot.PlantedTimestampUnixSeconds)
        {
            preparedFor = plant.Id + slot.PlantedTimestampUnixSeconds;
            ItemCounter += SpawnedItemsState.GetSpawnedItemCount(Id);
            var positions = new List<Vector3>();
            foreach (var child in SlotsParentObject.Transform.Children)
                positions.Add(child.Position);
            var spawner = new DeterminedSlotListSpawner(positions, Random);
            // Objects already lying on the plant keep their spots taken.
            foreach (var cached in SpawnedItemsCache.Values)
                spawner.TryGetSpawnPosition(cached.SpawnPosition.PositionId, out _);
            SpawnLocation = spawner;
        }
        IntervalSeconds = plant.HarvestItemRipeningDurationSeconds;
        Max = BoostsState != null && GardenBoost != null ? plant.GetMaxHarvestItems(BoostsState, GardenBoost) : plant.MaxHarvestItems;
    }

    protected override bool CanSpawnItemsInternal()
    {
        if (!GardenState.TryGetPlantSlot(SlotId, out var slot))
        {
            Log.Warning("[GardenSpawnBehaviour] There is no Data of this slot in the state.");
            return false;
        }
        if (GardenPlant == null || string.IsNullOrEmpty(slot.PlantId) || slot.CurrentPhase != GardenPlantType.GrowthPhases)
            return false;
        if (ItemCounter >= Max && !GardenPlantType.IsHarvestableMultipleTimes)
            slot.CanGrowItems = false;
        if (slot.CanGrowItems)
            return true;
        ItemCounter = 0;
        return false;
    }

    protected override bool TryGetItemToSpawn(out Item? item)
    {
        item = GardenPlant?.HarvestItem;
        if (item == null)
        {
            Log.Warning("[GardenSpawnBehaviour] GardenPlant or GardenPlant.HarvestItem is not set.");
            return false;
        }
        ItemCounter++;
        return true;
    }

    /// <summary>A plant is set up again from scratch after it is dug out or replaced.</summary>
    public void ForgetPlant()
    {
        GardenPlant = null;
        preparedFor = "";
        ItemCounter = 0;
    }
}
