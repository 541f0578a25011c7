using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Pier;

/// <summary>The pier: the fish crate's mooring, and the dock where boats leave for the world map.</summary>
public sealed class PierScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.PierGuid;

    protected override string SceneName => "Pier";
}
