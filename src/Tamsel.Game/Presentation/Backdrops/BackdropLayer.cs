namespace Tamsel.Presentation.Backdrops;

/// <summary>
/// A band of screen-wide tiles placed side by side from their bottom-left corners. <see cref="Sprite"/>
/// may hold "{i}" for the tile's index; without it the same sprite repeats.
/// </summary>
public sealed class BackdropLayer
{
    public string Sprite { get; set; } = "";

    public int Tiles { get; set; } = 1;

    /// <summary>Left edge of the first tile, pixels from the scene's left edge.</summary>
    public float X { get; set; }

    /// <summary>Bottom edge of the tiles, pixels from the top of the screen.</summary>
    public float Bottom { get; set; } = 1080f;

    public int Order { get; set; }

    /// <summary>How much the layer follows the camera: 0 stays in place, 1 stays on screen.</summary>
    public float Parallax { get; set; }

    /// <summary>Whether the night tint darkens it.</summary>
    public bool Tinted { get; set; } = true;

    /// <summary>Centre the band on the scene (far layers narrower than the scene); <see cref="X"/> is then ignored.</summary>
    public bool Centered { get; set; }

    public string SpriteAt(int index) => Sprite.Replace("{i}", index.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
