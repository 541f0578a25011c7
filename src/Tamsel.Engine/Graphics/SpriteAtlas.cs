using System.Text;
using System.Text.Json;
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// A set of sprites on one or more texture pages, read from an atlas index (<see cref="AtlasIndex"/>)
/// or put together in code. Sprites are looked up by name ("backgrounds/pier/sky_day").
/// </summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);
    private readonly List<SpriteTexture> pages;

    public SpriteAtlas(string name, IReadOnlyList<SpriteTexture> pages, IEnumerable<Sprite> sprites)
    {
        Name = name;
        this.pages = new List<SpriteTexture>(pages);
        foreach (var sprite in sprites)
        {
            if (!this.sprites.TryAdd(sprite.Name, sprite))
                throw new InvalidDataException($"[SpriteAtlas] Atlas {name} has two sprites called {sprite.Name}.");
        }
    }

    public string Name { get; }

    public IReadOnlyList<SpriteTexture> Pages => pages;

    public IEnumerable<Sprite> Sprites => sprites.Values;

    public int Count => sprites.Count;

    public bool Contains(string spriteName) => sprites.ContainsKey(spriteName);

    public bool TryGetSprite(string spriteName, out Sprite sprite) => sprites.TryGetValue(spriteName, out sprite!);

    /// <summary>
    /// Reads <paramref name="indexPath"/> and loads its pages (PNG files beside it) through
    /// <paramref name="graphics"/>. A malformed index throws <see cref="InvalidDataException"/> naming
    /// the file and the entry.
    /// </summary>
    public static SpriteAtlas Load(string indexPath, IGraphicsResources graphics)
    {
        var index = ReadIndex(indexPath);
        var pages = graphics.LoadTextures(PagePaths(indexPath, index));
        return FromIndex(index, pages, indexPath, NameOf(indexPath, index));
    }

    /// <summary>
    /// Reads an atlas index without loading its pages. A file that is not an index (bad JSON, missing
    /// or null lists, a page without a file) throws <see cref="InvalidDataException"/> naming it.
    /// </summary>
    public static AtlasIndex ReadIndex(string indexPath)
    {
        AtlasIndex? index;
        try
        {
            index = JsonSerializer.Deserialize<AtlasIndex>(File.ReadAllText(indexPath));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or DecoderFallbackException)
        {
            throw new InvalidDataException($"[SpriteAtlas] {indexPath} is not a readable atlas index: {e.Message}", e);
        }
        if (index == null)
            throw new InvalidDataException($"[SpriteAtlas] {indexPath} is empty.");
        if (index.Pages == null || index.Sprites == null)
            throw new InvalidDataException($"[SpriteAtlas] {indexPath} needs a list of pages and a list of sprites.");
        for (var i = 0; i < index.Pages.Count; i++)
        {
            var file = index.Pages[i]?.File;
            if (string.IsNullOrWhiteSpace(file) || file.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                throw new InvalidDataException($"[SpriteAtlas] {indexPath}: page {i} does not name a PNG file beside the index.");
        }
        for (var i = 0; i < index.Sprites.Count; i++)
        {
            if (string.IsNullOrEmpty(index.Sprites[i]?.Name))
                throw new InvalidDataException($"[SpriteAtlas] {indexPath}: sprite {i} has no name.");
        }
        return index;
    }

    /// <summary>The page files of an index, beside the index file.</summary>
    public static string[] PagePaths(string indexPath, AtlasIndex index)
    {
        var folder = Path.GetDirectoryName(indexPath) ?? ".";
        var paths = new string[index.Pages.Count];
        for (var i = 0; i < paths.Length; i++)
            paths[i] = Path.Combine(folder, index.Pages[i].File);
        return paths;
    }

    /// <summary>The atlas name an index gives, else the index file's name.</summary>
    public static string NameOf(string indexPath, AtlasIndex index) =>
        string.IsNullOrEmpty(index.Name) ? Path.GetFileNameWithoutExtension(indexPath) : index.Name;

    /// <summary>Builds the sprites of an index over pages that are already loaded (tests, tools).</summary>
    public static SpriteAtlas FromIndex(AtlasIndex index, IReadOnlyList<SpriteTexture> pages, string origin, string? name = null)
    {
        var list = new List<Sprite>(index.Sprites.Count);
        foreach (var entry in index.Sprites)
        {
            if (entry.Page < 0 || entry.Page >= pages.Count)
                throw new InvalidDataException($"[SpriteAtlas] {origin}: sprite {entry.Name} names page {entry.Page}, but the atlas has {pages.Count}.");
            var page = pages[entry.Page];
            if (entry.Width <= 0 || entry.Height <= 0 || entry.X < 0 || entry.Y < 0
                || (long)entry.X + entry.Width > page.Width || (long)entry.Y + entry.Height > page.Height)
                throw new InvalidDataException($"[SpriteAtlas] {origin}: sprite {entry.Name} lies outside its {page.Width}x{page.Height} page.");
            if (entry.Border is { Length: not 4 and not 0 })
                throw new InvalidDataException($"[SpriteAtlas] {origin}: sprite {entry.Name} needs four border values (left, top, right, bottom).");
            var border = entry.Border is { Length: 4 } b ? new SpriteBorder(b[0], b[1], b[2], b[3]) : SpriteBorder.None;
            if (!(entry.PixelsPerUnit > 0f) || !float.IsFinite(entry.PixelsPerUnit) || !float.IsFinite(entry.PivotX) || !float.IsFinite(entry.PivotY))
                throw new InvalidDataException($"[SpriteAtlas] {origin}: sprite {entry.Name} has pixels per unit {entry.PixelsPerUnit} and pivot {entry.PivotX}, {entry.PivotY}.");
            list.Add(new Sprite(entry.Name, page, new Rectangle(entry.X, entry.Y, entry.Width, entry.Height),
                new Vector2(entry.PivotX, entry.PivotY), entry.PixelsPerUnit, border));
        }
        return new SpriteAtlas(name ?? index.Name, pages, list);
    }

    public override string ToString() => Name;
}
