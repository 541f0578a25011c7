/*
 * Holds a picture as one byte array and works on it directly: import from a Skia bitmap, finding
 * and cutting the visible part, silhouettes, colour bleeding, copying into a page and PNG export.
 * Pixel (x, y) starts at byte (y * Width + x) * 4, followed by red, green, blue and alpha, and the
 * methods depend on that layout. Crop and Silhouette return new pictures, while
 * BleedColourIntoTransparency and Blit change this one in place. The build script creates an empty
 * page, blits the packed sprites into it and then saves it.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tamsel.Tools.ArtBuild;

/// <summary>An RGBA picture with straight (not premultiplied) alpha, one byte per channel, rows top-down.</summary>
public sealed class RasterImage
{
    /// <summary>
    /// A new array is all zeros, so a picture starts fully transparent; Silhouette and the atlas
    /// pages rely on that. The size is computed in int: a 2048×2048 page takes 16,777,216 bytes.
    /// </summary>
    public RasterImage(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>
    /// Does not check x against the row: x equal to Width would read the first pixel of the next
    /// row, so callers test the range first. In a picture 10 wide, pixel (3, 2) is number 23 and
    /// its alpha is byte 95.
    /// </summary>
    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    public static RasterImage FromBitmap(SKBitmap bitmap)
    {
        var image = new RasterImage(bitmap.Width, bitmap.Height);
        // Asking for this format makes Skia convert on reading, so the bitmap may use another
        // channel order or premultiplied alpha.
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // Skia writes through a raw address, so the array is pinned to stop the garbage collector
        // moving it; the finally block releases it even when the read fails.
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = bitmap.PeekPixels();
            if (!pixmap.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException("[RasterImage] Could not read the rendered pixels.");
        }
        finally
        {
            handle.Free();
        }
        return image;
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully transparent (empty picture: 1×1 at 0,0).</summary>
    public Rect OpaqueBounds()
    {
        // The minimums start past the far edges and the maximums at -1, so the first visible pixel
        // sets all four, and a maxX still at -1 means none was found.
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (AlphaAt(x, y) == 0)
                    continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        // Both ends are inclusive, hence the + 1: columns 4 to 9 give a width of 6.
        return maxX < 0 ? new Rect(0, 0, 1, 1) : new Rect(minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    /// <summary>
    /// The area must lie inside this picture, as nothing is clamped. Rows are copied one at a time
    /// because source and result have different row lengths.
    /// </summary>
    public RasterImage Crop(Rect area)
    {
        var result = new RasterImage(area.Width, area.Height);
        for (var y = 0; y < area.Height; y++)
            Buffer.BlockCopy(Pixels, ((area.Y + y) * Width + area.X) * 4, result.Pixels, y * area.Width * 4, area.Width * 4);
        return result;
    }

    /// <summary>The same shape filled with one colour; an optional rim colour lights the inner edge.</summary>
    public RasterImage Silhouette(SKColor fill, SKColor? rim)
    {
        var result = new RasterImage(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = (y * Width + x) * 4;
                // The source alpha is carried over unchanged, so soft edges stay soft under the
                // new colour.
                var a = Pixels[i + 3];
                if (a == 0)
                    continue;
                var colour = fill;
                if (rim is { } r && IsNearEdge(x, y, 3))
                    colour = r;
                result.Pixels[i] = colour.Red;
                result.Pixels[i + 1] = colour.Green;
                result.Pixels[i + 2] = colour.Blue;
                result.Pixels[i + 3] = a;
            }
        }
        return result;
    }

    /// <summary>
    /// Looks at a square window, 7×7 for distance 3, and treats everything outside the picture as
    /// edge, so a shape cut off by the border gets its rim there too. The window includes the pixel
    /// itself, so one with alpha below 128 always counts as near the edge.
    /// </summary>
    private bool IsNearEdge(int x, int y, int distance)
    {
        for (var dy = -distance; dy <= distance; dy++)
        {
            for (var dx = -distance; dx <= distance; dx++)
            {
                var nx = x + dx;
                var ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || AlphaAt(nx, ny) < 128)
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of their nearest visible neighbours (alpha stays 0), so
    /// that filtering at a sprite's soft edge never mixes in black, however the page is blended.
    /// </summary>
    public void BleedColourIntoTransparency(int passes)
    {
        // Filled pixels keep alpha 0, so alpha cannot tell whether a pixel already has a usable
        // colour; this array does.
        var known = new bool[Width * Height];
        for (var i = 0; i < known.Length; i++)
            known[i] = Pixels[i * 4 + 3] != 0;
        // Pixels filled in a pass become known only after it ends. Otherwise the scan would feed
        // on its own results and smear colour right and down, instead of growing one pixel per
        // pass on all sides.
        var next = new List<int>();
        for (var pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var index = y * Width + x;
                    if (known[index])
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var nx = x + dx;
                            var ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || !known[ny * Width + nx])
                                continue;
                            var j = (ny * Width + nx) * 4;
                            r += Pixels[j];
                            g += Pixels[j + 1];
                            b += Pixels[j + 2];
                            n++;
                        }
                    }
                    if (n == 0)
                        continue;
                    var k = index * 4;
                    // Plain average with integer division: neighbours with red 200 and 101 give
                    // 150.
                    Pixels[k] = (byte)(r / n);
                    Pixels[k + 1] = (byte)(g / n);
                    Pixels[k + 2] = (byte)(b / n);
                    next.Add(index);
                }
            }
            // Nothing was filled, so later passes could not fill anything either: the picture is
            // either complete or has no visible pixel to start from.
            if (next.Count == 0)
                break;
            foreach (var index in next)
                known[index] = true;
        }
    }

    /// <summary>
    /// Copies <paramref name="source"/> to (<paramref name="x"/>, <paramref name="y"/>) and repeats its
    /// outermost rows and columns <paramref name="extrude"/> pixels outwards.
    /// </summary>
    public void Blit(RasterImage source, int x, int y, int extrude)
    {
        // Clamping the source position produces the repeated border: with extrude 2 and a source
        // 10 wide, columns -2 and -1 read column 0, and 10 and 11 read column 9. Pixels are
        // overwritten, not blended, so neighbouring sprites need room for both borders. Whatever
        // falls outside the target is dropped.
        for (var row = -extrude; row < source.Height + extrude; row++)
        {
            var sy = Math.Clamp(row, 0, source.Height - 1);
            var ty = y + row;
            if (ty < 0 || ty >= Height)
                continue;
            for (var col = -extrude; col < source.Width + extrude; col++)
            {
                var sx = Math.Clamp(col, 0, source.Width - 1);
                var tx = x + col;
                if (tx < 0 || tx >= Width)
                    continue;
                Buffer.BlockCopy(source.Pixels, (sy * source.Width + sx) * 4, Pixels, (ty * Width + tx) * 4, 4);
            }
        }
    }

    public void SavePng(string path)
    {
        // Must describe the same layout as Pixels, since the bytes are copied into the bitmap
        // without conversion.
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Marshal.Copy(Pixels, 0, bitmap.GetPixels(), Pixels.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Written beside and renamed over, so a game started meanwhile never reads half a page.
        var temporary = path + ".tmp";
        // The inner block closes the file before the move, because Windows refuses to rename a
        // file that is still open this way.
        using (var file = File.Create(temporary))
            data.SaveTo(file);
        File.Move(temporary, path, overwrite: true);
    }
}
