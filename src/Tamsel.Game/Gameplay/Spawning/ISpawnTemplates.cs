using Tamsel.Content.Items;
using Tamsel.Engine;

namespace Tamsel.Gameplay.Spawning;

/// <summary>The scene's templates of objects to place for items, by the item's template name.</summary>
public interface ISpawnTemplates
{
    /// <summary>The template of <paramref name="item"/>; null when the item has none.</summary>
    Prefab? TemplateFor(Item item);
}
