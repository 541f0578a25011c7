using Tamsel.Content.Items;
using Tamsel.Lib.Collections;

namespace Tamsel.Content.Expeditions;

/// <summary>Items with quantities defined for fish content; the game's code does not read it.</summary>
public sealed class FishItemDictionary : SerializableDictionary<Item, int>
{
}
