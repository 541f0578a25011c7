/*
 * Builds the map as one root object with a child object per tile sprite. The shorter Build loads
 * the layout and hands it to the longer one, which adds an area renderer spanning the full
 * picture, places the tiles row by row and wraps root, area and layout in a WorldMapPicture.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Presentation.Backdrops;

namespace Tamsel.Presentation.WorldMap;

/// <summary>Lays the world map's tiles out from <c>assets/backdrops/worldmap.json</c>, centred on the origin.</summary>
public static class WorldMapArt
{
    public const int SortingOrder = -100;

    public static WorldMapLayout LoadLayout() =>
        LayoutFile.Load<WorldMapLayout>("backdrops/worldmap.json", nameof(WorldMapArt));

    public static WorldMapPicture Build(Scene scene, SpriteLibrary sprites) => Build(scene, sprites, LoadLayout());

    public static WorldMapPicture Build(Scene scene, SpriteLibrary sprites, WorldMapLayout layout)
    {
        var root = scene.CreateObject("World Map");
        var ppu = BackdropBuilder.PixelsPerUnit;
        var half = new Vector2(layout.Width / ppu / 2f, layout.Height / ppu / 2f);
        var bounds = root.AddComponent(new AreaRenderer(new Bounds2D(-half, half)));
        var tileWidth = layout.Width / Math.Max(1, layout.Columns);
        var tileHeight = layout.Height / Math.Max(1, layout.Rows);
        for (var row = 0; row < layout.Rows; row++)
        {
            for (var col = 0; col < layout.Columns; col++)
            {
                var name = layout.Sprite
                    .Replace("{row}", row.ToString(CultureInfo.InvariantCulture))
                    .Replace("{col}", col.ToString(CultureInfo.InvariantCulture));
                var sprite = sprites.Find(name);
                // A tile without a sprite leaves a gap in the picture; the remaining tiles are
                // still placed.
                if (sprite == null)
                    continue;
                var tile = scene.CreateObject($"Map {row} {col}", root.Transform);
                // The cell's upper-left corner, with y falling as rows go down. At 100 pixels per
                // unit, a 4000 wide map in 4 columns puts column 1 at x = -20 + 10 = -10.
                tile.Transform.LocalPosition = new Vector3(-half.X + col * tileWidth / ppu, half.Y - row * tileHeight / ppu, 0f);
                tile.AddComponent(new SpriteRenderer(sprite, SortingOrder));
            }
        }
        return new WorldMapPicture(root, bounds, layout);
    }
}
