namespace Tamsel.Engine.Platform;

/// <summary>
/// Uniform random numbers as the game uses them: a float in [0, 1] with both ends included, float ranges
/// with both ends included and int ranges with the upper end excluded. Seeded for repeatable runs.
/// </summary>
public sealed class UniformRandom
{
    // 2^24 steps: every float in [0, 1] this can return is exactly representable, 0 and 1 included.
    private const int Steps = 1 << 24;

    private Random random;

    public UniformRandom(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    /// <summary>The generator used where no other was handed in; the executable seeds it from --seed.</summary>
    public static UniformRandom Shared { get; set; } = new();

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => random.Next(Steps + 1) / (float)Steps;

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An int from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}
