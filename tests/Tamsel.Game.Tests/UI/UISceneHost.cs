using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.UI;

/// <summary>
/// A headless host with the run's real assets (states loaded from a temp data directory), empty
/// stand-ins for the scenes the screens lead to, and one scene under test built by the caller.
/// </summary>
internal sealed class UISceneHost : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly StateTestHost stateHost = new();

    public UISceneHost(Action<Scene, GameAssets> build, Action<GameAssets>? prepare = null, params Guid[] extraScenes)
    {
        Host = stateHost.Host;
        Assets = GameAssets.Of(Host);
        foreach (var (guid, path) in new[] { (GameScenes.HomeGuid, "Scenes/Home"), (GameScenes.TipsGuid, "Scenes/Tips"), (GameScenes.MainMenuGuid, "Scenes/MainMenu") }.Concat(extraScenes.Select(g => (g, "Scenes/" + g.ToString("N")))))
            Host.Scenes.Register(new LambdaScene(path, guid: guid, build: _ => { }));
        Host.Scenes.LoadSceneNow(new LambdaScene("Scenes/UnderTest", guid: Guid.NewGuid(), build: scene =>
        {
            foreach (var state in Assets.States)
                state.Load();
            prepare?.Invoke(Assets);
            build(scene, Assets);
        }));
        Host.Step(Frame);
    }

    public GameHost Host { get; }

    public GameAssets Assets { get; }

    /// <summary>The path of the scene now running (after any switch asked for in the frames so far).</summary>
    public string ActiveScene => Host.Scenes.ActiveScene!.Path;

    public void Tap(string name)
    {
        Assert.True(Host.RequireSystem<UIHostSystem>().TryResolveScreenPosition(name, out var at), $"nothing shown is called {name}");
        TapAt(at);
    }

    public void TapAt(Vector2 at)
    {
        Host.ScriptedInput()!.Tap(at);
        Host.Step(Frame);
        Host.Step(Frame);
    }

    public void Advance(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
            Host.Step(Frame);
    }

    public void Dispose() => stateHost.Dispose();
}
