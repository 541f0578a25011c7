using Tamsel.Engine.Platform;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>The catch's rolls from the run's uniform generator.</summary>
public sealed class UniformCatchDice : ICatchDice
{
    private readonly UniformRandom? random;

    /// <param name="random">The generator; the shared one (seeded by --seed) when null.</param>
    public UniformCatchDice(UniformRandom? random = null) => this.random = random;

    private UniformRandom Generator => random ?? UniformRandom.Shared;

    public float Value() => Generator.Value;

    public int Range(int minInclusive, int maxExclusive) => Generator.Range(minInclusive, maxExclusive);
}
