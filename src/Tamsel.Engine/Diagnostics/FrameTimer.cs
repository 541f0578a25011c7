using System.Diagnostics;

namespace Tamsel.Engine.Diagnostics;

/// <summary>
/// Collects durations (one per frame or per operation) and reports percentiles. Storage is
/// made up front, so recording allocates nothing.
/// </summary>
public sealed class FrameTimer
{
    private readonly double[] samples;
    private long startTicks;

    public FrameTimer(int capacity) => samples = new double[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Start() => startTicks = Stopwatch.GetTimestamp();

    /// <summary>Records the time since <see cref="Start"/>; returns it in milliseconds.</summary>
    public double Stop()
    {
        var ms = Stopwatch.GetElapsedTime(startTicks).TotalMilliseconds;
        Record(ms);
        return ms;
    }

    public void Record(double milliseconds)
    {
        if (Count < samples.Length)
            samples[Count++] = milliseconds;
    }

    /// <summary>The <paramref name="percent"/>th percentile (nearest rank) in milliseconds; 0 with no samples.</summary>
    public double Percentile(double percent)
    {
        if (Count == 0)
            return 0;
        var sorted = new double[Count];
        Array.Copy(samples, sorted, Count);
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100.0 * Count);
        return sorted[Math.Clamp(rank - 1, 0, Count - 1)];
    }

    public double Mean
    {
        get
        {
            if (Count == 0)
                return 0;
            double sum = 0;
            for (var i = 0; i < Count; i++)
                sum += samples[i];
            return sum / Count;
        }
    }

    /// <summary>"p50 1.23 ms, p95 2.34 ms, p99 3.45 ms".</summary>
    public string Summary() => $"p50 {Percentile(50):0.###} ms, p95 {Percentile(95):0.###} ms, p99 {Percentile(99):0.###} ms";
}
