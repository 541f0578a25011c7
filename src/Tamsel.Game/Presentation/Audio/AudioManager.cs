using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.Audio;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Time;

namespace Tamsel.Presentation.Audio;

/// <summary>
/// The one audio manager of a run: kept across scene loads, it applies the stored volumes, plays each
/// scene's soundscape (its music by day or by night and its ambient beds, cross-fading whenever the
/// scene or the hour changes them) and holds the sound player (<see cref="SFX"/>) that every sound of
/// the game goes through. A second manager built by a later scene removes itself, and the first one
/// keeps playing.
/// </summary>
public sealed class AudioManager : Component
{
    public const string DayMusicClip = "music_coast_loop";
    public const string NightMusicClip = "music_night_loop";
    public const string VoyageMusicClip = "music_voyage_loop";

    /// <summary>Seconds over which one loop gives way to the next.</summary>
    public const float CrossFadeSeconds = 1.5f;

    /// <summary>Volume of a music loop named without a sound record.</summary>
    public const float DefaultMusicVolume = 0.6f;

    private readonly CrossFader music;
    private readonly CrossFader? bed;
    private readonly CrossFader? timeBed;
    private Soundscape? soundscape;
    private bool isDay = true;

    public AudioManager(SFXManager sfx, AudioSource music)
        : this(sfx, new CrossFader(music, music, CrossFadeSeconds), null, null)
    {
    }

    private AudioManager(SFXManager sfx, CrossFader music, CrossFader? bed, CrossFader? timeBed)
    {
        SFX = sfx;
        this.music = music;
        this.bed = bed;
        this.timeBed = timeBed;
    }

    /// <summary>The sound player under this manager.</summary>
    public SFXManager SFX { get; }

    /// <summary>The source of the music loop on now (or coming in).</summary>
    public AudioSource Music => music.Current;

    /// <summary>The loops on now: the music, the steady bed and the bed of the hour (null where silent).</summary>
    public (string? Music, string? Bed, string? TimeBed) Playing => (music.ClipName, bed?.ClipName, timeBed?.ClipName);

    /// <summary>Whether this is the run's manager (false for a duplicate about to go away).</summary>
    public bool IsInstance { get; private set; }

    /// <summary>The run's manager, kept across loads; null before the first game scene made one.</summary>
    public static AudioManager? Of(GameHost host) =>
        host.Scenes.PersistentScene?.FindComponent<AudioManager>() is { IsInstance: true } kept ? kept : null;

    /// <summary>
    /// The run's manager, or a new one built into <paramref name="scene"/> (it moves to the kept
    /// objects when the scene comes to life).
    /// </summary>
    public static AudioManager Ensure(Scene scene, SoundEvent soundEvent, GameEvent dayTimeStarted, GameEvent nightTimeStarted)
    {
        if (Of(scene.Host) is { } existing)
            return existing;
        var root = scene.CreateObject("AudioManager");
        CrossFader Layer(string name, string group)
        {
            var layer = scene.CreateObject(name, root.Transform);
            return new CrossFader(
                layer.AddComponent(new AudioSource { Group = group, Loop = true, Volume = 0f }),
                layer.AddComponent(new AudioSource { Group = group, Loop = true, Volume = 0f }),
                CrossFadeSeconds);
        }
        var musicLayer = Layer("Music", AudioMixer.MusicGroupName);
        var bedLayer = Layer("AmbientBed", AudioMixer.SfxGroupName);
        var timeBedLayer = Layer("AmbientTimeBed", AudioMixer.SfxGroupName);
        var player = scene.CreateObject("SFXManager", root.Transform);
        var sfx = player.AddComponent(new SFXManager(player.AddComponent(new AudioSource { Group = AudioMixer.SfxGroupName })) { GameEvent = soundEvent });
        // The listeners come first, so they are up before the manager moves its object to the kept ones.
        AudioManager? manager = null;
        root.AddComponent(new GameEventListener(dayTimeStarted, () => manager?.SetDayTime(true)));
        root.AddComponent(new GameEventListener(nightTimeStarted, () => manager?.SetDayTime(false)));
        manager = root.AddComponent(new AudioManager(sfx, musicLayer, bedLayer, timeBedLayer));
        return manager;
    }

    protected override void OnCreated()
    {
        if (Of(Host) is { } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }
        IsInstance = Host.Scenes.DontDestroyOnLoad(SceneObject);
        // Added once kept, so the fades run every frame in the kept scene from now on.
        if (IsInstance)
            SceneObject.AddComponent(new FrameStep(StepFades));
        ApplyStoredVolumes();
        isDay = GameWorldTimeConfig.IsDayTime(useLocalTime: true);
        Apply();
    }

    /// <summary>The scene being entered names what it sounds like; what both scenes share plays on.</summary>
    public void UseSoundscape(Soundscape scape)
    {
        soundscape = scape;
        isDay = GameWorldTimeConfig.IsDayTime(useLocalTime: true);
        if (IsInstance)
            Apply();
    }

    /// <summary>The hour turned to day (true) or night (false).</summary>
    public void SetDayTime(bool day)
    {
        isDay = day;
        Apply();
    }

    /// <summary>Plays the loop <paramref name="clipName"/> as the music; the loop already playing goes on undisturbed.</summary>
    public void PlayMusic(string clipName, float volume = DefaultMusicVolume) => music.Play(Load(clipName), volume);

    private void StepFades()
    {
        var delta = Time.UnscaledDeltaTime;
        music.Step(delta);
        bed?.Step(delta);
        timeBed?.Step(delta);
    }

    /// <summary>Sets the mixer's two volume parameters from the stored levels.</summary>
    public void ApplyStoredVolumes()
    {
        if (Host.GetSystem<AudioSystem>() is { } audio)
            VolumeSettings.Apply(Host.Platform.Settings, audio.Mixer);
    }

    private void Apply()
    {
        if (soundscape == null)
        {
            PlayMusic(isDay ? DayMusicClip : NightMusicClip);
            return;
        }
        Play(music, isDay ? soundscape.DayMusic : soundscape.NightMusic);
        if (bed != null)
            Play(bed, soundscape.Bed);
        if (timeBed != null)
            Play(timeBed, isDay ? soundscape.DayBed : soundscape.NightBed);
    }

    /// <summary>Calls its owner's per-frame work.</summary>
    private sealed class FrameStep(Action step) : Component, IUpdatable
    {
        public void OnUpdate() => step();
    }

    private void Play(CrossFader layer, Sound? sound) =>
        layer.Play(sound == null ? null : Load(sound.AudioClip), sound?.VolumeScale ?? 0f);

    private AudioClip? Load(string clipName) =>
        string.IsNullOrEmpty(clipName) ? null : Host.GetSystem<AudioSystem>()?.LoadClip(clipName);
}
