using Tamsel.Content.Items;
using Tamsel.Lib.Collections;

namespace Tamsel.Content.Expeditions;

/// <summary>Items with quantities: an expedition's required items, and what one run brought back.</summary>
public sealed class ExpeditionItemDictionary : SerializableDictionary<Item, int>
{
}
