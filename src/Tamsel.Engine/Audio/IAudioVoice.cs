namespace Tamsel.Engine.Audio;

/// <summary>One playing sound in the backend.</summary>
internal interface IAudioVoice
{
    bool IsPlaying { get; }

    /// <summary>Linear volume, 0 to 1.</summary>
    float Volume { set; }

    void Stop();
}
