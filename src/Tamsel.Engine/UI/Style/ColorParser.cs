/*
 * Turns colour text from styles into a Color without throwing on malformed text. TryParse looks at
 * how the text begins and hands it to the hex reader, the function reader or the name table; there
 * is no second attempt if the chosen one fails. Both readers report failure through their return
 * value and leave the colour at its default.
 */
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// Reads CSS colours: <c>#rgb</c>, <c>#rgba</c>, <c>#rrggbb</c>, <c>#rrggbbaa</c>, <c>rgb()</c> and
/// <c>rgba()</c> (commas or spaces, alpha as a fraction or percent) and a few names. The result is
/// straight (not premultiplied) alpha.
/// </summary>
public static class ColorParser
{
    /// <summary>
    /// Lookup ignores case. As in CSS, green is the half-bright (0, 128, 0) and lime is the full
    /// one.
    /// </summary>
    private static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["transparent"] = new Color(0, 0, 0, 0),
        ["clear"] = new Color(0, 0, 0, 0),
        ["black"] = new Color(0, 0, 0),
        ["white"] = new Color(255, 255, 255),
        ["red"] = new Color(255, 0, 0),
        ["green"] = new Color(0, 128, 0),
        ["lime"] = new Color(0, 255, 0),
        ["blue"] = new Color(0, 0, 255),
        ["yellow"] = new Color(255, 255, 0),
        ["orange"] = new Color(255, 165, 0),
        ["gray"] = new Color(128, 128, 128),
        ["grey"] = new Color(128, 128, 128),
        ["silver"] = new Color(192, 192, 192),
        ["navy"] = new Color(0, 0, 128),
        ["teal"] = new Color(0, 128, 128),
        ["coral"] = new Color(255, 127, 80),
        ["brown"] = new Color(165, 42, 42),
        ["pink"] = new Color(255, 192, 203),
        ["purple"] = new Color(128, 0, 128),
        ["gold"] = new Color(255, 215, 0),
    };

    /// <summary>
    /// Surrounding blanks are ignored and empty text fails, but null is not accepted.
    /// </summary>
    public static bool TryParse(string text, out Color color)
    {
        text = text.Trim();
        color = default;
        if (text.Length == 0)
            return false;
        if (text[0] == '#')
            return TryParseHex(text.AsSpan(1), out color);
        // The prefix covers both rgb and rgba, and the rest of the function name is not checked.
        if (text.StartsWith("rgb", StringComparison.OrdinalIgnoreCase))
            return TryParseFunction(text, out color);
        return named.TryGetValue(text, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        // Alpha starts opaque for the forms without an alpha part.
        int r, g, b, a = 255;
        switch (hex.Length)
        {
            case 3:
            case 4:
                if (!Nibble(hex[0], out r) || !Nibble(hex[1], out g) || !Nibble(hex[2], out b))
                    return false;
                // Multiplying by 17 repeats the digit, as the short form demands: f becomes 255
                // and 8 becomes 136, the same as 88.
                r *= 17;
                g *= 17;
                b *= 17;
                if (hex.Length == 4)
                {
                    if (!Nibble(hex[3], out a))
                        return false;
                    a *= 17;
                }
                break;
            case 6:
            case 8:
                if (!Byte(hex[..2], out r) || !Byte(hex[2..4], out g) || !Byte(hex[4..6], out b))
                    return false;
                if (hex.Length == 8 && !Byte(hex[6..8], out a))
                    return false;
                break;
            default:
                return false;
        }
        color = new Color(r, g, b, a);
        return true;
    }

    private static bool TryParseFunction(string text, out Color color)
    {
        color = default;
        var open = text.IndexOf('(');
        var close = text.LastIndexOf(')');
        if (open < 0 || close < open)
            return false;
        // With separators turned into blanks, "255, 0, 0, 0.5" and "255 0 0 / 50%" split into the
        // same four parts.
        var inner = text[(open + 1)..close].Replace('/', ' ').Replace(',', ' ');
        var parts = inner.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The count alone decides whether alpha is present, so rgb with four parts and rgba with
        // three both pass.
        if (parts.Length is not (3 or 4))
            return false;
        Span<float> channels = stackalloc float[4];
        channels[3] = 1f;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var percent = part.EndsWith('%');
            // The invariant culture keeps the point as decimal mark on any machine.
            if (!float.TryParse(percent ? part[..^1] : part, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                return false;
            // Colour channels are brought to 0 to 255 (20% gives 51), alpha to 0 to 1.
            if (i < 3)
                channels[i] = percent ? value * 2.55f : value;
            else
                channels[i] = percent ? value / 100f : value;
        }
        // Out-of-range input is clamped, not refused: 300 becomes 255.
        color = new Color(
            (int)MathF.Round(Math.Clamp(channels[0], 0f, 255f)),
            (int)MathF.Round(Math.Clamp(channels[1], 0f, 255f)),
            (int)MathF.Round(Math.Clamp(channels[2], 0f, 255f)),
            (int)MathF.Round(Math.Clamp(channels[3], 0f, 1f) * 255f));
        return true;
    }

    private static bool Nibble(char c, out int value) =>
        int.TryParse(c.ToString(), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out value);

    private static bool Byte(ReadOnlySpan<char> pair, out int value) =>
        int.TryParse(pair, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out value);
}
