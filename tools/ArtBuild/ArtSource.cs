/*
 * Lists the SVG files of an atlas and works out the settings of each one from the sprites.json
 * files around it. FindSources walks the atlas folders and, for each file, follows the chain of
 * settings files between its folder and the art root: sprite options are merged along the chain,
 * while the silhouette is taken from a single file. FindMetaFiles reports which settings files
 * matter, and Sha256Of fingerprints a file's bytes. Parsed settings are kept for the life of the
 * scanner, so later edits to a folder's settings that were already read are not seen by it.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Tamsel.Tools.ArtBuild;

/// <summary>An SVG file found under <c>assets/art/</c> with its resolved settings.</summary>
public sealed record ArtSource(string RelativePath, string FullPath, string SpriteName, SpriteOptions Options, SilhouetteOptions? Silhouette);

/// <summary>Finds the sources of an atlas and the settings files that shape them.</summary>
public sealed class ArtSourceScanner
{
    public const string MetaFileName = "sprites.json";

    private readonly string artRoot;
    /// <summary>
    /// Keyed by folder relative to the art root, with "" for the root. A null value records that
    /// the folder has no settings, so the disk is not asked again for each sprite.
    /// </summary>
    private readonly Dictionary<string, FolderMeta?> metaByFolder = new(StringComparer.Ordinal);

    public ArtSourceScanner(string artRoot) => this.artRoot = artRoot;

    /// <summary>SVG sources of the atlas, sorted by path so every build packs them the same way.</summary>
    public List<ArtSource> FindSources(AtlasSettings atlas)
    {
        var result = new List<ArtSource>();
        foreach (var folder in atlas.Folders)
        {
            var full = Path.Combine(artRoot, folder);
            if (!Directory.Exists(full))
                continue;
            foreach (var file in Directory.EnumerateFiles(full, "*.svg", SearchOption.AllDirectories))
            {
                var relative = ToRelative(file);
                // The name keeps its folders: "ui/star.svg" becomes "ui/star", so equal file names
                // in different folders stay distinct.
                var name = relative[..^".svg".Length];
                result.Add(new ArtSource(relative, file, name, ResolveOptions(relative), ResolveSilhouette(relative)));
            }
        }
        result.Sort((a, b) => string.CompareOrdinal(a.RelativePath, b.RelativePath));
        return result;
    }

    /// <summary>Every settings file that applies to the atlas's folders (their own and those above them).</summary>
    public List<string> FindMetaFiles(AtlasSettings atlas)
    {
        // A set, because folders that share a parent find the same file above them.
        var result = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var folder in atlas.Folders)
        {
            var full = Path.Combine(artRoot, folder);
            if (!Directory.Exists(full))
                continue;
            foreach (var file in Directory.EnumerateFiles(full, MetaFileName, SearchOption.AllDirectories))
                result.Add(ToRelative(file));
            // For "ui/icons/" this visits "ui" and stops at the empty path, so the root is checked
            // separately below. Without the trim, the first step would give "ui/icons" again.
            for (var dir = Path.GetDirectoryName(folder.TrimEnd('/')); !string.IsNullOrEmpty(dir); dir = Path.GetDirectoryName(dir))
            {
                var above = Path.Combine(artRoot, dir, MetaFileName);
                if (File.Exists(above))
                    result.Add(ToRelative(above));
            }
            if (File.Exists(Path.Combine(artRoot, MetaFileName)))
                result.Add(MetaFileName);
        }
        return result.ToList();
    }

    public static string Sha256Of(string path) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)));

    private string ToRelative(string fullPath) => Path.GetRelativePath(artRoot, fullPath).Replace(Path.DirectorySeparatorChar, '/');

    /// <summary>
    /// Within one file the sprite's own entry beats the defaults, but the defaults of a nearer file
    /// beat a farther file's entry for that sprite. With scale 2 for "star" at the root and a
    /// default scale of 1 in "ui", ui/star.svg gets 1.
    /// </summary>
    private SpriteOptions ResolveOptions(string relativePath)
    {
        var baseName = Path.GetFileNameWithoutExtension(relativePath);
        var options = new SpriteOptions();
        // Walk from the root down so that nearer files override farther ones.
        foreach (var meta in MetaChain(relativePath).Reverse())
        {
            options = meta.Defaults.MergedOver(options);
            if (meta.Sprites.TryGetValue(baseName, out var own))
                options = own.MergedOver(options);
        }
        return options;
    }

    /// <summary>
    /// The nearest file that has silhouettes wins whole; its members are not merged with those of
    /// files above.
    /// </summary>
    private SilhouetteOptions? ResolveSilhouette(string relativePath)
    {
        foreach (var meta in MetaChain(relativePath))
        {
            if (meta.Silhouettes != null)
                return meta.Silhouettes;
        }
        return null;
    }

    /// <summary>The settings files from the source's own folder up to the art root, nearest first.</summary>
    private IEnumerable<FolderMeta> MetaChain(string relativePath)
    {
        // For "ui/icons/star.svg" the folders are "ui/icons", "ui" and "". The exit test comes
        // after the load so that the root's own file is included.
        for (var dir = Path.GetDirectoryName(relativePath) ?? ""; ; dir = Path.GetDirectoryName(dir) ?? "")
        {
            var meta = LoadMeta(dir);
            if (meta != null)
                yield return meta;
            if (dir.Length == 0)
                yield break;
        }
    }

    private FolderMeta? LoadMeta(string relativeFolder)
    {
        if (metaByFolder.TryGetValue(relativeFolder, out var cached))
            return cached;
        var path = Path.Combine(artRoot, relativeFolder, MetaFileName);
        FolderMeta? meta = null;
        if (File.Exists(path))
        {
            try
            {
                meta = JsonSerializer.Deserialize<FolderMeta>(File.ReadAllText(path), ArtSettings.JsonOptions);
            }
            catch (JsonException e)
            {
                throw new InvalidDataException($"[ArtSourceScanner] {relativeFolder}/{MetaFileName}: {e.Message}", e);
            }
        }
        metaByFolder[relativeFolder] = meta;
        return meta;
    }
}
