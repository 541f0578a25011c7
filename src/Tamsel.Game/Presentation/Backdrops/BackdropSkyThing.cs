namespace Tamsel.Presentation.Backdrops;

/// <summary>A cloud or a star, kept on screen with the sky: x and y in pixels of the 1920x1080 screen, y down.</summary>
public sealed class BackdropSkyThing
{
    public string Sprite { get; set; } = "";

    public float X { get; set; }

    public float Y { get; set; }

    public float Scale { get; set; } = 1f;

    /// <summary>How much it follows the camera; clouds drift a little behind it.</summary>
    public float Parallax { get; set; } = 0.9f;
}
