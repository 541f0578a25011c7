/*
 * Checks what happens when an item lying in the world is picked up while the backpack is full.
 * Scene builds a scene with a storage box, a pear to collect and a crowded backpack, and each test
 * calls Collect and then advances time. The scene decides the outcome: in the garden the pear goes
 * to the garden box, while on the beach it stays put and the inventory screen opens.
 */
using Tamsel.Content.Items;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.UI;
using Tamsel.Game.Tests.UI.Inventory;
using Tamsel.Gameplay.Inventory.World;
using Tamsel.Scenes;
using Tamsel.UI.Inventory;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.Gameplay.Inventory;

public class CollectItemTests
{
    private static (InventorySceneFixture Game, CollectItem Pear) Scene(string path, Guid guid)
    {
        // Set inside the callback, which has to run during the fixture's construction for the
        // returned pear to be usable.
        CollectItem pear = null!;
        var game = new InventorySceneFixture(path, (scene, rig) =>
        {
            var box = scene.CreateObject("GardenStorageBox");
            box.Transform.Position = new Microsoft.Xna.Framework.Vector3(4f, -2f, 0f);
            rig.GameUI!.GardenStorageBox = box;
            var pearObject = scene.CreateObject("Pear");
            pear = pearObject.AddComponent(new CollectItem
            {
                Item = GameAssetsItem(rig, "pear"),
                GardenScene = Tamsel.Composition.GameScenes.Garden,
                BackpackState = rig.Assets.Inventories.Backpack,
                MoveObjectToTarget = pearObject.AddComponent(new MoveObjectToTarget { TargetUIObjectName = ShellDocuments.GameHUDUI, TargetVisualElementName = "ShellIcon" }),
            });
        }, guid);
        var backpack = game.Inventories.Backpack;
        // Both tests depend on this leaving no room for the pear.
        backpack.TryAddItem(game.Item("machete"), backpack.TotalSlots);
        return (game, pear);
    }

    private static Item GameAssetsItem(GameSceneRig rig, string key) => rig.Assets.Content.Set.Get<Item>(key);

    [Fact]
    public void In_the_garden_a_full_backpack_sends_the_pick_to_the_garden_box_and_the_flight_there()
    {
        var (game, pear) = Scene("Scenes/Garden", Tamsel.Composition.GameScenes.GardenGuid);
        using var _ = game;

        pear.Collect();

        // The box is credited as soon as Collect returns; the flight is only shown afterwards and
        // ends with the object destroyed.
        Assert.Equal(1, game.Inventories.GardenBox.GetQuantity(pear.Item.Id));
        Assert.True(pear.MoveObjectToTarget!.MoveToGameObject);
        Assert.Same(game.Shell.GardenStorageBox, pear.MoveObjectToTarget.TargetGameObject);
        game.Advance(3f);
        Assert.True(pear.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Elsewhere_a_full_backpack_leaves_the_item_lying_and_says_so()
    {
        var (game, pear) = Scene("Scenes/Beach", Tamsel.Composition.GameScenes.BeachGuid);
        using var _ = game;

        pear.Collect();
        // Gives the inventory screen time to open before it is inspected.
        game.Advance(0.3f);

        Assert.All(game.Inventories.All, i => Assert.Equal(0, i.GetQuantity(pear.Item.Id)));
        Assert.False(pear.SceneObject.IsDestroyed);
        Assert.True(game.Shell.IsUIDocumentOpen(ShellDocuments.InventoryUI));
        Assert.True(game.Screen<InventoryUI>().Root.Q(InventoryUI.InventoryFullPanelName)!.Visible());
    }
}
