/*
 * Turns a PNG into plain RGBA pixels and judges whether the picture is blank. Read walks the
 * chunks, joins the compressed data, inflates it and passes it to Unfilter, which rebuilds each
 * row from its left and upper neighbours with the help of Paeth. The blank check then works on the
 * pixels alone: it groups similar colours and looks at how they share the picture. FromPixels
 * skips the decoding, so the check can be tried on made-up pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tamsel.Game.Tests.EndToEnd;

/// <summary>Reads the 8-bit RGB and RGBA PNGs the game writes (no interlace), enough to look at a screenshot.</summary>
public sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Four bytes per pixel, rows from the top.</summary>
    public byte[] Rgba { get; }

    /// <summary>
    /// Keeps the array it is given, without a copy or a length check; callers supply width * height
    /// * 4 bytes.
    /// </summary>
    public static PngImage FromPixels(int width, int height, byte[] rgba) => new(width, height, rgba);

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[0] != 0x89 || bytes[1] != (byte)'P')
            throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, colorType = 0;
        using var compressed = new MemoryStream();
        // Chunks begin after the 8-byte signature.
        var offset = 8;
        while (offset + 8 <= bytes.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var body = bytes.AsSpan(offset + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                colorType = body[9];
                // Header bytes 8, 9 and 12 hold bit depth, colour type and interlace. Type 2 is
                // RGB and 6 is RGBA; other layouts would break the byte arithmetic in Unfilter.
                if (body[8] != 8 || (colorType != 2 && colorType != 6) || body[12] != 0)
                    throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA without interlace is read here.");
            }
            else if (type == "IDAT")
            {
                // Image data may be split over several chunks that form a single zlib stream, so
                // they are joined before inflating.
                compressed.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }
            // Besides its body a chunk has 12 bytes: length, type and a trailing checksum, four
            // each.
            offset += 12 + length;
        }
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, colorType == 6 ? 4 : 3));
    }

    /// <summary>
    /// Undoes the per-row PNG filters and widens RGB to RGBA. Each row is one filter byte plus
    /// stride bytes, so an RGB row 1280 pixels wide takes 3841.
    /// </summary>
    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        var stride = width * channels;
        var current = new byte[stride];
        // Starts as zeros, which is what the format prescribes as the row above the first one.
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var filter = data[row];
            for (var i = 0; i < stride; i++)
            {
                var x = data[row + 1 + i];
                // The neighbours are the same channel of the pixel to the left (a), above (b) and
                // above left (c). Left of the first pixel they count as 0.
                var a = i >= channels ? current[i - channels] : 0;
                var b = previous[i];
                var c = i >= channels ? previous[i - channels] : 0;
                // Sums wrap at 256, as the format requires: x = 250 with a = 10 gives 4. The
                // average in filter 3 is taken in int, so a + b doesn't wrap before it is halved.
                current[i] = filter switch
                {
                    0 => x,
                    1 => (byte)(x + a),
                    2 => (byte)(x + b),
                    3 => (byte)(x + (a + b) / 2),
                    4 => (byte)(x + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"Unknown PNG filter {filter}."),
                };
            }
            for (var px = 0; px < width; px++)
            {
                var o = (y * width + px) * 4;
                rgba[o] = current[px * channels];
                rgba[o + 1] = current[px * channels + 1];
                rgba[o + 2] = current[px * channels + 2];
                rgba[o + 3] = channels == 4 ? current[px * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c. With a = 10, b = 20, c = 12 the estimate is 18,
    /// the distances are 8, 2 and 6, and b wins. Ties must go to a, then b, or decoding would
    /// differ from the encoder.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The share of pixels taken by the most common colour (colours grouped in steps of 16 per channel).
    /// A blank or single-colour picture is close to 1.
    /// </summary>
    public double DominantColourShare()
    {
        var counts = new Dictionary<int, int>();
        var best = 0;
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            // Packs the top four bits of each channel into a 12-bit key, ignoring alpha: (120,
            // 196, 232) becomes 7, 12, 14, or 1998.
            var key = (Rgba[i] >> 4) << 8 | (Rgba[i + 1] >> 4) << 4 | (Rgba[i + 2] >> 4);
            counts.TryGetValue(key, out var n);
            counts[key] = ++n;
            best = Math.Max(best, n);
        }
        // A picture without pixels counts as fully one colour, hence as blank, and the division by
        // zero is avoided.
        return Rgba.Length == 0 ? 1 : best / (double)(Rgba.Length / 4);
    }

    /// <summary>How many of the grouped colours cover at least 0.5 % of the picture.</summary>
    public int DistinctColours()
    {
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            var key = (Rgba[i] >> 4) << 8 | (Rgba[i + 1] >> 4) << 4 | (Rgba[i + 2] >> 4);
            counts.TryGetValue(key, out var n);
            counts[key] = n + 1;
        }
        // At 1280x720 a group needs 4608 pixels to count, so a few stray pixels can't make a flat
        // picture look varied.
        var threshold = Rgba.Length / 4 * 0.005;
        return counts.Values.Count(n => n >= threshold);
    }

    /// <summary>A picture counts as blank when one colour covers nearly all of it or hardly any colours show.</summary>
    public bool LooksBlank() => DominantColourShare() > 0.9 || DistinctColours() < 4;
}
