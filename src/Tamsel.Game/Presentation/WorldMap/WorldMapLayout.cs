namespace Tamsel.Presentation.WorldMap;

/// <summary>
/// The world map picture as <c>assets/backdrops/worldmap.json</c> describes it: its size in map pixels
/// (100 make one world unit), its tiles, and the spot of every expedition place by the place's key.
/// Map pixels run from the picture's top-left corner, y down.
/// </summary>
public sealed class WorldMapLayout
{
    public float Width { get; set; }

    public float Height { get; set; }

    public int Columns { get; set; } = 1;

    public int Rows { get; set; } = 1;

    /// <summary>Tile sprite names with "{row}" and "{col}".</summary>
    public string Sprite { get; set; } = "";

    /// <summary>Expedition key → map pixel (x, y) of its marked spot.</summary>
    public Dictionary<string, float[]> Spots { get; set; } = new();

    /// <summary>Other named places of the map (the village), for the camera's starting view.</summary>
    public Dictionary<string, float[]> Places { get; set; } = new();
}
