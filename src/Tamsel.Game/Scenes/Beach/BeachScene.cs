using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Beach;

/// <summary>The beach below the village, with the lantern path to the tavern that only shows at night.</summary>
public sealed class BeachScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.BeachGuid;

    protected override string SceneName => "Beach";
}
