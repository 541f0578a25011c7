/*
 * Breaks a string into lines for a given width and keeps the result until an input changes. Update
 * compares its arguments with the stored ones and calls Rebuild only on a difference. Rebuild
 * splits the text at newlines, WrapParagraph decides where each line ends, and AddLine stores the
 * line and widens the total. The public sizes and lists mean nothing until Update has run once.
 */
using Tamsel.Engine.Text;
namespace Tamsel.Engine.UI;

/// <summary>
/// A text broken into lines for a width: greedy word wrap at spaces, hard breaks at newlines, words too
/// long for a line broken between characters. Kept by its element and rebuilt only when the text, the
/// font or the width changes, so drawing reuses the line strings without allocating.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>
    /// Parallel to widths: AddLine appends to both, so one index serves a line and its width.
    /// </summary>
    private readonly List<string> lines = new();
    private readonly List<float> widths = new();
    private string text = string.Empty;
    private float fontSize = -1f;
    private FontWeight weight;
    private float maxWidth = float.NaN;
    private bool wrap;
    private ITextMeasurer? measurer;

    public IReadOnlyList<string> Lines => lines;

    public IReadOnlyList<float> LineWidths => widths;

    public float Width { get; private set; }

    public float Height { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>Breaks <paramref name="newText"/> for <paramref name="newMaxWidth"/> (NaN: no limit), unless nothing changed.</summary>
    public void Update(ITextMeasurer newMeasurer, string newText, float newFontSize, FontWeight newWeight, float newMaxWidth, bool newWrap)
    {
        // Unwrapped text ignores the width, so dropping it here keeps a resize alone from causing
        // a rebuild.
        if (!newWrap)
            newMaxWidth = float.NaN;
        if (ReferenceEquals(measurer, newMeasurer) && string.Equals(text, newText, StringComparison.Ordinal) && fontSize == newFontSize
            && weight == newWeight && wrap == newWrap && SameWidth(maxWidth, newMaxWidth))
            return;
        measurer = newMeasurer;
        text = newText;
        fontSize = newFontSize;
        weight = newWeight;
        maxWidth = newMaxWidth;
        wrap = newWrap;
        Rebuild();
    }

    /// <summary>
    /// NaN never compares equal, so without the first test unlimited text would be rebuilt on each
    /// Update.
    /// </summary>
    private static bool SameWidth(float a, float b) => (float.IsNaN(a) && float.IsNaN(b)) || MathF.Abs(a - b) < 0.01f;

    private void Rebuild()
    {
        lines.Clear();
        widths.Clear();
        var m = measurer!;
        LineHeight = m.LineHeight(fontSize, weight);
        Width = 0f;
        if (text.Length == 0)
        {
            Height = 0f;
            return;
        }
        // The extra 0.01 lets text fit a box of exactly its own measured width despite float
        // rounding.
        var limit = float.IsNaN(maxWidth) ? float.PositiveInfinity : MathF.Max(0f, maxWidth) + 0.01f;
        var paragraphStart = 0;
        // The test is <= so that a trailing newline yields a last empty line: "a\n" gives "a" and
        // "".
        while (paragraphStart <= text.Length)
        {
            var end = text.IndexOf('\n', paragraphStart);
            if (end < 0)
                end = text.Length;
            WrapParagraph(m, paragraphStart, end, limit);
            if (end >= text.Length)
                break;
            paragraphStart = end + 1;
        }
        Height = lines.Count * LineHeight;
    }

    /// <summary>
    /// With 10 per character and a width of 50, "aa bb cc" (80) first fits "aa", then "aa bb" (50),
    /// but not the rest; the line ends at 5, the space is skipped and "cc" starts at 6.
    /// </summary>
    private void WrapParagraph(ITextMeasurer m, int start, int end, float limit)
    {
        var span = text.AsSpan();
        if (start == end || m.MeasureWidth(span[start..end].TrimEnd(), fontSize, weight) <= limit)
        {
            AddLine(m, start, end);
            return;
        }
        var lineStart = start;
        var i = start;
        while (lineStart < end)
        {
            // Skip the spaces a wrapped line starts with.
            while (lineStart < end && text[lineStart] == ' ' && lineStart > start)
                lineStart++;
            if (lineStart >= end)
                break;
            var lastFit = -1;
            i = lineStart;
            while (i < end)
            {
                var wordEnd = i;
                while (wordEnd < end && text[wordEnd] != ' ')
                    wordEnd++;
                if (m.MeasureWidth(span[lineStart..wordEnd], fontSize, weight) <= limit)
                {
                    lastFit = wordEnd;
                    i = wordEnd;
                    while (i < end && text[i] == ' ')
                        i++;
                    continue;
                }
                break;
            }
            if (lastFit < 0)
            {
                // A single word wider than the line: break it between characters.
                var cut = lineStart + 1;
                // Cut starts one character in, so even a character wider than the limit gets a
                // line. At 10 each and a width of 25, "abcdef" becomes "ab", "cd", "ef".
                while (cut < end && text[cut] != ' ' && m.MeasureWidth(span[lineStart..(cut + 1)], fontSize, weight) <= limit)
                    cut++;
                lastFit = cut;
            }
            AddLine(m, lineStart, lastFit);
            lineStart = lastFit;
        }
    }

    private void AddLine(ITextMeasurer m, int start, int end)
    {
        // Trimming drops the spaces at a break and the \r of a \r\n ending, so neither counts in
        // the width.
        var line = text.AsSpan(start, end - start).TrimEnd();
        var width = m.MeasureWidth(line, fontSize, weight);
        lines.Add(line.Length == text.Length ? text : line.ToString());
        widths.Add(width);
        Width = MathF.Max(Width, width);
    }
}
