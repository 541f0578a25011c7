using System.Buffers.Binary;
using System.IO.Compression;

namespace Tamsel.Testing;

/// <summary>
/// Reads the 8-bit RGB and RGBA PNGs the game writes (no interlace) and writes RGBA ones: enough to look at a
/// screenshot, cut parts out of it and store them as reference images.
/// </summary>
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

    public static PngImage FromPixels(int width, int height, byte[] rgba) => new(width, height, rgba);

    /// <summary>The part of the picture inside a rectangle, which must lie wholly in it.</summary>
    public PngImage Crop(int x, int y, int width, int height)
    {
        if (x < 0 || y < 0 || width <= 0 || height <= 0 || x + width > Width || y + height > Height)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} at {x},{y} does not fit a {Width}x{Height} picture.");
        var rgba = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
            Array.Copy(Rgba, ((y + row) * Width + x) * 4, rgba, row * width * 4, width * 4);
        return new PngImage(width, height, rgba);
    }

    /// <summary>Writes the picture as an 8-bit RGBA PNG (each row filtered by its left neighbour, which packs flat art well).</summary>
    public void Write(string path)
    {
        using var raw = new MemoryStream();
        var stride = Width * 4;
        for (var y = 0; y < Height; y++)
        {
            raw.WriteByte(1);
            for (var i = 0; i < stride; i++)
                raw.WriteByte((byte)(Rgba[y * stride + i] - (i >= 4 ? Rgba[y * stride + i - 4] : 0)));
        }
        using var compressed = new MemoryStream();
        using (var deflater = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(deflater);
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), Height);
        header[8] = 8;
        header[9] = 6;
        using var file = File.Create(path);
        file.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A });
        WriteChunk(file, "IHDR", header);
        WriteChunk(file, "IDAT", compressed.ToArray());
        WriteChunk(file, "IEND", Array.Empty<byte>());
    }

    /// <summary>
    /// How alike two pictures of the same size are, from 0 to 1: one minus the mean difference of the
    /// colour channels (alpha ignored), so a few changed pixels of anti-aliasing cost little and a moved
    /// or missing part costs much.
    /// </summary>
    public double SimilarityTo(PngImage other)
    {
        if (other.Width != Width || other.Height != Height)
            return 0;
        long total = 0;
        for (var i = 0; i < Rgba.Length; i += 4)
            total += Math.Abs(Rgba[i] - other.Rgba[i]) + Math.Abs(Rgba[i + 1] - other.Rgba[i + 1]) + Math.Abs(Rgba[i + 2] - other.Rgba[i + 2]);
        return Rgba.Length == 0 ? 1 : 1 - total / (Rgba.Length / 4 * 3 * 255.0);
    }

    /// <summary>The share of pixels whose colour differs by more than <paramref name="tolerance"/> in some channel.</summary>
    public double ChangedShare(PngImage other, int tolerance = 48)
    {
        if (other.Width != Width || other.Height != Height)
            return 1;
        var changed = 0;
        for (var i = 0; i < Rgba.Length; i += 4)
        {
            if (Math.Abs(Rgba[i] - other.Rgba[i]) > tolerance || Math.Abs(Rgba[i + 1] - other.Rgba[i + 1]) > tolerance
                || Math.Abs(Rgba[i + 2] - other.Rgba[i + 2]) > tolerance)
                changed++;
        }
        return Rgba.Length == 0 ? 0 : changed / (double)(Rgba.Length / 4);
    }

    // The chunk checksum PNG asks for (CRC-32, polynomial 0xEDB88320), bit by bit: pictures are small.
    private static uint Crc32(uint crc, byte[] bytes)
    {
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }

    private static void WriteChunk(Stream file, string type, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(body);
        var crc = Crc32(Crc32(0xFFFFFFFFu, typeBytes), body) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(number, crc);
        file.Write(number);
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 8 || bytes[0] != 0x89 || bytes[1] != (byte)'P')
            throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, colorType = 0;
        using var compressed = new MemoryStream();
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
                if (body[8] != 8 || (colorType != 2 && colorType != 6) || body[12] != 0)
                    throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA without interlace is read here.");
            }
            else if (type == "IDAT")
            {
                compressed.Write(body);
            }
            else if (type == "IEND")
            {
                break;
            }
            offset += 12 + length;
        }
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, colorType == 6 ? 4 : 3));
    }

    private static byte[] Unfilter(byte[] data, int width, int height, int channels)
    {
        var stride = width * channels;
        var current = new byte[stride];
        var previous = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var filter = data[row];
            for (var i = 0; i < stride; i++)
            {
                var x = data[row + 1 + i];
                var a = i >= channels ? current[i - channels] : 0;
                var b = previous[i];
                var c = i >= channels ? previous[i - channels] : 0;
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
            var key = (Rgba[i] >> 4) << 8 | (Rgba[i + 1] >> 4) << 4 | (Rgba[i + 2] >> 4);
            counts.TryGetValue(key, out var n);
            counts[key] = ++n;
            best = Math.Max(best, n);
        }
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
        var threshold = Rgba.Length / 4 * 0.005;
        return counts.Values.Count(n => n >= threshold);
    }

    /// <summary>A picture counts as blank when one colour covers nearly all of it or hardly any colours show.</summary>
    public bool LooksBlank() => DominantColourShare() > 0.9 || DistinctColours() < 4;
}
