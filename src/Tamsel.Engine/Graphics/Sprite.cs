using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// A named rectangle of a texture with a pivot, a pixels-per-unit scale and an optional 9-slice border.
/// </summary>
/// <remarks>
/// <see cref="Pivot"/> is normalised within <see cref="Source"/> and measured from its top-left corner,
/// y down: (0.5, 0.5) is the centre, (0.5, 1) the bottom centre. In the world a sprite is
/// <see cref="Source"/> size ÷ <see cref="PixelsPerUnit"/> units large.
/// </remarks>
public sealed class Sprite
{
    public Sprite(string name, SpriteTexture texture, Rectangle source, Vector2 pivot, float pixelsPerUnit = 100f, SpriteBorder border = default)
    {
        if (pixelsPerUnit <= 0f)
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"[Sprite] {name}: pixels per unit must be above zero.");
        Name = name;
        Texture = texture;
        Source = source;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    /// <summary>A sprite covering a whole texture, pivot in the centre.</summary>
    public static Sprite FromTexture(SpriteTexture texture, float pixelsPerUnit = 100f) =>
        new(texture.Name, texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name { get; }

    public SpriteTexture Texture { get; }

    /// <summary>Pixels in the texture, y down.</summary>
    public Rectangle Source { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public SpriteBorder Border { get; }

    /// <summary>Width and height in pixels.</summary>
    public Vector2 PixelSize => new(Source.Width, Source.Height);

    /// <summary>Width and height in world units.</summary>
    public Vector2 WorldSize => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>The pivot in pixels from the top-left corner of <see cref="Source"/>.</summary>
    public Vector2 PivotPixels => new(Pivot.X * Source.Width, Pivot.Y * Source.Height);

    public override string ToString() => Name;
}
