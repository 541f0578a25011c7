/*
 * Draws a string at its object's position, with a font fetched only when first needed. The
 * property setters just mark state as stale; Bounds and Draw both go through EnsureMeasured, which
 * gets the font from the host's TextSystem and measures again if needed.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Text;

/// <summary>
/// Text in the world (a price on a sign, a label over a slot). <see cref="FontSize"/> is in pixels at
/// 100 pixels per world unit, like the sprites, so a 40 px text is 0.4 units tall. The text is centred
/// vertically on the object's position and aligned by <see cref="Alignment"/>.
/// </summary>
public sealed class TextRenderer : Renderer
{
    private string text = "";
    /// <summary>
    /// Null means the font must be fetched again, as after a change of size or weight; a change of
    /// text only sets dirty.
    /// </summary>
    private GameFont? font;
    private Vector2 measured;
    private bool dirty = true;
    private float fontSize = 40f;
    private FontWeight weight;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text)
                return;
            text = value;
            dirty = true;
        }
    }

    public float FontSize
    {
        get => fontSize;
        set
        {
            fontSize = value;
            font = null;
            dirty = true;
        }
    }

    public FontWeight Weight
    {
        get => weight;
        set
        {
            weight = value;
            font = null;
            dirty = true;
        }
    }

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public override Bounds2D Bounds
    {
        get
        {
            var size = Measured / 100f;
            var scale = Transform.LossyScale;
            // A mirrored object has a negative scale; without Abs the box's min would lie beyond
            // its max.
            size *= new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var p = Transform.Position;
            // The anchor is the share of the width left of the position: a right-aligned text 2
            // units wide at x = 5 spans 3 to 5.
            var anchorX = Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
            var min = new Vector2(p.X - anchorX * size.X, p.Y - size.Y / 2f);
            return new Bounds2D(min, min + size);
        }
    }

    private Vector2 Measured
    {
        get
        {
            EnsureMeasured();
            return measured;
        }
    }

    public override void Draw(RenderContext context)
    {
        if (text.Length == 0 || Color.A == 0)
            return;
        EnsureMeasured();
        var f = font;
        if (f == null)
            return;
        var scale = Transform.LossyScale;
        // Font pixels count 100 to a unit, so at 50 screen pixels per unit the text is drawn at
        // half size.
        var pixelScale = context.PixelsPerUnit / 100f;
        var anchorX = Alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => 1f, _ => 0.5f };
        // The origin is in unscaled text pixels, so it uses measured directly, before the scale is
        // applied.
        var origin = new Vector2(anchorX * measured.X, measured.Y / 2f);
        // GameFont.Draw turns clockwise, so the angle is negated to make a positive world rotation
        // turn counter-clockwise.
        f.Draw(context, text, context.WorldToScreen(Transform.Position), Color,
            new Vector2(scale.X, scale.Y) * pixelScale, -MathHelper.ToRadians(Transform.WorldRotationZ), origin);
    }

    private void EnsureMeasured()
    {
        if (font == null)
        {
            var service = SceneObject?.Scene?.Host.GetSystem<TextSystem>()?.Fonts;
            // Without a scene or text system, measured keeps its last value, zero at first, and
            // the next call tries again.
            if (service == null)
                return;
            font = service.GetFont(fontSize, weight);
            dirty = true;
        }
        if (dirty)
        {
            measured = font.MeasureString(text);
            dirty = false;
        }
    }
}
