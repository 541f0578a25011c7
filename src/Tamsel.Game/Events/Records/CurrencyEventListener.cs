namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="CurrencyEvent"/> with its wired response.</summary>
public sealed class CurrencyEventListener : GenericGameEventListener<CurrencyEventDto>
{
}
