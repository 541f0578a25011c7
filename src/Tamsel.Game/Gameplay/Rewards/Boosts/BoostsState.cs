using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.State;

namespace Tamsel.Gameplay.Rewards.Boosts;

/// <summary>
/// Which boosts the player has bought, each once and for good, in order of purchase. Expeditions, the
/// garden and the shops ask it whether their boost is bought.
/// </summary>
public sealed class BoostsState : BaseState, IBoughtBoosts
{
    public const int DefaultBundleDiscountPercentage = 20;

    public BoostsState(GameState state, IReadOnlyList<Boost> availableBoosts, int bundleDiscountPercentage = DefaultBundleDiscountPercentage, GameEvent? boostsChangedEvent = null)
    {
        State = state;
        AvailableBoosts = availableBoosts;
        BundleDiscountPercentage = bundleDiscountPercentage;
        BoostsChangedEvent = boostsChangedEvent ?? new GameEvent("BoostsChanged");
    }

    public GameState State { get; }

    /// <summary>Raised after a boost was added.</summary>
    public GameEvent BoostsChangedEvent { get; set; }

    /// <summary>Every boost, in display order.</summary>
    public IReadOnlyList<Boost> AvailableBoosts { get; set; }

    public int BundleDiscountPercentage { get; set; }

    private List<string> BoughtBoosts => State.Data.BoostsState.BoughtBoosts;

    public bool TryAddBoost(Boost boost)
    {
        if (BoughtBoosts.Contains(boost.Id))
        {
            Log.Warning(string.Format("The boost with id {0} is already bought", boost.Id));
            return false;
        }
        BoughtBoosts.Add(boost.Id);
        BoostsChangedEvent.Raise();
        return true;
    }

    public bool IsBoostBought(Boost boost) => boost != null && BoughtBoosts.Contains(boost.Id);

    public int GetNumberOfBoughtBoosts() => BoughtBoosts.Count;

    /// <summary>The bundle is on offer only while no boost has been bought.</summary>
    public bool CanBuyBundle() => BoughtBoosts.Count == 0;

    /// <summary>Every boost together, less the bundle discount (whole pebbles, rounded down).</summary>
    public int GetBundlePrice()
    {
        var sum = 0;
        foreach (var boost in AvailableBoosts)
            sum += boost.CostInPebbles;
        return (100 - BundleDiscountPercentage) * sum / 100;
    }

    protected override void LoadInternal()
    {
    }
}
