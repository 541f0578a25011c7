using System.Text;
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Text;

/// <summary>
/// A face at one pixel size: measures and draws text. Sizes and positions are reference-canvas
/// pixels. A line's box is <see cref="LineHeight"/> tall; the draw position is the box's top-left.
/// </summary>
public abstract class GameFont
{
    protected GameFont(FontWeight weight, float size)
    {
        Weight = weight;
        Size = size;
    }

    public FontWeight Weight { get; }

    /// <summary>Pixel size the face was asked for.</summary>
    public float Size { get; }

    /// <summary>Distance between two lines' tops.</summary>
    public abstract float LineHeight { get; }

    /// <summary>Width of the widest line and the total height of <paramref name="text"/> ('\n' breaks lines).</summary>
    public abstract Vector2 MeasureString(string text);

    public abstract Vector2 MeasureString(StringBuilder text);

    /// <summary>
    /// Draws <paramref name="text"/> with its top-left at <paramref name="position"/>, turned clockwise by
    /// <paramref name="rotationRadians"/> about <paramref name="origin"/> (pixels from the text's top-left).
    /// <paramref name="straightColor"/> is straight alpha. Does nothing on the headless backend.
    /// </summary>
    public abstract void Draw(RenderContext context, string text, Vector2 position, Color straightColor, Vector2 scale, float rotationRadians = 0f, Vector2 origin = default);

    public abstract void Draw(RenderContext context, StringBuilder text, Vector2 position, Color straightColor, Vector2 scale, float rotationRadians = 0f, Vector2 origin = default);

    public void Draw(RenderContext context, string text, Vector2 position, Color straightColor) =>
        Draw(context, text, position, straightColor, Vector2.One);

    public override string ToString() => $"{Weight} {Size}px";
}
