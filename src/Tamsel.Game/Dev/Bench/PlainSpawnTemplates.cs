using Microsoft.Xna.Framework;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Physics;
using Tamsel.Gameplay.Spawning;

namespace Tamsel.Dev.Bench;

/// <summary>Templates whose copies are bare touch areas, made on demand for every item that names a template: for measuring and testing placement without drawing.</summary>
public sealed class PlainSpawnTemplates : ISpawnTemplates
{
    private readonly Dictionary<string, Prefab> made = new();

    public Prefab? TemplateFor(Item item)
    {
        if (string.IsNullOrEmpty(item.Prefab))
            return null;
        if (!made.TryGetValue(item.Prefab, out var prefab))
            made[item.Prefab] = prefab = new Prefab(item.Prefab, o => o.AddComponent(new BoxCollider2D(new Vector2(0.4f, 0.4f), Vector2.Zero)));
        return prefab;
    }
}
