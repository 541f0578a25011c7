/*
 * Measures text with fonts from the font service, rounding the size to a whole number in both
 * methods so that widths and line heights come from the same font.
 */
using System.Text;
using Tamsel.Engine.Text;

namespace Tamsel.Engine.UI;

/// <summary>Text metrics from the run's fonts (the real faces on the desktop, fixed metrics headless).</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly IFontService fonts;
    /// <summary>
    /// Reused by each measurement to avoid building a string, so calls on one instance must not
    /// overlap.
    /// </summary>
    private readonly StringBuilder scratch = new(64);

    public FontTextMeasurer(IFontService fonts) => this.fonts = fonts;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontWeight weight)
    {
        if (text.IsEmpty || fontSize <= 0f)
            return 0f;
        scratch.Clear();
        scratch.Append(text);
        return fonts.GetFont(MathF.Round(fontSize), weight).MeasureString(scratch).X;
    }

    public float LineHeight(float fontSize, FontWeight weight) => fontSize <= 0f ? 0f : fonts.GetFont(MathF.Round(fontSize), weight).LineHeight;
}
