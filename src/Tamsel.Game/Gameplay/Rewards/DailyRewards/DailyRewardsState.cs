using Tamsel.Content.Expeditions;
using Tamsel.Engine;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.Gameplay.Rewards.DailyRewards;

/// <summary>
/// The daily rewards: a fixed list handed out one per calendar day (UTC) on which the player claims,
/// in order; days without a claim are not lost, and when the list is used up the rewards end.
/// </summary>
public sealed class DailyRewardsState : BaseState
{
    public DailyRewardsState(GameState state, List<RewardItem> rewardItems)
    {
        State = state;
        RewardItems = rewardItems;
    }

    public GameState State { get; }

    /// <summary>The reward of each day, in order.</summary>
    public List<RewardItem> RewardItems { get; set; }

    /// <summary>The play session in which the screen was last offered; none at every launch (so even a session without an id gets its offer).</summary>
    public string? SessionId { get; private set; }

    private DailyRewardsStateDto Data => State.Data.DailyRewardsState;

    protected override void LoadInternal()
    {
    }

    /// <summary>Whether a reward is due: some are left and today's UTC date is after the last claim's.</summary>
    public bool CanClaimReward()
    {
        if (Data.LastDayClaimed >= RewardItems.Count)
            return false;
        var today = Clock.GameTime.Date;
        var lastClaimDay = DateTimeExtensions.FromUnixSeconds(Data.LastClaimedTimestampUnixSeconds).Date;
        return today >= lastClaimDay.AddDays(1);
    }

    public void ClaimReward()
    {
        if (!CanClaimReward())
        {
            Log.Warning("[DailyRewardsState] Can't claim a daily reward.");
            return;
        }
        Data.LastClaimedTimestampUnixSeconds = Clock.GameTime.ToUnixSeconds();
        Data.LastDayClaimed += 1;
    }

    public List<RewardItem> GetRewardItems() => RewardItems;

    /// <summary>How many rewards have been claimed, which is also the index of the next one.</summary>
    public int GetLastDayClaimed() => Data.LastDayClaimed;

    public void UpdateSessionId(string sessionId) => SessionId = sessionId;
}
