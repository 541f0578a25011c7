namespace Tamsel.Engine;

/// <summary>
/// The scenes a host knows and the one that is loaded. A load asked for during a frame takes effect
/// at the end of that frame and replaces the whole scene: every outgoing component is disabled and
/// destroyed before any object of the incoming scene is built.
/// </summary>
public sealed class SceneManager
{
    private readonly GameHost host;
    private readonly List<SceneDefinition> definitions = new();
    private SceneDefinition? pending;

    internal SceneManager(GameHost host) => this.host = host;

    public Scene? ActiveScene { get; private set; }

    public IReadOnlyList<SceneDefinition> Definitions => definitions;

    public bool IsLoadPending => pending != null;

    /// <summary>Raised after a scene was built and brought to life.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene was torn down.</summary>
    public event Action<Scene>? SceneUnloaded;

    public void Register(SceneDefinition definition)
    {
        if (definitions.Any(d => d.Path == definition.Path || d.Guid == definition.Guid))
            throw new InvalidOperationException($"[SceneManager] A scene with the path {definition.Path} or its GUID is registered already.");
        definitions.Add(definition);
    }

    /// <summary>Finds a registered scene by its path ("Scenes/Pier") or its name ("Pier"), ignoring case for names.</summary>
    public SceneDefinition? Find(string pathOrName) =>
        definitions.FirstOrDefault(d => d.Path == pathOrName)
        ?? definitions.FirstOrDefault(d => string.Equals(d.Name, pathOrName, StringComparison.OrdinalIgnoreCase));

    public SceneDefinition? Find(Guid guid) => definitions.FirstOrDefault(d => d.Guid == guid);

    /// <summary>Asks for a scene switch at the end of this frame. An unknown scene is refused with a warning.</summary>
    public bool LoadScene(string pathOrName)
    {
        var definition = Find(pathOrName);
        if (definition == null)
        {
            Log.Warning($"[SceneManager] There is no scene called {pathOrName}.");
            return false;
        }
        LoadScene(definition);
        return true;
    }

    public void LoadScene(SceneDefinition definition) => pending = definition;

    /// <summary>Replaces the current scene straight away (at start-up, or from tests between frames).</summary>
    public Scene LoadSceneNow(SceneDefinition definition)
    {
        pending = null;
        UnloadActive();
        var scene = new Scene(host, definition);
        ActiveScene = scene;
        scene.Lifecycle.Suspend();
        try
        {
            definition.Build(scene);
        }
        finally
        {
            scene.Lifecycle.Resume();
        }
        scene.Lifecycle.GoLive();
        host.NotifySceneLoaded(scene);
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    internal void ProcessPendingLoad()
    {
        if (pending == null)
            return;
        LoadSceneNow(pending);
    }

    internal void UnloadActive()
    {
        var outgoing = ActiveScene;
        if (outgoing == null)
            return;
        host.NotifySceneUnloading(outgoing);
        outgoing.Lifecycle.TearDown();
        ActiveScene = null;
        SceneUnloaded?.Invoke(outgoing);
    }
}
