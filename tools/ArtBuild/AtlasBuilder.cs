/*
 * Turns SVG sources into sprite images and lays them out on atlas pages. Prepare renders the
 * sources in parallel, each giving a sprite and possibly a silhouette copy, then sorts them and
 * rejects repeated names. Pack takes prepared sprites, checks that each can fit a page, and calls
 * FillOnePage until none is left, each time passing on what did not fit. Both orderings are
 * settled by an ordinal name comparison, so the result does not depend on which thread finished
 * first. Pages are only measured here; no pixels are copied into them.
 */
using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;

namespace Tamsel.Tools.ArtBuild;

/// <summary>A rasterised sprite waiting to be packed.</summary>
public sealed record PreparedSprite(string Name, RasterImage Image, float PivotX, float PivotY, float PixelsPerUnit, int[] Border);

/// <summary>A packed sprite: its page and rectangle.</summary>
public sealed record PlacedSprite(PreparedSprite Sprite, int Page, int X, int Y);

/// <summary>Rasterises an atlas's sources and packs them into as few pages as fit.</summary>
public sealed class AtlasBuilder
{
    private readonly ArtSettings settings;

    public AtlasBuilder(ArtSettings settings) => this.settings = settings;

    public List<PreparedSprite> Prepare(IReadOnlyList<ArtSource> sources)
    {
        var prepared = new ConcurrentBag<PreparedSprite>();
        Parallel.ForEach(sources, source =>
        {
            foreach (var sprite in PrepareOne(source))
                prepared.Add(sprite);
        });
        var list = prepared.ToList();
        list.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        // Sorting has put equal names side by side, so comparing neighbours is enough. With no
        // match, FirstOrDefault gives a pair of nulls, which the next test relies on.
        var duplicate = list.Zip(list.Skip(1)).FirstOrDefault(p => p.First.Name == p.Second.Name);
        if (duplicate.First != null)
            throw new InvalidDataException($"[AtlasBuilder] Two sources make the sprite '{duplicate.First.Name}'.");
        return list;
    }

    private IEnumerable<PreparedSprite> PrepareOne(ArtSource source)
    {
        var options = source.Options;
        var scale = options.Scale ?? 1f;
        var (image, _, _) = SvgRasterizer.Render(source.FullPath, scale);
        float pivotX, pivotY;
        // An origin is in SVG units, so it needs the scale; the normalised pivot is a share of the
        // rendered size. An origin without exactly two numbers is passed over for the pivot, which
        // is centred by default.
        if (options.Origin is { Length: 2 } origin)
        {
            pivotX = origin[0] * scale;
            pivotY = origin[1] * scale;
        }
        else
        {
            pivotX = (options.PivotX ?? 0.5f) * image.Width;
            pivotY = (options.PivotY ?? 0.5f) * image.Height;
        }
        if (options.Trim == true)
        {
            // The pivot moves with the crop and is normalised only afterwards. A pivot at 50 in a
            // 100-pixel-wide image cropped to X 20 and width 40 becomes 30, then 0.75. It may land
            // outside 0 to 1.
            var bounds = image.OpaqueBounds();
            image = image.Crop(bounds);
            pivotX -= bounds.X;
            pivotY -= bounds.Y;
        }
        var border = new int[4];
        if (options.Border is { Length: 4 } insets)
        {
            for (var i = 0; i < 4; i++)
                border[i] = (int)MathF.Round(insets[i] * scale);
        }
        // Scale cancels out in world size: with 100 units per world unit and scale 2, a 100-unit
        // drawing is 200 pixels at 200 pixels per unit, so still one world unit.
        var ppu = settings.SvgUnitsPerWorldUnit * scale;
        var normalisedX = pivotX / image.Width;
        var normalisedY = pivotY / image.Height;
        // The silhouette is made from the trimmed image before its colours are bled, and shares
        // its pivot, pixels per unit and border.
        if (source.Silhouette is { } silhouette)
        {
            var rim = string.IsNullOrEmpty(silhouette.Rim) ? (SKColor?)null : SKColor.Parse(silhouette.Rim);
            var blank = image.Silhouette(SKColor.Parse(silhouette.Color), rim);
            blank.BleedColourIntoTransparency(3);
            yield return new PreparedSprite(source.SpriteName + silhouette.Suffix, blank, normalisedX, normalisedY, ppu, border);
        }
        image.BleedColourIntoTransparency(3);
        yield return new PreparedSprite(source.SpriteName, image, normalisedX, normalisedY, ppu, border);
    }

    /// <summary>Packs the sprites; every page is cut down to the smallest power-of-two size that holds it.</summary>
    public (List<PlacedSprite> Placed, List<(int Width, int Height)> Pages) Pack(IReadOnlyList<PreparedSprite> sprites, int maxPageSize)
    {
        var padding = settings.Padding;
        var order = sprites
            .OrderByDescending(s => s.Image.Height)
            .ThenByDescending(s => s.Image.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        // This check also lets the loop below end: the first remaining sprite always fits an empty
        // full-size page, so each round places at least one.
        foreach (var sprite in order)
        {
            if (sprite.Image.Width + 2 * padding > maxPageSize || sprite.Image.Height + 2 * padding > maxPageSize)
                throw new InvalidDataException($"[AtlasBuilder] '{sprite.Name}' ({sprite.Image.Width}x{sprite.Image.Height}) is bigger than a page of {maxPageSize}.");
        }
        var placed = new List<PlacedSprite>();
        var pages = new List<(int, int)>();
        var remaining = order;
        while (remaining.Count > 0)
        {
            var (fitted, rest, binWidth, binHeight) = FillOnePage(remaining, maxPageSize, padding);
            var pageIndex = pages.Count;
            var usedRight = 0;
            var usedBottom = 0;
            foreach (var (sprite, cell) in fitted)
            {
                // The cell includes padding on each side, so the sprite itself starts one padding
                // further in.
                placed.Add(new PlacedSprite(sprite, pageIndex, cell.X + padding, cell.Y + padding));
                usedRight = Math.Max(usedRight, cell.Right);
                usedBottom = Math.Max(usedBottom, cell.Bottom);
            }
            pages.Add((NextPowerOfTwo(usedRight, binWidth), NextPowerOfTwo(usedBottom, binHeight)));
            remaining = rest;
        }
        return (placed, pages);
    }

    /// <summary>
    /// Tries ever larger bins (256 square, 512 by 256, 512 square, ...) until all sprites fit, or fills
    /// one full-size page and leaves the rest for the next page.
    /// </summary>
    private static (List<(PreparedSprite, Rect)> Fitted, List<PreparedSprite> Leftover, int Width, int Height) FillOnePage(List<PreparedSprite> sprites, int maxPageSize, int padding)
    {
        foreach (var (width, height) in BinSizes(maxPageSize))
        {
            var packer = new MaxRectsPacker(width, height);
            var fitted = new List<(PreparedSprite, Rect)>();
            var rest = new List<PreparedSprite>();
            // A sprite that does not fit is set aside, but smaller ones after it may still fill
            // gaps. The rest keeps its order, so Pack need not sort again.
            foreach (var sprite in sprites)
            {
                if (packer.TryInsert(sprite.Image.Width + 2 * padding, sprite.Image.Height + 2 * padding, out var cell))
                    fitted.Add((sprite, cell));
                else
                    rest.Add(sprite);
            }
            if (rest.Count == 0 || (width >= maxPageSize && height >= maxPageSize))
                return (fitted, rest, width, height);
        }
        throw new InvalidOperationException("[AtlasBuilder] No bin size was tried.");
    }

    /// <summary>
    /// For a maximum of 512 the order is 256 by 256, 512 by 256, 256 by 512, then 512 by 512. At
    /// 256 or less only the maximum itself is tried.
    /// </summary>
    private static IEnumerable<(int Width, int Height)> BinSizes(int maxPageSize)
    {
        for (var size = 256; size < maxPageSize; size *= 2)
        {
            yield return (size, size);
            yield return (size * 2, size);
            yield return (size, size * 2);
        }
        yield return (maxPageSize, maxPageSize);
    }

    private static int NextPowerOfTwo(int value, int max)
    {
        // Starts at 64, so 10 gives 64 and 300 gives 512, unless max is lower.
        var result = 64;
        while (result < value)
            result *= 2;
        return Math.Min(result, max);
    }

    /// <summary>
    /// Writes a decimal point in any culture; a comma would break the JSON index.
    /// </summary>
    public static string FormatFloat(float value) => Math.Round(value, 4).ToString(CultureInfo.InvariantCulture);
}
