using Tamsel.Engine.Graphics;
using Tamsel.Presentation.Camera;

namespace Tamsel.Presentation.WorldFocus;

/// <summary>The world map's camera flies to every pin the keys focus.</summary>
public sealed class MapFocusCamera(WorldMapCamera camera) : IWorldFocusCamera
{
    public void Show(Bounds2D bounds) => camera.GlideTo(bounds.Center);
}
