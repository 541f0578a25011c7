namespace Tamsel.Engine.Audio;

/// <summary>
/// Plays nothing, but keeps time: a voice counts as playing for its clip's length of host time
/// (forever when looping), so game code and tests see the same playing state as with sound.
/// </summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    private readonly Func<double> now;

    /// <param name="now">Seconds of real time, usually the host's unscaled time since start.</param>
    public SilentAudioBackend(Func<double> now) => this.now = now;

    public bool IsAudible => false;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => new Voice(now, now() + clip.DurationSeconds, loop);

    public void Dispose()
    {
    }

    private sealed class Voice(Func<double> now, double endsAt, bool loop) : IAudioVoice
    {
        private bool stopped;

        public bool IsPlaying => !stopped && (loop || now() < endsAt);

        public float Volume { get; set; }

        public void Stop() => stopped = true;
    }
}
