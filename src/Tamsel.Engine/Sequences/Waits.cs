namespace Tamsel.Engine.Sequences;

/// <summary>
/// What a sequence can yield: null waits one frame; <see cref="WaitSeconds"/>,
/// <see cref="WaitUnscaledSeconds"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another
/// <see cref="System.Collections.IEnumerator"/> (run nested, to its end) or a <see cref="SequenceHandle"/>
/// (waits until that sequence is done). A wait object holds no per-run state, so one instance can be
/// kept and yielded again.
/// </summary>
public static class Wait
{
    /// <summary>Waits one frame (the same as yielding null).</summary>
    public static object? NextFrame => null;

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);

    public static WaitWhile While(Func<bool> condition) => new(condition);
}

/// <summary>Resumes on the first frame at least this many seconds of scaled game time later.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Resumes on the first frame at least this many real seconds later, whatever the time scale.</summary>
public sealed class WaitUnscaledSeconds(float seconds)
{
    public float Seconds { get; set; } = seconds;
}

/// <summary>Resumes on the first frame (from the next one on) at which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes on the first frame (from the next one on) at which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
