using Tamsel.Content.Garden;

namespace Tamsel.Content.Tables;

/// <summary>Every garden plant.</summary>
public sealed class GardenPlantsTable : KeyedTable<GardenPlant>
{
    public List<GardenPlant> GardenPlants { get; set; } = new();

    protected override List<GardenPlant> Entries => GardenPlants;

    /// <summary>The entry; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public GardenPlant Get(string id) => GetOrThrow(id, "[GardenPlantsTable] no such plant with id ");
}
