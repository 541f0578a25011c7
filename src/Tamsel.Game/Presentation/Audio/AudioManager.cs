using Tamsel.Engine;
using Tamsel.Engine.Audio;

namespace Tamsel.Presentation.Audio;

/// <summary>
/// The one audio manager of a run: kept across scene loads, it applies the stored volumes, plays the
/// music loop and holds the sound player (<see cref="SFX"/>) that every sound of the game goes through.
/// A second manager built by a later scene removes itself, and the first one keeps playing.
/// </summary>
public sealed class AudioManager : Component
{
    public const string MusicClip = "music_coast_loop";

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
    public static AudioManager Ensure(Scene scene, Events.Records.SoundEvent soundEvent)
    {
        if (Of(scene.Host) is { } existing)
            return existing;
        var root = scene.CreateObject("AudioManager");
        var musicSource = root.AddComponent(new AudioSource { Group = AudioMixer.MusicGroupName, Loop = true, Volume = 0.6f });
        var player = scene.CreateObject("SFXManager", root.Transform);
        var sfx = player.AddComponent(new SFXManager(player.AddComponent(new AudioSource { Group = AudioMixer.SfxGroupName })) { GameEvent = soundEvent });
        return root.AddComponent(new AudioManager(sfx, musicSource));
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
        var audio = Host.GetSystem<AudioSystem>();
        Music.Clip = audio?.LoadClip(MusicClip);
        if (Music.Clip != null)
            Music.Play();
    }

    /// <summary>Sets the mixer's two volume parameters from the stored levels.</summary>
    public void ApplyStoredVolumes()
    {
        if (Host.GetSystem<AudioSystem>() is { } audio)
            VolumeSettings.Apply(Host.Platform.Settings, audio.Mixer);
    }
}
