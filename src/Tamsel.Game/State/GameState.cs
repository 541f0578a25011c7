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
/// Loading never fails on what the file holds: a damaged file is moved aside, the backup is tried,
/// and only when neither parses does the player start from a fresh tree. A save that cannot be read
/// now (a lock, no permission) is neither moved nor replaced: the tree in memory is kept, and while
/// that tree is not the player's saved progress nothing is saved over the file. After a failed save
/// the tree in memory is newer than the file, so the next load keeps it. Main thread only.
/// </remarks>
public sealed class GameState : BaseState
{
    public const string CompanyName = "Brackwell";
    public const string ProductName = "Shoalkin";
    public const string SaveFileName = "state.json";

    private readonly PlatformServices platform;
    private string saveFileDirectory = "";
    private SaveFileStore? store;

    // Data holds at least the progress of the newest save: it was loaded, saved, or no save exists.
    private bool treeIsCurrent;

    // The last save failed, so Data is newer than any file and the next load must not replace it.
    private bool unsavedChanges;

    // Why saving is held back: the save on disk could not be read and Data is not the player's progress.
    private string? savesHeldBecause;
    private bool heldSaveTold;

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

    /// <summary>Why nothing is saved at the moment, or null while saves go to disk.</summary>
    public string? SavesHeldBecause => savesHeldBecause;

    /// <summary>
    /// Writes the whole tree. A platform failure (disk full, no permission) propagates, and then the
    /// files on disk are as they were before the call. While the save on disk could not be read at
    /// load, nothing is written over it (a notice says so).
    /// </summary>
    public void Save()
    {
        if (savesHeldBecause != null)
        {
            // Said at the first save moment only; every later one would repeat the same line.
            if (!heldSaveTold)
                Log.Notice($"[GameState] The game state is not saved, so that the save on disk is not lost: {savesHeldBecause}.");
            heldSaveTold = true;
            return;
        }
        try
        {
            Directory.CreateDirectory(SaveFileDirectory);
            Store.Write(Data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unsavedChanges = true;
            throw;
        }
        unsavedChanges = false;
        treeIsCurrent = true;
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
        if (unsavedChanges)
        {
            Log.Notice("[GameState] The last save failed, so the game goes on with the game state in memory rather than reading an older file.");
            return;
        }
        SaveReadResult result;
        try
        {
            Directory.CreateDirectory(SaveFileDirectory);
            result = Store.Read();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = $"the save folder {SaveFileDirectory} cannot be used ({e.Message})";
            result = new SaveReadResult(null, SaveReadSource.Unreadable, new[] { $"[GameState] {Capitalised(problem)}." }, problem);
        }

        foreach (var note in result.Notes)
            Log.Notice(note);

        if (result.Source == SaveReadSource.Unreadable)
        {
            // A tree that is not the player's progress must not be saved over a save that is.
            if (!treeIsCurrent && savesHeldBecause != result.Problem)
            {
                savesHeldBecause = result.Problem;
                heldSaveTold = false;
            }
            return;
        }
        var data = result.Data ?? new GameStateDto();
        var mended = SaveTreeRepair.Repair(data);
        if (mended.Count > 0)
        {
            Log.Notice($"[GameState] The stored game state held nulls where there must be values ({Summary(mended)}); those parts start afresh, and the file is kept aside at the next save.");
            Store.KeepLoadedFileAside();
        }
        Data = data;
        treeIsCurrent = true;
        savesHeldBecause = null;
    }

    private static string Summary(IReadOnlyList<string> mended) =>
        mended.Count <= 3 ? string.Join(", ", mended) : $"{string.Join(", ", mended.Take(3))} and {mended.Count - 3} more";

    private static string Capitalised(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    private static string Replace(string text, string configured, string replacement) =>
        string.IsNullOrEmpty(configured) ? text : text.Replace(configured, replacement, StringComparison.Ordinal);
}
