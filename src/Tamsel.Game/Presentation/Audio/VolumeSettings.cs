using Tamsel.Engine.Audio;
using Tamsel.Engine.Platform;

namespace Tamsel.Presentation.Audio;

/// <summary>
/// The two volume levels, kept in the platform's settings rather than the save ("MusicVolume" and
/// "SFXVolume", 0 to 1, 0.5 when never set), and how a level becomes a mixer parameter.
/// </summary>
public static class VolumeSettings
{
    public const string MusicVolumeKey = AudioMixer.MusicVolumeParameter;
    public const string SfxVolumeKey = AudioMixer.SfxVolumeParameter;
    public const float DefaultVolume = 0.5f;

    /// <summary>The mixer level for a volume: 20 × ln(value), the natural logarithm; 0 is silence.</summary>
    public static float ToDecibels(float volume) => 20f * MathF.Log(volume);

    public static float Read(ISettingsStore settings, string key) => settings.GetFloat(key, DefaultVolume);

    /// <summary>Sets both mixer parameters from the stored levels.</summary>
    public static void Apply(ISettingsStore settings, AudioMixer mixer)
    {
        mixer.SetFloat(MusicVolumeKey, ToDecibels(Read(settings, MusicVolumeKey)));
        mixer.SetFloat(SfxVolumeKey, ToDecibels(Read(settings, SfxVolumeKey)));
    }
}
