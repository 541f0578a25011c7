using Tamsel.Engine;

namespace Tamsel.State;

/// <summary>The last home scene visited, so the game can return there after an expedition or at the next start.</summary>
public sealed class SceneState : BaseState
{
    public SceneState(GameState state, SceneReference defaultScene)
    {
        State = state;
        DefaultScene = defaultScene;
    }

    public GameState State { get; }

    /// <summary>The home scene used when none has been recorded.</summary>
    public SceneReference DefaultScene { get; set; }

    /// <summary><see cref="DefaultScene"/> when nothing is recorded, else the recorded scene.</summary>
    public SceneReference GetLastLoadedNonExpeditionScene()
    {
        var guid = State.Data.Scene.NonExpeditionSceneGuid;
        return string.IsNullOrEmpty(guid) ? DefaultScene : new SceneReference(guid);
    }

    public void SetLastLoadedNonExpeditionScene(SceneReference scene) => State.Data.Scene.NonExpeditionSceneGuid = scene.SceneGuid;

    public void SetLastLoadedNonExpeditionScene(Scene loadedScene) => SetLastLoadedNonExpeditionScene(SceneReference.From(loadedScene));

    protected override void LoadInternal()
    {
    }
}
