namespace Tamsel.Engine.Graphics;

/// <summary>Reads the atlas indexes (*.json) of a folder without loading their pages.</summary>
public static class AtlasFolder
{
    /// <summary>Every index in <paramref name="folder"/>, in name order. A broken index throws as <see cref="SpriteAtlas.ReadIndex"/> does.</summary>
    public static List<AtlasFolderEntry> Read(string folder)
    {
        var files = Directory.GetFiles(folder, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        var entries = new List<AtlasFolderEntry>(files.Length);
        foreach (var file in files)
        {
            var index = SpriteAtlas.ReadIndex(file);
            entries.Add(new AtlasFolderEntry(file, index, SpriteAtlas.NameOf(file, index), SpriteAtlas.PagePaths(file, index)));
        }
        return entries;
    }
}
