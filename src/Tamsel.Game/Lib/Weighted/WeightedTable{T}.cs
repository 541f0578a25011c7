using Tamsel.Lib.Collections;

namespace Tamsel.Lib.Weighted;

/// <summary>
/// Candidates with non-negative weights, in authored (or insertion) order. The weights need not sum to 1:
/// a selector draws each candidate with probability weight / total.
/// </summary>
public class WeightedTable<T> : SerializableDictionary<T, float>
    where T : notnull
{
    public WeightedTable()
    {
    }

    public WeightedTable(IDictionary<T, float> entries) : base(entries)
    {
    }
}
