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

    /// <summary>
    /// The scene of objects kept across scene loads (<see cref="DontDestroyOnLoad"/>); null until the
    /// first is kept. It is never replaced; it is torn down only when the host quits.
    /// </summary>
    public Scene? PersistentScene { get; private set; }

    public IReadOnlyList<SceneDefinition> Definitions => definitions;

    public bool IsLoadPending => pending != null;

    /// <summary>Raised after a scene was built and brought to life.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene was torn down.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>
    /// Keeps a root object, its children and their components alive across scene loads: they move to
    /// <see cref="PersistentScene"/> as they are (no lifecycle call runs) and go on running there.
    /// Objects with a parent, destroyed objects and objects in no scene are refused with a warning.
    /// </summary>
    public bool DontDestroyOnLoad(SceneObject sceneObject)
    {
        var from = sceneObject.Scene;
        if (from == null || sceneObject.IsDestroyed)
        {
            Log.Warning($"[SceneManager] {sceneObject.Name} is in no scene or destroyed and cannot be kept across loads.");
            return false;
        }
        if (sceneObject.Transform.Parent != null)
        {
            Log.Warning($"[SceneManager] Only root objects can be kept across loads; {sceneObject.Name} has a parent.");
            return false;
        }
        if (from == PersistentScene)
            return true;
        PersistentScene ??= CreatePersistentScene();
        from.MoveTree(sceneObject, PersistentScene);
        return true;
    }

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

    /// <summary>First active object with the tag in the loaded scene, then among the kept ones.</summary>
    public SceneObject? FindWithTag(string tag) => ActiveScene?.FindWithTag(tag) ?? PersistentScene?.FindWithTag(tag);

    internal void UnloadPersistent()
    {
        var persistent = PersistentScene;
        if (persistent == null)
            return;
        persistent.Lifecycle.TearDown();
        PersistentScene = null;
    }

    private Scene CreatePersistentScene()
    {
        var scene = new Scene(host, new PersistentSceneDefinition());
        scene.Lifecycle.GoLive();
        return scene;
    }

    private sealed class PersistentSceneDefinition : SceneDefinition
    {
        public override Guid Guid { get; } = new("7b1c9e2a-4f0d-4c8e-9a35-2d6f1e8b0c47");

        public override string Path => "DontDestroyOnLoad";

        public override void Build(Scene scene)
        {
        }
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
