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
    private readonly Dictionary<string, VisualTreeAsset> documents = new(StringComparer.Ordinal);
    private readonly Dictionary<string, StyleSheet> sheets = new(StringComparer.Ordinal);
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
        lock (documents)
        {
            if (documents.TryGetValue(path, out var cached))
                return cached;
        }
        var text = readFile(path) ?? throw new FileNotFoundException($"[UIAssetLibrary] The UI document ui/{path} does not exist.");
        var folder = FolderOf(path);
        VisualTreeAsset document;
        try
        {
            document = VisualTreeAsset.Parse(text, path,
                src => TryLoadStyleSheet(Combine(folder, src)),
                src => TryLoadDocument(Combine(folder, src)));
        }
        catch (Exception e) when (e is not (InvalidDataException or FileNotFoundException))
        {
            // Whatever the markup parser says, the game's message names the file.
            throw new InvalidDataException($"[UIAssetLibrary] The UI document ui/{path} could not be read: {e.Message}", e);
        }
        lock (documents)
            documents[path] = document;
        return document;
    }

    /// <summary>The sheet at <paramref name="path"/>; a missing file throws.</summary>
    public StyleSheet LoadStyleSheet(string path)
    {
        path = Normalize(path);
        lock (sheets)
        {
            if (sheets.TryGetValue(path, out var cached))
                return cached;
        }
        var text = readFile(path) ?? throw new FileNotFoundException($"[UIAssetLibrary] The style sheet ui/{path} does not exist.");
        StyleSheet sheet;
        try
        {
            sheet = StyleSheet.Parse(text, path);
        }
        catch (Exception e) when (e is not InvalidDataException)
        {
            throw new InvalidDataException($"[UIAssetLibrary] The style sheet ui/{path} could not be read: {e.Message}", e);
        }
        lock (sheets)
            sheets[path] = sheet;
        return sheet;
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
