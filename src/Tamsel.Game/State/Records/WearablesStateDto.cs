namespace Tamsel.State.Records;

/// <summary>What Tamsel wears and what the wardrobe holds.</summary>
public sealed class WearablesStateDto
{
    /// <summary>Wearable type id to the worn item id (empty when nothing is worn). Named with one p in stored files.</summary>
    public Dictionary<string, string> EquipedWearables = new();
    public Dictionary<string, WearableTypeCollectionDto> WearableCollectionsInWardrobe = new();
    public bool HasSeenWardrobe;
}
