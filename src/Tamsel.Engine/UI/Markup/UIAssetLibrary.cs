using Tamsel.Engine.Assets;

namespace Tamsel.Engine.UI;

/// <summary>
/// Loads documents and style sheets from the <c>assets/ui</c> folder and keeps them for the run, so
/// each file is read and parsed once however many screens use it.
/// </summary>
/// <remarks>Paths are relative to <c>assets/ui</c> and use forward slashes ("Gallery/GalleryRow.ui.xml").
/// A <c>src</c> inside a document is relative to that document's folder.</remarks>
public sealed class UIAssetLibrary
{
    private readonly Dictionary<string, Lazy<VisualTreeAsset>> documents = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Lazy<StyleSheet>> sheets = new(StringComparer.Ordinal);
    private readonly Func<string, string?> readFile;

    /// <summary>A library over the game's <c>assets/ui</c> folder.</summary>
    public UIAssetLibrary()
        : this(static relative =>
        {
            var path = AssetPaths.Resolve("ui/" + relative);
            return File.Exists(path) ? File.ReadAllText(path) : null;
        })
    {
    }

    /// <summary>A library that reads files through <paramref name="readFile"/> (null: no such file); for tests.</summary>
    public UIAssetLibrary(Func<string, string?> readFile) => this.readFile = readFile;

    /// <summary>The shared library over the game's assets.</summary>
    public static UIAssetLibrary Shared { get; } = new();

    /// <summary>The document at <paramref name="path"/>; a missing file throws (a fault in the game's files).</summary>
    public VisualTreeAsset LoadDocument(string path)
    {
        path = Normalize(path);
        return Load(documents, path, () => ParseDocument(path));
    }

    /// <summary>The sheet at <paramref name="path"/>; a missing file throws.</summary>
    public StyleSheet LoadStyleSheet(string path)
    {
        path = Normalize(path);
        return Load(sheets, path, () => ParseStyleSheet(path));
    }

    /// <summary>
    /// The cached file, or the one parsed now. Threads asking for a file being parsed wait for that parse
    /// rather than repeat it (a loader on a worker may be reading ahead of the scenes); a failed parse is
    /// not kept, so the next request reads the file again.
    /// </summary>
    private static T Load<T>(Dictionary<string, Lazy<T>> cache, string path, Func<T> parse)
    {
        Lazy<T>? entry;
        lock (cache)
        {
            if (!cache.TryGetValue(path, out entry))
                cache[path] = entry = new Lazy<T>(parse, LazyThreadSafetyMode.ExecutionAndPublication);
        }
        try
        {
            return entry.Value;
        }
        catch
        {
            lock (cache)
            {
                if (cache.TryGetValue(path, out var current) && current == entry)
                    cache.Remove(path);
            }
            throw;
        }
    }

    private VisualTreeAsset ParseDocument(string path)
    {
        var text = readFile(path) ?? throw new FileNotFoundException($"[UIAssetLibrary] The UI document ui/{path} does not exist.");
        var folder = FolderOf(path);
        try
        {
            return VisualTreeAsset.Parse(text, path,
                src => TryLoadStyleSheet(Combine(folder, src)),
                src => TryLoadDocument(Combine(folder, src)));
        }
        catch (Exception e) when (e is not (InvalidDataException or FileNotFoundException))
        {
            // Whatever the markup parser says, the game's message names the file.
            throw new InvalidDataException($"[UIAssetLibrary] The UI document ui/{path} could not be read: {e.Message}", e);
        }
    }

    private StyleSheet ParseStyleSheet(string path)
    {
        var text = readFile(path) ?? throw new FileNotFoundException($"[UIAssetLibrary] The style sheet ui/{path} does not exist.");
        try
        {
            return StyleSheet.Parse(text, path);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"[UIAssetLibrary] The style sheet ui/{path} could not be read: {e.Message}", e);
        }
    }

    private StyleSheet? TryLoadStyleSheet(string path)
    {
        try
        {
            return LoadStyleSheet(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    private VisualTreeAsset? TryLoadDocument(string path)
    {
        try
        {
            return LoadDocument(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    private static string Normalize(string path) => path.Replace('\\', '/').TrimStart('/');

    private static string FolderOf(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? string.Empty : path[..(slash + 1)];
    }

    private static string Combine(string folder, string relative)
    {
        var parts = new List<string>((folder + relative).Split('/', StringSplitOptions.RemoveEmptyEntries));
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i] == "..")
            {
                parts.RemoveAt(i);
                if (i > 0)
                    parts.RemoveAt(--i);
                i--;
            }
            else if (parts[i] == ".")
                parts.RemoveAt(i--);
        }
        return string.Join('/', parts);
    }
}
