namespace Tamsel.State.Records;

/// <summary>One garden slot. Its constructor sets nothing.</summary>
public sealed class PlantSlotDto
{
    public string? SpawnSlotId;

    /// <summary>The plant growing in the slot; the empty string when the slot is empty.</summary>
    public string? PlantId;
    public string? PlantTypeId;
    public long PlantedTimestampUnixSeconds;
    public bool CanGrowItems;

    /// <summary>1 at planting.</summary>
    public int CurrentPhase;

    /// <summary>The slot must still be bought.</summary>
    public bool IsLocked;

    /// <summary>Price in shells to unlock the slot.</summary>
    public int UnlockPrice;
}
