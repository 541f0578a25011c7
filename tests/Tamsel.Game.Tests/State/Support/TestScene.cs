using Tamsel.Engine;

namespace Tamsel.Game.Tests.State.Support;

/// <summary>A scene built by a lambda, the way a scene class wires its objects.</summary>
public sealed class TestScene(string path, Action<Scene> build) : SceneDefinition
{
    public override Guid Guid { get; } = Guid.NewGuid();

    public override string Path => path;

    public override void Build(Scene scene) => build(scene);
}
