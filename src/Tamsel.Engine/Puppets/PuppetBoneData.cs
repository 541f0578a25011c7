namespace Tamsel.Engine.Puppets;

/// <summary>A bone of a rig in its set-up pose, relative to its parent (world units, y up, degrees counter-clockwise).</summary>
public sealed class PuppetBoneData
{
    public PuppetBoneData(int index, string name, PuppetBoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    /// <summary>Position in the rig's bone list; a parent always comes before its children.</summary>
    public int Index { get; }

    public string Name { get; }

    public PuppetBoneData? Parent { get; }

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;
}
