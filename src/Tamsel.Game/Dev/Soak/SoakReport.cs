namespace Tamsel.Dev.Soak;

/// <summary>The figures of a finished soak: what the random player did and where it went.</summary>
public sealed class SoakReport
{
    public int Seed { get; init; }

    public int Steps { get; set; }

    public long Frames { get; set; }

    public int Restarts { get; set; }

    public TimeSpan ClockMoved { get; set; }

    public TimeSpan RealTime { get; set; }

    public int Warnings { get; set; }

    /// <summary>Error lines the game writes by design in ordinary play (a cancelled purchase).</summary>
    public int ErrorsOfOrdinaryPlay { get; set; }

    /// <summary>The distinct warning lines, for a look by eye.</summary>
    public SortedSet<string> WarningLines { get; } = new(StringComparer.Ordinal);

    /// <summary>Where the save stood at the end: the journal, the level, the balances, the quests done.</summary>
    public string Progress { get; set; } = "";

    /// <summary>How often each kind of step was taken.</summary>
    public SortedDictionary<string, int> Actions { get; } = new(StringComparer.Ordinal);

    /// <summary>Every scene the player stood in, with the steps spent there.</summary>
    public SortedDictionary<string, int> Scenes { get; } = new(StringComparer.Ordinal);

    /// <summary>Distinct UI elements and world objects tapped.</summary>
    public HashSet<string> Tapped { get; } = new(StringComparer.Ordinal);

    public IEnumerable<string> Lines()
    {
        yield return $"[Soak] Seed {Seed}: {Steps} steps passed in {RealTime.TotalSeconds:0.0} s ({Frames} frames, {Restarts} restarts, the clock moved {ClockMoved.TotalDays:0.#} days, {Warnings} warnings, {ErrorsOfOrdinaryPlay} purchases cancelled or refused).";
        yield return $"[Soak] Steps: {string.Join(", ", Actions.Select(a => $"{a.Key} {a.Value}"))}.";
        yield return $"[Soak] Scenes: {string.Join(", ", Scenes.Select(s => $"{s.Key} {s.Value}"))}.";
        yield return $"[Soak] {Tapped.Count} different things tapped.";
        yield return $"[Soak] At the end: {Progress}.";
        foreach (var line in WarningLines.Take(10))
            yield return $"[Soak] Warned: {line}";
    }
}
