using Tamsel.Content.Economy;

namespace Tamsel.Content.Tables;

/// <summary>Every shop item of every shop.</summary>
public sealed class ShopItemTable : KeyedTable<ShopItem>
{
    public List<ShopItem> Items { get; set; } = new();

    protected override List<ShopItem> Entries => Items;

    /// <summary>The entry; an <see cref="ArgumentException"/> when none has <paramref name="id"/>.</summary>
    public ShopItem Get(string id) => GetOrThrow(id, "[ShopItemTable] no such item with id ");
}
