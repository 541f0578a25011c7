namespace Tamsel.Scenes.Village.Ambient;

/// <summary>One way Tamsel stands about in the scene, and in which hours.</summary>
public sealed class PosePlacement
{
    public string Name { get; set; } = "";

    public float X { get; set; }

    public float Y { get; set; }

    public float Scale { get; set; } = 0.62f;

    public bool FaceLeft { get; set; }

    public List<int> Hours { get; set; } = new();

    public string Idle { get; set; } = "idle_stand";

    public string Periodic { get; set; } = "";

    public int IntervalSeconds { get; set; } = 12;

    public int Loops { get; set; } = 1;

    /// <summary>Shown when no pose fits the hour.</summary>
    public bool Default { get; set; }

    /// <summary>On the beach: "Beach" for the pose on the sand, "Boat" for the one in the boat; empty for an hour pose.</summary>
    public string Role { get; set; } = "";
}
