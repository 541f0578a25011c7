namespace Tamsel.Engine.Puppets;

/// <summary>
/// One animation playing (or queued) on a track of a <see cref="PuppetAnimationState"/>. Returned by
/// <c>SetAnimation</c> and <c>AddAnimation</c>, so the caller can set its mix, time scale and handlers.
/// </summary>
/// <remarks>
/// Handlers run from <see cref="PuppetAnimationState.Update"/> after every track has advanced, so they
/// may start other animations safely. Order for one entry: Start, then Event and Complete as playback
/// passes them, Interrupt when another entry replaces it, End when it no longer affects the puppet.
/// </remarks>
public sealed class PuppetTrackEntry
{
    private float timeScale = 1f;

    internal PuppetTrackEntry(int trackIndex, PuppetAnimation animation, bool loop, float mixDuration)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
    }

    public int TrackIndex { get; }

    public PuppetAnimation Animation { get; }

    /// <summary>Whether playback starts over at the end instead of holding the last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>True for the entries made by the empty-animation calls, which fade their track out.</summary>
    public bool IsEmpty => ReferenceEquals(Animation, PuppetAnimation.Empty);

    /// <summary>Playback speed of this entry (1 normal, 3 three times as fast); not below 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    /// <summary>Seconds over which this entry cross-fades from the one it replaced (0: at once).</summary>
    public float MixDuration { get; set; }

    /// <summary>Seconds of cross-fade done so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>
    /// For a queued entry: the time of the entry before it at which this one takes over. For the first
    /// entry of an empty track: seconds to wait before it starts.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Seconds of this entry's own playback (already multiplied by its time scale).</summary>
    public float TrackTime { get; set; }

    /// <summary>How strongly the track applies over the tracks below it (0 to 1).</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>The entry this one is fading in from, while the cross-fade lasts.</summary>
    public PuppetTrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to follow this one.</summary>
    public PuppetTrackEntry? Next { get; internal set; }

    public float Duration => Animation.Duration;

    /// <summary>The time within the animation that is shown: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
                return 0f;
            return Loop ? TrackTime % duration : Math.Min(TrackTime, duration);
        }
    }

    /// <summary>A non-looping entry that has reached its end (it holds its last pose until replaced).</summary>
    public bool IsComplete => !Loop && TrackTime >= Animation.Duration;

    public event Action<PuppetTrackEntry>? Start;

    public event Action<PuppetTrackEntry>? Interrupt;

    public event Action<PuppetTrackEntry>? End;

    public event Action<PuppetTrackEntry>? Complete;

    public event Action<PuppetTrackEntry, PuppetEventData>? Event;

    internal float PreviousTrackTime { get; set; }

    internal bool CompleteReported { get; set; }

    internal bool HasBeenApplied { get; set; }

    /// <summary>Seconds left before the first entry of a track starts (it shows nothing meanwhile).</summary>
    internal float WaitRemaining { get; set; }

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseInterrupt() => Interrupt?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEvent(PuppetEventData data) => Event?.Invoke(this, data);

    public override string ToString() => $"{Animation.Name} on track {TrackIndex}";
}
