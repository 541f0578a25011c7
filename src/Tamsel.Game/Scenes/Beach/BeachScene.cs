using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Beach;

/// <summary>The beach below the village, with the lantern path to the tavern that only shows at night.</summary>
public sealed class BeachScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.BeachGuid;

    protected override string SceneName => "Beach";

    protected override void BuildContents(VillageScene village)
    {
        InventoryScenery.AddSeaShells(village, "sea_shell", (3620, 975), (4060, 955), (4320, 950));
        InventoryScenery.AddPickups(village, "starfish", (4560, 985));
    }
}
