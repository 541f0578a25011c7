using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Input;

/// <summary>The headless cursor: remembers what it was asked to show, for tests.</summary>
public sealed class RecordingCursorDisplay : ICursorDisplay
{
    /// <summary>The picture shown now; null for the default arrow.</summary>
    public Sprite? Sprite { get; private set; }

    public Point Hotspot { get; private set; }

    public void ShowDefault()
    {
        Sprite = null;
        Hotspot = Point.Zero;
    }

    public void Show(Sprite sprite, Point hotspot)
    {
        Sprite = sprite;
        Hotspot = hotspot;
    }
}
