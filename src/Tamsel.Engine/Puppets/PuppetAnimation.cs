namespace Tamsel.Engine.Puppets;

/// <summary>A named animation of a rig: timelines for bones and slots, events, and a duration.</summary>
public sealed class PuppetAnimation
{
    /// <summary>The animation of empty entries: no timelines, no length. Mixing to it fades the track out.</summary>
    public static readonly PuppetAnimation Empty = new("<empty>", 0f,
        Array.Empty<PuppetBoneTimeline>(), Array.Empty<PuppetAlphaTimeline>(), Array.Empty<PuppetAttachmentTimeline>(), Array.Empty<PuppetEventData>());

    public PuppetAnimation(string name, float duration, PuppetBoneTimeline[] boneTimelines, PuppetAlphaTimeline[] alphaTimelines,
        PuppetAttachmentTimeline[] attachmentTimelines, PuppetEventData[] events)
    {
        if (duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), $"[PuppetAnimation] {name}: the duration must not be negative.");
        Name = name;
        Duration = duration;
        BoneTimelines = boneTimelines;
        AlphaTimelines = alphaTimelines;
        AttachmentTimelines = attachmentTimelines;
        Events = events.OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }

    /// <summary>Length of one play-through in seconds.</summary>
    public float Duration { get; }

    public PuppetBoneTimeline[] BoneTimelines { get; }

    public PuppetAlphaTimeline[] AlphaTimelines { get; }

    public PuppetAttachmentTimeline[] AttachmentTimelines { get; }

    /// <summary>Sorted by time.</summary>
    public PuppetEventData[] Events { get; }

    public bool KeysAttachmentOf(int slotIndex)
    {
        foreach (var timeline in AttachmentTimelines)
        {
            if (timeline.SlotIndex == slotIndex)
                return true;
        }
        return false;
    }

    public override string ToString() => Name;
}
