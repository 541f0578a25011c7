namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="CurrencyEventDto"/>.</summary>
public sealed class CurrencyEvent : GenericGameEvent<CurrencyEventDto>
{
    public CurrencyEvent(string name = "") : base(name)
    {
    }
}
