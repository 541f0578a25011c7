using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Tamsel.Engine.Input;

/// <summary>One parsed line of an <see cref="InputScript"/>; which fields matter depends on <see cref="Verb"/>.</summary>
public sealed record InputScriptStep(string Verb)
{
    /// <summary>The step's line in its file, from 1.</summary>
    public int Line { get; init; }

    public string? Name { get; init; }

    public float Seconds { get; init; }

    public int Count { get; init; }

    /// <summary>The client size a <c>resize</c> step asks for, in window pixels.</summary>
    public Point WindowSize { get; init; }

    public Vector2? From { get; init; }

    public Vector2 To { get; init; }

    public Keys Key { get; init; }

    public TimeSpan? ClockShift { get; init; }

    public DateTimeOffset? ClockTime { get; init; }
}
