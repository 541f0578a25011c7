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
        // A few shells blow up the slope from the sea now and then.
        SpawnScenery.Add(village, "home_shells", new Dictionary<string, float> { ["sea_shell"] = 3f, ["scallop_shell"] = 1f },
            left: 4800, right: 7000, top: 900, bottom: 960, max: 2, intervalSeconds: 3600, chance: 0.5f);
    }
}
