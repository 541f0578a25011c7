using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Pier;

/// <summary>The pier: the fish crate's mooring, and the dock where boats leave for the world map.</summary>
public sealed class PierScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.PierGuid;

    protected override string SceneName => "Pier";

    protected override void BuildContents(VillageScene village) =>
        // What the nets and the waves leave on the boards.
        SpawnScenery.Add(village, "pier_finds", new Dictionary<string, float> { ["seaweed"] = 3f, ["starfish"] = 1f },
            left: 900, right: 6600, top: 765, bottom: 790, max: 2, intervalSeconds: 2700, chance: 0.5f);
}
