using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Presentation.Backdrops;

namespace Tamsel.Presentation.WorldMap;

/// <summary>
/// The illustrated map of the coast and its islands, centred on the world origin, as built by
/// <see cref="WorldMapArt"/>: what bounds the map camera and where each expedition place is marked.
/// </summary>
public sealed class WorldMapPicture
{
    private readonly WorldMapLayout layout;

    internal WorldMapPicture(SceneObject root, AreaRenderer bounds, WorldMapLayout layout)
    {
        Root = root;
        BoundsRenderer = bounds;
        this.layout = layout;
    }

    public SceneObject Root { get; }

    /// <summary>Spans the whole picture: the map camera's horizontal and vertical bounding renderer.</summary>
    public AreaRenderer BoundsRenderer { get; }

    public IEnumerable<string> SpotKeys => layout.Spots.Keys;

    /// <summary>The world point (z = -10, where the camera flies to) of a map pixel.</summary>
    public Vector3 ToWorld(float mapX, float mapY) =>
        new((mapX - layout.Width / 2f) / BackdropBuilder.PixelsPerUnit, (layout.Height / 2f - mapY) / BackdropBuilder.PixelsPerUnit, -10f);

    /// <summary>Where the place of expedition <paramref name="expeditionKey"/> is marked, or false when the map has no spot for it.</summary>
    public bool TryGetSpot(string expeditionKey, out Vector3 position) => TryGet(layout.Spots, expeditionKey, out position);

    /// <summary>A named place of the map ("Home", "Brackwell").</summary>
    public bool TryGetPlace(string name, out Vector3 position) => TryGet(layout.Places, name, out position);

    private bool TryGet(Dictionary<string, float[]> points, string key, out Vector3 position)
    {
        if (points.TryGetValue(key, out var p) && p.Length == 2)
        {
            position = ToWorld(p[0], p[1]);
            return true;
        }
        position = default;
        return false;
    }
}
