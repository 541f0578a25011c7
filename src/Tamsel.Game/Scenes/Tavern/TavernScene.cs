using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Tavern;

/// <summary>Inside the tavern, warm and lamp-lit.</summary>
public sealed class TavernScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.TavernGuid;

    protected override string SceneName => "Tavern";
}
