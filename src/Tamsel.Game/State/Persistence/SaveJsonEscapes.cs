using System.Buffers.Text;
using System.Text;

namespace Tamsel.State.Persistence;

/// <summary>
/// Keeps the save file's strings as readable as JSON allows: only the quote, the backslash and the
/// control characters below U+0020 stay escaped; every other character is written as itself in UTF-8.
/// The serialiser's own escaping also turns emoji, non-breaking spaces, line separators and the like
/// into \uXXXX sequences, so its output is passed through here before it is stored.
/// </summary>
internal static class SaveJsonEscapes
{
    /// <summary>
    /// Rewrites, in place, every \uXXXX escape of a character that JSON does not require escaping as
    /// that character's UTF-8 bytes, and answers the new length (never longer than before). Text with no
    /// such escape is left untouched. An escaped lone surrogate has no UTF-8 form and stays escaped.
    /// </summary>
    /// <param name="utf8Json">Well-formed JSON text as the serialiser wrote it.</param>
    public static int DropNeedlessEscapes(Span<byte> utf8Json)
    {
        var read = utf8Json.IndexOf((byte)'\\');
        if (read < 0)
            return utf8Json.Length;
        var write = read;
        while (read < utf8Json.Length)
        {
            var next = utf8Json[read..].IndexOf((byte)'\\');
            var plain = next < 0 ? utf8Json.Length - read : next;
            if (plain > 0)
            {
                utf8Json.Slice(read, plain).CopyTo(utf8Json[write..]);
                read += plain;
                write += plain;
                if (read == utf8Json.Length)
                    break;
            }

            // A backslash only ever starts an escape inside a string.
            var consumed = 2;
            var scalar = -1;
            if (read + 1 < utf8Json.Length && utf8Json[read + 1] == (byte)'u' && TryReadUnit(utf8Json, read + 2, out var unit))
            {
                consumed = 6;
                if (char.IsHighSurrogate((char)unit))
                {
                    if (read + 11 < utf8Json.Length && utf8Json[read + 6] == (byte)'\\' && utf8Json[read + 7] == (byte)'u'
                        && TryReadUnit(utf8Json, read + 8, out var low) && char.IsLowSurrogate((char)low))
                    {
                        scalar = char.ConvertToUtf32((char)unit, (char)low);
                        consumed = 12;
                    }
                }
                else if (!char.IsLowSurrogate((char)unit) && unit >= 0x20 && unit != '"' && unit != '\\')
                {
                    scalar = unit;
                }
            }
            else
            {
                consumed = Math.Min(2, utf8Json.Length - read);
            }

            if (scalar < 0)
            {
                utf8Json.Slice(read, consumed).CopyTo(utf8Json[write..]);
                write += consumed;
            }
            else
            {
                // The character's UTF-8 form (at most 4 bytes) is shorter than its escape (6 or 12),
                // so it never reaches bytes that are still to be read.
                write += new Rune(scalar).EncodeToUtf8(utf8Json[write..]);
            }
            read += consumed;
        }
        return write;
    }

    private static bool TryReadUnit(ReadOnlySpan<byte> text, int at, out int unit)
    {
        if (at + 4 <= text.Length && Utf8Parser.TryParse(text.Slice(at, 4), out ushort value, out var used, 'X') && used == 4)
        {
            unit = value;
            return true;
        }
        unit = 0;
        return false;
    }
}
