using System.Buffers;
using System.Text.Json;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.State.Records;

namespace Tamsel.State.Persistence;

/// <summary>
/// Keeps the save tree in one file without ever losing the newest complete save. A save goes to a
/// temporary file in the same directory, is flushed to disk, and is then renamed over the save file,
/// whose previous version is kept beside it as the backup (".bak"). Reading first finishes a save
/// that was stopped before its last rename (its temporary file is complete and newest), then reads
/// the save file, then the backup. Only a file that was read and does not parse is corrupt: it is
/// moved aside as ".corrupt-&lt;unix seconds&gt;" and never overwritten. A file that merely cannot be
/// read now is left as it is.
/// </summary>
/// <remarks>
/// A symbolic link at the save path is followed: the save, its temporary file and its backup live
/// beside the link's target, so the link stays a link. Main thread only; every operation is a
/// synchronous file operation.
/// </remarks>
public sealed class SaveFileStore
{
    /// <summary>No save comes near this; a larger file is not read at all.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private readonly Func<long> unixSecondsNow;

    // The text of a save is kept in one buffer for the whole run: a late-game tree is a few hundred
    // kilobytes, which would otherwise be a fresh large-object allocation at every save.
    private readonly ArrayBufferWriter<byte> buffer = new(64 * 1024);
    private Utf8JsonWriter? writer;

    // False while the save file on disk must not become the backup: it is known to be unreadable and
    // could not be moved aside, or it held nulls that the loaded tree had to mend. The next save then
    // moves it aside instead, so the last good backup is not pushed out.
    private bool existingFileMayBecomeBackup = true;

    /// <param name="path">The save file.</param>
    /// <param name="unixSecondsNow">The time stamp used to name a file moved aside.</param>
    public SaveFileStore(string path, Func<long> unixSecondsNow)
    {
        FilePath = path;
        this.unixSecondsNow = unixSecondsNow;
    }

    /// <summary>The save file as configured (possibly a symbolic link).</summary>
    public string FilePath { get; }

    /// <summary>The file that is really read and replaced: the link's final target, else <see cref="FilePath"/>.</summary>
    public string TargetPath => BoundedFile.FollowLinks(FilePath);

    public string BackupPath => TargetPath + ".bak";

    public string TempPath => TargetPath + ".tmp";

    /// <summary>Called at each moment of a save (tests stop the process there).</summary>
    internal Action<SaveStep>? StepReached { get; set; }

    /// <summary>
    /// The save file that was just read must not become the backup at the next save: it is moved
    /// aside instead (kept, never overwritten) and the backup stays as it is.
    /// </summary>
    public void KeepLoadedFileAside() => existingFileMayBecomeBackup = false;

    /// <summary>
    /// Writes <paramref name="data"/> in full. Platform failures (disk full, no permission, a folder
    /// in the way) propagate as <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>
    /// with a message naming the file; the save file and the backup are then as they were, and no
    /// temporary file is left behind.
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
        StepReached?.Invoke(SaveStep.Serialised);

        var target = TargetPath;
        var temporary = target + ".tmp";
        var kind = BoundedFile.KindOf(target);
        if (kind is FileKind.Directory or FileKind.Special)
            throw new NotARegularFileException(Describe(target), kind);

        try
        {
            // A temporary file still here was left by a save that failed to clean up; Read has
            // already taken it if it was complete. It is removed rather than opened, so a link or a
            // pipe of that name is never written through.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                StepReached?.Invoke(SaveStep.TemporaryCreated);
                stream.Write(buffer.WrittenSpan);
                stream.Flush(flushToDisk: true);
            }
            StepReached?.Invoke(SaveStep.TemporaryWritten);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw new IOException($"[GameState] The save could not be written to {temporary} ({e.Message}); {Path.GetFileName(target)} is as it was.", e);
        }

        var previousIsBackup = false;
        try
        {
            if (kind == FileKind.Regular)
            {
                if (existingFileMayBecomeBackup)
                {
                    File.Move(target, target + ".bak", overwrite: true);
                    previousIsBackup = true;
                }
                else
                {
                    TryMoveAside(target);
                }
            }
            // Between the two renames the save file is missing for a moment; Read then finds the
            // complete temporary file and finishes the save.
            StepReached?.Invoke(SaveStep.PreviousKeptAsBackup);
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (previousIsBackup && !File.Exists(target))
                TryMove(target + ".bak", target);
            TryDelete(temporary);
            throw new IOException($"[GameState] The new save could not replace {target} ({e.Message}); the previous save is kept.", e);
        }
        existingFileMayBecomeBackup = true;
        StepReached?.Invoke(SaveStep.Replaced);
    }

    /// <summary>
    /// Reads the newest complete save tree: an interrupted save, else the save file, else the backup.
    /// Never throws for what the files hold. Answers <see cref="SaveReadSource.None"/> when there is
    /// nothing that parses (the caller starts from a fresh tree) and
    /// <see cref="SaveReadSource.Unreadable"/> when a save is there but cannot be read now.
    /// </summary>
    public SaveReadResult Read()
    {
        var target = TargetPath;
        var notes = new List<string>();
        if (TryFinishInterruptedSave(target, notes) is { } finished)
            return new SaveReadResult(finished, SaveReadSource.InterruptedSave, notes);

        switch (BoundedFile.KindOf(target))
        {
            case FileKind.Missing:
                if (BoundedFile.KindOf(target + ".bak") == FileKind.Missing)
                    return new SaveReadResult(null, SaveReadSource.None, notes);
                notes.Add($"[GameState] There is no save file {target}; trying the backup.");
                return ReadBackup(target, notes);
            case var kind and (FileKind.Directory or FileKind.Special):
                return Unreadable(notes, new NotARegularFileException(Describe(target), kind).Message);
        }

        var outcome = TryReadFile(target, out var data, out var error);
        if (outcome == ReadOutcome.Parsed)
        {
            existingFileMayBecomeBackup = true;
            return new SaveReadResult(data, SaveReadSource.SaveFile, notes);
        }
        if (outcome == ReadOutcome.Unreadable)
            return Unreadable(notes, $"{Describe(target)} could not be read ({error})");

        notes.Add($"[GameState] The save file {Describe(target)} is damaged ({error}).");
        var movedTo = TryMoveAside(target);
        existingFileMayBecomeBackup = movedTo != null || !File.Exists(target);
        notes.Add(movedTo != null
            ? $"[GameState] The damaged save file was kept as {Path.GetFileName(movedTo)}."
            : "[GameState] The damaged save file could not be moved aside; the next save replaces it and keeps the backup.");
        return ReadBackup(target, notes);
    }

    /// <summary>
    /// A temporary file that parses is a save stopped before (or between) its renames: the newest
    /// complete save. It is put in place as the save would have done; an incomplete one is removed.
    /// </summary>
    private GameStateDto? TryFinishInterruptedSave(string target, List<string> notes)
    {
        var temporary = target + ".tmp";
        if (BoundedFile.KindOf(temporary) != FileKind.Regular)
            return null;
        var outcome = TryReadFile(temporary, out var data, out var error);
        if (outcome == ReadOutcome.Unreadable)
            return null;
        if (outcome == ReadOutcome.Damaged)
        {
            notes.Add($"[GameState] An unfinished save {Path.GetFileName(temporary)} was incomplete ({error}) and was removed; the last complete save is used.");
            TryDelete(temporary);
            return null;
        }
        notes.Add($"[GameState] A save was stopped before it was put in place; the complete {Path.GetFileName(temporary)} is the newest save and is used.");
        try
        {
            if (BoundedFile.KindOf(target) == FileKind.Regular)
                File.Move(target, target + ".bak", overwrite: true);
            File.Move(temporary, target, overwrite: true);
            existingFileMayBecomeBackup = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The tree is loaded either way; the next save puts the files right.
            notes.Add($"[GameState] The interrupted save could not be put in place ({e.Message}); the next save writes it.");
        }
        return data;
    }

    private SaveReadResult ReadBackup(string target, List<string> notes)
    {
        var backup = target + ".bak";
        var kind = BoundedFile.KindOf(backup);
        if (kind == FileKind.Missing)
        {
            notes.Add("[GameState] There is no backup; starting from a fresh game state.");
            return new SaveReadResult(null, SaveReadSource.None, notes);
        }
        if (kind != FileKind.Regular)
            return Unreadable(notes, new NotARegularFileException(backup, kind).Message);
        var outcome = TryReadFile(backup, out var data, out var error);
        if (outcome == ReadOutcome.Parsed)
        {
            notes.Add("[GameState] The game state was restored from the backup.");
            return new SaveReadResult(data, SaveReadSource.Backup, notes);
        }
        if (outcome == ReadOutcome.Unreadable)
            return Unreadable(notes, $"the backup {backup} could not be read ({error})");
        notes.Add($"[GameState] The backup {backup} is damaged too ({error}).");
        var movedTo = TryMoveAside(backup);
        if (movedTo != null)
            notes.Add($"[GameState] The damaged backup was kept as {Path.GetFileName(movedTo)}.");
        notes.Add("[GameState] Starting from a fresh game state.");
        return new SaveReadResult(null, SaveReadSource.None, notes);
    }

    private static SaveReadResult Unreadable(List<string> notes, string problem)
    {
        notes.Add($"[GameState] {problem}; it is left as it is and the game goes on with the game state it holds in memory.");
        return new SaveReadResult(null, SaveReadSource.Unreadable, notes, problem);
    }

    private enum ReadOutcome
    {
        Parsed,

        /// <summary>Read whole, and not a save tree (or far too large to be one).</summary>
        Damaged,

        /// <summary>Not read at all: permissions, a lock, an I/O error. Says nothing about the contents.</summary>
        Unreadable,
    }

    private static ReadOutcome TryReadFile(string path, out GameStateDto data, out string error)
    {
        data = null!;
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (FileTooLargeException e)
        {
            error = e.Message;
            return ReadOutcome.Damaged;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return ReadOutcome.Unreadable;
        }
        if (SaveJson.TryDeserialize(bytes, out var parsed, out var parseError))
        {
            data = parsed;
            error = "";
            return ReadOutcome.Parsed;
        }
        error = parseError ?? "unknown error";
        return ReadOutcome.Damaged;
    }

    /// <summary>The save file's name for messages: the configured path, and the file it links to.</summary>
    private string Describe(string target) => target == FilePath ? FilePath : $"{FilePath} (a link to {target})";

    /// <summary>Renames the file to a ".corrupt-&lt;seconds&gt;" name that is not taken yet; null when that fails.</summary>
    private string? TryMoveAside(string path)
    {
        try
        {
            return BoundedFile.MoveAside(path, unixSecondsNow());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[GameState] Could not move {Path.GetFileName(path)} aside: {e.Message}");
            return null;
        }
    }

    private static void TryMove(string from, string to)
    {
        try
        {
            File.Move(from, to);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[GameState] Could not put {Path.GetFileName(from)} back as {Path.GetFileName(to)}: {e.Message}");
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
