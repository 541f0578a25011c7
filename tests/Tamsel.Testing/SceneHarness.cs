using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Input;
using Tamsel.Engine.UI;

namespace Tamsel.Testing;

/// <summary>
/// Drives a headless host the way a player would, in named steps: open a scene, tap an element or a
/// world object by name, drag, scroll, press keys, let frames or seconds pass, move the clock, and
/// check what the screen shows. Each step runs at once; a step that fails throws
/// <see cref="HarnessStepFailure"/> naming the step, what it saw and the steps before it.
/// </summary>
/// <example>
/// <code>
/// using var scope = new TestScope();
/// using var game = new SceneHarness(scope);
/// game.Open(new UIGalleryScene())
///     .Tap("OkButton")
///     .AssertText("ClickCount", "Tapped ok");
/// </code>
/// </example>
public sealed partial class SceneHarness : IDisposable
{
    /// <summary>Frames a step that waits for something gives up after (ten seconds of frames).</summary>
    public const int DefaultFrameLimit = 600;

    public const float FrameSeconds = 1f / 60f;

    private readonly List<string> done = new();

    /// <summary>A harness over a new headless host of <paramref name="scope"/>.</summary>
    public SceneHarness(TestScope scope)
        : this(scope, scope.CreateHost())
    {
    }

    /// <summary>A harness over <paramref name="host"/>, which must read scripted input (a headless host).</summary>
    public SceneHarness(TestScope scope, GameHost host)
    {
        Scope = scope;
        Host = host;
        Input = host.ScriptedInput()
            ?? throw new ArgumentException("The scene harness drives a host with scripted input (a headless host).", nameof(host));
    }

    public TestScope Scope { get; }

    public GameHost Host { get; }

    public ScriptedInputSource Input { get; }

    /// <summary>The loaded scene (null before <see cref="Open(SceneDefinition)"/>).</summary>
    public Scene? Scene => Host.Scenes.ActiveScene;

    /// <summary>The UI panel of the host, installed if the scene has none yet.</summary>
    public UIPanel Panel => UIHostSystem.Ensure(Host).Panel;

    /// <summary>The steps done so far, in order.</summary>
    public IReadOnlyList<string> StepsDone => done;

    /// <summary>Loads <paramref name="definition"/> now and runs its first frame.</summary>
    public SceneHarness Open(SceneDefinition definition) => Do($"open {definition.Path}", () =>
    {
        Host.Scenes.LoadSceneNow(definition);
        Host.Step(FrameSeconds);
    });

    /// <summary>Loads a scene built by <paramref name="build"/> and runs its first frame.</summary>
    public SceneHarness Open(Action<Scene> build, string path = "Scenes/Test") => Open(new LambdaScene(path, build));

    /// <summary>Loads a scene registered with the host by name or path and runs its first frame.</summary>
    public SceneHarness Open(string sceneName) => Do($"open {sceneName}", () =>
    {
        var definition = Host.Scenes.Find(sceneName)
            ?? throw Fail($"there is no scene called {sceneName}; scenes: {string.Join(", ", Host.Scenes.Definitions.Select(d => d.Name))}");
        Host.Scenes.LoadSceneNow(definition);
        Host.Step(FrameSeconds);
    });

    /// <summary>Taps the first shown UI element called <paramref name="name"/>, or else the world object of that name, and lets the tap finish.</summary>
    public SceneHarness Tap(string name) => Do($"tap {name}", () =>
    {
        if (!Host.RequireSystem<InputSystem>().TryResolveTarget(name, out var at))
            throw Fail($"nothing called {name} is shown on the screen or in the world{Nearby(name)}");
        Input.Tap(at);
        RunQueuedInput();
    });

    /// <summary>Taps a point of the 1920x1080 screen (y down).</summary>
    public SceneHarness TapAt(float x, float y) => Do(Invariant($"tap {x} {y}"), () =>
    {
        Input.Tap(new Vector2(x, y));
        RunQueuedInput();
    });

    /// <summary>Presses at one screen point, moves straight to another over <paramref name="frames"/> frames and releases.</summary>
    public SceneHarness Drag(Vector2 from, Vector2 to, int frames = 10) => Do(Invariant($"drag {from.X} {from.Y} to {to.X} {to.Y}"), () =>
    {
        Input.Drag(from, to, frames);
        RunQueuedInput();
    });

    /// <summary>Drags from the centre of the element or world object called <paramref name="name"/> by <paramref name="offset"/>.</summary>
    public SceneHarness Drag(string name, Vector2 offset, int frames = 10) => Do(Invariant($"drag {name} by {offset.X} {offset.Y}"), () =>
    {
        if (!Host.RequireSystem<InputSystem>().TryResolveTarget(name, out var from))
            throw Fail($"nothing called {name} is shown on the screen or in the world{Nearby(name)}");
        Input.Drag(from, from + offset, frames);
        RunQueuedInput();
    });

    /// <summary>
    /// Turns the mouse wheel by <paramref name="notches"/> over the element called <paramref name="name"/>:
    /// positive away from the player (a list moves back up), negative towards the player (down the list).
    /// </summary>
    public SceneHarness Scroll(string name, float notches) => Do(Invariant($"scroll {notches} over {name}"), () =>
    {
        if (!Host.RequireSystem<InputSystem>().TryResolveTarget(name, out var at))
            throw Fail($"nothing called {name} is shown on the screen{Nearby(name)}");
        Input.MoveMouse(at);
        Input.Scroll(notches);
        Host.Step(FrameSeconds);
    });

    /// <summary>Presses and releases a key over two frames.</summary>
    public SceneHarness Key(Keys key) => Do($"key {key}", () =>
    {
        Input.QueueFrame(_ => Input.SetKey(key, true));
        Input.QueueFrame(_ => Input.SetKey(key, false));
        RunQueuedInput();
    });

    /// <summary>Runs <paramref name="count"/> frames of 1/60 s.</summary>
    public SceneHarness Frames(int count) => Do($"frames {count}", () => Host.StepFrames(count, FrameSeconds));

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of frame time have passed.</summary>
    public SceneHarness Seconds(float seconds) => Do(Invariant($"wait {seconds} s"), () =>
        Host.StepFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f), FrameSeconds));

    /// <summary>Runs frames until <paramref name="condition"/> holds, failing after <paramref name="frameLimit"/> frames.</summary>
    public SceneHarness Until(string description, Func<bool> condition, int frameLimit = DefaultFrameLimit) => Do($"until {description}", () =>
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= frameLimit || Host.HasQuit)
                throw Fail($"still not so after {frame} frames");
            Host.Step(FrameSeconds);
        }
    });

    /// <summary>Sets the wall clock to <paramref name="utc"/> (the next frame's game time reads it).</summary>
    public SceneHarness SetClock(DateTime utc) => Do($"clock {utc:yyyy-MM-ddTHH:mm:ssZ}", () =>
        Scope.WallClock.UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc));

    /// <summary>Moves the wall clock on by <paramref name="by"/> (the next frame's game time reads it).</summary>
    public SceneHarness JumpClock(TimeSpan by) => Do($"clock +{by}", () => Scope.WallClock.Advance(by));

    /// <summary>A step of the test's own, named for the failure message.</summary>
    public SceneHarness Step(string description, Action action) => Do(description, action);

    /// <summary>Quits the host as a closed window would.</summary>
    public void Dispose()
    {
        if (!Host.HasQuit)
            Host.Quit();
    }

    private SceneHarness Do(string description, Action action)
    {
        try
        {
            action();
        }
        catch (HarnessStepFailure failure) when (!failure.Message.StartsWith("Step ", StringComparison.Ordinal))
        {
            throw new HarnessStepFailure(Describe(description, failure.Message), failure.InnerException);
        }
        catch (Exception e) when (e is not HarnessStepFailure)
        {
            throw new HarnessStepFailure(Describe(description, $"{e.GetType().Name}: {e.Message}"), e);
        }
        done.Add(description);
        return this;
    }

    private string Describe(string description, string seen)
    {
        var before = done.Count == 0 ? "none" : string.Join("; ", done.Select((d, i) => $"{i + 1} {d}"));
        return $"Step {done.Count + 1} \"{description}\" failed: {seen}.\nSteps before it: {before}.";
    }

    private static HarnessStepFailure Fail(string seen) => new(seen);

    /// <summary>Steps frames until every queued input frame was played.</summary>
    private void RunQueuedInput()
    {
        while (Input.PendingFrames > 0 && !Host.HasQuit)
            Host.Step(FrameSeconds);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
