namespace Tamsel.Engine.Audio;

/// <summary>
/// The game's mixer: the groups "Music" and "SFX", each with an exposed volume parameter in decibels
/// ("MusicVolume", "SFXVolume"). Changing a parameter changes the sounds already playing in its group.
/// </summary>
public sealed class AudioMixer
{
    public const string MusicGroupName = "Music";
    public const string SfxGroupName = "SFX";
    public const string MusicVolumeParameter = "MusicVolume";
    public const string SfxVolumeParameter = "SFXVolume";

    public AudioMixer()
    {
        Music = new AudioMixerGroup(MusicGroupName, MusicVolumeParameter);
        Sfx = new AudioMixerGroup(SfxGroupName, SfxVolumeParameter);
        groups = new[] { Music, Sfx };
    }

    private readonly AudioMixerGroup[] groups;

    public AudioMixerGroup Music { get; }

    public AudioMixerGroup Sfx { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    internal AudioMixerGroup[] GroupArray => groups;

    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in Groups)
        {
            if (group.Name == name)
                return group;
        }
        return null;
    }

    /// <summary>Sets an exposed parameter (dB, clamped to −80..+20; −∞ and NaN count as −80). Unknown names are refused.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        foreach (var group in Groups)
        {
            if (group.VolumeParameter == parameter)
            {
                group.Decibels = decibels;
                return true;
            }
        }
        Log.Warning($"[AudioMixer] There is no exposed parameter called {parameter}.");
        return false;
    }

    public bool GetFloat(string parameter, out float decibels)
    {
        foreach (var group in Groups)
        {
            if (group.VolumeParameter == parameter)
            {
                decibels = group.Decibels;
                return true;
            }
        }
        decibels = 0f;
        return false;
    }
}
