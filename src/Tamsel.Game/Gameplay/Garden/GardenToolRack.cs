using Tamsel.Engine;
using Tamsel.Events;

namespace Tamsel.Gameplay.Garden;

/// <summary>The garden's two shovels: planting (and unlocking) or digging; tapping one selects it.</summary>
public sealed class GardenToolRack : Component
{
    public GameEvent? GardenShovelStateChangedEvent { get; set; }

    public SceneObject? ShovelAdd { get; set; }

    public SceneObject? ShovelRemove { get; set; }

    public SceneObject? ShovelAddSelected { get; set; }

    public SceneObject? ShovelRemoveSelected { get; set; }

    public bool AddShovelSelected { get; set; } = true;

    public bool RemoveShovelSelected { get; set; }

    /// <summary>Reads which shovel shows as selected and tells the slots.</summary>
    public void UpdateShovelState()
    {
        if (ShovelRemoveSelected is { ActiveSelf: true })
        {
            RemoveShovelSelected = true;
            AddShovelSelected = false;
        }
        else
        {
            RemoveShovelSelected = false;
            AddShovelSelected = ShovelAddSelected is { ActiveSelf: true };
        }
        GardenShovelStateChangedEvent?.Raise();
    }

    /// <summary>A tap on a shovel: it shows as selected, the other as put back.</summary>
    public void Select(bool digging)
    {
        ShovelAddSelected?.SetActive(!digging);
        ShovelAdd?.SetActive(digging);
        ShovelRemoveSelected?.SetActive(digging);
        ShovelRemove?.SetActive(!digging);
        UpdateShovelState();
    }
}
