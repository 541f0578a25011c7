namespace Tamsel.Presentation.Backdrops;

/// <summary>A sprite standing in the scene at its pivot: x from the scene's left edge, y from the top of the screen, in pixels.</summary>
public sealed class BackdropProp
{
    public string Sprite { get; set; } = "";

    public string Name { get; set; } = "";

    public float X { get; set; }

    public float Y { get; set; }

    public int Order { get; set; }

    public float Scale { get; set; } = 1f;

    public bool FlipX { get; set; }
}
