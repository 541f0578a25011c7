using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Puppets;

/// <summary>
/// A slot of one puppet: which attachment it shows (by name, looked up through the puppet's skin)
/// and its tint. An emptied slot stays empty until an animation keys its attachment or the slots are
/// reset to the set-up pose.
/// </summary>
public sealed class PuppetSlot
{
    private readonly Puppet puppet;
    private string? attachmentName;
    private PuppetAttachment? resolved;
    private int resolvedForSkinVersion = -1;

    internal PuppetSlot(Puppet puppet, PuppetSlotData data, PuppetBone bone)
    {
        this.puppet = puppet;
        Data = data;
        Bone = bone;
        SetToSetupPose();
    }

    public PuppetSlotData Data { get; }

    public string Name => Data.Name;

    public PuppetBone Bone { get; }

    /// <summary>Tint and alpha, straight alpha; multiplied with the puppet's colour when drawn.</summary>
    public Color Color { get; set; }

    /// <summary>The name of the attachment shown, or null for an empty slot.</summary>
    public string? AttachmentName
    {
        get => attachmentName;
        set
        {
            if (attachmentName == value)
                return;
            attachmentName = value;
            resolvedForSkinVersion = -1;
        }
    }

    /// <summary>The attachment shown: the name looked up in the current skin, then in the default skin.</summary>
    public PuppetAttachment? Attachment
    {
        get
        {
            if (resolvedForSkinVersion != puppet.SkinVersion)
            {
                resolved = attachmentName == null ? null : puppet.FindAttachment(Data.Index, attachmentName);
                resolvedForSkinVersion = puppet.SkinVersion;
            }
            return resolved;
        }
    }

    /// <summary>Empties the slot, so nothing is drawn in it.</summary>
    public void ClearAttachment() => AttachmentName = null;

    public void SetToSetupPose()
    {
        Color = Data.Color;
        AttachmentName = Data.AttachmentName;
    }

    public override string ToString() => $"{Name} ({attachmentName ?? "empty"})";
}
