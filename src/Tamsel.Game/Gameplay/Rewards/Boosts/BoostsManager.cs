using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Services.Analytics;

namespace Tamsel.Gameplay.Rewards.Boosts;

/// <summary>
/// Carries out boost purchases: one boost, or every boost as the discounted bundle while none is
/// bought. The page offers only what the pebbles balance covers; the price is spent without a check.
/// </summary>
public sealed class BoostsManager : Component
{
    public BoostsState BoostsState { get; set; } = null!;

    public Currency PebblesCurrency { get; set; } = null!;

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    public void HandleBoostBought(BoostEventDto dto)
    {
        if (!BoostsState.TryAddBoost(dto.Boost))
            return;
        Analytics.RecordEvent(new AnalyticsEvent("purchasedBoost").Add("BoostName", dto.Boost.GetName(1)));
        PebblesCurrency.Spend(dto.Boost.CostInPebbles);
    }

    public void HandleBoostsBundleBought()
    {
        if (!BoostsState.CanBuyBundle())
        {
            Log.Warning("Can't buy the boosts bundle after buying an individual boost");
            return;
        }
        foreach (var boost in BoostsState.AvailableBoosts)
            BoostsState.TryAddBoost(boost);
        Analytics.RecordEvent(new AnalyticsEvent("purchasedBoost").Add("BoostName", "bundle"));
        PebblesCurrency.Spend(BoostsState.GetBundlePrice());
    }
}
