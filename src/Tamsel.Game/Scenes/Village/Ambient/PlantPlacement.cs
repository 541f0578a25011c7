namespace Tamsel.Scenes.Village.Ambient;

/// <summary>A plant standing on the ground: it sways in the breeze, or breathes when <see cref="Breathe"/>.</summary>
public sealed class PlantPlacement
{
    public string Sprite { get; set; } = "";

    public float X { get; set; }

    public float Y { get; set; }

    public float Scale { get; set; } = 1f;

    public int Order { get; set; } = -50;

    public bool FlipX { get; set; }

    /// <summary>Degrees it leans either way.</summary>
    public float Sway { get; set; } = 3f;

    public bool Breathe { get; set; }
}
