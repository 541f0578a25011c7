/*
 * Computes text sizes by arithmetic from character counts, so measuring needs no glyph data. Both
 * MeasureString overloads pass their characters one at a time through Count, then scale the totals
 * by Advance and LineHeight. Their two loops must stay alike, or the same text would measure
 * differently as a string and as a StringBuilder.
 */
using System.Text;
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Text;

/// <summary>
/// Headless metrics: every character is <see cref="AdvanceFactor"/> × size wide (bold 0.6), every
/// line <see cref="LineHeightFactor"/> × size tall. Draws nothing.
/// </summary>
internal sealed class FixedMetricsFont : GameFont
{
    public const float AdvanceFactor = 0.5f;
    public const float BoldAdvanceFactor = 0.6f;
    public const float LineHeightFactor = 1.25f;

    public FixedMetricsFont(FontWeight weight, float size) : base(weight, size)
    {
    }

    public float Advance => Size * (Weight == FontWeight.Bold ? BoldAdvanceFactor : AdvanceFactor);

    public override float LineHeight => Size * LineHeightFactor;

    public override Vector2 MeasureString(string text) => Measure(text.AsSpan());

    public override Vector2 MeasureString(StringBuilder text)
    {
        var longest = 0;
        var current = 0;
        // Empty text has no lines and so no height; other text starts at one, so a trailing line
        // break adds a further, empty line.
        var lines = text.Length == 0 ? 0 : 1;
        for (var i = 0; i < text.Length; i++)
            Count(text[i], ref current, ref longest, ref lines);
        return new Vector2(Math.Max(longest, current) * Advance, lines * LineHeight);
    }

    public override void Draw(RenderContext context, string text, Vector2 position, Color straightColor, Vector2 scale, float rotationRadians = 0f, Vector2 origin = default)
    {
    }

    public override void Draw(RenderContext context, StringBuilder text, Vector2 position, Color straightColor, Vector2 scale, float rotationRadians = 0f, Vector2 origin = default)
    {
    }

    private Vector2 Measure(ReadOnlySpan<char> text)
    {
        var longest = 0;
        var current = 0;
        var lines = text.Length == 0 ? 0 : 1;
        foreach (var c in text)
            Count(c, ref current, ref longest, ref lines);
        // The last line has no break to move it into longest, so current is compared here:
        // "ab\nabcd" at size 10, not bold, gives 4 × 5 = 20 wide and 2 × 12.5 = 25 tall.
        return new Vector2(Math.Max(longest, current) * Advance, lines * LineHeight);
    }

    private static void Count(char c, ref int current, ref int longest, ref int lines)
    {
        // A '\r' adds neither width nor a line, so "\r\n" counts as one break.
        if (c == '\n')
        {
            longest = Math.Max(longest, current);
            current = 0;
            lines++;
        }
        else if (c != '\r')
        {
            current++;
        }
    }
}
