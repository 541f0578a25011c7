using Tamsel.Engine.Assets;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Sequences;

namespace Tamsel.Engine;

/// <summary>
/// The running game: frame loop, scenes, timed sequences, run-lifetime assets, platform services and
/// the engine systems. A backend (window, offscreen or headless) calls <see cref="Step"/> once per
/// frame; tests call it directly with the frame time they want.
/// </summary>
/// <remarks>Single-threaded: every call happens on the thread that runs the frames.</remarks>
public sealed class GameHost
{
    private readonly List<EngineSystem> systems = new();
    private bool quitRequested;

    public GameHost(PlatformServices platform)
    {
        Platform = platform;
        Time = new FrameTime();
        Scenes = new SceneManager(this);
        Sequences = new SequenceRunner(this);
        Assets = new AssetRegistry();
        Window = new HeadlessWindowControl(platform.Settings, Display);
    }

    /// <summary>
    /// A host with in-memory settings, the headless engine systems (scripted input, physics, size-only
    /// textures, fixed text metrics, silent audio; see <see cref="HeadlessBackend"/>) and
    /// <paramref name="dataPath"/> as its data directory. Without one it gets a folder name of its own
    /// under the system's temp folder, shared with no other host (nothing creates it until something
    /// is saved there); tests hand in their scope's folder, which is removed after them.
    /// </summary>
    public static GameHost CreateHeadless(string? dataPath = null, bool development = true)
    {
        var host = new GameHost(new PlatformServices
        {
            PersistentDataPath = dataPath ?? System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tamsel-headless", Guid.NewGuid().ToString("N")),
            Settings = new MemorySettingsStore(),
            IsDevelopmentBuild = development,
            Kind = PlatformKind.Headless,
        });
        HeadlessBackend.Install(host);
        return host;
    }

    public PlatformServices Platform { get; }

    /// <summary>The window (full screen or not); the desktop backend puts the real one here.</summary>
    public IWindowControl Window { get; set; }

    /// <summary>The screen: the 1920x1080 reference canvas and where it sits in the window.</summary>
    public Display Display { get; } = new();

    public FrameTime Time { get; }

    public SceneManager Scenes { get; }

    public SequenceRunner Sequences { get; }

    public AssetRegistry Assets { get; }

    public UniformRandom Random => Platform.Random;

    public IReadOnlyList<EngineSystem> Systems => systems;

    /// <summary>
    /// When true, an exception thrown by a component is logged and the frame goes on (as players
    /// expect); when false (tests, development) it propagates.
    /// </summary>
    public bool CatchComponentExceptions { get; set; }

    /// <summary>Exceptions caught under <see cref="CatchComponentExceptions"/>.</summary>
    public event Action<Component, Exception>? ComponentException;

    /// <summary>True once the game asked to quit (<see cref="RequestQuit"/>) or quit.</summary>
    public bool QuitRequested => quitRequested;

    public bool HasQuit { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public T AddSystem<T>(T system) where T : EngineSystem
    {
        system.Host = this;
        systems.Add(system);
        system.OnAttached();
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var system in systems)
        {
            if (system is T match)
                return match;
        }
        return null;
    }

    public T RequireSystem<T>() where T : EngineSystem =>
        GetSystem<T>() ?? throw new InvalidOperationException($"[GameHost] The {typeof(T).Name} system is not installed.");

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/>.</summary>
    public void Step(float deltaSeconds)
    {
        if (HasQuit)
            return;
        // Minimised, the game's animation stands still; the wall clock (and what runs on it) goes on.
        Time.Advance(IsPaused ? 0f : deltaSeconds);
        // Objects kept across loads run first, then the loaded scene's.
        var kept = Scenes.PersistentScene;
        var scene = Scenes.ActiveScene;
        kept?.Lifecycle.RunPendingStarts();
        scene?.Lifecycle.RunPendingStarts();
        for (var i = 0; i < systems.Count; i++)
            systems[i].BeforeUpdate();
        kept?.Lifecycle.RunUpdates();
        scene?.Lifecycle.RunUpdates();
        Sequences.Tick();
        kept?.Lifecycle.RunLateUpdates();
        scene?.Lifecycle.RunLateUpdates();
        for (var i = 0; i < systems.Count; i++)
            systems[i].AfterUpdate();
        if (kept != null && kept.Lifecycle.HasPendingDestroys)
            kept.Lifecycle.ProcessDestroys();
        if (scene != null && scene.Lifecycle.HasPendingDestroys)
            scene.Lifecycle.ProcessDestroys();
        Scenes.ProcessPendingLoad();
        if (quitRequested)
            Quit();
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="deltaSeconds"/> each.</summary>
    public void StepFrames(int frames, float deltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames && !HasQuit; i++)
            Step(deltaSeconds);
    }

    public void NotifyFocusChanged(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        Scenes.PersistentScene?.Lifecycle.Broadcast(c => c.OnFocusChanged(hasFocus));
        Scenes.ActiveScene?.Lifecycle.Broadcast(c => c.OnFocusChanged(hasFocus));
    }

    public void NotifyPauseChanged(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Scenes.PersistentScene?.Lifecycle.Broadcast(c => c.OnPauseChanged(paused));
        Scenes.ActiveScene?.Lifecycle.Broadcast(c => c.OnPauseChanged(paused));
    }

    /// <summary>Asks to quit at the end of the current frame (the game's own quit button).</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>
    /// Quits now, as a closed window does: every running component hears <see cref="Component.OnQuit"/>
    /// (those kept across loads first), then the scene is torn down (disable, destroy), then the kept
    /// objects, and the systems shut down.
    /// </summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        quitRequested = true;
        Scenes.PersistentScene?.Lifecycle.Broadcast(static c => c.OnQuit());
        Scenes.ActiveScene?.Lifecycle.Broadcast(static c => c.OnQuit());
        Scenes.UnloadActive();
        Scenes.UnloadPersistent();
        foreach (var system in systems)
            system.OnShutdown();
        Platform.Settings.Save();
        HasQuit = true;
    }

    internal void NotifySceneLoaded(Scene scene)
    {
        foreach (var system in systems)
            system.OnSceneLoaded(scene);
    }

    internal void NotifySceneUnloading(Scene scene)
    {
        foreach (var system in systems)
            system.OnSceneUnloading(scene);
    }

    internal void ReportComponentException(Component component, Exception exception)
    {
        Log.Error($"[{component.GetType().Name}] {exception}");
        ComponentException?.Invoke(component, exception);
    }
}
