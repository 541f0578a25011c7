namespace Tamsel.Engine.Audio;

/// <summary>Plays clips: OpenAL through MonoGame, or silence.</summary>
internal interface IAudioBackend : IDisposable
{
    /// <summary>False for the silent backend.</summary>
    bool IsAudible { get; }

    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}
