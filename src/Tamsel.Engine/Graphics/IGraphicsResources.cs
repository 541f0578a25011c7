using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// Makes textures for the backend in use: GPU textures on MonoGame, size-only textures headless.
/// </summary>
/// <remarks>Main thread only. Textures live for the whole run unless disposed by their maker.</remarks>
public interface IGraphicsResources
{
    /// <summary>Whether textures live on a GPU that draws them (false on the headless backend, which only knows sizes).</summary>
    bool HasGraphics { get; }

    /// <summary>A texture from <paramref name="pixels"/> (row by row from the top-left, straight alpha).</summary>
    SpriteTexture CreateTexture(string name, int width, int height, Color[] pixels);

    /// <summary>Loads a PNG file. A missing or unreadable file throws (callers report it as an asset fault).</summary>
    SpriteTexture LoadTexture(string path);

    /// <summary>
    /// Loads several PNG files, in the order given. Backends may decode them side by side on worker
    /// threads and make each texture on the main thread only when it is first drawn from; the sizes
    /// are known at once.
    /// </summary>
    SpriteTexture[] LoadTextures(IReadOnlyList<string> paths)
    {
        var textures = new SpriteTexture[paths.Count];
        for (var i = 0; i < paths.Count; i++)
            textures[i] = LoadTexture(paths[i]);
        return textures;
    }

    /// <summary>A 1x1 white texture for rectangles and tints.</summary>
    SpriteTexture WhitePixel { get; }
}
