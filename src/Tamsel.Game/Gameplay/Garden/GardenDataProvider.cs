/*
 * Raises a harvest maximum by the bought boost's percentage, with the first live provider claiming
 * the static Instance when created and giving it up when destroyed.
 */
using Tamsel.Content.Economy;
using Tamsel.Engine;

namespace Tamsel.Gameplay.Garden;

/// <summary>The garden's harvest maximum raised by the garden boost, for whoever asks in the scene.</summary>
public sealed class GardenDataProvider : Component
{
    private static readonly AsyncLocal<GardenDataProvider?> instance = new();

    public static GardenDataProvider? Instance => instance.Value is { IsDestroyed: false } provider ? provider : null;

    public IBoughtBoosts? State { get; set; }

    public Boost? GardenBoost { get; set; }

    public int GetMaxHarvestItems(int defaultMaxHarvestItems)
    {
        if (State == null || GardenBoost == null || !State.IsBoostBought(GardenBoost))
            return defaultMaxHarvestItems;
        // Integer division drops the fraction: a default of 5 with a factor of 25 gives 5 + 125 /
        // 100 = 6.
        return defaultMaxHarvestItems + defaultMaxHarvestItems * GardenBoost.ImprovementFactor / 100;
    }

    protected override void OnCreated()
    {
        if (Instance != null)
        {
            Log.Warning("[GardenDataProvider] GardenDataProvider already set.");
            return;
        }
        instance.Value = this;
    }

    protected override void OnDestroyed()
    {
        // A second provider turned down in OnCreated must not clear the first one's place when it
        // goes.
        if (instance.Value == this)
            instance.Value = null;
    }
}
