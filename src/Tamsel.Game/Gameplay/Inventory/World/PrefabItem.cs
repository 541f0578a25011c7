using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events.Records;

namespace Tamsel.Gameplay.Inventory.World;

/// <summary>
/// An object in the world that only announces that it was touched, such as a sea shell whose worth
/// the currency manager adds. With a flight it flies into the head-up display first, and the flight
/// announces the arrival.
/// </summary>
public sealed class PrefabItem : Component
{
    public Item Item { get; set; } = null!;

    public GameObjectEvent? ItemClickedEvent { get; set; }

    public MoveObjectToTarget? MoveObjectToTarget { get; set; }

    public void NotifyOnClick()
    {
        if (MoveObjectToTarget != null)
        {
            if (MoveObjectToTarget.IsFlying)
                return;
            StartSequence(MoveObjectToTarget.MoveToTargetPosition());
            return;
        }
        ItemClickedEvent?.Raise(new GameObjectEventDto { GameObject = SceneObject });
    }
}
