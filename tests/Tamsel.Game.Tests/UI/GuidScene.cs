using Tamsel.Engine;

namespace Tamsel.Game.Tests.UI;

/// <summary>A scene with a chosen GUID and path, built by a lambda: stands in for a game scene the code points at.</summary>
internal sealed class GuidScene(Guid guid, string path, Action<Scene> build) : SceneDefinition
{
    public override Guid Guid { get; } = guid;

    public override string Path => path;

    public override void Build(Scene scene) => build(scene);
}
