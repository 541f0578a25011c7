namespace Tamsel.State.Records;

/// <summary>
/// The fish journal. Its operations keep <see cref="NewFishCount"/> and each entry's
/// <see cref="FishStateDto.PlayerHasSeen"/> in step.
/// </summary>
public sealed class FishCollectionStateDto
{
    /// <summary>One entry per fish ever added to the journal.</summary>
    public List<FishStateDto> FishCollection = new();

    /// <summary>The fish most recently added with a positive quantity.</summary>
    public string? MostRecentlySeenFishId;

    /// <summary>Fish caught for the first time and not looked at yet; a negative stored value counts as 0.</summary>
    public int NewFishCount;

    /// <summary>Counts <paramref name="quantity"/> more catches; a first catch makes the fish new.</summary>
    public void IncrementNumSeen(FishStateDto fishStateDto, int quantity)
    {
        if (fishStateDto.NumSeen == 0)
        {
            NewFishCount++;
            fishStateDto.PlayerHasSeen = false;
        }
        fishStateDto.NumSeen += quantity;
    }

    /// <summary>
    /// <paramref name="fishJustReceived"/> true: a fish never caught before becomes new. False: the
    /// player has looked at the entry, so it stops counting as new (once).
    /// </summary>
    public void SetFishSeenStatus(FishStateDto fishStateDto, bool fishJustReceived)
    {
        if (fishJustReceived)
        {
            if (fishStateDto.NumSeen != 0)
                return;
            NewFishCount++;
            fishStateDto.PlayerHasSeen = false;
        }
        else if (!fishStateDto.PlayerHasSeen)
        {
            NewFishCount--;
            fishStateDto.PlayerHasSeen = true;
        }
    }

    public void SetFishCaughtWithBait(FishStateDto fishStateDto) => fishStateDto.CaughtWithBait = true;

    /// <summary>Whether any fish is waiting to be looked at. A negative count is repaired to 0 first.</summary>
    public bool HasNewFish()
    {
        if (NewFishCount < 0)
        {
            NewFishCount = 0;
            return false;
        }
        return NewFishCount > 0;
    }
}
