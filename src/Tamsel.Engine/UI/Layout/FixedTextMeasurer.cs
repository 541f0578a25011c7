using Tamsel.Engine.Text;
namespace Tamsel.Engine.UI;

/// <summary>
/// Text metrics without a font: every character advances <see cref="CharacterWidth"/> × the font size
/// and a line is <see cref="LineSpacing"/> × the font size high. Keeps headless layout exact and stable.
/// </summary>
public sealed class FixedTextMeasurer : ITextMeasurer
{
    public static readonly FixedTextMeasurer Default = new();

    public FixedTextMeasurer(float characterWidth = 0.5f, float lineSpacing = 1.25f)
    {
        CharacterWidth = characterWidth;
        LineSpacing = lineSpacing;
    }

    public float CharacterWidth { get; }

    public float LineSpacing { get; }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontWeight weight) => text.Length * CharacterWidth * fontSize;

    public float LineHeight(float fontSize, FontWeight weight) => LineSpacing * fontSize;
}
