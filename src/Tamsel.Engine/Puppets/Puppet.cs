using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Puppets;

/// <summary>
/// One posable instance of a <see cref="PuppetRig"/>: bones, slots, the current skin and an overall
/// colour. An animation state poses it; a <see cref="PuppetRenderer"/> draws it.
/// </summary>
public sealed class Puppet
{
    private readonly PuppetBone[] bones;
    private readonly PuppetSlot[] slots;

    public Puppet(PuppetRig rig)
    {
        Rig = rig;
        bones = new PuppetBone[rig.Bones.Count];
        foreach (var data in rig.Bones)
            bones[data.Index] = new PuppetBone(data, data.Parent == null ? null : bones[data.Parent.Index]);
        slots = new PuppetSlot[rig.Slots.Count];
        foreach (var data in rig.Slots)
            slots[data.Index] = new PuppetSlot(this, data, bones[data.Bone.Index]);
        UpdateWorldTransforms();
    }

    public PuppetRig Rig { get; }

    /// <summary>Parents before children.</summary>
    public IReadOnlyList<PuppetBone> Bones => bones;

    /// <summary>Draw order, back to front.</summary>
    public IReadOnlyList<PuppetSlot> Slots => slots;

    /// <summary>The skin in use; null means the default skin alone.</summary>
    public PuppetSkin? Skin { get; private set; }

    /// <summary>The name of <see cref="Skin"/>, or "default" when none is set.</summary>
    public string SkinName => Skin?.Name ?? PuppetRig.DefaultSkinName;

    /// <summary>Tint and alpha of the whole puppet, straight alpha.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Changes whenever the skin changes, so slots know to look their attachment up again.</summary>
    internal int SkinVersion { get; private set; }

    /// <summary>
    /// Dresses the puppet in the named skin; slots keep their attachment names and now show that
    /// skin's pictures for them. An unknown name logs a warning, changes nothing and answers false.
    /// </summary>
    public bool TrySetSkin(string skinName)
    {
        var skin = Rig.FindSkin(skinName);
        if (skin == null)
        {
            Log.Warning($"[Puppet] {Rig.Name} has no skin called {skinName}.");
            return false;
        }
        SetSkin(skin);
        return true;
    }

    /// <summary>Uses <paramref name="skin"/> (null: the default skin alone).</summary>
    public void SetSkin(PuppetSkin? skin)
    {
        if (skin == Skin)
            return;
        Skin = skin;
        SkinVersion++;
    }

    public PuppetBone? FindBone(string name)
    {
        foreach (var bone in bones)
        {
            if (bone.Data.Name == name)
                return bone;
        }
        return null;
    }

    public PuppetSlot? FindSlot(string name)
    {
        foreach (var slot in slots)
        {
            if (slot.Data.Name == name)
                return slot;
        }
        return null;
    }

    /// <summary>The attachment for a slot and name: from the current skin, else the default skin.</summary>
    public PuppetAttachment? FindAttachment(int slotIndex, string attachmentName) =>
        Skin?.Find(slotIndex, attachmentName) ?? Rig.DefaultSkin?.Find(slotIndex, attachmentName);

    /// <summary>Bones and slots back to the set-up pose (the skin stays).</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in bones)
            bone.SetToSetupPose();
    }

    /// <summary>Every slot shows its set-up attachment and colour again (also slots that were emptied).</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in slots)
            slot.SetToSetupPose();
    }

    /// <summary>Works out every bone's placement from the local poses, parents first.</summary>
    public void UpdateWorldTransforms()
    {
        foreach (var bone in bones)
            bone.UpdateWorldTransform();
    }
}
