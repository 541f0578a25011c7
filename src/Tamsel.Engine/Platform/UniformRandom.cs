namespace Tamsel.Engine.Platform;

/// <summary>
/// Uniform random numbers as the game uses them: a float in [0, 1] with both ends included, float ranges
/// with both ends included and int ranges with the upper end excluded. Seeded for repeatable runs.
/// </summary>
/// <remarks>
/// Each host draws from its platform's generator (<see cref="PlatformServices.Random"/>). Code that was
/// handed none falls back to <see cref="Shared"/>, the generator of the run: the executable's (seeded by
/// --seed), or the one a test opened with <see cref="BeginScope"/> for its own async flow. Draws are
/// locked, so a generator that two threads reach still answers sound numbers.
/// </remarks>
public sealed class UniformRandom
{
    // 2^24 steps: every float in [0, 1] this can return is exactly representable, 0 and 1 included.
    private const int Steps = 1 << 24;

    private static readonly UniformRandom process = new();
    private static readonly AsyncLocal<UniformRandom?> scoped = new();

    private readonly object gate = new();
    private Random random;

    public UniformRandom(int? seed = null) => random = seed is { } s ? new Random(s) : new Random();

    /// <summary>The run's generator: the calling flow's scope's, else the process's.</summary>
    public static UniformRandom Shared => scoped.Value ?? process;

    /// <summary>
    /// Makes <paramref name="random"/> the <see cref="Shared"/> generator of the calling async flow until
    /// the returned scope is disposed (tests each draw from their own seeded generator).
    /// </summary>
    public static IDisposable BeginScope(UniformRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var previous = scoped.Value;
        scoped.Value = random;
        return new Scope(previous);
    }

    public void Reseed(int seed)
    {
        lock (gate)
            random = new Random(seed);
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value
    {
        get
        {
            lock (gate)
                return random.Next(Steps + 1) / (float)Steps;
        }
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An int from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>;
    /// <paramref name="minInclusive"/> when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            return minInclusive;
        lock (gate)
            return random.Next(minInclusive, maxExclusive);
    }

    private sealed class Scope(UniformRandom? previous) : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            if (disposed)
                return;
            disposed = true;
            scoped.Value = previous;
        }
    }
}
