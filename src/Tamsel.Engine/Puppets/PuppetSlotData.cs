using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Puppets;

/// <summary>A slot of a rig: a place in the draw order, held by a bone, showing one attachment at a time.</summary>
public sealed class PuppetSlotData
{
    public PuppetSlotData(int index, string name, PuppetBoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    /// <summary>Position in the draw order (0 is drawn first, at the back).</summary>
    public int Index { get; }

    public string Name { get; }

    public PuppetBoneData Bone { get; }

    /// <summary>The attachment shown in the set-up pose, looked up in the skin; null for an empty slot.</summary>
    public string? AttachmentName { get; init; }

    /// <summary>Tint and alpha in the set-up pose (straight alpha).</summary>
    public Color Color { get; init; } = Color.White;
}
