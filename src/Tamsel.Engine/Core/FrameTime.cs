namespace Tamsel.Engine;

/// <summary>
/// Frame timing of a <see cref="GameHost"/>: advanced once per frame before any component runs.
/// Scaled values follow <see cref="TimeScale"/>; unscaled values follow the real frame time.
/// </summary>
public sealed class FrameTime
{
    /// <summary>A frame never counts for more than this, so a long stall does not fling things about.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale { get; set; } = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the host started.</summary>
    public double TimeSinceStart { get; private set; }

    public double UnscaledTimeSinceStart { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float realDeltaSeconds)
    {
        var clamped = Math.Clamp(realDeltaSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = clamped;
        DeltaTime = clamped * TimeScale;
        TimeSinceStart += DeltaTime;
        UnscaledTimeSinceStart += clamped;
        FrameCount++;
    }
}
