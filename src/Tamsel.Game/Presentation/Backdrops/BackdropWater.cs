namespace Tamsel.Presentation.Backdrops;

/// <summary>A band of translucent water tiles with a day and a night sprite each.</summary>
public sealed class BackdropWater
{
    public string Day { get; set; } = "";

    public string Night { get; set; } = "";

    public int Tiles { get; set; } = 1;

    public float X { get; set; }

    public float Bottom { get; set; } = 1080f;

    public int Order { get; set; }

    public float Parallax { get; set; }

    public bool Centered { get; set; }

    public float Opacity { get; set; } = 0.6f;
}
