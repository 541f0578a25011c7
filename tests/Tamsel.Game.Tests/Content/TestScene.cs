using Tamsel.Engine;

namespace Tamsel.Game.Tests.Content;

/// <summary>A headless scene built by a lambda, for tests of scene components.</summary>
internal sealed class TestScene(string path, Action<Scene> build) : SceneDefinition
{
    public override Guid Guid { get; } = Guid.NewGuid();

    public override string Path => path;

    public override void Build(Scene scene) => build(scene);

    /// <summary>Loads a scene built by <paramref name="build"/> on a new headless host and steps one frame.</summary>
    public static GameHost Run(Action<Scene> build)
    {
        var host = GameHost.CreateHeadless();
        host.Scenes.LoadSceneNow(new TestScene("Scenes/Test", build));
        host.Step(0.016f);
        return host;
    }
}
