using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Beach;

/// <summary>The beach below the village, with the lantern path to the tavern that only shows at night.</summary>
public sealed class BeachScene : VillageSceneDefinition
{
    public const string ShellsSpawnerId = "beach_shells";
    public const string FindsSpawnerId = "beach_finds";

    protected override string SceneName => "Beach";

    public override Guid Guid => GameScenes.BeachGuid;

    protected override void BuildContents(VillageScene village)
    {
        // Shells wash up on the stretch of sand in view on arrival (clear of the buttons); every ten
        // minutes one may come, up to six at a time.
        var shells = SpawnScenery.Add(village, ShellsSpawnerId, new Dictionary<string, float> { ["sea_shell"] = 1f },
            left: 3450, right: 4550, top: 945, bottom: 990, max: 6, intervalSeconds: 600, chance: 0.7f);
        shells.FillWhenNew = true;
        SpawnScenery.Add(village, FindsSpawnerId, new Dictionary<string, float> { ["starfish"] = 3f, ["driftwood"] = 2f, ["seaweed"] = 4f },
            left: 1200, right: 6400, top: 960, bottom: 1000, max: 3, intervalSeconds: 1800, chance: 0.5f);
    }
}
