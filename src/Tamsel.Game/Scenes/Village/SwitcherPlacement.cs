using static Tamsel.Time.TimeOfDayConfig;

namespace Tamsel.Scenes.Village;

/// <summary>One way out of a village scene as its placement file writes it.</summary>
public sealed class SwitcherPlacement
{
    /// <summary>The object's name, unique in the scene (scripts tap it by this name).</summary>
    public string Name { get; set; } = "";

    /// <summary>The scene it leads to, by the name the command line takes ("Pier").</summary>
    public string To { get; set; } = "";

    /// <summary>The sprite that shows the way (a signpost, a path, a door); none draws only the label.</summary>
    public string? Sprite { get; set; }

    /// <summary>A named spot of the backdrop to stand on (the tavern's door); when the backdrop has it, it wins over X and Y.</summary>
    public string? Anchor { get; set; }

    /// <summary>Pixels from the scene's left edge, at the art's 1080-pixel scale.</summary>
    public float X { get; set; }

    /// <summary>Pixels from the top of the screen to the sprite's pivot.</summary>
    public float Y { get; set; }

    /// <summary>The words over it ("To the pier").</summary>
    public string Label { get; set; } = "";

    /// <summary>Pixels above the pivot where the label sits; unset, just above the sprite or the tap area.</summary>
    public float? LabelHeight { get; set; }

    /// <summary>Tap area in pixels when the sprite gives none (or is missing).</summary>
    public float Width { get; set; } = 220f;

    public float Height { get; set; } = 260f;

    public int Order { get; set; } = -20;

    public bool FlipX { get; set; }

    public TimeOfDay Time { get; set; } = TimeOfDay.All;

    /// <summary>"Machete" for the overgrown path that wants one; empty for an ordinary switcher.</summary>
    public string Gate { get; set; } = "";
}
