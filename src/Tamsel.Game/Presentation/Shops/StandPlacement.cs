namespace Tamsel.Presentation.Shops;

/// <summary>One shop stall or quest notice board as the placement file writes it.</summary>
public sealed class StandPlacement
{
    /// <summary>The object's name in the scene (scripts tap it by this name).</summary>
    public string Name { get; set; } = "";

    /// <summary>The scene it stands in, by name ("Town").</summary>
    public string Scene { get; set; } = "";

    /// <summary>The key of the shop it opens; empty for the quest notice board.</summary>
    public string Shop { get; set; } = "";

    public string Sprite { get; set; } = "";

    /// <summary>Pixels from the scene's left edge, at the art's 1080-pixel scale.</summary>
    public float X { get; set; }

    /// <summary>Pixels from the top of the screen to the sprite's bottom edge.</summary>
    public float Y { get; set; }

    public string Label { get; set; } = "";

    public int Order { get; set; } = -22;
}
