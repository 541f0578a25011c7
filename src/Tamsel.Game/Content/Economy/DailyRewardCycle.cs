using Tamsel.Content.Expeditions;

namespace Tamsel.Content.Economy;

/// <summary>The daily rewards in the order they are handed out, one per day the player claims.</summary>
public sealed class DailyRewardCycle : ContentAsset
{
    public List<RewardItem> RewardItems { get; set; } = new();
}
