/*
 * Turns one atlas build into JSON text and reads two facts back from such a file: the recorded
 * source hashes and whether the page pictures still exist. In its check and stale-only runs the
 * build script compares the hashes from ReadSources with fresh ones and asks PagesExist about the
 * pages; after a rebuild it stores the text from Write. Both readers look up property names that
 * Write spells out by hand, so "sources", "pages" and "file" must change on both sides together.
 * No state is kept between calls.
 */
using System.Text;
using System.Text.Json;

namespace Tamsel.Tools.ArtBuild;

/// <summary>
/// Writes the atlas index the game reads (<c>assets/atlas/NAME.json</c>): pages, sprites and the hash of
/// every source, one sprite per line so that a rebuild shows up as a readable diff.
/// </summary>
public static class AtlasIndexWriter
{
    /// <summary>
    /// Only builds the text; storing it is the caller's job. Pages keep the order they are given,
    /// because each sprite refers to its page by number.
    /// </summary>
    public static string Write(string atlasName, IReadOnlyList<(string File, int Width, int Height)> pages, IReadOnlyList<PlacedSprite> sprites, IReadOnlyDictionary<string, string> sources)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"name\": ").Append(JsonSerializer.Serialize(atlasName)).Append(",\n");
        text.Append("  \"pages\": [\n");
        for (var i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            // JSON allows no comma after the last element, and the readers below parse strictly.
            // With two pages, the first ends in a comma and the second does not.
            text.Append("    { \"file\": ").Append(JsonSerializer.Serialize(page.File))
                .Append(", \"width\": ").Append(page.Width)
                .Append(", \"height\": ").Append(page.Height).Append(" }")
                .Append(i + 1 < pages.Count ? ",\n" : "\n");
        }
        text.Append("  ],\n  \"sprites\": [\n");
        // Sorting by ordinal name makes the output independent of packing order and of the
        // machine's culture, so a sprite that merely moved changes its own line only.
        var ordered = sprites.OrderBy(s => s.Sprite.Name, StringComparer.Ordinal).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var placed = ordered[i];
            var s = placed.Sprite;
            text.Append("    { \"name\": ").Append(JsonSerializer.Serialize(s.Name))
                .Append(", \"page\": ").Append(placed.Page)
                .Append(", \"x\": ").Append(placed.X)
                .Append(", \"y\": ").Append(placed.Y)
                .Append(", \"width\": ").Append(s.Image.Width)
                .Append(", \"height\": ").Append(s.Image.Height)
                .Append(", \"pivotX\": ").Append(AtlasBuilder.FormatFloat(s.PivotX))
                .Append(", \"pivotY\": ").Append(AtlasBuilder.FormatFloat(s.PivotY))
                .Append(", \"pixelsPerUnit\": ").Append(AtlasBuilder.FormatFloat(s.PixelsPerUnit))
                .Append(", \"border\": [").Append(string.Join(", ", s.Border)).Append("] }")
                .Append(i + 1 < ordered.Count ? ",\n" : "\n");
        }
        text.Append("  ],\n  \"sources\": {\n");
        // A dictionary promises no enumeration order, so the keys are sorted to keep unchanged
        // sources on unchanged lines.
        var keys = sources.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();
        for (var i = 0; i < keys.Count; i++)
        {
            text.Append("    ").Append(JsonSerializer.Serialize(keys[i])).Append(": ")
                .Append(JsonSerializer.Serialize(sources[keys[i]]))
                .Append(i + 1 < keys.Count ? ",\n" : "\n");
        }
        text.Append("  }\n}\n");
        return text.ToString();
    }

    /// <summary>The source hashes recorded in an existing index, or an empty map when there is none.</summary>
    public static Dictionary<string, string> ReadSources(string indexPath)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(indexPath))
            return result;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(indexPath));
            // An index without this property gives an empty map, just as a missing file does.
            if (document.RootElement.TryGetProperty("sources", out var sources))
            {
                foreach (var entry in sources.EnumerateObject())
                    result[entry.Name] = entry.Value.GetString() ?? "";
            }
        }
        catch (JsonException)
        {
            // A damaged index records nothing: every source counts as changed and the atlas is rebuilt.
            result.Clear();
        }
        return result;
    }

    /// <summary>Whether every page the index names lies beside it (a deleted page means a rebuild).</summary>
    public static bool PagesExist(string indexPath)
    {
        if (!File.Exists(indexPath))
            return false;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(indexPath));
            // Page names are recorded without a folder, so they are resolved against the index's
            // own directory, not the current one.
            var folder = Path.GetDirectoryName(indexPath) ?? ".";
            foreach (var page in document.RootElement.GetProperty("pages").EnumerateArray())
            {
                // A null name leaves just the folder path, which File.Exists reports as false, so
                // it counts as a missing page.
                if (!File.Exists(Path.Combine(folder, page.GetProperty("file").GetString() ?? "")))
                    return false;
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // Broken JSON, a missing property or a value of the wrong kind all count as missing
            // pages, so a stale-only run rebuilds the atlas instead of stopping.
            return false;
        }
    }
}
