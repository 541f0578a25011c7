using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Backends.Headless;

/// <summary>
/// Textures without a GPU: only names and sizes. PNG pages are not decoded; their size is read from
/// the file header, so a missing or broken page fails the same way as on the desktop.
/// </summary>
internal sealed class HeadlessGraphicsResources : IGraphicsResources
{
    public bool HasGraphics => false;

    public SpriteTexture WhitePixel { get; } = new("white", 1, 1);

    public SpriteTexture CreateTexture(string name, int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"[HeadlessGraphicsResources] {name}: {pixels.Length} pixels do not make {width}x{height}.");
        return new SpriteTexture(name, width, height);
    }

    public SpriteTexture LoadTexture(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using (var file = File.OpenRead(path))
        {
            if (file.Read(header) < 24)
                throw new InvalidDataException($"[HeadlessGraphicsResources] {path} is not a readable PNG (no PNG header).");
        }
        // PNG: 8-byte signature, then the IHDR chunk whose first fields are the big-endian width and height.
        if (header[0] != 0x89 || header[1] != (byte)'P' || header[2] != (byte)'N' || header[3] != (byte)'G'
            || header[12] != (byte)'I' || header[13] != (byte)'H' || header[14] != (byte)'D' || header[15] != (byte)'R')
            throw new InvalidDataException($"[HeadlessGraphicsResources] {path} is not a readable PNG (no PNG header).");
        var width = (header[16] << 24) | (header[17] << 16) | (header[18] << 8) | header[19];
        var height = (header[20] << 24) | (header[21] << 16) | (header[22] << 8) | header[23];
        if (!PngPage.IsUsableSize(width, height))
            throw new InvalidDataException($"[HeadlessGraphicsResources] {path} is not a readable PNG (it claims {width}x{height} pixels).");
        return new SpriteTexture(Path.GetFileNameWithoutExtension(path), width, height);
    }
}
