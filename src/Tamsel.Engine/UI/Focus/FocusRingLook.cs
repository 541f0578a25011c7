using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.UI;

/// <summary>
/// How the keyboard's focus ring looks: a dark band with a yellow one inside it, a little outside the
/// focused thing. The UI's ring and any ring drawn around things in the world share it.
/// </summary>
public static class FocusRingLook
{
    /// <summary>Canvas pixels between the focused box and the inside of the ring.</summary>
    public const float Gap = 2f;

    public const float InnerWidth = 4f;

    public const float OuterWidth = 7f;

    public static readonly Color OuterColor = new(40, 28, 12, 230);

    public static readonly Color InnerColor = new(255, 214, 90, 255);

    /// <summary>Draws the ring around a canvas rectangle with plain fills (for overlays outside the UI panel).</summary>
    public static void Draw(RenderContext context, Vector2 topLeft, Vector2 size)
    {
        Bands(context, topLeft, size, Gap + OuterWidth, OuterWidth, OuterColor);
        Bands(context, topLeft, size, Gap + InnerWidth, InnerWidth, InnerColor);
    }

    private static void Bands(RenderContext context, Vector2 topLeft, Vector2 size, float outset, float width, Color color)
    {
        var x = MathF.Round(topLeft.X - outset);
        var y = MathF.Round(topLeft.Y - outset);
        var w = MathF.Round(size.X + 2f * outset);
        var h = MathF.Round(size.Y + 2f * outset);
        context.FillRectangle(new Vector2(x, y), new Vector2(w, width), color);
        context.FillRectangle(new Vector2(x, y + h - width), new Vector2(w, width), color);
        context.FillRectangle(new Vector2(x, y + width), new Vector2(width, h - 2f * width), color);
        context.FillRectangle(new Vector2(x + w - width, y + width), new Vector2(width, h - 2f * width), color);
    }
}
