using Microsoft.Xna.Framework.Audio;
using Tamsel.Engine.Audio;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>Sound through MonoGame's OpenAL: a buffer per clip, an instance per playing voice.</summary>
internal sealed class MonoGameAudioBackend : IAudioBackend
{
    private MonoGameAudioBackend()
    {
    }

    public bool IsAudible => true;

    /// <summary>
    /// The OpenAL backend, or the silent one (with one log line) when the machine has no audio device
    /// or OpenAL cannot start.
    /// </summary>
    public static IAudioBackend CreateOrSilent(Func<double> now)
    {
        try
        {
            // A tiny buffer makes OpenAL open the device now rather than at the first sound.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            using var instance = probe.CreateInstance();
            return new MonoGameAudioBackend();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            Log.Warning($"[AudioSystem] No audio device ({e.GetType().Name}); the game runs silent.");
            return new SilentAudioBackend(now);
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (clip.NativeBuffer is not SoundEffect effect)
        {
            effect = new SoundEffect(clip.Pcm, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono) { Name = clip.Name };
            clip.NativeBuffer = effect;
        }
        var instance = effect.CreateInstance();
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Play();
        return new Voice(instance);
    }

    public void Dispose()
    {
    }

    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        private bool stopped;

        public bool IsPlaying => !stopped && instance.State == SoundState.Playing;

        public float Volume
        {
            set
            {
                if (!stopped)
                    instance.Volume = Math.Clamp(value, 0f, 1f);
            }
        }

        public void Stop()
        {
            if (stopped)
                return;
            stopped = true;
            instance.Stop();
            instance.Dispose();
        }
    }
}
