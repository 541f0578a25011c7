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
        var (width, height) = PngPage.ReadSize(path, nameof(HeadlessGraphicsResources));
        return new SpriteTexture(Path.GetFileNameWithoutExtension(path), width, height);
    }
}
