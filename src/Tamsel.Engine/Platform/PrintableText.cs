using System.Text;
using System.Text.Unicode;

namespace Tamsel.Engine.Platform;

/// <summary>
/// Outside text (an option, a word of a script) made safe to show in a message: control characters
/// are written as escapes, so a binary file or a stray escape sequence cannot garble the terminal,
/// and a long text is cut short.
/// </summary>
public static class PrintableText
{
    public const int MaxLength = 60;

    /// <summary>The text in single quotes, escaped and shortened.</summary>
    public static string Quote(string text)
    {
        var builder = new StringBuilder(Math.Min(text.Length, MaxLength) + 2).Append('\'');
        var shown = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (shown++ == MaxLength)
            {
                builder.Append('…');
                break;
            }
            if (Rune.IsControl(rune) || rune.Value == 0xFFFD || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format)
                builder.Append(rune.Value <= 0xFF ? $"\\x{rune.Value:X2}" : $"\\u{rune.Value:X4}");
            else
                builder.Append(rune.ToString());
        }
        return builder.Append('\'').ToString();
    }

    /// <summary>Whether bytes read from a file look like text: valid UTF-8 without NUL characters.</summary>
    public static bool LooksLikeText(ReadOnlySpan<byte> bytes) => !bytes.Contains((byte)0) && Utf8.IsValid(bytes);
}
