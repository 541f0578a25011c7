using Tamsel.Content.Audio;

namespace Tamsel.Presentation.Audio;

/// <summary>
/// What a scene sounds like beneath its effects: the music by day and by night and the ambient beds
/// (a steady one such as the waves, and one that changes with the hour: birds by day, crickets by
/// night). Any part may be missing; a missing part is silence.
/// </summary>
public sealed record Soundscape(Sound? DayMusic, Sound? NightMusic, Sound? Bed = null, Sound? DayBed = null, Sound? NightBed = null)
{
    public static readonly Soundscape Silent = new(null, null);
}
