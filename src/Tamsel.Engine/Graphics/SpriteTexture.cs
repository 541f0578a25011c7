using Microsoft.Xna.Framework.Graphics;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// A texture the game draws from: an atlas page or a texture made at run time. On the MonoGame
/// backend <see cref="Native"/> holds the GPU texture; on the headless backend it is null and only the
/// size is known, so layout, bounds and hit tests behave the same without a graphics device.
/// </summary>
/// <remarks>
/// An atlas page may be known by its size before its pixels are ready: its GPU texture is then made
/// the first time <see cref="Native"/> is asked for (on the main thread, where drawing happens).
/// </remarks>
public sealed class SpriteTexture
{
    private Texture2D? native;
    private Func<Texture2D>? make;

    public SpriteTexture(string name, int width, int height, Texture2D? native = null)
    {
        Name = name;
        Width = width;
        Height = height;
        this.native = native;
    }

    /// <summary>A texture of a known size whose GPU texture <paramref name="make"/> makes when first needed.</summary>
    internal SpriteTexture(string name, int width, int height, Func<Texture2D> make)
        : this(name, width, height)
    {
        this.make = make;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The GPU texture (made now if it was still to be made), or null on the headless backend.</summary>
    public Texture2D? Native => native ?? MakeNative();

    /// <summary>Whether the GPU texture is still to be made.</summary>
    internal bool IsWaiting => make != null;

    private Texture2D? MakeNative()
    {
        if (make == null)
            return null;
        // A failed make throws and stays waiting, so every later use reports the same fault.
        native = make();
        make = null;
        return native;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
