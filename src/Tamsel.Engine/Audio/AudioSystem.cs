namespace Tamsel.Engine.Audio;

/// <summary>
/// The run's audio: the backend, the <see cref="Mixer"/>, the clips loaded by name and the playing
/// voices. Voices follow their group's volume as it changes and are let go once finished.
/// </summary>
/// <remarks>Main thread only. Steady frames (no new sounds) allocate nothing.</remarks>
public sealed class AudioSystem : EngineSystem
{
    private readonly Dictionary<string, AudioClip?> clips = new(StringComparer.Ordinal);
    private readonly List<PlayingVoice> voices = new();

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    internal IAudioBackend Backend { get; }

    public AudioMixer Mixer { get; } = new();

    /// <summary>Voices still playing (for tests and diagnostics).</summary>
    public int PlayingCount
    {
        get
        {
            var count = 0;
            foreach (var voice in voices)
            {
                if (voice.Voice.IsPlaying)
                    count++;
            }
            return count;
        }
    }

    /// <summary>
    /// The clip <c>assets/audio/&lt;name&gt;.wav</c>, loaded once. A missing or unreadable file is
    /// reported once and answered with null (the game plays nothing there).
    /// </summary>
    public AudioClip? LoadClip(string name)
    {
        if (clips.TryGetValue(name, out var known))
            return known;
        AudioClip? clip = null;
        var path = Assets.AssetPaths.Resolve($"audio/{name}.wav");
        try
        {
            clip = AudioClip.FromWav(name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"[AudioSystem] Could not load the sound {name}: {e.Message}");
        }
        clips[name] = clip;
        return clip;
    }

    /// <summary>Plays a clip once in a mixer group ("SFX" by default) without a source object.</summary>
    public void PlayOneShot(AudioClip? clip, float volume = 1f, string group = AudioMixer.SfxGroupName)
    {
        if (clip != null)
            Play(clip, Math.Clamp(volume, 0f, 1f), 1f, false, Mixer.FindGroup(group), null);
    }

    /// <summary>Starts a voice in <paramref name="group"/> (none: only its own volume counts).</summary>
    /// <param name="scale">Factor on the owner's volume (a one-shot's volume scale; 1 for the main clip).</param>
    internal IAudioVoice Play(AudioClip clip, float volume, float scale, bool loop, AudioMixerGroup? group, AudioSource? owner)
    {
        var gain = (group?.Gain ?? 1f) * Master;
        var voice = Backend.Play(clip, Math.Clamp(volume * scale * gain, 0f, 1f), loop);
        voices.Add(new PlayingVoice(voice, volume * scale, scale, group, owner));
        return voice;
    }

    /// <summary>Stops every voice started by <paramref name="owner"/>.</summary>
    internal void StopAll(AudioSource owner)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Owner != owner)
                continue;
            voices[i].Voice.Stop();
            voices.RemoveAt(i);
        }
    }

    internal void SetVolume(AudioSource owner, float volume)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Owner != owner)
                continue;
            v.Volume = volume * v.Scale;
            v.Voice.Volume = Math.Clamp(volume * (v.Group?.Gain ?? 1f) * Master, 0f, 1f);
        }
    }

    internal bool IsPlaying(AudioSource owner)
    {
        foreach (var voice in voices)
        {
            if (voice.Owner == owner && voice.Voice.IsPlaying)
                return true;
        }
        return false;
    }

    /// <summary>Silent while the host is paused (the window minimised); the voices keep their volumes for the return.</summary>
    public bool IsMuted { get; private set; }

    private float Master => IsMuted ? 0f : 1f;

    protected internal override void AfterUpdate()
    {
        var groups = Mixer.GroupArray;
        var groupChanged = false;
        var muteChanged = IsMuted != Host.IsPaused;
        IsMuted = Host.IsPaused;
        for (var g = 0; g < groups.Length; g++)
            groupChanged |= groups[g].Changed;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!v.Voice.IsPlaying)
            {
                v.Voice.Stop();
                voices.RemoveAt(i);
                continue;
            }
            if (muteChanged || groupChanged && v.Group is { Changed: true })
                v.Voice.Volume = Math.Clamp(v.Volume * (v.Group?.Gain ?? 1f) * Master, 0f, 1f);
        }
        for (var g = 0; g < groups.Length; g++)
            groups[g].Changed = false;
    }

    protected internal override void OnShutdown()
    {
        foreach (var voice in voices)
            voice.Voice.Stop();
        voices.Clear();
        Backend.Dispose();
    }

    private sealed class PlayingVoice(IAudioVoice voice, float volume, float scale, AudioMixerGroup? group, AudioSource? owner)
    {
        public IAudioVoice Voice { get; } = voice;

        public float Volume { get; set; } = volume;

        public float Scale { get; } = scale;

        public AudioMixerGroup? Group { get; } = group;

        public AudioSource? Owner { get; } = owner;
    }
}
