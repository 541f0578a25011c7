using Microsoft.Xna.Framework;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Spawning;
using Tamsel.Lib.Weighted;

namespace Tamsel.Scenes.Village;

/// <summary>
/// Spawners of the village scenes: shells washing up and finds turning up along a stretch of ground,
/// given in pixels of the scene's art like the placement files.
/// </summary>
public static class SpawnScenery
{
    /// <summary>One spawner over the ground from <paramref name="left"/> to <paramref name="right"/>, between the heights <paramref name="top"/> and <paramref name="bottom"/>.</summary>
    /// <param name="items">Item keys by weight; one key gives a single-item spawner.</param>
    public static BaseSpawnBehaviour Add(VillageScene village, string id, IReadOnlyDictionary<string, float> items,
        float left, float right, float top, float bottom, int max, float intervalSeconds, float chance)
    {
        var assets = village.Assets;
        var area = new Bounds2D(
            new Vector2(village.Backdrop.WorldX(left), Presentation.Backdrops.Backdrop.WorldY(bottom)),
            new Vector2(village.Backdrop.WorldX(right), Presentation.Backdrops.Backdrop.WorldY(top)));
        var table = new WeightedItemTable();
        foreach (var (key, weight) in items)
        {
            if (assets.Content.Set.TryGet<Item>(key, out var item))
                table[item] = weight;
            else
                Log.Warning($"[SpawnScenery] {id} names the item {key}, which is no item.");
        }
        var root = village.Scene.CreateObject("Spawner_" + id);
        var templates = new VillageSpawnTemplates(village, tapPicksPlant: false);
        BaseSpawnBehaviour behaviour = table.Count == 1
            ? new ProbabilisticItemSpawnBehaviour { ItemToSpawn = table.Keys.First() }
            : new ProbabilisticMultiItemSpawnBehavior { SpawnableItemTable = table };
        behaviour.Id = id;
        behaviour.ItemTable = assets.Content.Items;
        behaviour.SpawnedItemsState = assets.SpawnedItems;
        behaviour.Templates = templates;
        behaviour.Max = max;
        behaviour.IntervalSeconds = intervalSeconds;
        behaviour.SpawnInBackground = true;
        var probabilistic = (ProbabilisticSpawnBehaviour)behaviour;
        probabilistic.SpawnArea = area;
        probabilistic.ProbabilityOfSpawnPerInterval = chance;
        root.AddComponent(behaviour);
        ListenForCollection(root, behaviour, assets.SeaShellCollected, assets.SpawnedItemCollected);
        return behaviour;
    }

    public static void ListenForCollection(SceneObject root, BaseSpawnBehaviour behaviour, params GameObjectEvent[] channels)
    {
        foreach (var channel in channels)
            root.Listen(channel, behaviour.HandleSpawnedItemDestroyed);
    }
}
