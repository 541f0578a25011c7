using Tamsel.Engine;
using Tamsel.Events;

namespace Tamsel.Gameplay.Garden;

/// <summary>Binds a slot's manager to the garden state's plant channels, on the slot's own object.</summary>
public static class GardenSlotChannels
{
    public static void Listen(SceneObject owner, GardenPlantManager manager, GardenState garden)
    {
        owner.Listen(garden.NewSlotAddedEvent, manager.OnSlotAddedEvent);
        owner.Listen(garden.SlotUnlockedEvent, manager.OnSlotUnlockedEvent);
        owner.Listen(garden.PlantPlantedEvent, manager.OnPlantPlantedEvent);
        owner.Listen(garden.PlantRemovedEvent, manager.OnPlantRemovedEvent);
        owner.Listen(garden.ClearHarvestItemsEvent, manager.ClearHarvestItems);
        owner.Listen(garden.PlantPhaseChangedEvent, manager.OnPhaseChangedEvent);
    }
}
