using System.Buffers.Binary;

namespace Tamsel.Engine.Text;

/// <summary>
/// Checks that bytes are a whole TrueType/OpenType font before the rasteriser sees them: the
/// rasteriser crashes on an empty file and draws nothing, without a word, from one cut short.
/// </summary>
public static class FontFileCheck
{
    // Tables without which no glyph can be found, measured or drawn.
    private static readonly string[] requiredTables = { "cmap", "head", "hhea", "hmtx", "maxp" };

    /// <summary>Null when the font is whole; otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length == 0)
            return "the file is empty";
        if (font.Length < 12)
            return "the file is too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) // 1.0, "OTTO", "true"
            return "the file is not a TrueType or OpenType font";
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (tableCount == 0 || 12 + tableCount * 16 > font.Length)
            return "the file is cut short (its table directory is incomplete)";
        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tableCount; i++)
        {
            var record = font.Slice(12 + i * 16, 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)font.Length)
                return $"the file is cut short (its '{tag}' table ends past the end of the file)";
            found.Add(tag);
        }
        foreach (var table in requiredTables)
        {
            if (!found.Contains(table))
                return $"the font has no '{table}' table";
        }
        if (!found.Contains("glyf") && !found.Contains("CFF "))
            return "the font has no glyph outlines";
        return null;
    }
}
