using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory.World;
using Tamsel.Services.Analytics;
using Tamsel.State;

namespace Tamsel.Gameplay.Rewards.Currencies;

/// <summary>
/// Applies every currency movement to the balances, credits sea shells picked up in the world, and
/// trades pebbles for shells at a fixed ratio. Reached through the shell as its currency manager.
/// </summary>
public sealed class CurrencyManager : Component
{
    public CurrenciesState CurrenciesState { get; set; } = null!;

    public Currency ShellsCurrency { get; set; } = null!;

    public Currency PebblesCurrency { get; set; } = null!;

    /// <summary>Makes the head-up display count shells from the old balance (the record's quantity) to the new one.</summary>
    public CurrencyEvent? ShowShellsChangedAnimationEvent { get; set; }

    /// <summary>The same for pebbles.</summary>
    public CurrencyEvent? ShowPebblesChangedAnimationEvent { get; set; }

    /// <summary>Shells per pebble.</summary>
    public int PebblesToShellsTradeRatio { get; set; } = 100;

    /// <summary>The pebble amounts offered for trade, in display order.</summary>
    public List<int> PebbleTradeAmounts { get; set; } = new() { 10, 50, 100 };

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    public int GetPebblesToShellsTradeRatio() => PebblesToShellsTradeRatio;

    public List<int> GetPebbleTradeAmounts() => PebbleTradeAmounts;

    public void HandleCurrencySpent(CurrencyEventDto dto) => CurrenciesState.CurrencySpent(dto);

    public void HandleCurrencyReceived(CurrencyEventDto dto) => CurrenciesState.CurrencyReceived(dto);

    /// <summary>Credits the picked-up shell's worth (its item's sell cost) straight to the shells balance.</summary>
    public void OnSeaShellCollected(GameObjectEventDto dto)
    {
        var prefab = dto.GameObject?.GetComponent<PrefabItem>();
        if (prefab?.Item == null)
        {
            Log.Warning($"[CurrencyManager] The collected object {dto.GameObject?.Name} has no item to credit.");
            return;
        }
        var amount = prefab.Item.SellCost;
        var before = CurrenciesState.GetCurrencyAmount(ShellsCurrency);
        CurrenciesState.CurrencyReceived(new CurrencyEventDto { Currency = ShellsCurrency, Quantity = amount });
        // The shell has just landed on the balance: let it count up from there.
        ShowShellsChangedAnimationEvent?.Raise(new CurrencyEventDto { Currency = ShellsCurrency, Quantity = before });
        Analytics.RecordEvent(new AnalyticsEvent("shellCollected").Add("quantity", amount));
    }

    /// <summary>
    /// Trades the record's quantity of pebbles for shells, straight on the balances (not through the
    /// currencies' channels), and lets the head-up display count from the old balances.
    /// </summary>
    public void HandleTradePebblesForShells(CurrencyEventDto dto)
    {
        var pebblesBefore = CurrenciesState.GetCurrencyAmount(PebblesCurrency);
        var shellsBefore = CurrenciesState.GetCurrencyAmount(ShellsCurrency);
        var shells = dto.Quantity * PebblesToShellsTradeRatio;
        CurrenciesState.CurrencySpent(new CurrencyEventDto { Currency = PebblesCurrency, Quantity = dto.Quantity });
        CurrenciesState.CurrencyReceived(new CurrencyEventDto { Currency = ShellsCurrency, Quantity = shells });
        ShowShellsChangedAnimationEvent?.Raise(new CurrencyEventDto { Currency = ShellsCurrency, Quantity = shellsBefore });
        ShowPebblesChangedAnimationEvent?.Raise(new CurrencyEventDto { Currency = PebblesCurrency, Quantity = pebblesBefore });
        Analytics.RecordEvent(new AnalyticsEvent("exchangedPebblesForShells")
            .Add("PebblesExchanged", dto.Quantity)
            .Add("shellsReceived", shells));
    }
}
