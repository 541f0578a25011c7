/*
 * Adds the daily rewards manager to scenes that have the screen shell. Without GameUI the
 * installer returns early and the DailyRewardsManager property stays null, so its readers must
 * allow for that.
 */
using Tamsel.Events;
using Tamsel.Gameplay.Rewards.DailyRewards;

namespace Tamsel.Scenes;

public sealed partial class GameSceneRig
{
    /// <summary>Offers the day's reward at the session's first scene start and grants what is claimed.</summary>
    public DailyRewardsManager? DailyRewardsManager { get; private set; }

    [RigInstaller(Order = 620)]
    private void InstallDailyRewards()
    {
        if (GameUI == null)
            return;
        var root = Scene.CreateObject("DailyRewardsManager");
        DailyRewardsManager = root.AddComponent(new DailyRewardsManager
        {
            State = Assets.State,
            SessionState = Assets.Session,
            AccountFlagsState = Assets.AccountFlags,
            GameUI = GameUI,
            DailyRewardsState = Assets.DailyRewards,
            Analytics = Assets.Analytics,
        });
        // The listener sits on the manager's own object, beside the component it calls.
        root.Listen(Assets.DailyRewardClaimed, DailyRewardsManager.ClaimReward);
    }
}
