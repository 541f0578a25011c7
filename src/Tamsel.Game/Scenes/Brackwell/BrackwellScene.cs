using Tamsel.Composition;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Brackwell;

/// <summary>Brackwell, past the jungle path: reached only with a machete.</summary>
public sealed class BrackwellScene : VillageSceneDefinition
{
    public override Guid Guid => GameScenes.BrackwellGuid;

    protected override string SceneName => "Brackwell";
}
