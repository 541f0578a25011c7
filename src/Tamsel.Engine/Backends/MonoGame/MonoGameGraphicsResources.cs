using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>
/// GPU textures on a MonoGame device. Every texture is premultiplied when made (PNG pages from the
/// art tool and pixels from code are straight alpha), matching the render batch's blend state and
/// keeping edges clean under linear filtering.
/// </summary>
internal sealed class MonoGameGraphicsResources : IGraphicsResources
{
    private readonly PageDecodes decodes;
    private readonly List<(SpriteTexture Texture, PageDecode Decode)> waiting = new();

    public MonoGameGraphicsResources(GraphicsDevice device) : this(device, new PageDecodes())
    {
    }

    /// <summary>Resources that take up the pages <paramref name="decodes"/> began decoding before the device existed.</summary>
    public MonoGameGraphicsResources(GraphicsDevice device, PageDecodes decodes)
    {
        Device = device;
        this.decodes = decodes;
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
        var image = PngPageDecoder.Decode(path);
        var name = Path.GetFileNameWithoutExtension(path);
        var texture = new Texture2D(Device, image.Width, image.Height, false, SurfaceFormat.Color) { Name = name };
        texture.SetData(image.Data);
        return new SpriteTexture(name, image.Width, image.Height, texture);
    }

    /// <summary>
    /// Pages known by the size in their headers at once, decoded by workers (decoding is most of a page's
    /// cost), each made on the GPU the first time something draws from it or when
    /// <see cref="MakeNextDecodedPage"/> finds it ready. A header that is not a PNG's throws here; a
    /// page whose pixels turn out broken throws where it is made, naming its file.
    /// </summary>
    public SpriteTexture[] LoadTextures(IReadOnlyList<string> paths)
    {
        var textures = new SpriteTexture[paths.Count];
        for (var i = 0; i < paths.Count; i++)
        {
            var path = paths[i];
            var (width, height) = PngPage.ReadSize(path, nameof(MonoGameGraphicsResources));
            var decode = decodes.Take(path);
            var name = Path.GetFileNameWithoutExtension(path);
            textures[i] = new SpriteTexture(name, width, height, () => Make(path, name, width, height, decode));
            waiting.Add((textures[i], decode));
        }
        return textures;
    }

    /// <summary>
    /// Makes one page whose decoding has finished, if any is waiting: a little of the loading after the
    /// first frames, so that a scene opened later finds its pages ready. Main thread; a broken page throws.
    /// </summary>
    public bool MakeNextDecodedPage()
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            var (texture, decode) = waiting[i];
            if (!texture.IsWaiting)
            {
                waiting.RemoveAt(i--);
                continue;
            }
            if (!decode.IsCompleted)
                continue;
            waiting.RemoveAt(i);
            _ = texture.Native;
            return true;
        }
        return false;
    }

    /// <summary>Makes every page still waiting, decoding what is left (the bench starts from a warm library, as a game past its first frames has).</summary>
    public void MakeEveryPage()
    {
        foreach (var (texture, _) in waiting)
            _ = texture.Native;
        waiting.Clear();
    }

    /// <summary>Waits for every page still decoding and throws the fault of the first broken one (a run that ends before it drew them still reports them).</summary>
    public void CheckWaitingPages()
    {
        foreach (var (texture, decode) in waiting)
        {
            if (texture.IsWaiting)
                decode.Wait();
        }
    }

    private Texture2D Make(string path, string name, int width, int height, PageDecode decode)
    {
        var image = decode.Wait();
        if (image.Width != width || image.Height != height)
            throw new InvalidDataException($"[MonoGameGraphicsResources] {path} is not a readable PNG (its header says {width}x{height}, its pixels are {image.Width}x{image.Height}).");
        var texture = new Texture2D(Device, width, height, false, SurfaceFormat.Color) { Name = name };
        texture.SetData(image.Data);
        return texture;
    }
}
