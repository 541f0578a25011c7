using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Home;

/// <summary>Tamsel's home on the grassy slope above the sea: where a new game begins.</summary>
public sealed class HomeScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.HomeGuid;

    protected override string SceneName => "Home";

    protected override void BuildContents(VillageScene village)
    {
        InventoryScenery.AddHomeThings(village);
    }
}
