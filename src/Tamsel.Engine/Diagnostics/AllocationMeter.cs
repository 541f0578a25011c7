namespace Tamsel.Engine.Diagnostics;

/// <summary>Managed bytes allocated by the calling thread between <see cref="Start"/> and <see cref="Stop"/>.</summary>
public struct AllocationMeter
{
    private long start;

    public void Start() => start = GC.GetAllocatedBytesForCurrentThread();

    public long Stop() => GC.GetAllocatedBytesForCurrentThread() - start;

    /// <summary>Bytes allocated while running <paramref name="action"/> <paramref name="times"/> times, per run.</summary>
    public static double PerRun(Action action, int times)
    {
        var meter = new AllocationMeter();
        meter.Start();
        for (var i = 0; i < times; i++)
            action();
        return meter.Stop() / (double)Math.Max(1, times);
    }
}
