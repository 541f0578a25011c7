using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Rewards.DailyRewards;

namespace Tamsel.Composition;

/// <summary>The daily rewards: their cycle from content and the channel the screen claims on.</summary>
public sealed partial class GameAssets
{
    public const string DailyRewardCycleKey = "daily_rewards";

    public DailyRewardsState DailyRewards { get; private set; } = null!;

    /// <summary>The daily rewards screen raises the claimed reward here.</summary>
    public ItemEvent DailyRewardClaimed { get; private set; } = null!;

    [AssetInstaller(Order = 620)]
    private void InstallDailyRewards()
    {
        DailyRewardClaimed = Channel<ItemEvent>("DailyRewardClaimed");
        var cycle = Content.Set.TryGet<DailyRewardCycle>(DailyRewardCycleKey, out var found) ? found.RewardItems : new List<RewardItem>();
        DailyRewards = new DailyRewardsState(State, cycle);
        AddState(DailyRewards);
    }
}
