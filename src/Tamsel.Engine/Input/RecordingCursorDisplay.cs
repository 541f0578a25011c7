using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Input;

/// <summary>The headless cursor: remembers what it was asked to show, for tests.</summary>
public sealed class RecordingCursorDisplay : ICursorDisplay
{
    /// <summary>The picture shown now; null for the default arrow.</summary>
    public SpriteTexture? Texture { get; private set; }

    public Point Hotspot { get; private set; }

    public void ShowDefault()
    {
        Texture = null;
        Hotspot = Point.Zero;
    }

    public void Show(SpriteTexture texture, Point hotspot)
    {
        Texture = texture;
        Hotspot = hotspot;
    }
}
