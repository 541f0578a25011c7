using Tamsel.Content.Items;
using Tamsel.Engine;

namespace Tamsel.Content.Tables;

/// <summary>Every item of the game, of every kind. An entry that cannot be indexed is logged and skipped.</summary>
public sealed class ItemTable : KeyedTable<Item>
{
    public List<Item> Items { get; set; } = new();

    protected override List<Item> Entries => Items;

    /// <summary>The item, or null with an error line when no item has <paramref name="id"/>.</summary>
    public Item? Get(string id)
    {
        if (TryGet(id, out var item))
            return item;
        Log.Error("[ItemTable] no such item with id " + id);
        return null;
    }

    protected override void AddToIndex(OrderedDictionary<string, Item> index, Item entry)
    {
        try
        {
            index.Add(entry.Id, entry);
        }
        catch (ArgumentException exception)
        {
            Log.Error("Error loading item: " + entry.GetName(1) + ": " + exception.Message);
        }
    }
}
