using Tamsel.Engine;
using Tamsel.Engine.Puppets;

namespace Tamsel.Presentation.Ambient;

/// <summary>Hides parts of a skeletal prop for this scene (a villager without the hat they wear elsewhere): the named slots are emptied at start.</summary>
public sealed class SkeletonSlotsModifier : Component
{
    public PuppetAnimator? Skeleton { get; set; }

    /// <summary>Names of the slots to empty; names the skeleton does not have are passed over.</summary>
    public HashSet<string> HiddenElements { get; set; } = new(StringComparer.Ordinal);

    protected override void OnStarted()
    {
        if (Skeleton == null)
            return;
        foreach (var slot in Skeleton.Puppet.Slots)
        {
            if (HiddenElements.Contains(slot.Name))
                slot.ClearAttachment();
        }
    }
}
