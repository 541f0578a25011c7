using Tamsel.Content.Economy;
using Tamsel.Content.Items;

namespace Tamsel.Content.Garden;

/// <summary>A plant grown from a seedling: it grows through its type's phases, then ripens harvest items one after another.</summary>
public sealed class GardenPlant : HasGuid
{
    public string Name { get; set; } = "";

    public string ShortDescription { get; set; } = "";

    public string LongDescription { get; set; } = "";

    /// <summary>The item planted to grow this plant.</summary>
    public Item SeedlingItem { get; set; } = null!;

    public GardenPlantType Type { get; set; } = null!;

    public Item HarvestItem { get; set; } = null!;

    /// <summary>Harvest items that grow on the plant before boosts; read it through <see cref="GetMaxHarvestItems"/>.</summary>
    public int MaxHarvestItems { get; internal set; }

    /// <summary>Seconds for one harvest item to ripen once the plant is fully grown.</summary>
    public float HarvestItemRipeningDurationSeconds { get; set; }

    /// <summary>Seconds from one growth phase to the next.</summary>
    public int GrowthPhaseDurationSeconds { get; set; }

    /// <summary><see cref="MaxHarvestItems"/>, raised by the garden boost's percentage (rounded down) once that boost is bought.</summary>
    public int GetMaxHarvestItems(IBoughtBoosts boostsState, Boost gardenBoost)
    {
        if (!boostsState.IsBoostBought(gardenBoost))
            return MaxHarvestItems;
        return MaxHarvestItems + MaxHarvestItems * gardenBoost.ImprovementFactor / 100;
    }
}
