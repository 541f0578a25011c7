/*
 * Start wraps an iterator in a Running entry, adds it to the runner's list and the owner's, and
 * takes the first step at once through Advance. Each Tick then advances the entries that IsReady
 * lets through and drops the finished ones. Advance stores in the entry what the sequence now
 * waits for, and IsReady reads that on later ticks. Stopping a handle only sets its flags; the
 * entry itself stays in the runner's list until a Tick removes it.
 */
using System.Collections;

namespace Tamsel.Engine.Sequences;

/// <summary>
/// Steps every running sequence of a host once per frame, after the per-frame updates. Each
/// sequence belongs to a component; it ends with the component's object (deactivated or destroyed).
/// </summary>
public sealed class SequenceRunner
{
    // Frame times summed in floats drift by tiny amounts; a wait of 1 s over ten 0.1 s frames is over.
    private const double TimeTolerance = 1e-6;

    private readonly GameHost host;
    private readonly List<Running> running = new();

    internal SequenceRunner(GameHost host) => this.host = host;

    /// <summary>Sequences not yet done (for tests and diagnostics).</summary>
    public int ActiveCount
    {
        // Done entries stay in the list until a Tick compacts it, so the list's own count could be
        // too high.
        get
        {
            var count = 0;
            foreach (var r in running)
            {
                if (!r.Handle.IsDone)
                    count++;
            }
            return count;
        }
    }

    public SequenceHandle Start(Component owner, IEnumerator sequence)
    {
        ArgumentNullException.ThrowIfNull(sequence);
        var entry = new Running(owner, sequence);
        owner.Sequences.Add(entry);
        running.Add(entry);
        if (!owner.IsRunning && !owner.IsCreated)
            Log.Warning($"[SequenceRunner] {owner} started a sequence before it was created.");
        // The first step runs inside this call, so the sequence may already be done when its
        // handle is returned.
        Advance(entry);
        return entry.Handle;
    }

    internal static void StopAllOf(Component component)
    {
        var list = component.Sequences;
        for (var i = 0; i < list.Count; i++)
            list[i].Handle.Stop();
        list.Clear();
    }

    /// <summary>Runs one step of every sequence whose wait is over.</summary>
    internal void Tick()
    {
        // The count is taken up front because a step may call Start, which appends to this list.
        // Such an entry has already had its first step and waits for the next Tick.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = running[i];
            if (entry.Handle.IsDone || !IsReady(entry))
                continue;
            Advance(entry);
        }

        // Compacts in place and keeps the order: with A, B, C and B done, C moves to slot 1 and
        // the last slot is cut off.
        var write = 0;
        for (var read = 0; read < running.Count; read++)
        {
            var entry = running[read];
            if (entry.Handle.IsDone)
            {
                // StopAllOf may have emptied this list already; Remove then finds nothing.
                entry.Owner.Sequences.Remove(entry);
                continue;
            }
            running[write++] = entry;
        }
        if (write < running.Count)
            running.RemoveRange(write, running.Count - write);
    }

    /// <summary>
    /// A handle wait has no frame check, so a sequence listed after the one it awaits can go on in
    /// the same Tick, while one listed before it goes on in the next. Conditions are not called
    /// before their resume frame.
    /// </summary>
    private bool IsReady(Running entry) => entry.WaitKind switch
    {
        WaitKind.Frame => entry.ResumeFrame <= host.Time.FrameCount,
        WaitKind.Scaled => entry.ResumeFrame <= host.Time.FrameCount && host.Time.TimeSinceStart >= entry.ResumeAt - TimeTolerance,
        WaitKind.Unscaled => entry.ResumeFrame <= host.Time.FrameCount && host.Time.UnscaledTimeSinceStart >= entry.ResumeAt - TimeTolerance,
        WaitKind.Until => entry.ResumeFrame <= host.Time.FrameCount && entry.Condition!(),
        WaitKind.While => entry.ResumeFrame <= host.Time.FrameCount && !entry.Condition!(),
        WaitKind.Handle => entry.AwaitedHandle!.IsDone,
        _ => true,
    };

    private void Advance(Running entry)
    {
        while (!entry.Handle.IsDone)
        {
            var top = entry.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e) when (host.CatchComponentExceptions)
            {
                host.ReportComponentException(entry.Owner, e);
                entry.Handle.IsDone = true;
                return;
            }
            // The step may have stopped its own sequence; whatever it yielded is then ignored.
            if (entry.Handle.IsDone)
                return;
            // When a nested iterator ends, its parent goes on in this same loop without losing a
            // frame. The sequence is done once the root is popped.
            if (!moved)
            {
                entry.Stack.RemoveAt(entry.Stack.Count - 1);
                if (entry.Stack.Count == 0)
                {
                    entry.Handle.IsDone = true;
                    return;
                }
                continue;
            }

            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    entry.Stack.Add(nested);
                    continue;
                case WaitSeconds seconds:
                    entry.WaitKind = WaitKind.Scaled;
                    // A wait of 0.5 yielded at time 2.0 in frame 10 gives ResumeAt 2.5 and
                    // ResumeFrame 11, so even a wait of zero takes one frame.
                    entry.ResumeAt = host.Time.TimeSinceStart + seconds.Seconds;
                    entry.ResumeFrame = host.Time.FrameCount + 1;
                    return;
                case WaitUnscaledSeconds unscaled:
                    entry.WaitKind = WaitKind.Unscaled;
                    entry.ResumeAt = host.Time.UnscaledTimeSinceStart + unscaled.Seconds;
                    entry.ResumeFrame = host.Time.FrameCount + 1;
                    return;
                case WaitUntil until:
                    entry.WaitKind = WaitKind.Until;
                    entry.Condition = until.Condition;
                    entry.ResumeFrame = host.Time.FrameCount + 1;
                    return;
                case WaitWhile whileWait:
                    entry.WaitKind = WaitKind.While;
                    entry.Condition = whileWait.Condition;
                    entry.ResumeFrame = host.Time.FrameCount + 1;
                    return;
                case SequenceHandle handle:
                    entry.WaitKind = WaitKind.Handle;
                    entry.AwaitedHandle = handle;
                    return;
                // Null lands here, as does an object of a type not handled above.
                default:
                    entry.WaitKind = WaitKind.Frame;
                    entry.ResumeFrame = host.Time.FrameCount + 1;
                    return;
            }
        }
    }

    internal enum WaitKind
    {
        Frame,
        Scaled,
        Unscaled,
        Until,
        While,
        Handle,
    }

    internal sealed class Running
    {
        public Running(Component owner, IEnumerator root)
        {
            Owner = owner;
            Handle = new SequenceHandle(owner);
            Stack.Add(root);
        }

        public Component Owner { get; }

        public SequenceHandle Handle { get; }

        /// <summary>
        /// The last element is the iterator being stepped; those below it wait for it to end.
        /// </summary>
        public List<IEnumerator> Stack { get; } = new(2);

        public WaitKind WaitKind { get; set; }

        public double ResumeAt { get; set; }

        public long ResumeFrame { get; set; }

        public Func<bool>? Condition { get; set; }

        public SequenceHandle? AwaitedHandle { get; set; }
    }
}
