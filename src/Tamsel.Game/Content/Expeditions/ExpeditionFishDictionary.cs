using Tamsel.Content.Fishing;
using Tamsel.Lib.Collections;

namespace Tamsel.Content.Expeditions;

/// <summary>Fish with quantities, for the tallies of an expedition run.</summary>
public sealed class ExpeditionFishDictionary : SerializableDictionary<Fish, int>
{
}
