using Tamsel.Content.Fishing;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.FishCollection;

/// <summary>
/// The fish journal's record: per species how many were caught, whether the player has looked at it
/// since its first catch and whether bait was used on it; plus the species caught last and how many
/// newly caught species wait to be looked at.
/// </summary>
/// <remarks>
/// A view over <see cref="GameStateDto.FishCollectionState"/>. Every species of the fish table gets a
/// record at load, appended in table order, so screens find a species' record at its table position.
/// Failures are log warnings and change nothing. Main thread only.
/// </remarks>
public sealed class FishCollectionState : BaseState
{
    private readonly SortedDictionary<string, FishData> fishCollectionCache = new(StringComparer.Ordinal);

    public FishCollectionState(GameState state, FishTable fishTable, GameEvent? fishCollectionChanged = null)
    {
        State = state;
        FishTable = fishTable;
        FishCollectionChanged = fishCollectionChanged ?? new GameEvent("FishCollectionChanged");
    }

    public GameState State { get; }

    public FishTable FishTable { get; set; }

    /// <summary>Raised after every change of a count or flag the journal shows.</summary>
    public GameEvent FishCollectionChanged { get; set; }

    public FishCollectionStateDto Data => State.Data.FishCollectionState;

    protected override void LoadInternal()
    {
        fishCollectionCache.Clear();
        foreach (var record in Data.FishCollection)
        {
            if (record?.Id == null)
                continue;
            if (fishCollectionCache.ContainsKey(record.Id))
            {
                // The first record of a species stays the live one; the later copy is kept in the save untouched.
                Log.Warning("Found duplicate fish in fish collection: " + record.Id);
                continue;
            }
            if (FishTable.TryGet(record.Id, out var fish))
                fishCollectionCache[record.Id] = new FishData(fish, record);
            else
                Log.Warning("[FishCollectionState] Can not get fish from the table: " + record.Id);
        }
        foreach (var fish in FishTable.Fishes)
            Add(fish, 0);
    }

    /// <summary>Counts <paramref name="quantity"/> more catches of <paramref name="fish"/>; 0 only makes sure its record exists.</summary>
    public void Add(Fish fish, int quantity)
    {
        if (!fishCollectionCache.TryGetValue(fish.Id, out var data))
        {
            var record = new FishStateDto();
            Data.FishCollection.Add(record);
            data = new FishData(fish, record);
            fishCollectionCache[fish.Id] = data;
        }
        data.FishStateDto.Id = fish.Id;
        if (quantity > 0)
        {
            Data.IncrementNumSeen(data.FishStateDto, quantity);
            Data.MostRecentlySeenFishId = fish.Id;
        }
        FishCollectionChanged.Raise();
    }

    public void Remove(Fish fish, int quantity)
    {
        if (!fishCollectionCache.TryGetValue(fish.Id, out var data))
        {
            Log.Warning("Could not remove " + fish.GetName(1) + ". Not in fish collection.");
            return;
        }
        if (data.FishStateDto.NumSeen < quantity)
        {
            Log.Warning(string.Format("Could not remove {0} {1}. Fish collection only has {2}.", quantity, fish.GetName(1), data.FishStateDto.NumSeen));
            return;
        }
        data.FishStateDto.NumSeen -= quantity;
        FishCollectionChanged.Raise();
    }

    public bool Contains(string fishId) => fishId != null && fishCollectionCache.ContainsKey(fishId);

    public bool TryGet(string fishId, out FishData fishData)
    {
        if (fishId != null && fishCollectionCache.TryGetValue(fishId, out var found))
        {
            fishData = found;
            return true;
        }
        fishData = null!;
        return false;
    }

    /// <summary>How many of <paramref name="fish"/> were caught so far; 0 for a species the journal does not know.</summary>
    public int GetNumSeen(Fish fish) => TryGet(fish.Id, out var data) ? data.FishStateDto.NumSeen : 0;

    /// <summary>The player opened the species' journal entry: it stops counting as new.</summary>
    public void SetFishWasSeen(Fish fish)
    {
        if (!fishCollectionCache.TryGetValue(fish.Id, out var data))
        {
            Log.Warning("Could not find " + fish.GetName(1) + ". Not in fish collection.");
            return;
        }
        Data.SetFishSeenStatus(data.FishStateDto, fishJustReceived: false);
        FishCollectionChanged.Raise();
    }

    public void SetFishCaughtWithBait(Fish fish)
    {
        if (!fishCollectionCache.TryGetValue(fish.Id, out var data))
        {
            Log.Warning("Could not find " + fish.GetName(1) + ". Not in fish collection.");
            return;
        }
        Data.SetFishCaughtWithBait(data.FishStateDto);
    }

    public bool IsFishCaughtWithBait(Fish fish)
    {
        if (!fishCollectionCache.TryGetValue(fish.Id, out var data))
        {
            Log.Warning("Could not find " + fish.GetName(1) + ". Not in fish collection.");
            return false;
        }
        return data.FishStateDto.CaughtWithBait;
    }

    /// <summary>Whether a caught species waits to be looked at in the journal (the HUD's journal alert).</summary>
    public bool HasNewFish() => Data.HasNewFish();

    public Fish? GetMostRecentlySeenFish()
    {
        var id = Data.MostRecentlySeenFishId;
        if (id == null)
            return null;
        if (FishTable.TryGet(id, out var fish))
            return fish;
        Log.Warning("[FishCollectionState] Can not get fish from the table: " + id);
        return null;
    }

    /// <summary>A new list of the records of species caught at least once, in stored order.</summary>
    public List<FishStateDto> GetSeenFishList()
    {
        var seen = new List<FishStateDto>();
        foreach (var record in Data.FishCollection)
        {
            if (record != null && record.NumSeen > 0)
                seen.Add(record);
        }
        return seen;
    }

    /// <summary>Number of species caught at least once, without making a list.</summary>
    public int CountSeenFish()
    {
        var count = 0;
        foreach (var record in Data.FishCollection)
        {
            if (record != null && record.NumSeen > 0)
                count++;
        }
        return count;
    }
}
