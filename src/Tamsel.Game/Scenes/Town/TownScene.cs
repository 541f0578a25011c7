using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Town;

/// <summary>The village square with its shops, the tavern's door and the overgrown path to Brackwell.</summary>
public sealed class TownScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.TownGuid;

    protected override string SceneName => "Town";

    protected override void BuildContents(VillageScene village) =>
        // Bits the tide and the gulls carry up into the square.
        SpawnScenery.Add(village, "town_finds", new Dictionary<string, float> { ["sea_glass"] = 2f, ["driftwood"] = 1f },
            left: 900, right: 6600, top: 955, bottom: 990, max: 2, intervalSeconds: 2700, chance: 0.5f);
}
