using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tamsel.Tools.ArtBuild;

/// <summary>The top-level art configuration, <c>assets/art/atlases.json</c>: which folders go into which atlas.</summary>
public sealed class ArtSettings
{
    /// <summary>SVG units that make one world unit at raster scale 1 (the art is drawn for a 1080-pixel-high screen).</summary>
    public float SvgUnitsPerWorldUnit { get; set; } = 100f;

    /// <summary>Empty pixels kept around every sprite in a page; the sprite's edge pixels are copied into them.</summary>
    public int Padding { get; set; } = 2;

    public List<AtlasSettings> Atlases { get; set; } = new();

    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static ArtSettings Load(string path)
    {
        var settings = JsonSerializer.Deserialize<ArtSettings>(File.ReadAllText(path), JsonOptions)
            ?? throw new InvalidDataException($"[ArtSettings] {path} is empty.");
        foreach (var atlas in settings.Atlases)
        {
            if (string.IsNullOrWhiteSpace(atlas.Name) || atlas.Folders.Count == 0)
                throw new InvalidDataException($"[ArtSettings] {path}: every atlas needs a name and at least one folder.");
        }
        return settings;
    }
}

public sealed class AtlasSettings
{
    public string Name { get; set; } = "";

    /// <summary>Largest page side in pixels; a page that needs less is cut down to the next power of two.</summary>
    public int PageSize { get; set; } = 2048;

    /// <summary>Folders under <c>assets/art/</c> whose SVG files belong to this atlas.</summary>
    public List<string> Folders { get; set; } = new();
}

/// <summary>
/// One <c>sprites.json</c> file: defaults for every sprite in its folder and below, and settings for
/// single sprites keyed by file name without extension. A deeper file overrides a shallower one.
/// </summary>
public sealed class FolderMeta
{
    public SpriteOptions Defaults { get; set; } = new();

    public Dictionary<string, SpriteOptions> Sprites { get; set; } = new();

    /// <summary>When set, every sprite of this folder also gets a flat dark copy named with this suffix.</summary>
    public SilhouetteOptions? Silhouettes { get; set; }
}

public sealed class SilhouetteOptions
{
    public string Suffix { get; set; } = "_blank";

    /// <summary>Fill colour, "#rrggbb".</summary>
    public string Color { get; set; } = "#34495e";

    /// <summary>Colour of the thin lighter rim drawn just inside the shape, "#rrggbb"; empty for none.</summary>
    public string Rim { get; set; } = "";
}

/// <summary>Settings of a sprite; unset members fall back to the next folder up, then to the built-in defaults.</summary>
public sealed class SpriteOptions
{
    /// <summary>Raster pixels per SVG unit.</summary>
    public float? Scale { get; set; }

    /// <summary>Normalised pivot within the sprite rectangle, from its top-left corner.</summary>
    public float? PivotX { get; set; }

    public float? PivotY { get; set; }

    /// <summary>Pivot in SVG units of the source's own canvas; wins over the normalised pivot.</summary>
    [JsonPropertyName("origin")]
    public float[]? Origin { get; set; }

    /// <summary>9-slice insets in SVG units (left, top, right, bottom); written scaled to pixels.</summary>
    public float[]? Border { get; set; }

    /// <summary>Cut the transparent margin away (the pivot keeps its place in the picture).</summary>
    public bool? Trim { get; set; }

    public SpriteOptions MergedOver(SpriteOptions fallback) => new()
    {
        Scale = Scale ?? fallback.Scale,
        PivotX = Origin != null ? null : PivotX ?? fallback.PivotX,
        PivotY = Origin != null ? null : PivotY ?? fallback.PivotY,
        Origin = Origin ?? (PivotX != null || PivotY != null ? null : fallback.Origin),
        Border = Border ?? fallback.Border,
        Trim = Trim ?? fallback.Trim,
    };
}
