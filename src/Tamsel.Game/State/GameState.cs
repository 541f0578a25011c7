using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.State.Persistence;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.State;

/// <summary>
/// Holds the player's whole progress, the record tree <see cref="Data"/>, and keeps it in the file
/// state.json in the save directory. Every other state asset is a view over a branch of
/// <see cref="Data"/>, so <see cref="GameState"/> must load first in a scene.
/// </summary>
/// <remarks>
/// Saving goes through a temporary file and a rename, keeping the previous file as state.json.bak.
/// Loading never fails on what the file holds: an unreadable file is moved aside, the backup is
/// tried, and only when neither parses does the player start from a fresh tree. Main thread only.
/// </remarks>
public sealed class GameState : BaseState
{
    public const string CompanyName = "Brackwell";
    public const string ProductName = "Shoalkin";
    public const string SaveFileName = "state.json";

    private readonly PlatformServices platform;
    private string saveFileDirectory = "";
    private SaveFileStore? store;

    public GameState(PlatformServices platform, GameEvent? dataDeleted = null)
    {
        this.platform = platform;
        DataDeleted = dataDeleted ?? new GameEvent("DataDeleted");
    }

    /// <summary>Root of the record tree: fresh at construction, replaced at load and by <see cref="DeleteData"/>.</summary>
    public GameStateDto Data { get; set; } = new();

    /// <summary>Raised after <see cref="DeleteData"/> has saved the fresh tree.</summary>
    public GameEvent DataDeleted { get; set; }

    /// <summary>
    /// The platform's persistent data directory with the configured company and product names replaced
    /// by the game's own, worked out once per run.
    /// </summary>
    public string SaveFileDirectory
    {
        get
        {
            if (saveFileDirectory.Length == 0)
                saveFileDirectory = Replace(Replace(platform.PersistentDataPath, platform.CompanyName, CompanyName), platform.ProductName, ProductName);
            return saveFileDirectory;
        }
    }

    public string SaveFilePath => Path.Combine(SaveFileDirectory, SaveFileName);

    /// <summary>The file keeper, for tests that interrupt a save.</summary>
    internal SaveFileStore Store => store ??= new SaveFileStore(SaveFilePath, static () => Clock.WallClockTimeUnixSeconds);

    /// <summary>
    /// Writes the whole tree. A platform failure (disk full, no permission) propagates, and then the
    /// files on disk are as they were before the call.
    /// </summary>
    public void Save()
    {
        Directory.CreateDirectory(SaveFileDirectory);
        Store.Write(Data);
    }

    /// <summary>Starts over: a fresh tree, saved at once, then <see cref="DataDeleted"/> is raised.</summary>
    public void DeleteData()
    {
        Data = new GameStateDto();
        Save();
        DataDeleted.Raise();
    }

    protected override void LoadInternal()
    {
        Log.Info("Game state save file directory: " + SaveFileDirectory);
        SaveReadResult result;
        try
        {
            Directory.CreateDirectory(SaveFileDirectory);
            result = Store.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            result = new SaveReadResult(null, SaveReadSource.None, new[] { $"[GameState] The save directory could not be used ({e.Message}); starting from a fresh game state." });
        }

        foreach (var note in result.Notes)
            Log.Warning(note);

        var data = result.Data ?? new GameStateDto();
        foreach (var branch in SaveTreeRepair.FillMissingBranches(data))
            Log.Warning($"[GameState] The stored {branch} was null; it starts afresh.");
        Data = data;
    }

    private static string Replace(string text, string configured, string replacement) =>
        string.IsNullOrEmpty(configured) ? text : text.Replace(configured, replacement, StringComparison.Ordinal);
}
