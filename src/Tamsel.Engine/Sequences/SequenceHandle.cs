namespace Tamsel.Engine.Sequences;

/// <summary>A running timed sequence. Yield it from another sequence to wait until it is done.</summary>
public sealed class SequenceHandle
{
    internal SequenceHandle(Component owner) => Owner = owner;

    public Component Owner { get; }

    /// <summary>Finished by itself or stopped.</summary>
    public bool IsDone { get; internal set; }

    public bool WasStopped { get; internal set; }

    /// <summary>Stops the sequence; it runs no further step. Stopping twice does nothing.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        WasStopped = true;
    }
}
