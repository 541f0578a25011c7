using System.Collections;
using Tamsel.Engine.Sequences;

namespace Tamsel.Lib;

/// <summary>Small building blocks for timed sequences (run them with <c>Component.StartSequence</c>).</summary>
public static class SequenceHelpers
{
    /// <summary>Runs the sequences one after another, each to its end.</summary>
    public static IEnumerator Chain(params IEnumerator[] sequences)
    {
        foreach (var sequence in sequences)
            yield return sequence;
    }

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then runs <paramref name="action"/>.</summary>
    public static IEnumerator DelaySeconds(Action action, float delay)
    {
        yield return new WaitSeconds(delay);
        action();
    }

    /// <summary>A plain wait of <paramref name="seconds"/> of game time.</summary>
    public static IEnumerator WaitSeconds(float seconds)
    {
        yield return new WaitSeconds(seconds);
    }

    /// <summary>Runs <paramref name="action"/>, then waits one frame.</summary>
    public static IEnumerator Do(Action action)
    {
        action();
        yield return null;
    }
}
