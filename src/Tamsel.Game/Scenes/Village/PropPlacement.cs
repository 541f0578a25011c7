namespace Tamsel.Scenes.Village;

/// <summary>A thing standing in a village scene that the player may tap (the mailbox, the storage chest).</summary>
public sealed class PropPlacement
{
    /// <summary>The object's name, unique in the scene; features find the prop by it.</summary>
    public string Name { get; set; } = "";

    public string Sprite { get; set; } = "";

    /// <summary>Pixels from the scene's left edge to the sprite's pivot.</summary>
    public float X { get; set; }

    /// <summary>Pixels from the top of the screen to the sprite's pivot.</summary>
    public float Y { get; set; }

    public int Order { get; set; } = -20;

    public bool FlipX { get; set; }

    /// <summary>Gets a tap area and the tap components; its actions are wired by the feature it belongs to.</summary>
    public bool Tappable { get; set; } = true;
}
