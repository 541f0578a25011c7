/*
 * Builds the tappable and decorative objects of the inventory in a village scene and connects them
 * to the game's state. AddProp makes the object, picture and tap area, AddAlert hangs a hidden
 * icon over it, and OnTap adds the click and hover components; the public methods combine these
 * with a gameplay component. From then on data flows through events: a change in an inventory or
 * in the wearables calls the component's update method, while a tap opens a screen or starts
 * collecting an item. Item placements go through AddFlyingItems, which leaves the tap's effect to
 * a callback.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Events;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Inventory.World;
using Tamsel.Gameplay.Wearables;
using Tamsel.Events.Records;
using Tamsel.Presentation.Interaction;
using Tamsel.UI.Shell;

namespace Tamsel.Scenes.Village;

/// <summary>
/// The inventory's things in the village scenes: Tamsel with the backpack, the storage boxes with
/// their alerts, the wardrobe, the house furniture, and items lying about to be picked up.
/// Positions are pixels of the scene's art, like the placement files.
/// </summary>
public static class InventoryScenery
{
    public const string AlertSprite = "ui/icons/alert";
    /// <summary>
    /// Base of the sorting orders here: drawings -13, boxes and table -12, picture frame -11,
    /// backpack -8, Tamsel -7, flying items -4. Changing it moves them all together, but not the
    /// props of the placement files, whose default is -20.
    /// </summary>
    public const int PropOrder = -12;

    /// <summary>Tamsel and the backpack as puppets, dressed in the worn onesie whenever it changes.</summary>
    public static TamselOutfit AddTamsel(VillageScene village, float x, float y, float scale = 0.62f, bool faceLeft = false)
    {
        var rigs = PuppetRigLibrary.For(village.Sprites);
        var root = village.Scene.CreateObject("Tamsel");
        root.Transform.Position = new Vector3(village.Backdrop.WorldX(x), Backdrop(y), 0f);
        // A negative x scale mirrors Tamsel, and the backpack with it, since it is a child of this
        // object.
        root.Transform.LocalScale = new Vector3(faceLeft ? -scale : scale, scale, 1f);
        PuppetAnimator? pack = null;
        // Each rig is optional: without it the puppet is not made and the outfit below receives
        // null for it.
        if (rigs.TryGet("backpack", out var backpackRig))
        {
            var packObject = village.Scene.CreateObject("Backpack", root.Transform);
            pack = packObject.AddComponent(new PuppetAnimator(backpackRig) { InitialAnimation = "idle_stand" });
            packObject.AddComponent(new PuppetRenderer { SortingOrder = PropOrder + 4 });
        }
        PuppetAnimator? tamsel = null;
        if (rigs.TryGet("tamsel", out var tamselRig))
        {
            tamsel = root.AddComponent(new PuppetAnimator(tamselRig) { InitialAnimation = "idle_stand" });
            root.AddComponent(new PuppetRenderer { SortingOrder = PropOrder + 5 });
        }
        var assets = village.Assets;
        var outfit = root.AddComponent(new TamselOutfit
        {
            WearablesState = assets.Wearables,
            ItemTable = assets.Content.Items,
            OnesieWearableType = assets.OnesieType,
            Tamsel = tamsel,
            Backpack = pack,
        });
        root.Listen(assets.Wearables.WearablesChanged, outfit.UpdateSkins);
        return outfit;
    }

    /// <summary>A box that shows while it holds something (the post box, the garden box); a tap opens it.</summary>
    public static StorageBox AddStorageBox(VillageScene village, string name, string sprite, BaseStorageBoxState box, float x, float y)
    {
        // Renderer, collider and alert are null when their sprites are missing, and StorageBox
        // receives them as they are.
        var (root, renderer, collider) = AddProp(village, name, sprite, x, y, tappable: true);
        var alert = AddAlert(village, root, renderer);
        var storage = root.AddComponent(new StorageBox
        {
            InventoryState = box,
            GameUI = village.Rig.GameUI,
            Collider = collider,
            BoxRenderer = renderer,
            AlertIcon = alert,
        });
        // Both calls are needed on a change: one for the alert, one for whether the box itself
        // shows. The home box below listens with its alert update alone.
        root.Listen(box.InventoryChanged, () =>
        {
            storage.UpdateAlertIcon();
            storage.ShowStorageBox();
        });
        // GameUI is looked up at the moment of the tap, and without a shell the tap opens nothing.
        // StorageBox above keeps the reference it got at wiring, so the rig's shell has to be set
        // before this method runs.
        OnTap(village, root, () => village.Rig.GameUI?.OpenStorageBox(box));
        return storage;
    }

    /// <summary>Tamsel's home: the home box, the post box by the mailbox, the wardrobe and the furniture of the house upgrades.</summary>
    public static void AddHomeThings(VillageScene village)
    {
        var assets = village.Assets;
        var inventories = assets.Inventories;

        var (homeBox, homeRenderer, _) = AddProp(village, "HomeStorageBox", "props/home/storage_chest", 4020, 822, tappable: true);
        var homeAlert = AddAlert(village, homeBox, homeRenderer);
        var home = homeBox.AddComponent(new HomeStorageBox { InventoryState = inventories.HomeBox, AlertIcon = homeAlert });
        homeBox.Listen(inventories.HomeBox.InventoryChanged, home.UpdateAlertIcon);
        OnTap(village, homeBox, () => village.Rig.GameUI?.OpenHomeStorageBox());

        AddStorageBox(village, "PostStorageBox", "props/home/post_storage_box", inventories.PostBox, 1800, 828);

        var (wardrobeObject, wardrobeRenderer, _) = AddProp(village, "Wardrobe", "props/home/wardrobe", 3760, 818, tappable: true);
        var wardrobeAlert = AddAlert(village, wardrobeObject, wardrobeRenderer);
        var wardrobe = wardrobeObject.AddComponent(new Wardrobe { WearablesState = assets.Wearables, AlertIcon = wardrobeAlert });
        wardrobeObject.Listen(assets.Wearables.WearablesChanged, wardrobe.UpdateAlertIcon);
        OnTap(village, wardrobeObject, () => village.Rig.GameUI?.OpenWardrobeUI());

        // The furniture is not tappable, and AddProp returns an object even when a sprite is
        // missing, so HouseManager gets all three. The frame and the drawings take orders one
        // above and one below the table's.
        var (table, _, _) = AddProp(village, "Table", "props/home/house_table", 4400, 836, tappable: false);
        var (frame, _, _) = AddProp(village, "PictureFrame", "props/home/house_picture_frame", 4450, 694, tappable: false, order: PropOrder + 1);
        var (drawings, _, _) = AddProp(village, "Drawings", "props/home/house_drawings", 3420, 740, tappable: false, order: PropOrder - 1);
        var house = village.Scene.CreateObject("HouseManager").AddComponent(new HouseManager
        {
            State = assets.State,
            StorageBox = homeBox,
            Table = table,
            Drawings = drawings,
            PictureFrame = frame,
        });
        // Upgrade items arrive through the backpack, so its changes are when the house may have grown.
        house.SceneObject.Listen(inventories.Backpack.InventoryChanged, house.Refresh);
        // Tamsel stands about in the poses of the ambient scenery (Scenes/Village/Ambient).
    }

    /// <summary>The garden box, also the target of harvests that fly there when the backpack is full.</summary>
    public static void AddGardenThings(VillageScene village, float x, float y)
    {
        var box = AddStorageBox(village, "GardenStorageBox", "props/home/garden_storage_box", village.Assets.Inventories.GardenBox, x, y);
        // Without a shell the garden box still stands in the scene; there is just no screen to
        // tell about it.
        if (village.Rig.GameUI != null)
            village.Rig.GameUI.GardenStorageBox = box.SceneObject;
    }

    /// <summary>Sea shells on the ground: a tap flies one into the shells balance of the head-up display.</summary>
    public static void AddSeaShells(VillageScene village, string itemKey, params (float X, float Y)[] spots) =>
        AddFlyingItems(village, itemKey, "SeaShell", GameHUD.ShellIconName, village.Assets.SeaShellCollected, spots, (root, item, flight) =>
        {
            // The shell event goes to two places: to PrefabItem here as its click event and,
            // through the attracted argument, to the flight. Pickups pass null there, as
            // CollectItem is given the backpack itself.
            var prefab = root.AddComponent(new PrefabItem { Item = item, MoveObjectToTarget = flight, ItemClickedEvent = village.Assets.SeaShellCollected });
            return prefab.NotifyOnClick;
        });

    /// <summary>Items lying on the ground: a tap puts one into the backpack and flies it to the backpack button.</summary>
    public static void AddPickups(VillageScene village, string itemKey, params (float X, float Y)[] spots) =>
        AddFlyingItems(village, itemKey, itemKey + "_", GameHUD.IconInventoryName, attracted: null, spots, (root, item, flight) =>
        {
            var collect = root.AddComponent(new CollectItem
            {
                Item = item,
                GardenScene = Composition.GameScenes.Garden,
                BackpackState = village.Assets.Inventories.Backpack,
                MoveObjectToTarget = flight,
                GameUI = village.Rig.GameUI,
            });
            return collect.Collect;
        });

    /// <summary>Places the item's icon at each spot with a flight into <paramref name="targetElement"/> of the head-up display; <paramref name="bind"/> adds what a tap does.</summary>
    private static void AddFlyingItems(VillageScene village, string itemKey, string namePrefix, string targetElement, GameObjectEvent? attracted,
        (float X, float Y)[] spots, Func<SceneObject, Item, MoveObjectToTarget, Action> bind)
    {
        // Checked once before the loop, so an unknown key costs one warning and places nothing at
        // any spot.
        if (!village.Assets.Content.Set.TryGet<Item>(itemKey, out var item))
        {
            Log.Warning($"[InventoryScenery] No item {itemKey} to place.");
            return;
        }
        for (var i = 0; i < spots.Length; i++)
        {
            // Numbers start at 1 in each call: two spots give SeaShell1 and SeaShell2, and a
            // second call in the same scene starts again at SeaShell1.
            var (root, _, _) = AddProp(village, namePrefix + (i + 1), item.Icon, spots[i].X, spots[i].Y, tappable: true, scale: 0.58f, order: PropOrder + 8);
            var flight = root.AddComponent(new MoveObjectToTarget
            {
                TargetUIObjectName = ShellDocuments.GameHUDUI,
                TargetVisualElementName = targetElement,
                TargetReachedStyleClassName = GameHUD.ScaleUpClassName,
                HandleItemAttractedEvent = attracted,
                DestroyWhenCollected = true,
            });
            // The callback runs now, while placing, to add its component; only the action it
            // returns waits for the tap. The flight must exist by then because the callback hands
            // it on.
            OnTap(village, root, bind(root, item, flight));
        }
    }

    /// <summary>
    /// Inside this class the plain name Backdrop means this method, so the type needs its full
    /// name. Heights convert through a static method, while x goes through the village's own
    /// backdrop.
    /// </summary>
    private static float Backdrop(float pixelY) => Tamsel.Presentation.Backdrops.Backdrop.WorldY(pixelY);

    private static (SceneObject Root, SpriteRenderer? Renderer, BoxCollider2D? Collider) AddProp(
        VillageScene village, string name, string sprite, float x, float y, bool tappable, float scale = 1f, int order = PropOrder)
    {
        var root = village.Scene.CreateObject(name);
        root.Transform.Position = new Vector3(village.Backdrop.WorldX(x), Backdrop(y), 0f);
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // A missing sprite still yields the named object, so callers can add components and
        // listeners to it, but it has no picture and no tap area.
        if (!village.Sprites.TryGetSprite(sprite, out var image))
        {
            Log.Warning($"[InventoryScenery] No sprite {sprite} for {name}.");
            return (root, null, null);
        }
        var renderer = root.AddComponent(new SpriteRenderer(image, order));
        village.Backdrop.Tint.Add(renderer);
        BoxCollider2D? collider = null;
        if (tappable)
        {
            var bounds = renderer.Bounds;
            var origin = new Vector2(root.Transform.Position.X, root.Transform.Position.Y);
            // The bounds are in world units and the collider in the object's own, so size and
            // offset are divided by the scale. At scale 0.58 a picture 1.16 wide gives a collider
            // 2 wide, which the transform brings back to 1.16. A tappable prop therefore needs a
            // scale other than zero.
            collider = root.AddComponent(new BoxCollider2D(bounds.Size / scale, (bounds.Center - origin) / scale));
        }
        return (root, renderer, collider);
    }

    internal static SpriteRenderer? AddAlert(VillageScene village, SceneObject owner, SpriteRenderer? ownerRenderer)
    {
        if (ownerRenderer == null || !village.Sprites.TryGetSprite(AlertSprite, out var sprite))
            return null;
        var alert = village.Scene.CreateObject("Alert", owner.Transform);
        // Height of the picture's top above the owner's pivot, used below as a local offset; the
        // two units agree at owner scale 1, as with the boxes and the wardrobe. A pivot at y 1 and
        // a top at y 2.5 give 1.5, and the icon sits at local y 1.85.
        var top = ownerRenderer.Bounds.Max.Y - owner.Transform.Position.Y;
        alert.Transform.LocalPosition = new Vector3(0f, top + 0.35f, 0f);
        var renderer = alert.AddComponent(new SpriteRenderer(sprite, ownerRenderer.SortingOrder + 1));
        // Starts hidden; the component that receives this renderer as its AlertIcon decides when
        // it shows.
        renderer.Enabled = false;
        return renderer;
    }

    /// <summary>
    /// Expects an object without a Clickable, since each call adds a new one. To give an existing
    /// tap another effect, add to its OnInteract, as MailScenery does with the mailbox.
    /// </summary>
    private static void OnTap(VillageScene village, SceneObject root, Action action)
    {
        var clickable = root.AddComponent(new Clickable
        {
            GameUI = village.Rig.GameUI,
            Cursors = village.Assets.Cursors,
            GameObjectClickedEvent = village.Assets.GameObjectClicked,
        });
        clickable.OnInteract.Add(action);
        root.AddComponent(new Hoverable { GameUI = village.Rig.GameUI, Cursors = village.Assets.Cursors });
    }
}
