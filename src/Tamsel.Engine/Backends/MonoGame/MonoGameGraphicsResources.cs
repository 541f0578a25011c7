using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>
/// GPU textures on a MonoGame device. Every texture is premultiplied when made (PNG pages from the
/// art tool and pixels from code are straight alpha), matching the render batch's blend state and
/// keeping edges clean under linear filtering.
/// </summary>
internal sealed class MonoGameGraphicsResources : IGraphicsResources
{
    public MonoGameGraphicsResources(GraphicsDevice device)
    {
        Device = device;
        WhitePixel = CreateTexture("white", 1, 1, new[] { Color.White });
    }

    public GraphicsDevice Device { get; }

    public bool HasGraphics => true;

    public SpriteTexture WhitePixel { get; }

    public SpriteTexture CreateTexture(string name, int width, int height, Color[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height)
            throw new ArgumentException($"[MonoGameGraphicsResources] {name}: {pixels.Length} pixels do not make {width}x{height}.");
        var premultiplied = new Color[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
            premultiplied[i] = RenderContext.Premultiply(pixels[i]);
        var texture = new Texture2D(Device, width, height, false, SurfaceFormat.Color) { Name = name };
        texture.SetData(premultiplied);
        return new SpriteTexture(name, width, height, texture);
    }

    public SpriteTexture LoadTexture(string path)
    {
        var image = Decode(path);
        var name = Path.GetFileNameWithoutExtension(path);
        var texture = new Texture2D(Device, image.Width, image.Height, false, SurfaceFormat.Color) { Name = name };
        texture.SetData(image.Data);
        return new SpriteTexture(name, image.Width, image.Height, texture);
    }

    /// <summary>
    /// Decodes the PNG files side by side on worker threads (decoding is most of the start-up time),
    /// then makes the GPU textures here, on the main thread, where the device lives.
    /// </summary>
    public SpriteTexture[] LoadTextures(IReadOnlyList<string> paths)
    {
        var decoded = new ImageResult[paths.Count];
        var failures = new Exception?[paths.Count];
        Parallel.For(0, paths.Count, i =>
        {
            try
            {
                decoded[i] = Decode(paths[i]);
            }
            catch (Exception e)
            {
                failures[i] = e;
            }
        });
        // The first page at fault, by itself and naming its file (not a bundle of worker errors).
        foreach (var failure in failures)
        {
            if (failure != null)
                throw failure;
        }
        var textures = new SpriteTexture[paths.Count];
        for (var i = 0; i < paths.Count; i++)
        {
            var name = Path.GetFileNameWithoutExtension(paths[i]);
            var image = decoded[i];
            var texture = new Texture2D(Device, image.Width, image.Height, false, SurfaceFormat.Color) { Name = name };
            texture.SetData(image.Data);
            textures[i] = new SpriteTexture(name, image.Width, image.Height, texture);
            decoded[i] = null!;
        }
        return textures;
    }

    /// <summary>
    /// Reads and decodes one PNG page, premultiplied. Any fault (missing, cut short, not a PNG, an
    /// absurd size) throws <see cref="InvalidDataException"/> naming the file.
    /// </summary>
    private static ImageResult Decode(string path)
    {
        ImageResult? image;
        try
        {
            image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not (IOException or UnauthorizedAccessException))
        {
            throw new InvalidDataException($"[MonoGameGraphicsResources] {path} is not a readable PNG ({PngPage.Reason(e)}).", e);
        }
        catch (Exception e) when (e is not FileNotFoundException)
        {
            throw new InvalidDataException($"[MonoGameGraphicsResources] {path} could not be read ({e.Message}).", e);
        }
        if (image == null || !PngPage.IsUsableSize(image.Width, image.Height) || image.Data == null || image.Data.Length < image.Width * image.Height * 4)
            throw new InvalidDataException($"[MonoGameGraphicsResources] {path} is not a readable PNG.");
        Premultiply(image.Data);
        return image;
    }

    /// <summary>Premultiplies RGBA bytes in place as the loader decodes them.</summary>
    private static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a == 255)
                continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }
}
