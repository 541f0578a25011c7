namespace Tamsel.Content.Garden;

/// <summary>A kind of garden bed: how many plants of it fit, how they grow, what each slot costs.</summary>
public sealed class GardenPlantType : HasGuid
{
    public string Name { get; set; } = "";

    /// <summary>Most plants of this type that can be planted (the number of slots).</summary>
    public int MaxAmount { get; set; }

    public int GrowthPhases { get; set; }

    public bool IsHarvestableMultipleTimes { get; set; }

    public bool IsDiggable { get; set; }

    /// <summary>Shells to unlock each slot, by slot number; 0 gives a slot that is open from the start.</summary>
    public List<int> SlotPrices { get; set; } = new();
}
