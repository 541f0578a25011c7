/*
 * Collects images through chained Add calls, which only check the width and queue an entry, and
 * does the layout, pixel copying and texture creation in Build. Build leaves the queue as it was,
 * so a later call packs the same images again along with those added since.
 */
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// Packs images made at run time onto one page (rows, tallest first, 2 px apart with their edge
/// pixels repeated into the gap so filtering never bleeds) and makes a <see cref="SpriteAtlas"/> of
/// them: one texture for all, so they draw without texture switches.
/// </summary>
public sealed class RuntimeAtlasBuilder
{
    private const int Padding = 2;

    private readonly List<Entry> entries = new();

    public RuntimeAtlasBuilder(string name, int pageWidth = 2048)
    {
        Name = name;
        PageWidth = pageWidth;
    }

    public string Name { get; }

    public int PageWidth { get; }

    /// <summary>Adds an image; <paramref name="pivot"/> is normalised from its top-left (0.5, 0.5 = centre).</summary>
    public RuntimeAtlasBuilder Add(string spriteName, PixelCanvas image, Vector2 pivot, float pixelsPerUnit = 100f, SpriteBorder border = default)
    {
        if (image.Width + 2 * Padding > PageWidth)
            throw new ArgumentException($"[RuntimeAtlasBuilder] {spriteName} is wider than the page.");
        entries.Add(new Entry(spriteName, image, pivot, pixelsPerUnit, border));
        return this;
    }

    public SpriteAtlas Build(IGraphicsResources graphics)
    {
        // Sorts a copy, because the sprites are made below in the order of adding. Tallest first
        // keeps rows of similar height together, wasting less space under short images.
        var order = new List<Entry>(entries);
        order.Sort((a, b) => b.Image.Height.CompareTo(a.Image.Height));
        var places = new Dictionary<Entry, Point>();
        int x = Padding, y = Padding, rowHeight = 0;
        foreach (var entry in order)
        {
            // A new row always has room, since Add refused widths above PageWidth less both
            // margins: 2044 on a 2048 page.
            if (x + entry.Image.Width + Padding > PageWidth)
            {
                x = Padding;
                y += rowHeight + 2 * Padding;
                rowHeight = 0;
            }
            places[entry] = new Point(x, y);
            // Leaves two paddings, one for each neighbour's repeated edge: a 100 px image at x 2
            // ends at 101, its margin fills 102 and 103, and the next starts at 106.
            x += entry.Image.Width + 2 * Padding;
            rowHeight = Math.Max(rowHeight, entry.Image.Height);
        }
        // Only the height is rounded up; the width stays as given. One 60 px row needs 2 + 60 + 2
        // = 64 and fits exactly, while 61 px needs 65 and gets 128.
        var height = NextPowerOfTwo(Math.Max(1, y + rowHeight + Padding));
        var page = new Color[PageWidth * height];
        foreach (var (entry, at) in places)
            Blit(page, PageWidth, height, entry.Image, at);
        var texture = graphics.CreateTexture(Name + "-0", PageWidth, height, page);
        var sprites = new List<Sprite>(entries.Count);
        foreach (var entry in entries)
        {
            var at = places[entry];
            // The source rectangle leaves out the repeated edge, so sprite size and pivot follow
            // the image alone.
            sprites.Add(new Sprite(entry.Name, texture, new Rectangle(at.X, at.Y, entry.Image.Width, entry.Image.Height), entry.Pivot, entry.PixelsPerUnit, entry.Border));
        }
        return new SpriteAtlas(Name, new[] { texture }, sprites);
    }

    private static void Blit(Color[] page, int pageWidth, int pageHeight, PixelCanvas image, Point at)
    {
        for (var j = -Padding; j < image.Height + Padding; j++)
        {
            var sy = Math.Clamp(j, 0, image.Height - 1);
            var py = at.Y + j;
            if (py < 0 || py >= pageHeight)
                continue;
            for (var i = -Padding; i < image.Width + Padding; i++)
            {
                var px = at.X + i;
                if (px < 0 || px >= pageWidth)
                    continue;
                // Clamping maps margin positions to the nearest edge pixel, corners included: i =
                // -2 and -1 both read column 0.
                page[py * pageWidth + px] = image[Math.Clamp(i, 0, image.Width - 1), sy];
            }
        }
    }

    private static int NextPowerOfTwo(int value)
    {
        var power = 1;
        while (power < value)
            power <<= 1;
        return power;
    }

    private sealed record Entry(string Name, PixelCanvas Image, Vector2 Pivot, float PixelsPerUnit, SpriteBorder Border);
}
