using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Platform;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Scenes;
using Tamsel.Testing;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Scenes.Support;

/// <summary>
/// A headless game with every scene registered, over a temp data directory and a manual wall clock in
/// UTC (so the local hour is the clock's hour). Steps frames, taps world objects and UI elements by name.
/// </summary>
public sealed class SceneTestHost : IDisposable
{
    private readonly TestScope scope;

    /// <param name="hour">The local (UTC) hour the clock starts at.</param>
    /// <param name="withArt">Loads the atlases, so sprites exist (their pictures are not decoded headless).</param>
    /// <param name="dailyRewardDue">Leaves today's daily reward unclaimed, so its screen opens at the first scene start after the tutorial.</param>
    /// <param name="tutorialDone">Starts from a save whose first-day tutorial is over, as most scenes are played; false for a brand-new player.</param>
    public SceneTestHost(int hour = 10, bool withArt = false, bool dailyRewardDue = false, bool tutorialDone = true)
    {
        scope = new TestScope(new DateTime(2026, 5, 1, hour, 0, 0, DateTimeKind.Utc));
        Host = scope.CreateHost();
        SceneCatalog.RegisterAll(Host);
        // The save the scenes start from: a game past its tutorial that has had today's daily reward.
        var parts = new List<string>();
        if (!dailyRewardDue)
            parts.Add("\"DailyRewardsState\":{\"LastClaimedTimestampUnixSeconds\":"
                + new DateTimeOffset(2026, 5, 1, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds() + ",\"LastDayClaimed\":1}");
        if (tutorialDone)
            parts.Add("\"AccountFlags\":{\"HasFinishedOnboarding\":true}");
        if (parts.Count > 0)
            File.WriteAllText(SaveFile, "{" + string.Join(",", parts) + "}");
        if (withArt)
            Host.RequireSystem<RenderSystem>().Sprites.LoadFolder(AssetPaths.Resolve("atlas"));
    }

    public ManualWallClock WallClock => scope.WallClock;

    public GameHost Host { get; }

    public GameAssets Assets => GameAssets.Of(Host);

    public Scene Scene => Host.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is loaded.");

    public string DataPath => scope.DataPath;

    public string SaveFile => scope.File("state.json");

    /// <summary>Loads a scene by name at once and runs its first frames.</summary>
    public Scene Load(string name, int frames = 3)
    {
        var definition = Host.Scenes.Find(name) ?? throw new ArgumentException($"No scene {name}.");
        Host.Scenes.LoadSceneNow(definition);
        Step(frames);
        return Scene;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void Seconds(float seconds) => Host.StepFrames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Taps what the player sees under that name (a UI element first, then a world object) and lets the frames of the tap pass.</summary>
    public void Tap(string name)
    {
        var input = Host.RequireSystem<InputSystem>();
        if (!input.TryResolveTarget(name, out var position))
            throw new InvalidOperationException($"Nothing called {name} to tap in {Scene.Name}.");
        TapAt(position);
    }

    public void TapAt(Vector2 screenPosition)
    {
        var input = Host.ScriptedInput()!;
        input.Tap(screenPosition);
        while (input.PendingFrames > 0)
            Step();
        Step(2);
    }

    public T Find<T>(string objectName) where T : class =>
        Scene.Find(objectName)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on {objectName} in {Scene.Name}.");

    public void Dispose()
    {
        if (!Host.HasQuit)
            Host.Quit();
        scope.Dispose();
    }
}
