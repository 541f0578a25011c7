using Tamsel.Content;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.State;

namespace Tamsel.Gameplay.Inventory.World;

/// <summary>
/// An item lying in the world that is granted when touched, then flies into the head-up display. A
/// full backpack leaves it where it is and says so, except in the garden, where the harvest goes to
/// the garden storage box and flies there.
/// </summary>
public sealed class CollectItem : Component
{
    public Item Item { get; set; } = null!;

    /// <summary>The garden scene, compared by path.</summary>
    public SceneReference? GardenScene { get; set; }

    public BackpackState BackpackState { get; set; } = null!;

    public GameObjectEvent? HandleItemReceivedEvent { get; set; }

    public MoveObjectToTarget? MoveObjectToTarget { get; set; }

    public bool DestroyWhenCollected { get; set; } = true;

    public IInventoryShell? GameUI { get; set; }

    private bool collected;

    // An object handed back to its spawner may be shown again: it can then be collected again.
    protected override void OnEnabled() => collected = false;

    protected override void OnCreated() => GameUI ??= SceneObject.Scene?.FindWithTag(MoveObjectToTarget.GameUITag)?.GetComponent<IInventoryShell>();

    public void Collect()
    {
        // A second touch during the flight must not grant the item twice.
        if (collected)
            return;
        var inGarden = IsGardenScene();
        if (!BackpackState.CanAddItem(Item, 1) && !inGarden)
        {
            GameUI?.OpenInventoryFullUI();
            return;
        }
        if (!Item.TryGrant(new GrantDto(1, inGarden ? GrantableSource.Garden : GrantableSource.Default)))
            return;
        collected = true;
        if (MoveObjectToTarget != null)
        {
            if (inGarden && !BackpackState.CanAddItem(Item, 1) && GameUI?.GardenStorageBox is { } box)
            {
                MoveObjectToTarget.MoveToGameObject = true;
                MoveObjectToTarget.TargetGameObject = box;
            }
            StartSequence(MoveObjectToTarget.MoveToTargetPosition());
            return;
        }
        HandleItemReceivedEvent?.Raise(new GameObjectEventDto { GameObject = SceneObject });
        if (DestroyWhenCollected)
            SceneObject.Destroy();
    }

    private bool IsGardenScene()
    {
        var path = SceneObject.Scene?.Path;
        return path != null && GardenScene?.Resolve(Host.Scenes)?.Path == path;
    }
}
