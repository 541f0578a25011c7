/*
 * Fills the village scene named Garden: the garden's own things go in first, at 4960, 880, then
 * the shipped beds with their rack at 4000, 905.
 */
using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Garden;

/// <summary>The garden beds on the slope beside the home.</summary>
public sealed class GardenScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.GardenGuid;

    protected override string SceneName => "Garden";

    protected override void BuildContents(VillageScene village)
    {
        InventoryScenery.AddGardenThings(village, 4960, 880);
        GardenBeds.Build(village, GardenBeds.Shipped, rackX: 4000, rackY: 905);
    }
}
