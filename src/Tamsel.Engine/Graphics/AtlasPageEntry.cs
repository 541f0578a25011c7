using System.Text.Json.Serialization;

namespace Tamsel.Engine.Graphics;

/// <summary>One texture page of an atlas index: the PNG file beside the index and its size.</summary>
public sealed class AtlasPageEntry
{
    [JsonPropertyName("file")]
    public string File { get; set; } = "";

    [JsonPropertyName("width")]
    public int Width { get; set; }

    [JsonPropertyName("height")]
    public int Height { get; set; }
}
