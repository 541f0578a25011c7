/*
 * Checks how atlas index files are read, validated and searched. Most tests write a small index
 * and a page image to a fresh temporary folder and load them through the headless resources, so no
 * graphics device is needed. The failure cases make one text edit to the valid index and look for
 * the matching message. Lookups of missing sprites are judged by the log, and the last test loads
 * the atlases that ship with the engine's assets.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Tests.Graphics;

public class SpriteAtlasTests
{
    /// <summary>
    /// The two sprites fill the page's width exactly, 200 + 56 = 256, so moving or widening the
    /// panel pushes it over the edge. The failure cases replace pieces of this text literally, so
    /// changing its spacing or numbers can leave them with nothing to replace.
    /// </summary>
    private const string Index = """
        { "name": "world",
          "pages": [ { "file": "world-0.png", "width": 256, "height": 128 } ],
          "sprites": [
            { "name": "backgrounds/pier/sky_day", "page": 0, "x": 0, "y": 0, "width": 200, "height": 100,
              "pivotX": 0.5, "pivotY": 1, "pixelsPerUnit": 100, "border": [0, 0, 0, 0] },
            { "name": "ui/panel", "page": 0, "x": 200, "y": 0, "width": 56, "height": 56,
              "pivotX": 0.5, "pivotY": 0.5, "pixelsPerUnit": 50, "border": [10, 12, 14, 16] } ],
          "sources": { "backgrounds/pier/sky_day.svg": "abc" } }
        """;

    /// <summary>
    /// Returns the path of the index; the page lies beside it under the name the index gives. The
    /// default page size agrees with the one in the index.
    /// </summary>
    private static string WriteAtlas(string index, int pageWidth = 256, int pageHeight = 128)
    {
        var folder = Directory.CreateTempSubdirectory("tamsel-atlas-").FullName;
        File.WriteAllText(Path.Combine(folder, "world.json"), index);
        File.WriteAllBytes(Path.Combine(folder, "world-0.png"), PngHeader(pageWidth, pageHeight));
        return Path.Combine(folder, "world.json");
    }

    /// <summary>Just enough of a PNG for the headless loader, which reads only the size.</summary>
    private static byte[] PngHeader(int width, int height)
    {
        // Room for the 8 byte signature and the header chunk of 4 + 4 + 13 + 4 bytes; whatever is
        // not set below stays zero, the checksum included.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(bytes, 0);
        // PNG stores sizes with the highest byte first, so a width of 256 becomes 0, 0, 1, 0. The
        // signature, chunk length and chunk name take 16 bytes, which puts the width at 16 and the
        // height at 20.
        bytes[16] = (byte)(width >> 24); bytes[17] = (byte)(width >> 16); bytes[18] = (byte)(width >> 8); bytes[19] = (byte)width;
        bytes[20] = (byte)(height >> 24); bytes[21] = (byte)(height >> 16); bytes[22] = (byte)(height >> 8); bytes[23] = (byte)height;
        return bytes;
    }

    [Fact]
    public void An_index_gives_sprites_with_their_rectangle_pivot_scale_and_slices()
    {
        var library = new SpriteLibrary(new HeadlessGraphicsResources());
        Assert.Equal(1, library.LoadFolder(Path.GetDirectoryName(WriteAtlas(Index))!));

        var sky = library.Find("backgrounds/pier/sky_day")!;
        Assert.Equal(new Rectangle(0, 0, 200, 100), sky.Source);
        // Pixels divided by pixels per unit: 200 / 100 by 100 / 100.
        Assert.Equal(new Vector2(2f, 1f), sky.WorldSize);
        // The pivot fractions 0.5 and 1 times the size of 200 by 100.
        Assert.Equal(new Vector2(100f, 100f), sky.PivotPixels);
        // A border of four zeros counts as no slicing.
        Assert.False(sky.Border.IsSliced);
        Assert.Equal(256, sky.Texture.Width);

        var panel = library.Find("ui/panel")!;
        Assert.Equal(new SpriteBorder(10, 12, 14, 16), panel.Border);
        Assert.Equal(new Vector2(56f / 50f, 56f / 50f), panel.WorldSize);

        using var log = Log.Capture();
        Assert.Null(library.Find("nowhere"));
        // Asked a second time to show that the message for a name is logged once and not at each
        // lookup.
        Assert.Null(library.Find("nowhere"));
        Assert.Single(log.Lines, l => l == "[SpriteLibrary] No atlas has a sprite called nowhere.");
    }

    /// <summary>
    /// Each row holds the text to find, its replacement and part of the expected message. Shifting
    /// the panel to 220 makes it end at 276, past the page's 256. A width of 2147483647 added to
    /// 200 would overflow an int and turn negative, so the bounds check has to hold up against
    /// that. Sprites and pages are numbered from 0, so the nameless panel is sprite 1.
    /// </summary>
    [Theory]
    [InlineData("\"page\": 0, \"x\": 200", "\"page\": 2, \"x\": 200", "names page 2")]
    [InlineData("\"x\": 200, \"y\": 0, \"width\": 56", "\"x\": 220, \"y\": 0, \"width\": 56", "lies outside")]
    [InlineData("[10, 12, 14, 16]", "[10, 12]", "four border values")]
    [InlineData("\"pixelsPerUnit\": 50", "\"pixelsPerUnit\": 0", "pixels per unit 0")]
    [InlineData("\"sprites\": [", "\"sprites\": [ { \"name\": \"ui/panel\", \"page\": 0, \"x\": 0, \"y\": 0, \"width\": 1, \"height\": 1 },", "two sprites called ui/panel")]
    [InlineData("{ \"name\": \"world\",", "{ \"name\": ", "not a readable atlas index")]
    [InlineData("[ { \"file\": \"world-0.png\", \"width\": 256, \"height\": 128 } ]", "null", "needs a list of pages and a list of sprites")]
    [InlineData("\"file\": \"world-0.png\"", "\"file\": \"\"", "page 0 does not name a PNG file")]
    [InlineData("\"file\": \"world-0.png\"", "\"file\": \"../world-0.png\"", "page 0 does not name a PNG file")]
    [InlineData("{ \"name\": \"ui/panel\", ", "{ ", "sprite 1 has no name")]
    [InlineData("\"x\": 200, \"y\": 0, \"width\": 56", "\"x\": 200, \"y\": 0, \"width\": 2147483647", "lies outside")]
    public void A_broken_index_is_refused_with_a_message_naming_the_fault(string find, string replace, string message)
    {
        var path = WriteAtlas(Index.Replace(find, replace));
        var error = Assert.Throws<InvalidDataException>(() => SpriteAtlas.Load(path, new HeadlessGraphicsResources()));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void A_sprite_asked_for_and_missing_is_named_once_while_asking_whether_it_exists_says_nothing()
    {
        // The scope captures the log from here on, so the count below covers all three lookups.
        using var scope = new Tamsel.Testing.TestScope();
        var library = new SpriteLibrary(new HeadlessGraphicsResources());

        Assert.False(library.Contains("icons/fish/nowhere"));
        Assert.False(library.TryGetSprite("icons/fish/nowhere", out _));
        Assert.False(library.TryGetSprite("icons/fish/nowhere", out _));

        Assert.Single(scope.Log.Lines, l => l == "[SpriteLibrary] No atlas has a sprite called icons/fish/nowhere.");
    }

    [Fact]
    public void A_missing_page_fails_the_load()
    {
        var path = WriteAtlas(Index);
        // The index stays valid and still names the page, so the failure comes from the missing
        // image alone.
        File.Delete(Path.Combine(Path.GetDirectoryName(path)!, "world-0.png"));
        Assert.Throws<FileNotFoundException>(() => SpriteAtlas.Load(path, new HeadlessGraphicsResources()));
    }

    [Fact]
    public void The_shipped_atlases_load()
    {
        var folder = Assets.AssetPaths.Resolve("atlas");
        var library = new SpriteLibrary(new HeadlessGraphicsResources());
        var count = library.LoadFolder(folder);
        // Each JSON file in the folder must count as one loaded atlas, so an index that was
        // skipped shows up here.
        Assert.Equal(Directory.GetFiles(folder, "*.json").Length, count);
        Assert.All(library.Atlases, atlas => Assert.NotEqual(0, atlas.Count));
    }
}
