using Tamsel.Content.Items;

namespace Tamsel.Content.Tables;

/// <summary>Every wardrobe slot.</summary>
public sealed class WearableTypesTable : KeyedTable<WearableType>
{
    public List<WearableType> WearableTypes { get; set; } = new();

    protected override List<WearableType> Entries => WearableTypes;

    /// <summary>The entry; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public WearableType Get(string id) => GetOrThrow(id, "[WearableTypesTable] no such wearable type with id ");
}
