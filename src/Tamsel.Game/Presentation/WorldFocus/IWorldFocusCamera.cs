using Tamsel.Engine.Graphics;

namespace Tamsel.Presentation.WorldFocus;

/// <summary>Moves a scene's camera so that the thing the keys focused can be seen.</summary>
public interface IWorldFocusCamera
{
    /// <summary>Brings <paramref name="bounds"/> (world space) into view, gliding unless motion is calmed.</summary>
    void Show(Bounds2D bounds);
}
