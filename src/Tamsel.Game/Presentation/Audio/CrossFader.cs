using Tamsel.Engine.Audio;

namespace Tamsel.Presentation.Audio;

/// <summary>
/// One looping layer of the soundscape (the music, the waves, the birds or crickets) on two sources:
/// a new loop fades in on the idle source while the old one fades out on the other, so a change of
/// scene or of the hour never cuts a sound off. Stepped every frame by its owner; allocates nothing.
/// </summary>
public sealed class CrossFader
{
    private readonly AudioSource[] sources;
    private readonly float[] targets = new float[2];
    private int current;

    public CrossFader(AudioSource first, AudioSource second, float fadeSeconds)
    {
        sources = [first, second];
        FadeSeconds = fadeSeconds;
    }

    public float FadeSeconds { get; }

    /// <summary>The source of the loop faded in last (the one that keeps playing).</summary>
    public AudioSource Current => sources[current];

    /// <summary>Name of the loop that is on or coming in; null when the layer is fading to silence.</summary>
    public string? ClipName => targets[current] > 0f ? Current.Clip?.Name : null;

    /// <summary>
    /// Fades <paramref name="clip"/> in to <paramref name="volume"/> and the loop before it out; the
    /// same loop goes on undisturbed (only its volume follows). Null fades the layer out.
    /// </summary>
    public void Play(AudioClip? clip, float volume)
    {
        var playing = Current;
        if (clip != null && playing.Clip == clip && playing.IsPlaying)
        {
            targets[current] = volume;
            return;
        }
        targets[current] = 0f;
        if (clip == null)
            return;
        if (sources[0] != sources[1])
            current = 1 - current;
        var next = Current;
        next.Stop();
        next.Clip = clip;
        next.Volume = 0f;
        next.Play();
        targets[current] = volume;
    }

    /// <summary>Moves both volumes towards their targets by <paramref name="deltaSeconds"/>; a silent old loop stops.</summary>
    public void Step(float deltaSeconds)
    {
        var rate = FadeSeconds <= 0f ? 1f : deltaSeconds / FadeSeconds;
        // A layer given one source twice switches loops without the overlap.
        var count = sources[0] == sources[1] ? 1 : 2;
        for (var i = 0; i < count; i++)
        {
            var source = sources[i];
            var target = targets[i];
            var volume = source.Volume;
            if (volume == target)
                continue;
            source.Volume = volume < target ? Math.Min(target, volume + rate) : Math.Max(target, volume - rate);
            if (source.Volume <= 0f && target <= 0f)
                source.Stop();
        }
    }
}
