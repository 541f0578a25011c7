using Tamsel.Content.Economy;

namespace Tamsel.Content.Tables;

/// <summary>Every shop.</summary>
public sealed class ShopsTable : KeyedTable<Shop>
{
    public List<Shop> Shops { get; set; } = new();

    protected override List<Shop> Entries => Shops;

    /// <summary>The entry; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public Shop Get(string id) => GetOrThrow(id, "[ShopsTable] no such shop with id ");

    /// <summary>The whole index (id to shop), in authored order; callers only read it.</summary>
    public IReadOnlyDictionary<string, Shop> GetAllShops() => Index;
}
