namespace Tamsel.State.Records;

/// <summary>Daily reward claims.</summary>
public sealed class DailyRewardsStateDto
{
    public long LastClaimedTimestampUnixSeconds;

    /// <summary>Number of daily rewards claimed so far.</summary>
    public int LastDayClaimed;
}
