/*
 * Runs FontFileCheck.Problem over byte arrays cut from the shipped font, plus an empty one and a
 * PNG header. A null answer means the font is accepted; otherwise the start of the message must
 * name the reason.
 */
using Tamsel.Engine.Assets;
using Tamsel.Engine.Text;

namespace Tamsel.Engine.Tests.Text;

public class FontFileCheckTests
{
    private static byte[] Shipped => File.ReadAllBytes(AssetPaths.Resolve(FontStashFontService.MediumFile));

    public static TheoryData<string, string?> Fonts => new()
    {
        { "shipped", null },
        { "empty", "the file is empty" },
        { "ten bytes", "the file is too short to be a font" },
        { "a PNG", "the file is not a TrueType or OpenType font" },
        { "first half", "the file is cut short (its '" },
        { "directory only", "the file is cut short (its '" },
    };

    [Theory]
    [MemberData(nameof(Fonts))]
    public void Fonts_the_rasteriser_would_crash_on_or_draw_nothing_from_are_refused_with_the_reason(string font, string? problem)
    {
        var shipped = Shipped;
        // The last arm keeps just the table directory: a 12-byte header and 16 bytes per table,
        // the big-endian count being in bytes 4 and 5. With 10 tables that leaves 172 bytes, so
        // the tables it lists are gone.
        byte[] bytes = font switch
        {
            "shipped" => shipped,
            "empty" => Array.Empty<byte>(),
            "ten bytes" => shipped[..10],
            "a PNG" => [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, 0, 0, 0, 0],
            "first half" => shipped[..(shipped.Length / 2)],
            _ => shipped[..(12 + 16 * (shipped[4] << 8 | shipped[5]))],
        };

        var found = FontFileCheck.Problem(bytes);

        if (problem == null)
            Assert.Null(found);
        else
            Assert.StartsWith(problem, found);
    }
}
