using System.Globalization;
using System.Text.Json;

namespace Tamsel.Engine.Platform;

/// <summary>
/// Settings kept in a small JSON object (<c>settings.json</c> in the data directory). Values may be
/// written as strings or as numbers; comments and trailing commas are tolerated, as a player editing
/// the file by hand writes them. <see cref="Save"/> writes a temporary file beside it and renames it
/// over the old one, so an interrupted write never leaves a broken file.
/// </summary>
/// <remarks>
/// Nothing the player had is ever lost: a damaged file is kept aside as ".corrupt-&lt;unix
/// seconds&gt;" before the defaults apply, and a file that cannot be read now (or a pipe, a device or
/// a folder in its place) is never written over. Whether the settings can be kept at all is found out
/// when the store is made, so the player hears of it at the start, not at quit.
/// </remarks>
public sealed class JsonSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";

    /// <summary>Far more than a settings file ever holds; a larger file is not read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    private readonly string path;
    private readonly IReadOnlyDictionary<string, (float Min, float Max)> ranges;
    private string? cannotKeepBecause;

    /// <param name="path">The settings file.</param>
    /// <param name="ranges">Number settings with the range they must lie in (volumes from 0 to 1): a
    /// stored value outside it is brought inside, one that is not a finite number is dropped.</param>
    public JsonSettingsStore(string path, IReadOnlyDictionary<string, (float Min, float Max)>? ranges = null)
    {
        this.path = path;
        this.ranges = ranges ?? new Dictionary<string, (float, float)>();
        Load();
        if (cannotKeepBecause == null)
            CheckWritable();
        if (cannotKeepBecause != null)
            Log.Notice($"[JsonSettingsStore] Settings cannot be kept: {cannotKeepBecause}. Changes last until the game closes.");
    }

    public string FilePath => path;

    /// <summary>Why changes will not reach the disk, or null when they will.</summary>
    public string? CannotKeepBecause => cannotKeepBecause;

    /// <summary>Writes the settings. A failure is told plainly and leaves no temporary file; it never throws.</summary>
    public override void Save()
    {
        if (cannotKeepBecause != null)
        {
            Log.Notice($"[JsonSettingsStore] The settings were not saved: {cannotKeepBecause}.");
            return;
        }
        var target = TargetPath();
        var temporary = target + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(target);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            var sorted = new SortedDictionary<string, string>(Values, StringComparer.Ordinal);
            // A leftover of that name is removed rather than opened, so nothing is written through it.
            File.Delete(temporary);
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, sorted, new JsonSerializerOptions { WriteIndented = true });
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            Log.Notice($"[JsonSettingsStore] The settings could not be saved to {path} ({e.Message}).");
        }
    }

    private void Load()
    {
        var target = TargetPath();
        switch (BoundedFile.KindOf(target))
        {
            case FileKind.Missing:
                return;
            case var kind and (FileKind.Directory or FileKind.Special):
                cannotKeepBecause = new NotARegularFileException(path, kind).Message;
                return;
        }
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(target, MaxFileBytes);
        }
        catch (FileTooLargeException e)
        {
            KeepAside(target, e.Message);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unread is not damaged: the file stays as it is and is not written over.
            cannotKeepBecause = $"{path} could not be read ({e.Message}); the defaults apply";
            return;
        }
        if (!TryParse(bytes, out var values, out var error))
        {
            KeepAside(target, error);
            return;
        }
        foreach (var (key, value) in values)
            Values[key] = value;
        KeepWithinRanges();
    }

    /// <summary>A JSON object of strings, numbers and flags; anything else in it is skipped with a warning.</summary>
    private bool TryParse(byte[] bytes, out Dictionary<string, string> values, out string error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        error = "";
        try
        {
            // A byte-order mark, as some editors write one.
            var text = bytes.AsMemory();
            if (text.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
                text = text[3..];
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"it holds a JSON {document.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object of settings";
                return false;
            }
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var value = property.Value;
                switch (value.ValueKind)
                {
                    case JsonValueKind.String:
                        values[property.Name] = value.GetString()!;
                        break;
                    case JsonValueKind.Number:
                        values[property.Name] = value.GetRawText();
                        break;
                    case JsonValueKind.True or JsonValueKind.False:
                        values[property.Name] = value.ValueKind == JsonValueKind.True ? "1" : "0";
                        break;
                    default:
                        Log.Warning($"[JsonSettingsStore] {path}: {property.Name} holds a {value.ValueKind.ToString().ToLowerInvariant()}, not a value; it is left out.");
                        break;
                }
            }
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }

    private void KeepWithinRanges()
    {
        foreach (var (key, (min, max)) in ranges)
        {
            if (!Values.TryGetValue(key, out var text))
                continue;
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
            {
                Log.Warning($"[JsonSettingsStore] {path}: {key} is '{text}', not a number; the default applies.");
                Values.Remove(key);
            }
            else if (number < min || number > max)
            {
                var kept = Math.Clamp(number, min, max);
                Log.Warning($"[JsonSettingsStore] {path}: {key} is {text}, outside {min}..{max}; {kept} is used.");
                SetFloat(key, kept);
            }
        }
    }

    /// <summary>A damaged file is renamed aside, so the next save cannot overwrite what it held.</summary>
    private void KeepAside(string target, string reason)
    {
        try
        {
            var aside = BoundedFile.MoveAside(target, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
            Log.Notice($"[JsonSettingsStore] {path} is damaged ({reason}); it was kept as {Path.GetFileName(aside)} and the defaults apply.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            cannotKeepBecause = $"{path} is damaged ({reason}) and could not be moved aside ({e.Message}), so it is left as it is";
        }
    }

    /// <summary>Makes the folder and a temporary file once, so a settings file that cannot be written is known at once.</summary>
    private void CheckWritable()
    {
        var temporary = TargetPath() + ".tmp";
        try
        {
            var folder = Path.GetDirectoryName(temporary);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            File.Delete(temporary);
            using (new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
            }
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            cannotKeepBecause = $"{path} cannot be written ({e.Message})";
        }
    }

    private string TargetPath() => BoundedFile.FollowLinks(path);

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[JsonSettingsStore] Could not remove {file}: {e.Message}");
        }
    }
}
