using Tamsel.Engine;

namespace Tamsel.Presentation;

/// <summary>Finds the screen shell the way world components do: the object tagged "GameUI".</summary>
public static class WorldInputGateLookup
{
    public const string Tag = "GameUI";

    /// <summary>The first component implementing <see cref="IWorldInputGate"/> on the tagged object, or null.</summary>
    public static IWorldInputGate? Find(Scene? scene)
    {
        return scene?.FindWithTag(Tag)?.GetComponent<IWorldInputGate>();
    }
}
