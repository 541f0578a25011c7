using Tamsel.Engine;

namespace Tamsel.Testing;

/// <summary>
/// A scene built by a lambda, the way a scene class wires its objects; for tests. Give it the GUID of a
/// game scene when the code under test points at that scene by its GUID.
/// </summary>
public sealed class LambdaScene(string path, Action<Scene> build, Guid? guid = null) : SceneDefinition
{
    public LambdaScene(Action<Scene> build)
        : this("Scenes/Test", build)
    {
    }

    public override Guid Guid { get; } = guid ?? Guid.NewGuid();

    public override string Path => path;

    public override void Build(Scene scene) => build(scene);
}
