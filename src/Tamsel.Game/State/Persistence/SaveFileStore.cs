using System.Buffers;
using System.Text.Json;
using Tamsel.Engine;
using Tamsel.State.Records;

namespace Tamsel.State.Persistence;

/// <summary>
/// Keeps the save tree in one file without ever leaving it half written. A save goes to a temporary
/// file in the same directory, is flushed to disk, and is then renamed over the save file, whose
/// previous version is kept beside it as the backup (".bak"). Reading falls back to the backup when
/// the save file cannot be read or parsed; a file that fails is moved aside as ".corrupt-&lt;unix
/// seconds&gt;" and never overwritten.
/// </summary>
/// <remarks>Main thread only; every operation is a synchronous file operation.</remarks>
public sealed class SaveFileStore
{
    private readonly Func<long> unixSecondsNow;

    // The text of a save is kept in one buffer for the whole run: a late-game tree is a few hundred
    // kilobytes, which would otherwise be a fresh large-object allocation at every save.
    private readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    private Utf8JsonWriter? writer;

    // False only while the save file on disk is known to be unreadable and could not be moved aside:
    // then the next save must not turn it into the backup and push out the last good save.
    private bool existingFileIsGood = true;

    /// <param name="path">The save file.</param>
    /// <param name="unixSecondsNow">The time stamp used to name a file moved aside.</param>
    public SaveFileStore(string path, Func<long> unixSecondsNow)
    {
        FilePath = path;
        this.unixSecondsNow = unixSecondsNow;
    }

    public string FilePath { get; }

    public string BackupPath => FilePath + ".bak";

    public string TempPath => FilePath + ".tmp";

    /// <summary>Called after the temporary file is on disk and before it replaces the save file (tests interrupt here).</summary>
    internal Action? BeforeReplace { get; set; }

    /// <summary>
    /// Writes <paramref name="data"/> in full. Platform failures (disk full, no permission) propagate;
    /// the save file and the backup are then as they were before the call.
    /// </summary>
    public void Write(GameStateDto data)
    {
        // Serialised before any file is touched: a failure here changes nothing on disk.
        buffer.ResetWrittenCount();
        if (writer == null)
            writer = new Utf8JsonWriter(buffer, SaveJson.WriterOptions);
        else
            writer.Reset(buffer);
        SaveJson.Serialize(writer, data);
        writer.Flush();
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                stream.Write(buffer.WrittenSpan);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
        }
        catch
        {
            TryDelete(TempPath);
            throw;
        }

        if (File.Exists(FilePath))
        {
            if (existingFileIsGood)
                File.Move(FilePath, BackupPath, overwrite: true);
            else
                TryMoveAside(FilePath);
        }
        // Between the two renames the save file is missing for a moment; Read then takes the backup,
        // which is the previous complete save.
        File.Move(TempPath, FilePath, overwrite: true);
        existingFileIsGood = true;
    }

    /// <summary>
    /// Reads the save tree: the save file, else the backup. Answers null when neither exists or
    /// neither parses (the caller starts from a fresh tree). Never throws for what the files hold.
    /// </summary>
    public SaveReadResult Read()
    {
        var mainExists = File.Exists(FilePath);
        if (mainExists)
        {
            if (TryReadFile(FilePath, out var data, out var error))
            {
                existingFileIsGood = true;
                return new SaveReadResult(data, SaveReadSource.SaveFile, Array.Empty<string>());
            }
            var notes = new List<string> { $"[GameState] The save file could not be loaded ({error})." };
            var movedTo = TryMoveAside(FilePath);
            existingFileIsGood = movedTo != null || !File.Exists(FilePath);
            notes.Add(movedTo != null
                ? $"[GameState] The unreadable save file was kept as {Path.GetFileName(movedTo)}."
                : "[GameState] The unreadable save file could not be moved aside; the next save replaces it and keeps the backup.");
            return ReadBackup(notes);
        }
        if (File.Exists(BackupPath))
            return ReadBackup(new List<string> { "[GameState] The save file is missing; trying the backup." });
        return new SaveReadResult(null, SaveReadSource.None, Array.Empty<string>());
    }

    private SaveReadResult ReadBackup(List<string> notes)
    {
        if (!File.Exists(BackupPath))
        {
            notes.Add("[GameState] There is no backup; starting from a fresh game state.");
            return new SaveReadResult(null, SaveReadSource.None, notes);
        }
        if (TryReadFile(BackupPath, out var data, out var error))
        {
            notes.Add("[GameState] The game state was restored from the backup.");
            return new SaveReadResult(data, SaveReadSource.Backup, notes);
        }
        notes.Add($"[GameState] The backup could not be loaded either ({error}).");
        var movedTo = TryMoveAside(BackupPath);
        if (movedTo != null)
            notes.Add($"[GameState] The unreadable backup was kept as {Path.GetFileName(movedTo)}.");
        notes.Add("[GameState] Starting from a fresh game state.");
        return new SaveReadResult(null, SaveReadSource.None, notes);
    }

    private static bool TryReadFile(string path, out GameStateDto data, out string error)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            data = null!;
            error = e.Message;
            return false;
        }
        if (SaveJson.TryDeserialize(bytes, out var parsed, out var parseError))
        {
            data = parsed;
            error = "";
            return true;
        }
        data = null!;
        error = parseError ?? "unknown error";
        return false;
    }

    /// <summary>Renames the file to a ".corrupt-&lt;seconds&gt;" name that is not taken yet; null when that fails.</summary>
    private string? TryMoveAside(string path)
    {
        try
        {
            var stem = $"{path}.corrupt-{unixSecondsNow()}";
            var target = stem;
            for (var n = 1; File.Exists(target); n++)
                target = $"{stem}-{n}";
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[GameState] Could not move {Path.GetFileName(path)} aside: {e.Message}");
            return null;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[GameState] Could not remove {Path.GetFileName(path)}: {e.Message}");
        }
    }
}
