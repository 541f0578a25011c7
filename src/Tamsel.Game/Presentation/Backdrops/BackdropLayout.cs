namespace Tamsel.Presentation.Backdrops;

/// <summary>
/// How a village scene's background is laid out, read from <c>assets/art/backdrops/&lt;name&gt;.json</c>.
/// Positions are in the art's pixels: x from the scene's left edge, y from the top of a 1080-pixel
/// screen (the screen's bottom edge is world y = -5.4); 100 pixels make one world unit.
/// </summary>
public sealed class BackdropLayout
{
    /// <summary>Width of the scene in screens of 1920 pixels.</summary>
    public int Screens { get; set; } = 4;

    /// <summary>Sky sprites: this prefix followed by "_day", "_sunset" and "_night" (the sunset serves the sunrise too).</summary>
    public string Sky { get; set; } = "";

    /// <summary>The clear colour behind everything, "#rrggbb" (seen only where no layer covers).</summary>
    public string Background { get; set; } = "#2a6e8c";

    /// <summary>Tint of the scenery at night, "#rrggbb"; the sunset warms it on the way.</summary>
    public string NightTint { get; set; } = "#7680b8";

    public string SunsetTint { get; set; } = "#f2c4a8";

    public List<BackdropLayer> Layers { get; set; } = new();

    /// <summary>The translucent water in front, swapped between its day and night sprites.</summary>
    public List<BackdropWater> Water { get; set; } = new();

    /// <summary>Clouds and other things seen only by day (x, y in pixels of the screen the camera shows).</summary>
    public List<BackdropSkyThing> Clouds { get; set; } = new();

    /// <summary>Stars, seen only at night, placed like the clouds.</summary>
    public List<BackdropSkyThing> Stars { get; set; } = new();

    /// <summary>Scenery props standing in the scene, tinted with it.</summary>
    public List<BackdropProp> Props { get; set; } = new();

    /// <summary>Named spots of the picture (a door, the end of a path) in art pixels, for placing things there.</summary>
    public Dictionary<string, float[]> Anchors { get; set; } = new();

    /// <summary>Bands of light tiles (the far village's windows) shown at night only, moving like their layer.</summary>
    public List<BackdropLayer> NightLayers { get; set; } = new();

    /// <summary>Lit windows, lamps and lanterns: shown at night only, never tinted.</summary>
    public List<BackdropProp> NightLights { get; set; } = new();
}
