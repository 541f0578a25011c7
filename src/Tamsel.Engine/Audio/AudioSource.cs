namespace Tamsel.Engine.Audio;

/// <summary>
/// Plays clips from an object: <see cref="Play"/> the source's own clip (looping when
/// <see cref="Loop"/>; a new <see cref="Play"/> restarts it), or <see cref="PlayOneShot"/> any clip,
/// overlapping whatever already plays. Output goes through <see cref="Group"/> of the mixer.
/// Sounds stop when the component stops running (disabled, deactivated, destroyed or scene replaced).
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private IAudioVoice? main;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Starts <see cref="Clip"/> when the component starts running.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Mixer group name ("Music" or "SFX"); null or unknown plays at the source's volume alone.</summary>
    public string? Group { get; set; } = AudioMixer.SfxGroupName;

    /// <summary>Linear volume 0 to 1; applies to the playing clip at once, and to later one-shots.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            Audio?.SetVolume(this, volume);
        }
    }

    /// <summary>Whether the source's own clip or any of its one-shots is still sounding.</summary>
    public bool IsPlaying => Audio?.IsPlaying(this) ?? false;

    private AudioSystem? Audio => SceneObject?.Scene?.Host.GetSystem<AudioSystem>();

    /// <summary>Plays <see cref="Clip"/> from the start, replacing the source's previous clip voice.</summary>
    public void Play()
    {
        var audio = Audio;
        if (audio == null || Clip == null || !IsActiveAndEnabled)
            return;
        main?.Stop();
        main = audio.Play(Clip, volume, 1f, Loop, audio.Mixer.FindGroup(Group ?? ""), this);
    }

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volumeScale"/> × <see cref="Volume"/>, overlapping other sounds.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        var audio = Audio;
        if (audio == null || clip == null || !IsActiveAndEnabled)
            return;
        audio.Play(clip, volume, Math.Max(0f, volumeScale), false, audio.Mixer.FindGroup(Group ?? ""), this);
    }

    /// <summary>Stops every sound of this source.</summary>
    public void Stop()
    {
        main = null;
        Audio?.StopAll(this);
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    private protected override void OnRunningChanged(bool running)
    {
        if (!running)
            Stop();
    }
}
