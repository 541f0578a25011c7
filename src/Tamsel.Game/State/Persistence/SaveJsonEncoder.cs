/*
 * Supplies the escaping rule that SaveJson sets both in its serialiser options and in its writer
 * options, so text written either way is escaped alike. WillEncode judges one scalar,
 * FindFirstCharacterToEncode applies the same rule to UTF-16 text, and TryEncodeUnicodeScalar
 * writes a character escaped or plain as WillEncode decides. A change to the rule must therefore
 * be made in both tests. The class holds no state, so one shared instance serves all callers.
 */
using System.Text.Encodings.Web;

namespace Tamsel.State.Persistence;

/// <summary>
/// Escapes in the save file only what JSON itself requires: the quote, the backslash and the control
/// characters below U+0020. Every other character (accents, emoji, no-break spaces) is written as it
/// is. An unpaired surrogate has no UTF-8 form: the writer stores U+FFFD in its place.
/// </summary>
internal sealed class SaveJsonEncoder : JavaScriptEncoder
{
    public static readonly SaveJsonEncoder Instance = new();

    private SaveJsonEncoder()
    {
    }

    // "\u00XX" is the longest escape this encoder writes.
    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) =>
        unicodeScalar < 0x20 || unicodeScalar == '"' || unicodeScalar == '\\'
        || (unicodeScalar >= 0xD800 && unicodeScalar <= 0xDFFF);

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (var i = 0; i < textLength; i++)
        {
            var c = text[i];
            if (c < 0x20 || c == '"' || c == '\\')
                return i;
            if (char.IsHighSurrogate(c))
            {
                // A valid pair is one character and needs no escape, so the extra step skips its
                // low half, which would otherwise be reported as unpaired below. A high surrogate
                // at the end of the text counts as unpaired.
                if (i + 1 < textLength && char.IsLowSurrogate(text[i + 1]))
                {
                    i++;
                    continue;
                }
                return i;
            }
            if (char.IsLowSurrogate(c))
                return i;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        if (!WillEncode(unicodeScalar))
            return TryWrite(unicodeScalar, buffer, bufferLength, out numberOfCharactersWritten);

        var shortForm = unicodeScalar switch
        {
            '"' => '"',
            '\\' => '\\',
            '\n' => 'n',
            '\r' => 'r',
            '\t' => 't',
            '\b' => 'b',
            '\f' => 'f',
            _ => '\0',
        };
        if (shortForm != '\0')
        {
            numberOfCharactersWritten = 2;
            if (bufferLength < 2)
                return Refuse(out numberOfCharactersWritten);
            buffer[0] = '\\';
            buffer[1] = shortForm;
            return true;
        }

        // Checked before the first write, so a refused call leaves the buffer untouched.
        if (bufferLength < 6)
            return Refuse(out numberOfCharactersWritten);
        const string hex = "0123456789ABCDEF";
        buffer[0] = '\\';
        buffer[1] = 'u';
        // One hex digit per four bits, highest first: U+001F gives 0, 0, 1, F.
        buffer[2] = hex[(unicodeScalar >> 12) & 0xF];
        buffer[3] = hex[(unicodeScalar >> 8) & 0xF];
        buffer[4] = hex[(unicodeScalar >> 4) & 0xF];
        buffer[5] = hex[unicodeScalar & 0xF];
        numberOfCharactersWritten = 6;
        return true;
    }

    private static unsafe bool TryWrite(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        if (unicodeScalar < 0x10000)
        {
            if (bufferLength < 1)
                return Refuse(out numberOfCharactersWritten);
            buffer[0] = (char)unicodeScalar;
            numberOfCharactersWritten = 1;
            return true;
        }
        if (bufferLength < 2)
            return Refuse(out numberOfCharactersWritten);
        // Splits the 20-bit offset into two surrogates: U+1F600 has offset 0xF600, giving 0xD83D
        // and 0xDE00.
        var offset = unicodeScalar - 0x10000;
        buffer[0] = (char)(0xD800 + (offset >> 10));
        buffer[1] = (char)(0xDC00 + (offset & 0x3FF));
        numberOfCharactersWritten = 2;
        return true;
    }

    /// <summary>
    /// Reports a buffer that is too short, resetting any count the caller had already set.
    /// </summary>
    private static bool Refuse(out int numberOfCharactersWritten)
    {
        numberOfCharactersWritten = 0;
        return false;
    }
}
