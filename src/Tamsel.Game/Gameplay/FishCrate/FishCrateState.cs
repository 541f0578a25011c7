using Tamsel.Content.Fishing;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Gameplay.Inventory;
using Tamsel.State;
using Tamsel.State.Records;

namespace Tamsel.Gameplay.FishCrate;

/// <summary>
/// Today's fish crate: where it floats, what it asks for, when the next day's crate comes and whether
/// today's request has been filled. A view over the save tree's crate record.
/// </summary>
public sealed class FishCrateState : BaseState
{
    public FishCrateState(GameState state, InventoryState backpackState, GameEvent? fishCrateChanged = null)
    {
        State = state;
        BackpackState = backpackState;
        FishCrateChanged = fishCrateChanged ?? new GameEvent("FishCrateChanged");
    }

    public GameState State { get; }

    public InventoryState BackpackState { get; set; }

    /// <summary>Raised after the crate's record changed.</summary>
    public GameEvent FishCrateChanged { get; set; }

    private FishCrateStateDto Data => State.Data.FishCrateState;

    protected override void LoadInternal()
    {
    }

    /// <summary>A new day's crate: its place, its request and the time of the next one; not yet filled.</summary>
    public void ResetFishCrate(string crateLocationSceneName, string fishCrateRequestId, long nextCrateResetTimestampUnixSeconds)
    {
        Data.CrateLocationSceneName = crateLocationSceneName;
        Data.FishCrateRequestId = fishCrateRequestId;
        Data.NextCrateResetTimestampUnixSeconds = nextCrateResetTimestampUnixSeconds;
        Data.IsFishCrateDailyRequestFulfilled = false;
        Data.IsFishCrateAvailable = true;
        FishCrateChanged.Raise();
    }

    public void SetFishCrateUnavailable()
    {
        Data.IsFishCrateAvailable = false;
        FishCrateChanged.Raise();
    }

    public void SetNextCrateResetTimestamp(long nextCrateResetTimestampUnixSeconds)
    {
        Data.NextCrateResetTimestampUnixSeconds = nextCrateResetTimestampUnixSeconds;
        FishCrateChanged.Raise();
    }

    public void SetDailyRequestFulfilled()
    {
        Data.IsFishCrateDailyRequestFulfilled = true;
        FishCrateChanged.Raise();
    }

    /// <summary>Marks today's request filled without announcing it; the manager announces the fulfilment itself.</summary>
    public void SetFishCrateDailyRequestFulfilled() => Data.IsFishCrateDailyRequestFulfilled = true;

    /// <summary>Whether the backpack holds what the request asks for, and today's request is still open.</summary>
    public bool CanFulfillRequest(FishCrateRequest request)
    {
        if (Data.IsFishCrateDailyRequestFulfilled)
        {
            Log.Warning("[FishCrateState] Fish crate request is already fulfilled.");
            return false;
        }
        return BackpackState.TryGetItem(request.RequestItem.Id, out var entry) && entry.Data.Quantity >= request.RequestItemQuantity;
    }

    public bool IsFishCrateDailyRequestFulfilled() => Data.IsFishCrateDailyRequestFulfilled;

    public bool IsFishCrateAvailable() => Data.IsFishCrateAvailable;

    public long GetNextCrateResetTimestampUnixSeconds() => Data.NextCrateResetTimestampUnixSeconds;

    public string GetCrateLocationSceneName() => Data.CrateLocationSceneName ?? "";

    public string GetFishCrateRequestId() => Data.FishCrateRequestId ?? "";
}
