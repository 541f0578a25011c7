using System.Text.Json.Serialization;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// The JSON index written beside an atlas's PNG pages (<c>assets/atlas/&lt;name&gt;.json</c>).
/// Rectangles are pixels in the page, y down; pivots are normalised from the sprite's top-left corner;
/// <see cref="AtlasSpriteEntry.Border"/> holds the 9-slice insets left, top, right, bottom.
/// </summary>
public sealed class AtlasIndex
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("pages")]
    public List<AtlasPageEntry> Pages { get; set; } = new();

    [JsonPropertyName("sprites")]
    public List<AtlasSpriteEntry> Sprites { get; set; } = new();

    /// <summary>Source file (relative to the art folder) to the SHA-256 it was built from.</summary>
    [JsonPropertyName("sources")]
    public Dictionary<string, string> Sources { get; set; } = new();
}
