using Microsoft.Xna.Framework;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Gameplay.Inventory.World;
using Tamsel.Gameplay.Spawning;
using Tamsel.Presentation.Interaction;
using Tamsel.UI.Shell;

namespace Tamsel.Scenes.Village;

/// <summary>
/// The templates of objects spawners place in a village scene, made from the item's icon: shells
/// fly into the shells balance, other items into the backpack (in the garden into the garden box
/// once the backpack is full). A collected object goes back to its spawner instead of being destroyed.
/// </summary>
/// <remarks>
/// In the garden a tap on a harvest item counts as a tap on its plant, which picks the whole plant;
/// elsewhere the tap picks the object itself.
/// </remarks>
public sealed class VillageSpawnTemplates(VillageScene village, bool tapPicksPlant) : ISpawnTemplates
{
    public const float Scale = 0.58f;

    private readonly Dictionary<string, Prefab> made = new();

    public Prefab? TemplateFor(Item item)
    {
        if (string.IsNullOrEmpty(item.Prefab))
            return null;
        if (!made.TryGetValue(item.Prefab, out var prefab))
            made[item.Prefab] = prefab = new Prefab(item.Prefab, root => Build(root, item));
        return prefab;
    }

    private void Build(SceneObject root, Item item)
    {
        var assets = village.Assets;
        root.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
        if (village.Sprites.TryGetSprite(item.Icon, out var icon))
        {
            var renderer = root.AddComponent(new SpriteRenderer(icon, InventoryScenery.PropOrder + 8));
            village.Backdrop.Tint.Add(renderer);
            var bounds = renderer.Bounds;
            var origin = new Vector2(root.Transform.Position.X, root.Transform.Position.Y);
            root.AddComponent(new BoxCollider2D(bounds.Size / Scale, (bounds.Center - origin) / Scale));
        }
        var isShell = item is CurrencyItem;
        var flight = root.AddComponent(new MoveObjectToTarget
        {
            TargetUIObjectName = ShellDocuments.GameHUDUI,
            TargetVisualElementName = isShell ? GameHUD.ShellIconName : GameHUD.IconInventoryName,
            TargetReachedStyleClassName = GameHUD.ScaleUpClassName,
            HandleItemAttractedEvent = isShell ? assets.SeaShellCollected : assets.SpawnedItemCollected,
            DestroyWhenCollected = false,
        });
        Action tap;
        if (isShell)
        {
            var shell = root.AddComponent(new PrefabItem { Item = item, MoveObjectToTarget = flight, ItemClickedEvent = assets.SeaShellCollected });
            tap = shell.NotifyOnClick;
        }
        else
        {
            var collect = root.AddComponent(new CollectItem
            {
                Item = item,
                GardenScene = Composition.GameScenes.Garden,
                BackpackState = assets.Inventories.Backpack,
                MoveObjectToTarget = flight,
                GameUI = village.Rig.GameUI,
                DestroyWhenCollected = false,
            });
            tap = tapPicksPlant ? () => { } : collect.Collect;
        }
        var clickable = root.AddComponent(new Clickable
        {
            GameUI = village.Rig.GameUI,
            Cursors = assets.Cursors,
            GameObjectClickedEvent = assets.GameObjectClicked,
        });
        clickable.OnInteract.Add(tap);
        root.AddComponent(new Hoverable { GameUI = village.Rig.GameUI, Cursors = assets.Cursors });
    }
}
