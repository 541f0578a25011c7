namespace Tamsel.Engine.Graphics;

/// <summary>What every backend checks of an atlas page, so a broken page fails alike everywhere.</summary>
public static class PngPage
{
    /// <summary>The largest page side any backend accepts.</summary>
    public const int MaxSide = 16384;

    /// <summary>Bytes at the start of a PNG file that hold its size: the signature and the IHDR chunk's first fields.</summary>
    private const int HeaderLength = 24;

    public static bool IsUsableSize(int width, int height) => width is > 0 and <= MaxSide && height is > 0 and <= MaxSide;

    /// <summary>
    /// The size a PNG file's header gives, without decoding it. A file that is not a PNG, or claims an
    /// unusable size, throws <see cref="InvalidDataException"/> naming it, with <paramref name="reader"/>
    /// (the backend's class) in brackets; a missing file throws as the file system does.
    /// </summary>
    public static (int Width, int Height) ReadSize(string path, string reader)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        int read;
        using (var file = File.OpenRead(path))
            read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (!TryReadSize(header[..read], out var width, out var height))
            throw new InvalidDataException($"[{reader}] {path} is not a readable PNG (no PNG header).");
        if (!IsUsableSize(width, height))
            throw new InvalidDataException($"[{reader}] {path} is not a readable PNG (it claims {width}x{height} pixels).");
        return (width, height);
    }

    /// <summary>The size in a PNG header (the first <see cref="HeaderLength"/> bytes); false when they are not one.</summary>
    private static bool TryReadSize(ReadOnlySpan<byte> header, out int width, out int height)
    {
        width = height = 0;
        // PNG: 8-byte signature, then the IHDR chunk whose first fields are the big-endian width and height.
        if (header.Length < HeaderLength || header[0] != 0x89 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G'
            || header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R')
            return false;
        width = (header[16] << 24) | (header[17] << 16) | (header[18] << 8) | header[19];
        height = (header[20] << 24) | (header[21] << 16) | (header[22] << 8) | header[23];
        return true;
    }

    /// <summary>A decoder's complaint without the control characters some decoders leave in it.</summary>
    public static string Reason(Exception e)
    {
        var text = new string(e.Message.Where(c => !char.IsControl(c)).ToArray()).Trim();
        return text.Length == 0 ? "it may be cut short or damaged" : text;
    }
}
