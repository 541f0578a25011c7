using Tamsel.Engine;

namespace Tamsel.Engine.Tests.Support;

/// <summary>A scene built by a lambda, for tests.</summary>
public sealed class TestScene(string path, Action<Scene> build) : SceneDefinition
{
    public override Guid Guid { get; } = Guid.NewGuid();

    public override string Path => path;

    public override void Build(Scene scene) => build(scene);

    /// <summary>A headless host with a freshly built scene, not yet stepped.</summary>
    public static (GameHost Host, Scene Scene) Load(Action<Scene> build, string path = "Scenes/Test")
    {
        var host = GameHost.CreateHeadless();
        var scene = host.Scenes.LoadSceneNow(new TestScene(path, build));
        return (host, scene);
    }
}
