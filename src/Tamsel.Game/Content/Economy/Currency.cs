using Tamsel.Engine;
using Tamsel.Events.Records;

namespace Tamsel.Content.Economy;

/// <summary>
/// A currency (shells, pebbles). Granting and spending only announce the amount on the currency's
/// channels; the currency state applies it to the balance.
/// </summary>
public sealed class Currency : Grantable
{
    /// <summary>Display name, for any count.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Raised by <see cref="Spend"/>.</summary>
    public CurrencyEvent? CurrencySpentEvent { get; set; }

    /// <summary>Raised by <see cref="TryGrant"/>.</summary>
    public CurrencyEvent? CurrencyReceivedEvent { get; set; }

    public override string GetName(int count) => Name;

    public override bool CanBeGranted(GrantDto grantDto) => true;

    /// <summary>Announces <see cref="GrantDto.Quantity"/> received on <see cref="CurrencyReceivedEvent"/>; false only when that channel is missing.</summary>
    public override bool TryGrant(GrantDto grantDto)
    {
        if (CurrencyReceivedEvent == null)
        {
            Log.Error($"[Currency] No CurrencyReceivedEvent set on the currency {Key}.");
            return false;
        }
        CurrencyReceivedEvent.Raise(new CurrencyEventDto { Currency = this, Quantity = grantDto.Quantity });
        return true;
    }

    /// <summary>Announces <paramref name="quantity"/> spent. Does not check the balance: callers check affordability first.</summary>
    public void Spend(int quantity)
    {
        if (CurrencySpentEvent == null)
        {
            Log.Error($"[Currency] No CurrencySpentEvent set on the currency {Key}.");
            return;
        }
        CurrencySpentEvent.Raise(new CurrencyEventDto { Currency = this, Quantity = quantity });
    }
}
