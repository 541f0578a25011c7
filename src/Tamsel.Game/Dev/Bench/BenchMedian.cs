namespace Tamsel.Dev.Bench;

/// <summary>The middle of a handful of timings: the figure the scene sections hold against their budget.</summary>
internal static class BenchMedian
{
    public static double Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }
}
