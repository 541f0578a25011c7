using Tamsel.Engine.Platform;

namespace Tamsel.Lib.Weighted;

/// <summary>
/// Draws candidates of a <see cref="WeightedTable{T}"/> with probability proportional to their weight.
/// The table is read once, at construction: later changes to it are not seen, so callers that change a
/// table build a new selector.
/// </summary>
/// <remarks>
/// A draw takes r uniformly from 0 to the total weight (both ends included) and answers the first entry
/// whose running total is at least r, so ties go to the earlier entry and an all-zero table always
/// answers its first entry. A draw allocates nothing.
/// </remarks>
public class WeightedSelector<T>
    where T : notnull
{
    private readonly WeightedTable<T> table;
    private readonly List<WeightedElement<T>> weightedItems;
    private readonly UniformRandom? random;
    private float cumulativeSumOfWeights;

    /// <param name="table">The candidates and their weights.</param>
    /// <param name="random">The generator to draw from; the run's generator (<see cref="UniformRandom.Shared"/>) when null.</param>
    public WeightedSelector(WeightedTable<T> table, UniformRandom? random = null)
    {
        this.table = table;
        this.random = random;
        weightedItems = new List<WeightedElement<T>>(table.Count);
        WeightItems();
    }

    public int Count => weightedItems.Count;

    /// <summary>Total of all weights.</summary>
    public float CumulativeSumOfWeights => cumulativeSumOfWeights;

    /// <summary>The prepared entries, in table order.</summary>
    public IReadOnlyList<WeightedElement<T>> WeightedItems => weightedItems;

    /// <summary>Draws one candidate; false (and <paramref name="t"/> default) when the table was empty.</summary>
    public bool TryGetItem(out T t)
    {
        var generator = random ?? UniformRandom.Shared;
        return TrySelect(generator.Range(0f, cumulativeSumOfWeights), out t);
    }

    /// <summary>The candidate a draw of <paramref name="r"/> lands on: the first whose running total is at least r.</summary>
    public bool TrySelect(float r, out T t)
    {
        for (var i = 0; i < weightedItems.Count; i++)
        {
            if (weightedItems[i].CumulativeSum >= r)
            {
                t = weightedItems[i].Value;
                return true;
            }
        }
        t = default!;
        return false;
    }

    private void WeightItems()
    {
        var sum = 0f;
        foreach (var entry in table)
        {
            sum += entry.Value;
            weightedItems.Add(new WeightedElement<T>(entry.Key, entry.Value, sum));
        }
        cumulativeSumOfWeights = sum;
    }
}
