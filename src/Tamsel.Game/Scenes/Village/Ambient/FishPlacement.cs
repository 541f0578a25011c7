namespace Tamsel.Scenes.Village.Ambient;

/// <summary>A fish swimming to and fro in the scene's water.</summary>
public sealed class FishPlacement
{
    public string Sprite { get; set; } = "props/sea/fish_1";

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Pixels it swims either side of its place.</summary>
    public float Range { get; set; } = 200f;

    public float Scale { get; set; } = 0.5f;

    public int Order { get; set; } = -89;

    /// <summary>How much it follows the camera, as the water it swims in does.</summary>
    public float Parallax { get; set; }
}
