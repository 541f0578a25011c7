using Tamsel.Engine.Text;
namespace Tamsel.Engine.UI;

/// <summary>
/// Text metrics for layout: the MonoGame backend measures with the real font; tests and the headless
/// backend use <see cref="FixedTextMeasurer"/>. Sizes are in reference pixels at the given font size.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the characters on one line.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontWeight weight);

    /// <summary>Distance from one line's top to the next one's.</summary>
    float LineHeight(float fontSize, FontWeight weight);
}
