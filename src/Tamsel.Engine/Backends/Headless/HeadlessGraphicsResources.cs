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
        Span<byte> header = stackalloc byte[PngPage.HeaderLength];
        int read;
        using (var file = File.OpenRead(path))
            read = file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        if (!PngPage.TryReadSize(header[..read], out var width, out var height))
            throw new InvalidDataException($"[HeadlessGraphicsResources] {path} is not a readable PNG (no PNG header).");
        if (!PngPage.IsUsableSize(width, height))
            throw new InvalidDataException($"[HeadlessGraphicsResources] {path} is not a readable PNG (it claims {width}x{height} pixels).");
        return new SpriteTexture(Path.GetFileNameWithoutExtension(path), width, height);
    }
}
