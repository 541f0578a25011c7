/*
 * Builds a pin object for each expedition that has a spot on the world map, leaving out the pier's
 * own, and returns their components in table order. Install loops over the table, while Build
 * assembles a single pin around a component the caller supplies, so a subclass of ExpeditionPip
 * works too. Whether a pin is shown, faded or marked is set afterwards through that component. A
 * tap runs from Clickable to OnTapped, which selects the expedition on the manager and then opens
 * the description.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Presentation.Interaction;
using Tamsel.Presentation.WorldMap;
using Tamsel.State;
using Tamsel.UI.Shell;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>
/// Puts a pin on the world map's spot of every expedition place (the pier's own spot has its pin on
/// the pier). The pins are offered from the pier, where the boats leave for the map.
/// </summary>
public static class ExpeditionPins
{
    public const string BubbleSprite = "props/pins/bubble";
    public const string UnseenSprite = "ui/icons/alert";
    /// <summary>
    /// Compared with an expedition's Key, not its Id.
    /// </summary>
    public const string PierExpeditionKey = "pier_onboarding";
    /// <summary>
    /// The bubble takes 40, the icon 41 and the unseen mark 42, which keeps the three layers in
    /// that order.
    /// </summary>
    public const int SortingOrder = 40;

    public static List<ExpeditionPip> Install(Scene scene, GameAssets assets, WorldMapPicture map, GameUI? gameUI, ExpeditionManager? manager)
    {
        var sprites = scene.Host.RequireSystem<RenderSystem>().Sprites;
        var root = scene.CreateObject("ExpeditionPins");
        var pins = new List<ExpeditionPip>();
        foreach (var expedition in assets.Content.Expeditions.Expeditions)
        {
            // A place without a spot is skipped silently, so the list can be shorter than the
            // table.
            if (expedition.Key == PierExpeditionKey || !map.TryGetSpot(expedition.Key, out var spot))
                continue;
            var component = Build(scene, assets, sprites, root, expedition, spot, gameUI, manager, new ExpeditionPip { PreviousScene = GameScenes.Pier });
            pins.Add(component);
        }
        return pins;
    }

    /// <summary>Builds the pin of <paramref name="expedition"/> standing on <paramref name="spot"/> around <paramref name="component"/>.</summary>
    public static T Build<T>(Scene scene, GameAssets assets, SpriteLibrary sprites, SceneObject parent, Content.Expeditions.Expedition expedition, Vector3 spot, GameUI? gameUI, ExpeditionManager? manager, T component)
        where T : ExpeditionPip
    {
        var pip = scene.CreateObject("Pin_" + expedition.Key, parent.Transform);
        pip.Transform.Position = spot;
        var bubble = Sprite(scene, pip, "Bubble", sprites, BubbleSprite, new Vector3(0f, 1.6f, 0f), SortingOrder);
        var icon = Sprite(scene, pip, "Icon", sprites, expedition.Icon, new Vector3(0f, 1.95f, 0f), SortingOrder + 1);
        icon.Transform.LocalScale = new Vector3(1.45f, 1.45f, 1f);
        // The object is made even if its sprite is missing, because ShowUnseenMark uses it without
        // a null check.
        var mark = scene.CreateObject("UnseenMark", pip.Transform);
        mark.Transform.LocalPosition = new Vector3(0.95f, 2.95f, 0f);
        mark.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        if (sprites.TryGetSprite(UnseenSprite, out var unseen))
            mark.AddComponent(new SpriteRenderer(unseen, SortingOrder + 2));
        // Without pictures (a headless run) the tap area keeps the bubble's size.
        var origin = new Vector2(spot.X, spot.Y);
        // Bounds are in world space but the collider takes an offset from the pin, so the origin
        // is subtracted below. With a spot at (10, 5) and no sprite, the center is (10, 6.6) and
        // the offset (0, 1.6).
        var bounds = bubble.GetComponent<SpriteRenderer>()?.Bounds ?? Bounds2D.FromCenterSize(origin + new Vector2(0f, 1.6f), new Vector2(1.3f, 1.6f));
        pip.AddComponent(new BoxCollider2D(bounds.Size, bounds.Center - origin));
        // Filled in before it is attached, so the component is complete when it starts;
        // PierExpeditionPip already uses Pip and UnseenMark in OnStarted.
        component.Expedition = expedition;
        component.Pip = pip;
        component.UnseenMark = mark;
        component.Bubble = bubble.GetComponent<SpriteRenderer>();
        component.Icon = icon.GetComponent<SpriteRenderer>();
        component.Manager = manager;
        component.OpenDescription = gameUI == null ? null : () => gameUI.OpenExpedition(true, false);
        pip.AddComponent(component);
        var clickable = pip.AddComponent(new Clickable
        {
            GameUI = gameUI,
            Cursors = assets.Cursors,
            GameObjectClickedEvent = assets.GameObjectClicked,
            SoundEvent = assets.SoundEvent,
        });
        // OnTapped is virtual, so a subclass's override answers the tap.
        clickable.OnInteract.Add(component.OnTapped);
        pip.AddComponent(new Hoverable { GameUI = gameUI, Cursors = assets.Cursors });
        return component;
    }

    /// <summary>
    /// A missing sprite only logs a warning: the object is still returned, without a renderer, and
    /// callers must allow for that.
    /// </summary>
    private static SceneObject Sprite(Scene scene, SceneObject parent, string name, SpriteLibrary sprites, string sprite, Vector3 at, int order)
    {
        var o = scene.CreateObject(name, parent.Transform);
        o.Transform.LocalPosition = at;
        if (sprites.TryGetSprite(sprite, out var s))
            o.AddComponent(new SpriteRenderer(s, order));
        else
            Log.Warning($"[ExpeditionPins] There is no sprite {sprite}.");
        return o;
    }
}
