using Tamsel.Content.Garden;

namespace Tamsel.Content.Items;

/// <summary>An item that is planted in the garden and grows into <see cref="GardenPlant"/>.</summary>
public sealed class GardenPlantSeedling : Item
{
    public GardenPlant GardenPlant { get; set; } = null!;
}
