using Tamsel.Content.Garden;

namespace Tamsel.Content.Tables;

/// <summary>Every kind of garden bed.</summary>
public sealed class GardenPlantTypesTable : KeyedTable<GardenPlantType>
{
    public List<GardenPlantType> GardenPlantTypes { get; set; } = new();

    protected override List<GardenPlantType> Entries => GardenPlantTypes;

    /// <summary>The entry; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public GardenPlantType Get(string id) => GetOrThrow(id, "[GardenPlantTypesTable] no such plant type with id ");

    /// <summary>The whole index (id to plant type), in authored order; callers only read it.</summary>
    public IReadOnlyDictionary<string, GardenPlantType> GetAllPlantTypes() => Index;
}
