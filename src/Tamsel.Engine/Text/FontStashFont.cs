/*
 * Adapts a FontStashSharp font to GameFont: measuring and line height come from Native, and
 * drawing goes to the render context's batch. Both Draw overloads take a straight-alpha colour and
 * premultiply it before passing it on. Only the string overload also reports its text through
 * NoteText.
 */
using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Text;

/// <summary>A shipped TTF at one size, rasterised on demand by FontStashSharp into its glyph atlas.</summary>
internal sealed class FontStashFont : GameFont
{
    internal FontStashFont(FontWeight weight, float size, DynamicSpriteFont font) : base(weight, size) => Native = font;

    /// <summary>The FontStashSharp font (for code that needs its richer API).</summary>
    public DynamicSpriteFont Native { get; }

    public override float LineHeight => Native.LineHeight;

    /// <summary>
    /// Empty text measures zero in height too, not one line, as in FixedMetricsFont.
    /// </summary>
    public override Vector2 MeasureString(string text) => text.Length == 0 ? Vector2.Zero : Native.MeasureString(text);

    public override Vector2 MeasureString(StringBuilder text) => text.Length == 0 ? Vector2.Zero : Native.MeasureString(text);

    public override void Draw(RenderContext context, string text, Vector2 position, Color straightColor, Vector2 scale, float rotationRadians = 0f, Vector2 origin = default)
    {
        // Returning here means empty text is neither drawn nor passed to NoteText.
        if (text.Length == 0)
            return;
        var color = RenderContext.Premultiply(straightColor);
        // DrawText takes scale last, after rotation and origin, unlike this method's own parameter
        // order.
        Native.DrawText(context.Batch, text, position, color, rotationRadians, origin, scale);
        context.NoteText(this, text, position, color, scale);
    }

    public override void Draw(RenderContext context, StringBuilder text, Vector2 position, Color straightColor, Vector2 scale, float rotationRadians = 0f, Vector2 origin = default)
    {
        if (text.Length == 0)
            return;
        Native.DrawText(context.Batch, text, position, RenderContext.Premultiply(straightColor), rotationRadians, origin, scale);
    }
}
