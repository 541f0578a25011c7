using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Events;
using Tamsel.Events.Records;

namespace Tamsel.State;

/// <summary>
/// The balances of the two currencies, shells and pebbles. The state does not keep a balance from
/// going below zero: spenders check first.
/// </summary>
public sealed class CurrenciesState : BaseState
{
    public CurrenciesState(GameState state, Currency shellsCurrency, Currency pebblesCurrency, int initialPebblesAmount = 0)
    {
        State = state;
        ShellsCurrency = shellsCurrency;
        PebblesCurrency = pebblesCurrency;
        InitialPebblesAmount = initialPebblesAmount;
    }

    public GameState State { get; }

    /// <summary>Raised after a balance changed.</summary>
    public GameEvent CurrencyChangedEvent { get; set; } = new("CurrencyChangedEvent");

    public Currency ShellsCurrency { get; set; }

    public Currency PebblesCurrency { get; set; }

    /// <summary>Pebbles a new player starts with.</summary>
    public int InitialPebblesAmount { get; set; }

    /// <summary>The balance of <paramref name="currency"/>; 0 (and an error) for a currency the state does not hold.</summary>
    public int GetCurrencyAmount(Currency currency) => TryFind(currency, out var amount) ? amount : 0;

    /// <summary>Adds the event's quantity to its currency's balance, then raises <see cref="CurrencyChangedEvent"/>.</summary>
    public void CurrencyReceived(CurrencyEventDto currencyEventDto) => Change(currencyEventDto, +1);

    /// <summary>Takes the event's quantity off its currency's balance, then raises <see cref="CurrencyChangedEvent"/>.</summary>
    public void CurrencySpent(CurrencyEventDto currencyEventDto) => Change(currencyEventDto, -1);

    /// <summary>A new tree starts with no shells and the initial pebbles; balances already held are kept.</summary>
    protected override void LoadInternal()
    {
        var currencies = State.Data.CurrenciesState.Currencies;
        if (currencies.Count != 0)
            return;
        currencies.Add(ShellsCurrency.Id, 0);
        currencies.Add(PebblesCurrency.Id, InitialPebblesAmount);
    }

    private void Change(CurrencyEventDto dto, int sign)
    {
        if (!TryFind(dto.Currency, out var amount))
            return;
        State.Data.CurrenciesState.Currencies[dto.Currency.Id] = amount + sign * dto.Quantity;
        CurrencyChangedEvent.Raise();
    }

    private bool TryFind(Currency? currency, out int amount)
    {
        amount = 0;
        var id = currency?.Id;
        if (id != null && State.Data.CurrenciesState.Currencies.TryGetValue(id, out amount))
            return true;
        // Same words as a failed dictionary lookup: a development build stops here, the game logs it.
        DebugExtensions.ThrowUnlessLive(new KeyNotFoundException($"The given key '{id}' was not present in the dictionary."));
        return false;
    }
}
