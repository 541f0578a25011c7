using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.UI.Shell;

namespace Tamsel.Gameplay.Rewards.DailyRewards;

/// <summary>
/// Offers the daily reward once per play session, at the first scene start after the tutorial on
/// which one is due, and grants the reward the screen claims.
/// </summary>
public sealed class DailyRewardsManager : Component
{
    public GameState State { get; set; } = null!;

    public SessionState SessionState { get; set; } = null!;

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    public GameUI? GameUI { get; set; }

    public DailyRewardsState DailyRewardsState { get; set; } = null!;

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    protected override void OnStarted() => OfferOncePerSession();

    /// <summary>Opens the screen when this session has not been offered a reward yet and one is due; true when it did.</summary>
    public bool OfferOncePerSession()
    {
        var session = SessionState.SessionId ?? "";
        if (DailyRewardsState.SessionId == session || !AccountFlagsState.HasFinishedOnboarding())
            return false;
        DailyRewardsState.UpdateSessionId(session);
        if (!DailyRewardsState.CanClaimReward())
            return false;
        GameUI?.OpenDailyRewards();
        return true;
    }

    /// <summary>Records the claim and grants the reward (source: daily rewards); a claim when none is due grants nothing.</summary>
    public void ClaimReward(ItemEventDto dto)
    {
        var due = DailyRewardsState.CanClaimReward();
        DailyRewardsState.ClaimReward();
        if (!due)
            return;
        dto.Item.TryGrant(new GrantDto(dto.Quantity, GrantableSource.DailyRewards));
        Analytics.RecordEvent(new AnalyticsEvent("claimedDailyReward")
            .Add("itemName", dto.Item.GetName(1))
            .Add("day", DailyRewardsState.GetLastDayClaimed()));
    }
}
