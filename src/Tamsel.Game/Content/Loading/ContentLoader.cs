using Tamsel.Engine;
using Tamsel.Engine.Assets;

namespace Tamsel.Content.Loading;

/// <summary>
/// Loads the content folder: every <c>*.json</c> file below it, in path order. A development build stops
/// on authoring faults with a <see cref="ContentLoadException"/> that names each file, record and field; the
/// shipped game logs each fault and carries on with what loaded (a broken field keeps its default, a record
/// whose kind or key is broken is left out).
/// </summary>
public static class ContentLoader
{
    /// <summary>
    /// Loads every content file under <paramref name="directory"/>: the game's whole content, so the
    /// placeholders the game's code relies on must be among it.
    /// </summary>
    /// <param name="channels">Where channels named in content are found or created; a fresh registry when null.</param>
    /// <param name="stopOnFaults">Throw on faults (development) instead of logging them; <see cref="DebugExtensions.StopOnFaults"/> when null.</param>
    /// <param name="spriteNames">Every sprite of the atlases: each icon must be one of them. Not checked when null.</param>
    public static ContentSet LoadDirectory(string directory, AssetRegistry? channels = null, bool? stopOnFaults = null, IReadOnlySet<string>? spriteNames = null)
    {
        if (!Directory.Exists(directory))
            throw new DirectoryNotFoundException($"[ContentLoader] The content folder {directory} does not exist.");
        var files = Directory.EnumerateFiles(directory, "*.json", SearchOption.AllDirectories)
            .Select(path => (File: Path.GetRelativePath(directory, path).Replace(Path.DirectorySeparatorChar, '/'), Path: path))
            .OrderBy(f => f.File, StringComparer.Ordinal)
            .Select(f => (f.File, Text: System.IO.File.ReadAllText(f.Path)))
            .ToList();
        return Load(files, channels, stopOnFaults, set => ContentRules.CheckWhole(set, spriteNames));
    }

    /// <summary>Loads content given as (file name, JSON text) pairs, in the given order.</summary>
    public static ContentSet Load(IEnumerable<(string File, string Text)> files, AssetRegistry? channels = null, bool? stopOnFaults = null) =>
        Load(files, channels, stopOnFaults, null);

    private static ContentSet Load(IEnumerable<(string File, string Text)> files, AssetRegistry? channels, bool? stopOnFaults, Func<ContentSet, IReadOnlyList<ContentFault>>? wholeChecks)
    {
        var set = new ContentReader(channels ?? new AssetRegistry()).Read(files);
        if (wholeChecks != null && wholeChecks(set) is { Count: > 0 } more)
            set.Faults = set.Faults.Concat(more).ToList();
        if (set.Faults.Count == 0)
            return set;
        if (stopOnFaults ?? DebugExtensions.StopOnFaults)
            throw new ContentLoadException(set.Faults);
        foreach (var fault in set.Faults)
            Log.Error("[ContentLoader] " + fault);
        return set;
    }
}
