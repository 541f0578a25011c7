/*
 * Furnishes the garden with its tool rack and planting slots. Build makes the rack first, then the
 * data provider and the spawn templates, and then one slot for each placement whose plant type is
 * found in the content. AddSlot builds the slot's object tree, gives it a spawner for the harvest
 * and a manager for the plant and buttons, and wires the shared channels and the taps to them. The
 * slots have the rack, the templates and the garden state in common, and the slot id tells them
 * apart. Small helpers create the sprites, buttons and tap handling.
 */
using System.Collections.Frozen;
using Microsoft.Xna.Framework;
using Tamsel.Content.Garden;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Text;
using Tamsel.Events;
using Tamsel.Gameplay.Garden;
using Tamsel.Gameplay.Spawning;
using Tamsel.Presentation.Interaction;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Garden;

/// <summary>
/// The garden's beds: the orchard on the left, the vegetable patches and the berry beds towards the
/// pond, each a slot with its soil, its plant in the look of its phase, its harvest spots and its
/// buttons; and the rack with the planting and the digging shovel.
/// </summary>
public static class GardenBeds
{
    /// <summary>
    /// The base of the garden's layers: soil lies at -2, plants at 0, shovels at +2, buttons at
    /// +20, their icons at +21 and the price at +22. Keep those gaps when adding a layer.
    /// </summary>
    public const int BedOrder = InventoryScenery.PropOrder;
    /// <summary>
    /// Scales the plant and the sideways spread of its harvest spots. The plant heights below are
    /// already given at this scale, so a change here means measuring them again.
    /// </summary>
    public const float BedScale = 0.8f;

    /// <summary>Twelve slots; the prices of the locked ones come from each type's slot prices.</summary>
    public static IReadOnlyList<GardenBedPlacement> Shipped { get; } = new[]
    {
        new GardenBedPlacement("fruit_tree", 0, 420, 905),
        new GardenBedPlacement("fruit_tree", 1, 760, 905),
        new GardenBedPlacement("fruit_tree", 2, 1100, 905),
        new GardenBedPlacement("vegetable_patch", 0, 1480, 910),
        new GardenBedPlacement("vegetable_patch", 1, 1760, 910),
        new GardenBedPlacement("vegetable_patch", 2, 2040, 910),
        new GardenBedPlacement("vegetable_patch", 3, 2320, 910),
        new GardenBedPlacement("berry_bed", 0, 2640, 910),
        new GardenBedPlacement("berry_bed", 1, 2920, 910),
        new GardenBedPlacement("berry_bed", 2, 3200, 910),
        new GardenBedPlacement("berry_bed", 3, 3480, 910),
        new GardenBedPlacement("berry_bed", 4, 3760, 910),
    };

    // Where harvest items hang or lie on a plant, in world units from the bed's foot at the height 1;
    // each bed type stretches them to its plants' height. Enough spots for the boosted maximum.
    private static readonly Vector2[] harvestSpots =
    {
        new(-0.55f, 0.45f), new(0.5f, 0.55f), new(0f, 0.8f), new(-0.35f, 1f), new(0.45f, 0.95f), new(-0.8f, 0.75f), new(0.85f, 0.7f),
    };

    // How tall a grown plant of each bed type stands, in world units at the bed's scale.
    private static readonly FrozenDictionary<string, float> plantHeights = new Dictionary<string, float>
    {
        ["fruit_tree"] = 2.6f,
        ["berry_bed"] = 1.3f,
        ["vegetable_patch"] = 0.55f,
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// Returns the rack that the slots were wired to. Placements may be any list; an empty one
    /// gives a garden with only the rack and the data provider.
    /// </summary>
    public static GardenToolRack Build(VillageScene village, IReadOnlyList<GardenBedPlacement> placements, float rackX, float rackY)
    {
        var scene = village.Scene;
        var assets = village.Assets;
        // Comes before the slots because each slot's manager is given this rack.
        var rack = AddToolRack(village, rackX, rackY);
        scene.CreateObject("GardenDataProvider").AddComponent(new GardenDataProvider { State = assets.Boosts, GardenBoost = assets.GardenBoost });
        // One set of templates serves every slot's spawner.
        var templates = new VillageSpawnTemplates(village, tapPicksPlant: true);
        foreach (var placement in placements)
        {
            // An unknown type key costs only its own slot; the remaining beds are still built.
            if (!assets.Content.Set.TryGet<GardenPlantType>(placement.TypeKey, out var type))
            {
                Log.Warning($"[GardenBeds] No garden plant type {placement.TypeKey} for the slot {placement.SlotId}.");
                continue;
            }
            AddSlot(village, placement, type, rack, templates);
        }
        return rack;
    }

    private static void AddSlot(VillageScene village, GardenBedPlacement placement, GardenPlantType type, GardenToolRack rack, ISpawnTemplates templates)
    {
        var scene = village.Scene;
        var assets = village.Assets;
        var root = scene.CreateObject("GardenSlot_" + placement.SlotId);
        // The placement is in art pixels. X is converted by this village's backdrop, Y by a static
        // rule that needs no instance. The position is the bed's foot, so the offsets below count
        // upwards from the ground.
        root.Transform.Position = new Vector3(village.Backdrop.WorldX(placement.X), Presentation.Backdrops.Backdrop.WorldY(placement.Y), 0f);

        AddSprite(village, root, "Soil", "props/garden_tools/soil_bed", Vector2.Zero, BedOrder - 2, scale: 0.9f);
        var plant = scene.CreateObject("Plant", root.Transform);
        plant.Transform.LocalScale = new Vector3(BedScale, BedScale, 1f);
        // Without a puppet the Plant object stays empty, but the slot still gets its collider,
        // spots, buttons and logic.
        if (PuppetRigLibrary.For(village.Sprites).TryGet("garden_" + placement.TypeKey, out var rig))
        {
            plant.AddComponent(new PuppetAnimator(rig) { InitialAnimation = GardenPlantManager.IdleAnimation });
            plant.AddComponent(new PuppetRenderer { SortingOrder = BedOrder });
        }
        // Covers the bed from 0.05 below its foot to 2.95 above it, the same for low vegetables
        // and tall trees. The width of 2.3 fits the closest shipped beds, which stand 280 pixels,
        // or 2.8 units, apart.
        var collider = root.AddComponent(new BoxCollider2D(new Vector2(2.3f, 3.0f), new Vector2(0f, 1.45f)));

        // A type without an entry is taken as 1.5 units tall. The height moves the harvest spots
        // and the remove button.
        var height = plantHeights.GetValueOrDefault(placement.TypeKey, 1.5f);
        var spots = scene.CreateObject("HarvestSpots", root.Transform);
        // Only the vertical part follows the plant's height, starting 0.15 above the foot. The
        // third spot, at 0.8, lands at 0.15 + 0.8 * 2.6 = 2.23 on a fruit tree and at 0.59 on a
        // vegetable patch. Sideways, -0.55 becomes -0.44 for either.
        for (var i = 0; i < harvestSpots.Length; i++)
            scene.CreateObject("Spot" + (i + 1), spots.Transform).Transform.LocalPosition = new Vector3(harvestSpots[i].X * BedScale, 0.15f + harvestSpots[i].Y * height, 0f);

        var plantButton = AddButton(village, root, "PlantButton_" + placement.SlotId, "ui/buttons/round_green", "ui/icons/plus", new Vector2(0f, 0.75f));
        // Rises with the plant so that it stays clear of the top: 3.2 units up on a fruit tree,
        // 1.15 on a vegetable patch.
        var removeButton = AddButton(village, root, "RemoveButton_" + placement.SlotId, "ui/buttons/round_grey", "ui/icons/bin_0", new Vector2(0.95f, 0.6f + height));
        // No icon is passed, as the lock is itself the button's picture. The seed and the price
        // are its children, so they appear and vanish with it and shrink by its 0.75 scale.
        var unlockButton = AddButton(village, root, "UnlockButton_" + placement.SlotId, "ui/icons/lock_blue", null, new Vector2(0f, 0.85f));
        var seed = AddSprite(village, unlockButton, "Seed", "ui/icons/plus", new Vector2(0.45f, -0.3f), BedOrder + 21, scale: 0.5f);
        var price = scene.CreateObject("Price", unlockButton.Transform);
        price.Transform.LocalPosition = new Vector3(0f, -0.65f, 0f);
        var priceText = price.AddComponent(new TextRenderer { FontSize = 34f, Weight = FontWeight.Bold, Color = new Color(255, 250, 238), SortingOrder = BedOrder + 22 });
        // Both lock looks are fetched here for the manager to hold. A failed lookup is not
        // reported and does not stop the slot.
        village.Sprites.TryGetSprite("ui/icons/lock_blue", out var blueLock);
        village.Sprites.TryGetSprite("ui/icons/lock_grey", out var greyLock);

        // Created before the manager, which takes it as a dependency. The children of the spots
        // object are the places for the harvest. Id carries the "garden_" prefix, while SlotId is
        // the bare key that the manager uses too.
        var spawner = root.AddComponent(new GardenSpawnBehaviour
        {
            Id = "garden_" + placement.SlotId,
            SlotId = placement.SlotId,
            ItemTable = assets.Content.Items,
            SpawnedItemsState = assets.SpawnedItems,
            Templates = templates,
            SpawnInBackground = true,
            BoostsState = assets.Boosts,
            GardenBoost = assets.GardenBoost,
            GardenPlantType = type,
            GardenState = assets.Garden,
            GardenPlantsTable = assets.Content.GardenPlants,
            SlotsParentObject = spots,
        });
        // Slot id, plant type, garden state and plants table are the same as the spawner's, so the
        // two describe one bed. The buttons arrive inactive from AddButton.
        var manager = root.AddComponent(new GardenPlantManager
        {
            SlotId = placement.SlotId,
            SlotNumber = placement.SlotNumber,
            GardenState = assets.Garden,
            CurrenciesState = assets.Currencies,
            ShellsCurrency = assets.Shells,
            GardenPlantType = type,
            GardenPlantsTable = assets.Content.GardenPlants,
            GardenSpawnBehaviour = spawner,
            GardenToolRack = rack,
            UnlockButton = unlockButton,
            PlantButton = plantButton,
            RemoveButton = removeButton,
            OpenGardenPlantUI = assets.OpenGardenPlantUI,
            OpenGardenRemoveUI = assets.OpenGardenRemoveUI,
            OpenGardenUnlockUI = assets.OpenGardenUnlockUI,
            LockBlueSprite = blueLock,
            LockGreySprite = greyLock,
            Lock = unlockButton.GetComponent<SpriteRenderer>(),
            UnlockPrice = priceText,
            LockButtonSeed = seed,
            Collider = collider,
            AnimationDurationSeconds = 0.8f,
        });
        GardenSlotChannels.Listen(root, manager, assets.Garden);
        // These channels are shared by the whole garden, so an event reaches the manager of each
        // slot; the slot id it holds is what identifies its own bed.
        root.Listen(assets.UnlockSlot, manager.OnUnlockSlotEvent);
        root.Listen(assets.PlantingConfirmed, manager.OnPlantingConfirmedEventEvent);
        root.Listen(assets.RemovalConfirmed, manager.OnRemovalConfirmedEventEvent);
        root.Listen(assets.GameObjectClicked, manager.OnItemClicked);
        // The selected shovel, the balance and the collected harvest can each alter which buttons
        // apply, so all three lead to the same refresh.
        root.Listen(assets.GardenShovelStateChanged, manager.UpdatePlantAndRemoveButtons);
        root.Listen(assets.Currencies.CurrencyChangedEvent, manager.UpdatePlantAndRemoveButtons);
        // Listeners run newest first: the spawner forgets the picked item before the buttons look at what is left.
        root.Listen(assets.SpawnedItemCollected, _ => manager.UpdatePlantAndRemoveButtons());
        SpawnScenery.ListenForCollection(root, spawner, assets.SpawnedItemCollected);

        // The bed itself is tapped through the large collider on the root; each button has its own
        // collider from AddButton.
        OnTap(village, root, manager.OnClickPlant);
        OnTap(village, plantButton, manager.OnClickPlantButton);
        OnTap(village, removeButton, manager.OnClickRemoveButton);
        OnTap(village, unlockButton, manager.OnClickUnlockButton);
    }

    private static GardenToolRack AddToolRack(VillageScene village, float x, float y)
    {
        var scene = village.Scene;
        var root = scene.CreateObject("GardenToolRack");
        root.Transform.Position = new Vector3(village.Backdrop.WorldX(x), Presentation.Backdrops.Backdrop.WorldY(y), 0f);
        // Makes one shovel picture at dx from the rack's middle. If the sprite is missing, the
        // object is still returned, without renderer or collider, so the rack's fields are always
        // filled.
        SceneObject Shovel(string name, string sprite, float dx)
        {
            var shovel = scene.CreateObject(name, root.Transform);
            shovel.Transform.LocalPosition = new Vector3(dx, 0f, 0f);
            if (village.Sprites.TryGetSprite(sprite, out var image))
            {
                var renderer = shovel.AddComponent(new SpriteRenderer(image, BedOrder + 2));
                village.Backdrop.Tint.Add(renderer);
                var bounds = renderer.Bounds;
                // The renderer's bounds are in world units while the collider wants an offset from
                // its object, so the shovel's position is subtracted. With the centre at (5, -3)
                // and the shovel at (5, -3.4), the offset is (0, 0.4). The local position must
                // therefore be set before this.
                shovel.AddComponent(new BoxCollider2D(bounds.Size, bounds.Center - new Vector2(shovel.Transform.Position.X, shovel.Transform.Position.Y)));
            }
            return shovel;
        }
        // Each tool has a plain and a selected picture at the same spot, 0.45 left for planting
        // and 0.45 right for digging; only one of each pair should be active.
        var rack = root.AddComponent(new GardenToolRack
        {
            GardenShovelStateChangedEvent = village.Assets.GardenShovelStateChanged,
            ShovelAdd = Shovel("ShovelPlant", "props/garden_tools/shovel_plant", -0.45f),
            ShovelAddSelected = Shovel("ShovelPlantSelected", "props/garden_tools/shovel_plant_selected", -0.45f),
            ShovelRemove = Shovel("ShovelDig", "props/garden_tools/shovel_dig", 0.45f),
            ShovelRemoveSelected = Shovel("ShovelDigSelected", "props/garden_tools/shovel_dig_selected", 0.45f),
        });
        // The rack starts with planting chosen: the plain planting shovel and the selected digging
        // shovel are hidden, their counterparts stay visible.
        rack.ShovelAdd!.SetActive(false);
        rack.ShovelRemoveSelected!.SetActive(false);
        // Only the plain pictures take taps, so tapping the tool already in hand does not select
        // it again.
        OnTap(village, rack.ShovelAdd, () => rack.Select(digging: false));
        OnTap(village, rack.ShovelRemove!, () => rack.Select(digging: true));
        return rack;
    }

    /// <summary>
    /// Makes a button above the plants' layer, with an optional icon one layer higher, and returns
    /// it inactive; it shows only once something activates it.
    /// </summary>
    private static SceneObject AddButton(VillageScene village, SceneObject slot, string name, string sprite, string? icon, Vector2 offset)
    {
        var button = AddSprite(village, slot, name, sprite, offset, BedOrder + 20, scale: 0.75f).SceneObject;
        if (icon != null)
            AddSprite(village, button, "Icon", icon, Vector2.Zero, BedOrder + 21, scale: 0.8f);
        var renderer = button.GetComponent<SpriteRenderer>();
        // Without a sprite there is no size to read, and a square of 0.8 units stands in so that
        // the button still has an area to tap.
        var size = renderer?.Sprite?.WorldSize ?? new Vector2(0.8f, 0.8f);
        button.AddComponent(new BoxCollider2D(size, Vector2.Zero));
        button.SetActive(false);
        return button;
    }

    /// <summary>
    /// Offset and scale are relative to the parent. The renderer joins the backdrop's tint, so
    /// garden pictures are coloured along with the scenery behind them.
    /// </summary>
    private static SpriteRenderer AddSprite(VillageScene village, SceneObject parent, string name, string sprite, Vector2 offset, int order, float scale)
    {
        var child = village.Scene.CreateObject(name, parent.Transform);
        child.Transform.LocalPosition = new Vector3(offset, 0f);
        child.Transform.LocalScale = new Vector3(scale, scale, 1f);
        // A missing sprite is not reported here; the object and its renderer are created all the
        // same, which lets callers use the result without a check.
        village.Sprites.TryGetSprite(sprite, out var image);
        var renderer = child.AddComponent(new SpriteRenderer(image, order));
        village.Backdrop.Tint.Add(renderer);
        return renderer;
    }

    /// <summary>
    /// Makes the target clickable and hoverable. Besides running the action, the Clickable is given
    /// the shared GameObjectClicked channel, on which the slot managers listen with OnItemClicked.
    /// </summary>
    private static void OnTap(VillageScene village, SceneObject target, Action action)
    {
        var clickable = target.AddComponent(new Clickable
        {
            GameUI = village.Rig.GameUI,
            Cursors = village.Assets.Cursors,
            GameObjectClickedEvent = village.Assets.GameObjectClicked,
            SoundEvent = village.Assets.SoundEvent,
        });
        clickable.OnInteract.Add(action);
        target.AddComponent(new Hoverable { GameUI = village.Rig.GameUI, Cursors = village.Assets.Cursors });
    }
}
