using Tamsel.Engine;
using Tamsel.Engine.Audio;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Time;

namespace Tamsel.Presentation.Audio;

/// <summary>
/// The one audio manager of a run: kept across scene loads, it applies the stored volumes, plays the
/// coast's music by day and its night loop after dark, and holds the sound player (<see cref="SFX"/>)
/// that every sound of the game goes through. A second manager built by a later scene removes itself,
/// and the first one keeps playing.
/// </summary>
public sealed class AudioManager : Component
{
    public const string DayMusicClip = "music_coast_loop";
    public const string NightMusicClip = "music_night_loop";

    public AudioManager(SFXManager sfx, AudioSource music)
    {
        SFX = sfx;
        Music = music;
    }

    /// <summary>The sound player under this manager.</summary>
    public SFXManager SFX { get; }

    public AudioSource Music { get; }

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
        var musicSource = root.AddComponent(new AudioSource { Group = AudioMixer.MusicGroupName, Loop = true, Volume = 0.6f });
        var player = scene.CreateObject("SFXManager", root.Transform);
        var sfx = player.AddComponent(new SFXManager(player.AddComponent(new AudioSource { Group = AudioMixer.SfxGroupName })) { GameEvent = soundEvent });
        // The listeners come first, so they are up before the manager moves its object to the kept ones.
        AudioManager? manager = null;
        root.AddComponent(new GameEventListener(dayTimeStarted, () => manager?.PlayMusic(DayMusicClip)));
        root.AddComponent(new GameEventListener(nightTimeStarted, () => manager?.PlayMusic(NightMusicClip)));
        manager = root.AddComponent(new AudioManager(sfx, musicSource));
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
        ApplyStoredVolumes();
        PlayMusic(GameWorldTimeConfig.IsDayTime(useLocalTime: true) ? DayMusicClip : NightMusicClip);
    }

    /// <summary>Plays the loop <paramref name="clipName"/>; the loop already playing goes on undisturbed.</summary>
    public void PlayMusic(string clipName)
    {
        if (Music.Clip?.Name == clipName && Music.IsPlaying)
            return;
        var clip = Host.GetSystem<AudioSystem>()?.LoadClip(clipName);
        if (clip == null)
            return;
        Music.Stop();
        Music.Clip = clip;
        Music.Play();
    }

    /// <summary>Sets the mixer's two volume parameters from the stored levels.</summary>
    public void ApplyStoredVolumes()
    {
        if (Host.GetSystem<AudioSystem>() is { } audio)
            VolumeSettings.Apply(Host.Platform.Settings, audio.Mixer);
    }
}
