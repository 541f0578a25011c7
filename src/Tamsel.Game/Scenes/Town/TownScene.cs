using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Town;

/// <summary>The village square with its shops, the tavern's door and the overgrown path to Brackwell.</summary>
public sealed class TownScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.TownGuid;

    protected override string SceneName => "Town";
}
