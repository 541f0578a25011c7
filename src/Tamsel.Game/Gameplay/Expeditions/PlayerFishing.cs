using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Puppets;
using Tamsel.Gameplay.Wearables;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>
/// Dresses Tamsel fishing at an expedition place: the worn onesie's skins on Tamsel and the backpack
/// (or the default ones), the fishing animation, and the camera brought at once to where Tamsel stands.
/// </summary>
public sealed class PlayerFishing : Component
{
    public const string FishingAnimation = "fishing";
    public const string DefaultBackpackSkinName = "default";

    public WearablesState? WearablesState { get; set; }

    public ItemTable? ItemTable { get; set; }

    /// <summary>Id of the wearable type whose item dresses the puppets (the onesie).</summary>
    public string OnesieWearableType { get; set; } = "";

    public PuppetAnimator TamselSkeletonAnimation { get; set; } = null!;

    public PuppetAnimator BackpackSkeletonAnimation { get; set; } = null!;

    public string DefaultSkinName { get; set; } = "default";

    /// <summary>Moves the camera to a world x at once (the scene's panner within its bounds); none leaves it.</summary>
    public Action<float>? MoveCameraTo { get; set; }

    protected override void OnStarted()
    {
        var equipped = WearablesState?.GetEquipedWearableItemId(OnesieWearableType);
        if (!string.IsNullOrEmpty(equipped) && ItemTable?.Get(equipped) is OnesieWearableItem onesie)
        {
            TamselSkeletonAnimation.TrySetSkin(onesie.SkinPathName);
            BackpackSkeletonAnimation.TrySetSkin(onesie.OnesieBackpackSkinPathName);
        }
        else
        {
            TamselSkeletonAnimation.TrySetSkin(DefaultSkinName);
            BackpackSkeletonAnimation.TrySetSkin(DefaultBackpackSkinName);
        }
        TamselSkeletonAnimation.SetAnimation(0, FishingAnimation, loop: true);
        BackpackSkeletonAnimation.SetAnimation(0, FishingAnimation, loop: true);
        MoveCameraTo?.Invoke(TamselSkeletonAnimation.Transform.Position.X);
    }
}
