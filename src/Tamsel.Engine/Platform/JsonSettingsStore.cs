using System.Text.Json;

namespace Tamsel.Engine.Platform;

/// <summary>
/// Settings kept in a small JSON file of string values (<c>settings.json</c> in the data directory).
/// <see cref="Save"/> writes a temporary file beside it and renames it over the old one, so an
/// interrupted write never leaves a broken file. An unreadable file is reported and ignored (the
/// defaults apply) and is replaced at the next save.
/// </summary>
public sealed class JsonSettingsStore : MemorySettingsStore
{
    public const string FileName = "settings.json";

    private readonly string path;

    public JsonSettingsStore(string path)
    {
        this.path = path;
        Load();
    }

    public string FilePath => path;

    public override void Save()
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var sorted = new SortedDictionary<string, string>(Values, StringComparer.Ordinal);
        var temporary = path + ".tmp";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            JsonSerializer.Serialize(stream, sorted, new JsonSerializerOptions { WriteIndented = true });
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    private void Load()
    {
        if (!File.Exists(path))
            return;
        try
        {
            var values = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
            if (values == null)
                return;
            foreach (var (key, value) in values)
                Values[key] = value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[JsonSettingsStore] {path} could not be read ({e.Message}); the defaults apply.");
        }
    }
}
