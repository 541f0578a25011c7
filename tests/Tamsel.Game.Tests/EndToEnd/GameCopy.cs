namespace Tamsel.Game.Tests.EndToEnd;

/// <summary>
/// A copy of the built game in a folder of the test's own, whose asset files can be damaged without
/// touching the build. The program files are copied; the native libraries and the assets are linked,
/// except the asset files a test replaces, which become real files of their own.
/// </summary>
public sealed class GameCopy
{
    private readonly string assets;

    public GameCopy(string folder)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        var build = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(build))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        foreach (var directory in Directory.GetDirectories(build))
        {
            var name = Path.GetFileName(directory);
            if (name != "assets")
                Directory.CreateSymbolicLink(Path.Combine(folder, name), directory);
        }
        assets = Path.Combine(folder, "assets");
        Directory.CreateDirectory(assets);
        foreach (var directory in Directory.GetDirectories(Path.Combine(build, "assets")))
            Directory.CreateSymbolicLink(Path.Combine(assets, Path.GetFileName(directory)), directory);
    }

    public string Folder { get; }

    /// <summary>Replaces the asset at <paramref name="relativePath"/> ("atlas/ui.json") with <paramref name="bytes"/>.</summary>
    public string Replace(string relativePath, byte[] bytes)
    {
        var parts = relativePath.Split('/');
        var sub = Path.Combine(assets, parts[0]);
        if (new DirectoryInfo(sub).LinkTarget is { } linked)
        {
            // The folder becomes a real one, with every file but the damaged one still linked.
            var original = Path.GetFullPath(linked, assets);
            Directory.Delete(sub);
            Directory.CreateDirectory(sub);
            foreach (var file in Directory.GetFiles(original, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(sub, Path.GetRelativePath(original, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.CreateSymbolicLink(target, file);
            }
        }
        var path = Path.Combine(assets, Path.Combine(parts));
        File.Delete(path);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>The bytes of the asset as built.</summary>
    public static byte[] Original(string relativePath) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "assets", Path.Combine(relativePath.Split('/'))));
}
