using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;

namespace Tamsel.Gameplay.Spawning;

/// <summary>A behaviour whose every interval places an object with a fixed chance, in slots spread over an area.</summary>
public abstract class ProbabilisticSpawnBehaviour : BaseSpawnBehaviour
{
    /// <summary>The area the objects lie in, in world units (a sprite's bounds).</summary>
    public Bounds2D? SpawnArea { get; set; }

    /// <summary>0 to 1.</summary>
    public float ProbabilityOfSpawnPerInterval { get; set; } = 1f;

    /// <remarks>
    /// The slots' heights are drawn from the behaviour's id, so every visit lays the same slots out
    /// and an object brought back from the save lies exactly where it lay before.
    /// </remarks>
    protected void SetUpSlots(string missingAreaMessage)
    {
        if (SpawnArea is not { } area)
            throw new InvalidOperationException(missingAreaMessage);
        SpawnLocation = new SlottedSpriteRendererSpawner(area, Max, new UniformRandom(StableSeed(Id)));
    }

    private static int StableSeed(string id)
    {
        var hash = 2166136261u;
        foreach (var c in id)
            hash = (hash ^ c) * 16777619u;
        return (int)(hash & 0x7fffffff);
    }

    protected override bool CanSpawnThisItemInternal() => Random.Value <= ProbabilityOfSpawnPerInterval;

    /// <summary>The wait for the next success of a chance p per attempt, drawn at once (a geometric draw).</summary>
    protected override long AttemptsUntilNextPlacement()
    {
        var p = ProbabilityOfSpawnPerInterval;
        if (p >= 1f)
            return 1;
        if (p <= 0f)
            return long.MaxValue;
        var u = 1.0 - Random.Value;
        if (u <= 0.0)
            u = double.Epsilon;
        var failures = Math.Floor(Math.Log(u) / Math.Log(1.0 - p));
        return failures >= long.MaxValue - 1 ? long.MaxValue : (long)failures + 1;
    }
}
