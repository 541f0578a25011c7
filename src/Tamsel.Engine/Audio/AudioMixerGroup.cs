namespace Tamsel.Engine.Audio;

/// <summary>
/// A group of sources whose loudness is set together through one exposed parameter in decibels
/// (0 dB = unchanged, −80 dB and below = silent, at most +20 dB).
/// </summary>
public sealed class AudioMixerGroup
{
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 20f;

    private float decibels;

    internal AudioMixerGroup(string name, string volumeParameter)
    {
        Name = name;
        VolumeParameter = volumeParameter;
    }

    public string Name { get; }

    /// <summary>The exposed parameter that sets this group's volume ("MusicVolume", "SFXVolume").</summary>
    public string VolumeParameter { get; }

    public float Decibels
    {
        get => decibels;
        internal set
        {
            decibels = float.IsNaN(value) ? MinDecibels : Math.Clamp(value, MinDecibels, MaxDecibels);
            Changed = true;
        }
    }

    /// <summary>The linear gain of <see cref="Decibels"/> (0 at −80 dB).</summary>
    public float Gain => decibels <= MinDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    internal bool Changed { get; set; }

    public override string ToString() => Name;
}
