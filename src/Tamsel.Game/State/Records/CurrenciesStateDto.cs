namespace Tamsel.State.Records;

/// <summary>Currency balances.</summary>
public sealed class CurrenciesStateDto
{
    /// <summary>Currency id to amount held; filled with shells and pebbles at the first load.</summary>
    public Dictionary<string, int> Currencies = new();
}
