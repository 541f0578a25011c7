namespace Tamsel.Engine.Puppets;

/// <summary>
/// Plays animations of one rig on numbered tracks and poses a <see cref="Puppet"/> with them. Higher
/// tracks are applied over lower ones (track 0 first). Replacing the animation of a track cross-fades
/// over the entry's <see cref="PuppetTrackEntry.MixDuration"/>; queued entries follow one another.
/// </summary>
/// <remarks>
/// Each frame: <see cref="Update"/> advances time and reports events, then <see cref="Apply"/> poses
/// the puppet. Bones and slot colours are rebuilt from the set-up pose on every apply, so a bone that
/// no animation keys rests in its set-up pose; slot attachments persist (an emptied slot stays
/// empty) unless an animation keys them. Steady playback allocates nothing.
/// </remarks>
public sealed class PuppetAnimationState
{
    private readonly List<PuppetTrackEntry?> tracks = new();
    private readonly List<PendingEvent> pending = new();
    private readonly List<PuppetAnimation> endedAnimations = new();
    private readonly PuppetPoseBlender blender = new();
    private bool draining;

    public PuppetAnimationState(PuppetRig rig) => Rig = rig;

    public PuppetRig Rig { get; }

    /// <summary>Speed of every track (1 normal).</summary>
    public float TimeScale { get; set; } = 1f;

    public int TrackCount => tracks.Count;

    public event Action<PuppetTrackEntry>? Start;

    public event Action<PuppetTrackEntry>? Interrupt;

    public event Action<PuppetTrackEntry>? End;

    public event Action<PuppetTrackEntry>? Complete;

    public event Action<PuppetTrackEntry, PuppetEventData>? Event;

    /// <summary>The entry playing on the track, or null when the track is empty.</summary>
    public PuppetTrackEntry? GetCurrent(int trackIndex) =>
        trackIndex >= 0 && trackIndex < tracks.Count ? tracks[trackIndex] : null;

    /// <summary>Seconds of one play-through of the named animation; 0 with a warning when the rig lacks it.</summary>
    public float GetAnimationDuration(string animationName)
    {
        var animation = Rig.FindAnimation(animationName);
        if (animation != null)
            return animation.Duration;
        Log.Warning($"[PuppetAnimationState] {Rig.Name} has no animation called {animationName}.");
        return 0f;
    }

    /// <summary>
    /// Plays the named animation on the track now, dropping whatever was queued there; the entry
    /// cross-fades from the current one. An unknown name logs a warning and answers null.
    /// </summary>
    public PuppetTrackEntry? SetAnimation(int trackIndex, string animationName, bool loop)
    {
        var animation = FindOrWarn(animationName);
        return animation == null ? null : SetAnimation(trackIndex, animation, loop);
    }

    public PuppetTrackEntry SetAnimation(int trackIndex, PuppetAnimation animation, bool loop)
    {
        var current = EnsureTrack(trackIndex);
        var entry = new PuppetTrackEntry(trackIndex, animation, loop, Rig.GetMix(current?.Animation, animation));
        if (current != null)
        {
            DropQueue(current);
            if (!current.HasBeenApplied)
            {
                // Never shown: fade from whatever was on screen instead, and let this one go.
                entry.MixingFrom = current.MixingFrom;
                current.MixingFrom = null;
                Queue(EventKind.Interrupt, current);
                EndEntry(current);
            }
            else
            {
                entry.MixingFrom = current;
                Queue(EventKind.Interrupt, current);
            }
        }
        tracks[trackIndex] = entry;
        Queue(EventKind.Start, entry);
        DrainEvents();
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last entry of the track. With <paramref name="delay"/> at
    /// 0 or below it takes over when the last entry finishes its current play-through, minus the mix
    /// duration, plus the delay; above 0 it takes over that many seconds into the last entry. On an
    /// empty track it starts after <paramref name="delay"/> seconds. An unknown name logs a warning
    /// and answers null.
    /// </summary>
    public PuppetTrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay = 0f)
    {
        var animation = FindOrWarn(animationName);
        return animation == null ? null : AddAnimation(trackIndex, animation, loop, delay);
    }

    public PuppetTrackEntry AddAnimation(int trackIndex, PuppetAnimation animation, bool loop, float delay = 0f) =>
        Enqueue(trackIndex, animation, loop, delay, mixOverride: null);

    /// <summary>Fades the track out to the poses below it (or the set-up pose) over <paramref name="mixDuration"/>, now.</summary>
    public PuppetTrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetAnimation(trackIndex, PuppetAnimation.Empty, false);
        entry.MixDuration = mixDuration;
        return entry;
    }

    /// <summary>Queues a fade-out of the track over <paramref name="mixDuration"/>; delay as for <see cref="AddAnimation(int, string, bool, float)"/>.</summary>
    public PuppetTrackEntry AddEmptyAnimation(int trackIndex, float mixDuration, float delay = 0f) =>
        Enqueue(trackIndex, PuppetAnimation.Empty, false, delay, mixDuration);

    /// <summary>Stops the track at once; its entries end.</summary>
    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current == null)
            return;
        DropQueue(current);
        tracks[trackIndex] = null;
        EndEntry(current);
        DrainEvents();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
            ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="deltaSeconds"/> (times <see cref="TimeScale"/>) and reports what happened.</summary>
    public void Update(float deltaSeconds)
    {
        var delta = Math.Max(0f, deltaSeconds) * TimeScale;
        for (var t = 0; t < tracks.Count; t++)
        {
            var current = tracks[t];
            if (current == null)
                continue;
            var trackDelta = delta;
            if (current.WaitRemaining > 0f)
            {
                current.WaitRemaining -= trackDelta;
                if (current.WaitRemaining > 0f)
                    continue;
                trackDelta = -current.WaitRemaining;
                current.WaitRemaining = 0f;
            }
            AdvanceMixes(current, trackDelta);
            Advance(current, trackDelta * current.TimeScale);

            var next = current.Next;
            if (next != null && current.TrackTime >= next.Delay)
            {
                // The queued entry takes over; the time past its start carries into it.
                var overshootSeconds = current.TimeScale > 0f ? (current.TrackTime - next.Delay) / current.TimeScale : 0f;
                current.Next = null;
                next.MixingFrom = current;
                tracks[t] = next;
                Queue(EventKind.Interrupt, current);
                Queue(EventKind.Start, next);
                next.MixTime = overshootSeconds;
                Advance(next, overshootSeconds * next.TimeScale);
            }
            else if (current.IsEmpty && current.MixingFrom == null && current.Next == null)
            {
                // An empty entry that has finished fading its track out ends the track.
                tracks[t] = null;
                EndEntry(current);
            }
        }
        DrainEvents();
    }

    /// <summary>Poses <paramref name="puppet"/> with every track; call <see cref="Puppet.UpdateWorldTransforms"/> after it.</summary>
    public void Apply(Puppet puppet)
    {
        blender.Apply(tracks, endedAnimations, puppet);
        endedAnimations.Clear();
    }

    private PuppetAnimation? FindOrWarn(string animationName)
    {
        var animation = Rig.FindAnimation(animationName);
        if (animation == null)
            Log.Warning($"[PuppetAnimationState] {Rig.Name} has no animation called {animationName}.");
        return animation;
    }

    private PuppetTrackEntry Enqueue(int trackIndex, PuppetAnimation animation, bool loop, float delay, float? mixOverride)
    {
        var last = EnsureTrack(trackIndex);
        while (last?.Next != null)
            last = last.Next;
        var entry = new PuppetTrackEntry(trackIndex, animation, loop, mixOverride ?? Rig.GetMix(last?.Animation, animation));
        if (last == null)
        {
            entry.WaitRemaining = Math.Max(0f, delay);
            tracks[trackIndex] = entry;
            Queue(EventKind.Start, entry);
            DrainEvents();
            return entry;
        }
        if (delay <= 0f)
            delay = Math.Max(0f, EndOfCurrentPlayThrough(last) - entry.MixDuration + delay);
        entry.Delay = delay;
        last.Next = entry;
        return entry;
    }

    /// <summary>When the entry next reaches the end of a play-through, in its own track time.</summary>
    private static float EndOfCurrentPlayThrough(PuppetTrackEntry entry)
    {
        var duration = entry.Animation.Duration;
        if (duration <= 0f)
            return entry.TrackTime;
        if (entry.Loop)
            return duration * (MathF.Floor(entry.TrackTime / duration) + 1f);
        return Math.Max(duration, entry.TrackTime);
    }

    private PuppetTrackEntry? EnsureTrack(int trackIndex)
    {
        if (trackIndex < 0)
            throw new ArgumentOutOfRangeException(nameof(trackIndex), "[PuppetAnimationState] Track numbers start at 0.");
        while (tracks.Count <= trackIndex)
            tracks.Add(null);
        return tracks[trackIndex];
    }

    private void DropQueue(PuppetTrackEntry entry) => entry.Next = null;

    /// <summary>Ends an entry and everything it was still fading from.</summary>
    private void EndEntry(PuppetTrackEntry entry)
    {
        for (var e = entry; e != null; e = e.MixingFrom)
        {
            Queue(EventKind.End, e);
            if (!endedAnimations.Contains(e.Animation))
                endedAnimations.Add(e.Animation);
        }
        entry.MixingFrom = null;
    }

    private void AdvanceMixes(PuppetTrackEntry to, float delta)
    {
        var from = to.MixingFrom;
        if (from == null)
            return;
        AdvanceMixes(from, delta);
        Advance(from, delta * from.TimeScale);
        to.MixTime += delta;
        if (to.MixTime >= to.MixDuration)
        {
            to.MixingFrom = null;
            EndEntry(from);
        }
    }

    private void Advance(PuppetTrackEntry entry, float entryDelta)
    {
        entry.PreviousTrackTime = entry.TrackTime;
        entry.TrackTime += entryDelta;
        QueuePassedMoments(entry);
    }

    /// <summary>Reports the animation events and play-through ends between the entry's previous and current time.</summary>
    private void QueuePassedMoments(PuppetTrackEntry entry)
    {
        var duration = entry.Animation.Duration;
        var from = entry.PreviousTrackTime;
        var to = entry.TrackTime;
        if (duration <= 0f)
        {
            if (!entry.CompleteReported)
            {
                entry.CompleteReported = true;
                Queue(EventKind.Complete, entry);
            }
            return;
        }
        if (to <= from && from > 0f)
            return;
        if (!entry.Loop)
        {
            var end = Math.Min(to, duration);
            QueueEvents(entry, from, end, includeEnd: to >= duration);
            if (to >= duration && !entry.CompleteReported)
            {
                entry.CompleteReported = true;
                Queue(EventKind.Complete, entry);
            }
            return;
        }
        var firstCycle = (int)MathF.Floor(from / duration);
        var lastCycle = (int)MathF.Floor(to / duration);
        // A huge step (a long pause) reports at most a few play-throughs rather than thousands.
        firstCycle = Math.Max(firstCycle, lastCycle - 8);
        for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
        {
            var low = cycle == firstCycle ? Math.Max(0f, from - cycle * duration) : 0f;
            var high = cycle == lastCycle ? to - cycle * duration : duration;
            QueueEvents(entry, low, high, includeEnd: cycle < lastCycle);
            if (cycle < lastCycle)
                Queue(EventKind.Complete, entry);
        }
    }

    private void QueueEvents(PuppetTrackEntry entry, float from, float to, bool includeEnd)
    {
        var events = entry.Animation.Events;
        for (var i = 0; i < events.Length; i++)
        {
            var time = events[i].Time;
            if ((time >= from && time < to) || (includeEnd && time == to && time >= from))
                Queue(EventKind.Event, entry, events[i]);
        }
    }

    private void Queue(EventKind kind, PuppetTrackEntry entry, PuppetEventData? data = null) =>
        pending.Add(new PendingEvent(kind, entry, data));

    /// <summary>Calls the handlers of everything queued; handlers may change the tracks (their own events follow).</summary>
    private void DrainEvents()
    {
        if (draining)
            return;
        draining = true;
        try
        {
            for (var i = 0; i < pending.Count; i++)
            {
                var (kind, entry, data) = pending[i];
                switch (kind)
                {
                    case EventKind.Start:
                        entry.RaiseStart();
                        Start?.Invoke(entry);
                        break;
                    case EventKind.Interrupt:
                        entry.RaiseInterrupt();
                        Interrupt?.Invoke(entry);
                        break;
                    case EventKind.End:
                        entry.RaiseEnd();
                        End?.Invoke(entry);
                        break;
                    case EventKind.Complete:
                        entry.RaiseComplete();
                        Complete?.Invoke(entry);
                        break;
                    case EventKind.Event:
                        entry.RaiseEvent(data!);
                        Event?.Invoke(entry, data!);
                        break;
                }
            }
        }
        finally
        {
            pending.Clear();
            draining = false;
        }
    }

    private enum EventKind
    {
        Start,
        Interrupt,
        End,
        Complete,
        Event,
    }

    private readonly record struct PendingEvent(EventKind Kind, PuppetTrackEntry Entry, PuppetEventData? Data);
}
