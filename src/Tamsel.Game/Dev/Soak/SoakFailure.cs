namespace Tamsel.Dev.Soak;

/// <summary>A rule broken during random play, with what it takes to replay the run up to that step.</summary>
public sealed class SoakFailure(int seed, int step, string problem, IReadOnlyList<string> lastSteps, Exception? cause = null)
    : Exception(Describe(seed, step, problem, lastSteps), cause)
{
    public int Seed { get; } = seed;

    public int Step { get; } = step;

    public string Problem { get; } = problem;

    private static string Describe(int seed, int step, string problem, IReadOnlyList<string> lastSteps) =>
        $"[Soak] Seed {seed}, step {step}: {problem}. Replay with --soak {step} --seed {seed} --headless."
        + (lastSteps.Count == 0 ? "" : $"\nThe last steps: {string.Join("; ", lastSteps)}.");
}
