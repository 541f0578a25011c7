namespace Tamsel.Engine.Assets;

/// <summary>
/// Where the game's files live: the <c>assets</c> folder beside the executable (copied there by the
/// build), or, for tests and tools run from a checkout, the repository's own <c>assets</c> folder.
/// </summary>
public static class AssetPaths
{
    // Found once per process; readers on any thread see the same folder.
    private static readonly Lazy<string> root = new(Locate);

    /// <summary>The assets folder. Code that reads another folder (tests with fixtures) takes its path as an argument.</summary>
    public static string Root => root.Value;

    /// <summary>A path under <see cref="Root"/> from a relative path written with forward slashes.</summary>
    public static string Resolve(string relativePath) =>
        Path.Combine(Root, relativePath.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>The checkout's top folder (the one holding Tamsel.slnx), or null outside a checkout.</summary>
    public static string? RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tamsel.slnx")))
                return dir.FullName;
        }
        return null;
    }

    private static string Locate()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(Path.Combine(beside, "content")) || Directory.Exists(Path.Combine(beside, "fonts")))
            return beside;
        var repository = RepositoryRoot();
        if (repository != null)
            return Path.Combine(repository, "assets");
        throw new DirectoryNotFoundException("[AssetPaths] The game's assets folder was not found beside the executable.");
    }
}
