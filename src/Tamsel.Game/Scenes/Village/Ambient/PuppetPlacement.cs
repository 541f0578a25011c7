namespace Tamsel.Scenes.Village.Ambient;

/// <summary>A skeletal prop that plays its click animation when tapped (a fish jumping out of the water).</summary>
public sealed class PuppetPlacement
{
    public string Name { get; set; } = "";

    public string Rig { get; set; } = "";

    public string Animation { get; set; } = "idle";

    public string Click { get; set; } = "click";

    public float X { get; set; }

    public float Y { get; set; }

    public float Scale { get; set; } = 0.5f;

    public int Order { get; set; } = -45;

    public bool FlipX { get; set; }

    /// <summary>Slots emptied in this scene.</summary>
    public List<string> HiddenSlots { get; set; } = new();

    /// <summary>Turns to face Tamsel.</summary>
    public bool WatchesTamsel { get; set; }
}
