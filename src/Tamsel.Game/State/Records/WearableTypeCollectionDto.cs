namespace Tamsel.State.Records;

/// <summary>The wardrobe's collection of one wearable type.</summary>
public sealed class WearableTypeCollectionDto
{
    /// <summary>Wearable item id to whether the item is in the wardrobe.</summary>
    public Dictionary<string, bool> Wearables = new();
}
