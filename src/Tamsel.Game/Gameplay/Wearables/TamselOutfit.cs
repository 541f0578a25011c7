/*
 * Turns the worn onesie's id into a pair of skin names and applies them to two puppets, falling
 * back to the default skin where a name can't be used. It runs once at start; after that,
 * UpdateSkins must be called for a change to show.
 */
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Puppets;

namespace Tamsel.Gameplay.Wearables;

/// <summary>Dresses Tamsel and the backpack in the world in the worn onesie, at once whenever it changes.</summary>
public sealed class TamselOutfit : Component
{
    public const string DefaultSkinName = "default";

    public WearablesState WearablesState { get; set; } = null!;

    public ItemTable ItemTable { get; set; } = null!;

    public WearableType? OnesieWearableType { get; set; }

    public PuppetAnimator? Tamsel { get; set; }

    public PuppetAnimator? Backpack { get; set; }

    /// <summary>The skins on show now.</summary>
    public (string Tamsel, string Backpack) Skins { get; private set; } = ("", "");

    protected override void OnStarted() => UpdateSkins();

    public void UpdateSkins()
    {
        // Without a configured type nothing counts as worn, and both puppets get the default skin.
        var worn = OnesieWearableType == null ? "" : WearablesState.GetEquipedWearableItemId(OnesieWearableType.Id);
        var tamselSkin = DefaultSkinName;
        var backpackSkin = DefaultSkinName;
        // An id that the table lacks, or that belongs to something other than a wearable, keeps
        // the defaults too.
        if (worn.Length > 0 && ItemTable.TryGet(worn, out var item) && item is WearableItem wearable)
        {
            tamselSkin = wearable.SkinPathName;
            // The backpack changes only for a onesie that names a backpack skin; otherwise it
            // stays on the default.
            if (wearable is OnesieWearableItem onesie && onesie.OnesieBackpackSkinPathName.Length > 0)
                backpackSkin = onesie.OnesieBackpackSkinPathName;
        }
        if (Tamsel != null && !Tamsel.TrySetSkin(tamselSkin))
        {
            Log.Warning($"[TamselOutfit] Tamsel has no skin {tamselSkin}.");
            Tamsel.TrySetSkin(DefaultSkinName);
        }
        if (Backpack != null && !Backpack.TrySetSkin(backpackSkin))
            Backpack.TrySetSkin(DefaultSkinName);
        // Logs only when the pair changes. Skins starts as two empty names and the backpack's name
        // is never empty, so the first call logs as well.
        if (Skins != (tamselSkin, backpackSkin))
            Log.Info($"[TamselOutfit] Tamsel wears {tamselSkin} with the backpack in {backpackSkin}.");
        Skins = (tamselSkin, backpackSkin);
    }
}
