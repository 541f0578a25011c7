using Tamsel.Engine;

namespace Tamsel.Testing;

/// <summary>A scene built by a lambda, the way a scene class wires its objects; for tests.</summary>
public sealed class LambdaScene(string path, Action<Scene> build) : SceneDefinition
{
    public LambdaScene(Action<Scene> build)
        : this("Scenes/Test", build)
    {
    }

    public override Guid Guid { get; } = Guid.NewGuid();

    public override string Path => path;

    public override void Build(Scene scene) => build(scene);
}
