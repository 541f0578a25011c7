using Tamsel.Engine;
using Tamsel.Events;

namespace Tamsel.State;

/// <summary>
/// The scene's start-up component. At creation it loads the content tables and then every state
/// asset, <see cref="GameState"/> first, before any other component reads them. It saves the tree
/// when the application loses focus, is paused or quits, and when it is destroyed at a scene change
/// (the incoming scene reads the file again). Regaining focus or resuming saves nothing.
/// </summary>
[ExecutionOrder(-900)]
public sealed class GameStateInitializer : Component
{
    /// <summary>The scene's table loader; its tables are loaded before any state.</summary>
    public TableInitializer? TableInitializer { get; set; }

    /// <summary>The state holder that is saved.</summary>
    public GameState? Game { get; set; }

    /// <summary>Every state asset to load, in load order; <see cref="GameState"/> must stand first.</summary>
    public List<BaseState> States { get; set; } = new();

    /// <summary>Loads every state of <see cref="States"/> in order; an error in one ends the pass.</summary>
    public void Load()
    {
        InitializerValidator.Validate(States, StartupFlags.IsDevelopmentBuild(this));
        foreach (var state in States)
        {
            if (state is null)
            {
                Log.Warning("[GameStateInitializer] A configured state is missing; skipped.");
                continue;
            }
            state.Load();
        }
    }

    protected override void OnCreated()
    {
        TableInitializer?.Load();
        Load();
        // Deleting the data replaces the tree while this scene still runs until the next scene takes
        // over; the states are loaded again at once, so nothing in between meets a tree without its
        // balances and defaults.
        if (Game != null)
            SceneObject.Listen(Game.DataDeleted, Load);
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            Save();
    }

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnQuit() => Save();

    protected override void OnDestroyed() => Save();

    /// <summary>
    /// Saves at a lifecycle moment. A platform failure (disk full, no permission) is told and the
    /// game goes on: the tree stays in memory, the next moment tries again, and until a save works
    /// no load replaces the tree with the older file.
    /// </summary>
    private void Save()
    {
        try
        {
            Game?.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Notice($"[GameStateInitializer] The game state could not be saved: {e.Message}");
        }
    }
}
