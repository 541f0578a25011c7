using Microsoft.Xna.Framework.Graphics;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// A texture the game draws from: an atlas page or a texture made at run time. On the MonoGame
/// backend <see cref="Native"/> holds the GPU texture; on the headless backend it is null and only the
/// size is known, so layout, bounds and hit tests behave the same without a graphics device.
/// </summary>
public sealed class SpriteTexture
{
    public SpriteTexture(string name, int width, int height, Texture2D? native = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Native = native;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The GPU texture, or null on the headless backend.</summary>
    public Texture2D? Native { get; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
