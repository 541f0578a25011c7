using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Input;

/// <summary>Shows the system pointer as the default arrow or as a picture with a click point.</summary>
public interface ICursorDisplay
{
    /// <summary>The system's own arrow.</summary>
    void ShowDefault();

    /// <summary>The pointer becomes <paramref name="sprite"/>, clicking at <paramref name="hotspot"/> (pixels from its top-left).</summary>
    void Show(Sprite sprite, Point hotspot);
}
