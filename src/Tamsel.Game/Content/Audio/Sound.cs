namespace Tamsel.Content.Audio;

/// <summary>A sound effect or music clip with its volume.</summary>
public sealed class Sound : HasGuid
{
    public const float Min = 0.0f;
    public const float Max = 1.0f;

    /// <summary>Name of the clip, the file assets/audio/&lt;name&gt;.wav.</summary>
    public string AudioClip { get; set; } = "";

    /// <summary>Volume scale, 0 to 1.</summary>
    public float VolumeScale { get; set; } = 1.0f;
}
