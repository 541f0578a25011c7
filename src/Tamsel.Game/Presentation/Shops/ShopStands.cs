/*
 * Builds tappable stands in a village scene from placement data. Place keeps the placements whose
 * scene name matches, turns each into an action on the screen shell and hands it to AddStand,
 * which creates the object with its sprite, collider, label and pointer components. A tap reaches
 * that action through Clickable's OnInteract, so the choice between shop and quests is made once,
 * at placement, and not at each tap.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Text;
using Tamsel.Events.Records;
using Tamsel.Presentation.Backdrops;
using Tamsel.Presentation.Interaction;
using Tamsel.Scenes.Village;

namespace Tamsel.Presentation.Shops;

/// <summary>
/// The shop stalls and the quest notice boards of the village scenes: tapping a stall opens its shop's
/// buy screen, tapping a board opens the week's quests. The shop's keeper takes this over once the
/// characters stand at their stalls.
/// </summary>
public static class ShopStands
{
    private static readonly Color labelColor = new(255, 250, 238);
    private static readonly Color labelShadow = new(40, 60, 70, 170);

    [VillageFeature]
    private static void Place(VillageScene village) => Place(village, StandPlacements.Shipped);

    /// <summary>Places the stands of <paramref name="placements"/> that belong to the village's scene.</summary>
    public static void Place(VillageScene village, StandPlacements placements)
    {
        // Both kinds of tap action call the shell, so without one no stand is created.
        var shell = village.Rig.GameUI;
        if (shell == null)
            return;
        village.Assets.Content.Set.TryGet<Sound>(VillageSceneDefinition.ClickSoundKey, out var click);
        foreach (var stand in placements.Stands.Where(s => s.Scene == village.Scene.Name))
        {
            Action open;
            if (string.IsNullOrEmpty(stand.Shop))
            {
                open = () => shell.OpenQuests(true);
            }
            else if (village.Assets.Content.Set.TryGet<Shop>(stand.Shop, out var shop))
            {
                var dto = new ShopEventDto { Shop = shop };
                open = () => shell.OpenShopSeller(dto);
            }
            else
            {
                // An unknown shop key drops only this stand; the loop goes on with the next.
                Log.Warning($"[ShopStands] The stand {stand.Name} of {village.Scene.Name} names the shop {stand.Shop}, which is no shop.");
                continue;
            }
            AddStand(village, stand, click, open);
        }
    }

    private static void AddStand(VillageScene village, StandPlacement stand, Sound? click, Action open)
    {
        var root = village.Scene.CreateObject(stand.Name);
        root.Transform.Position = new Vector3(village.Backdrop.WorldX(stand.X), Backdrop.WorldY(stand.Y), 0f);
        // Stands in for the sprite's height when there is none, and matches the 2 by 2 collider
        // below, so the label then sits at 2.35.
        var height = 2f;
        if (village.Sprites.TryGetSprite(stand.Sprite, out var sprite))
        {
            var renderer = root.AddComponent(new SpriteRenderer(sprite, stand.Order));
            village.Backdrop.Tint.Add(renderer);
            var area = renderer.Bounds;
            height = area.Size.Y;
            // The bounds are in world space while the collider's offset counts from the root, so
            // the root's position is subtracted: a centre at (5, 3) over a root at (5, 2) gives
            // (0, 1).
            root.AddComponent(new BoxCollider2D(area.Size, area.Center - new Vector2(root.Transform.Position.X, root.Transform.Position.Y)));
        }
        else
        {
            Log.Warning($"[ShopStands] The stand {stand.Name} has no sprite {stand.Sprite}.");
            // Keeps the stand tappable without a picture: the offset of 1 puts the box's lower
            // edge on the root's position.
            root.AddComponent(new BoxCollider2D(new Vector2(2f, 2f), new Vector2(0f, 1f)));
        }
        AddLabel(village.Scene, root, stand.Label, height + 0.35f);
        var clickable = root.AddComponent(new Clickable
        {
            GameUI = village.Rig.GameUI,
            Cursors = village.Assets.Cursors,
            GameObjectClickedEvent = village.Assets.GameObjectClicked,
            SoundEvent = village.Assets.SoundEvent,
            Sound = click,
        });
        clickable.OnInteract.Add(open);
        root.AddComponent(new Hoverable { GameUI = village.Rig.GameUI, Cursors = village.Assets.Cursors });
    }

    private static void AddLabel(Scene scene, SceneObject root, string text, float height)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var label = scene.CreateObject("Label", root.Transform);
        label.Transform.LocalPosition = new Vector3(0f, height, 0f);
        // A child of the label, so it moves with it; its sorting order of 499 keeps it behind the
        // text at 500.
        var shadow = scene.CreateObject("Shadow", label.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.03f, -0.04f, 0f);
        shadow.AddComponent(new TextRenderer { Text = text, FontSize = 38f, Weight = FontWeight.Bold, Color = labelShadow, SortingOrder = 499 });
        label.AddComponent(new TextRenderer { Text = text, FontSize = 38f, Weight = FontWeight.Bold, Color = labelColor, SortingOrder = 500 });
    }
}
