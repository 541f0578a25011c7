namespace Tamsel.Engine.Graphics;

/// <summary>
/// Every loaded atlas, for finding a sprite by name wherever it lives. Loaded once per run; scenes
/// share it. A name missing from every atlas is reported once per name and answered with null (the
/// game shows nothing there rather than crash).
/// </summary>
public sealed class SpriteLibrary
{
    private readonly List<SpriteAtlas> atlases = new();
    private readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    public SpriteLibrary(IGraphicsResources graphics) => Graphics = graphics;

    public IGraphicsResources Graphics { get; }

    public IReadOnlyList<SpriteAtlas> Atlases => atlases;

    /// <summary>Adds an atlas; a sprite name already known from an earlier atlas keeps the earlier sprite.</summary>
    public void Add(SpriteAtlas atlas)
    {
        atlases.Add(atlas);
        foreach (var sprite in atlas.Sprites)
        {
            if (!byName.TryAdd(sprite.Name, sprite))
                Log.Warning($"[SpriteLibrary] Sprite {sprite.Name} of atlas {atlas.Name} is also in an earlier atlas; the earlier one is used.");
        }
    }

    /// <summary>Loads every atlas index (*.json) in <paramref name="folder"/>, in name order. A missing folder loads nothing.</summary>
    public int LoadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Warning($"[SpriteLibrary] There is no atlas folder {folder}.");
            return 0;
        }
        var entries = AtlasFolder.Read(folder);
        // Every page of the folder in one batch, so the backend can decode them side by side (and a GPU
        // backend make each texture when it is first drawn from).
        var pagePaths = entries.SelectMany(e => e.PagePaths).ToList();
        var pages = Graphics.LoadTextures(pagePaths);
        var first = 0;
        foreach (var entry in entries)
        {
            var count = entry.PagePaths.Length;
            var atlas = SpriteAtlas.FromIndex(entry.Index, pages[first..(first + count)], entry.IndexPath, entry.Name);
            if (atlas.Count == 0)
                Log.Warning($"[SpriteLibrary] The atlas {entry.IndexPath} holds no sprites.");
            Add(atlas);
            first += count;
        }
        return entries.Count;
    }

    public bool TryGetAtlas(string name, out SpriteAtlas atlas)
    {
        foreach (var candidate in atlases)
        {
            if (candidate.Name == name)
            {
                atlas = candidate;
                return true;
            }
        }
        atlas = null!;
        return false;
    }

    public bool Contains(string spriteName) => byName.ContainsKey(spriteName);

    /// <summary>
    /// The sprite, or false with a one-time warning naming it: code that asks for a sprite means to
    /// draw it, so a name the atlases lack is an art fault a development build must show. Use
    /// <see cref="Contains"/> to ask without a warning.
    /// </summary>
    public bool TryGetSprite(string spriteName, out Sprite sprite)
    {
        sprite = Find(spriteName)!;
        return sprite != null;
    }

    /// <summary>The sprite, or null with a one-time warning naming it.</summary>
    public Sprite? Find(string spriteName)
    {
        if (byName.TryGetValue(spriteName, out var sprite))
            return sprite;
        bool first;
        lock (reportedMissing)
            first = reportedMissing.Add(spriteName);
        if (first)
            Log.Warning($"[SpriteLibrary] No atlas has a sprite called {spriteName}.");
        return null;
    }
}
