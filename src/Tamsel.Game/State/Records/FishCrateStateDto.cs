/*
 * Stores the crate request as plain fields; a new instance has null strings, zero time and false
 * flags.
 */
namespace Tamsel.State.Records;

/// <summary>Today's fish crate request.</summary>
public sealed class FishCrateStateDto
{
    public string? CrateLocationSceneName;
    public string? FishCrateRequestId;
    public long NextCrateResetTimestampUnixSeconds;
    public bool IsFishCrateDailyRequestFulfilled;
    public bool IsFishCrateAvailable;
}
