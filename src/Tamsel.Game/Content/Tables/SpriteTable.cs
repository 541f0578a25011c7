using System.Diagnostics.CodeAnalysis;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Content.Tables;

/// <summary>Sprites found by their name (for content that stores a sprite's name). A repeated name keeps the first sprite.</summary>
public sealed class SpriteTable : Table
{
    private readonly Dictionary<string, Sprite> index = new(StringComparer.Ordinal);
    private List<Sprite> spriteList = new();

    public SpriteTable()
    {
    }

    public SpriteTable(IEnumerable<Sprite> sprites) => spriteList = sprites.ToList();

    /// <summary>Replaces the listed sprites; takes effect at the next <see cref="Load"/>.</summary>
    public void SetSprites(IEnumerable<Sprite> sprites) => spriteList = sprites.ToList();

    public override void Load()
    {
        index.Clear();
        foreach (var sprite in spriteList)
        {
            if (sprite == null)
                continue;
            if (!index.TryAdd(sprite.Name, sprite))
                Log.Error("[SpriteTable] Duplicate sprite " + sprite.Name);
        }
    }

    public bool ContainsSprite(string name) => name != null && index.ContainsKey(name);

    public bool TryGetSprite(string name, [MaybeNullWhen(false)] out Sprite sprite)
    {
        if (name == null)
        {
            sprite = null;
            return false;
        }
        return index.TryGetValue(name, out sprite);
    }
}
