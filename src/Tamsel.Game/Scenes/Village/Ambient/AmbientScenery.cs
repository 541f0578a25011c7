/*
 * Adds motion to a finished village scene in one pass, run from Place. It first builds the objects
 * listed in the scene's ambient placements under an "Ambient" root, then searches the existing
 * scene for stars, painted fish and markers and attaches movers to them by name. The two halves
 * differ in what they need: the first depends on the placement file, the second on the names of
 * sprites and objects. Sprites added here also join the backdrop's tint, so they are coloured
 * along with it.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Events.Variables;
using Tamsel.Lib;
using Tamsel.Presentation.Ambient;
using Tamsel.Presentation.Backdrops;
using Tamsel.Presentation.Interaction;

namespace Tamsel.Scenes.Village.Ambient;

/// <summary>
/// Brings every village scene to life after it is built: Tamsel's poses, fish, swaying plants and
/// tappable puppets from the scene's ambient placements, clouds and birds drifting over, and the
/// motion every scene shares: the backdrop's stars twinkle, its fish swim, alerts and markers bob.
/// </summary>
public static class AmbientScenery
{
    public const string AlertName = "Alert";
    public static readonly string[] MarkerNames = ["MarkerBubble", "MarkerIcon"];
    public const string StarSprite = "props/sky/star";
    /// <summary>
    /// Matched against the start of object names, with case, so "fish_2" counts and "Fish" does
    /// not.
    /// </summary>
    public const string BackdropFishPrefix = "fish_";

    [VillageFeature]
    private static void Place(VillageScene village)
    {
        var placements = AmbientPlacements.Load(village.Scene.Name);
        var root = village.Scene.CreateObject("Ambient");
        // Poses come before puppets because a puppet that watches Tamsel needs the figure returned
        // here, which is null in a scene without poses.
        var tamsel = AmbientPoses.Add(village, root, placements.Poses);
        foreach (var fish in placements.Fish)
            AddFish(village, root, fish);
        foreach (var plant in placements.Plants)
            AddPlant(village, root, plant);
        foreach (var puppet in placements.Puppets)
            AddPuppet(village, root, puppet, tamsel);
        if (placements.Clouds || placements.Birds)
            SkyDrift.Add(village, root, placements.Clouds, placements.Birds);
        // These last three steps don't look at the placements, so they also run in a scene without
        // an ambient file.
        TwinkleStars(village.Backdrop);
        SwimBackdropFish(village.Backdrop);
        BobMarkers(village.Scene);
    }

    /// <summary>
    /// Callers assign the result to LocalPosition, so it matches the art as long as the parent sits
    /// at the origin, unscaled.
    /// </summary>
    private static Vector3 At(VillageScene village, float x, float y) => new(village.Backdrop.WorldX(x), Backdrop.WorldY(y), 0f);

    private static void AddFish(VillageScene village, SceneObject root, FishPlacement placement)
    {
        // A fish whose sprite is missing is skipped without a word, whereas plants and puppets log
        // a warning.
        if (!village.Sprites.TryGetSprite(placement.Sprite, out var sprite))
            return;
        var parent = root;
        // A fish with parallax gets a holder of its own carrying the layer, so the camera-driven
        // shift stays apart from the fish's swimming. At 0 it hangs straight from the root.
        if (placement.Parallax != 0f)
        {
            parent = village.Scene.CreateObject("FishWater", root.Transform);
            parent.AddComponent(new ParallaxLayer(village.Rig.Camera, 0f, placement.Parallax));
        }
        var fish = village.Scene.CreateObject("Fish", parent.Transform);
        fish.Transform.LocalPosition = At(village, placement.X, placement.Y);
        fish.Transform.LocalScale = new Vector3(placement.Scale, placement.Scale, 1f);
        var renderer = fish.AddComponent(new SpriteRenderer(sprite, placement.Order));
        village.Backdrop.Tint.Add(renderer);
        // The fish art faces left.
        fish.AddComponent(new AnimatedFish
        {
            FaceRight = false,
            HorizontalRange = placement.Range / BackdropBuilder.PixelsPerUnit,
            Jitter = new FloatReference(placement.X),
        });
    }

    private static void AddPlant(VillageScene village, SceneObject root, PlantPlacement placement)
    {
        if (!village.Sprites.TryGetSprite(placement.Sprite, out var sprite))
        {
            Log.Warning($"[AmbientScenery] No sprite {placement.Sprite} for a plant of {village.Scene.Name}.");
            return;
        }
        // Names the object after the last part of the sprite path: "props/reed" gives "reed".
        // Without a slash, LastIndexOf returns -1 and the slice starts at 0, keeping the whole
        // name.
        var plant = village.Scene.CreateObject(sprite.Name[(sprite.Name.LastIndexOf('/') + 1)..], root.Transform);
        plant.Transform.LocalPosition = At(village, placement.X, placement.Y);
        plant.Transform.LocalScale = new Vector3(placement.Scale, placement.Scale, 1f);
        var renderer = plant.AddComponent(new SpriteRenderer(sprite, placement.Order) { FlipX = placement.FlipX });
        village.Backdrop.Tint.Add(renderer);
        // A plant gets one mover or the other, so Sway is ignored when Breathe is set. Breathing
        // tops out at the placed scale: a plant at 0.5 moves between 0.48 and 0.5.
        if (placement.Breathe)
            plant.AddComponent(new BreathingBehaviour { MinScale = placement.Scale * 0.96f, MaxScale = placement.Scale, BreathingSpeed = 1.6f });
        else
            plant.AddComponent(new SwayTree { MaxSway = placement.Sway, MinSpeed = 1.5f, MaxSpeed = 3f });
    }

    private static void AddPuppet(VillageScene village, SceneObject root, PuppetPlacement placement, SceneObject? tamsel)
    {
        if (!PuppetRigLibrary.For(village.Sprites).TryGet(placement.Rig, out var rig))
        {
            Log.Warning($"[AmbientScenery] No puppet {placement.Rig} for {placement.Name}.");
            return;
        }
        var prop = village.Scene.CreateObject(placement.Name, root.Transform);
        prop.Transform.LocalPosition = At(village, placement.X, placement.Y);
        // A negative X scale mirrors the puppet, so the scale in the placement should stay
        // positive and FlipX decide the side.
        prop.Transform.LocalScale = new Vector3(placement.FlipX ? -placement.Scale : placement.Scale, placement.Scale, 1f);
        var animator = prop.AddComponent(new PuppetAnimator(rig) { InitialAnimation = placement.Animation });
        var renderer = prop.AddComponent(new PuppetRenderer { SortingOrder = placement.Order });
        village.Backdrop.Tint.Add(renderer);
        prop.AddComponent(new BoxCollider2D(new Vector2(1.6f, 1.2f), new Vector2(0f, 0.5f)));
        var spine = prop.AddComponent(new PlaySpine { Click = placement.Click, Skeleton = animator });
        var clickable = prop.AddComponent(new Clickable { GameUI = village.Rig.GameUI, Cursors = village.Assets.Cursors, GameObjectClickedEvent = village.Assets.GameObjectClicked });
        // A tap reaches the animation through this subscription: Clickable raises OnInteract, and
        // PlaySpine plays the Click animation on the animator.
        clickable.OnInteract.Add(spine.Play);
        prop.AddComponent(new Hoverable { GameUI = village.Rig.GameUI, Cursors = village.Assets.Cursors });
        if (placement.HiddenSlots.Count > 0)
            prop.AddComponent(new SkeletonSlotsModifier { Skeleton = animator, HiddenElements = new HashSet<string>(placement.HiddenSlots, StringComparer.Ordinal) });
        // Needs both the flag and a figure, so in a scene without poses the puppet keeps its
        // placed direction. An unflipped puppet is taken to look right.
        if (placement.WatchesTamsel && tamsel != null)
            prop.AddComponent(new LookAtPlayer { Player = new GameObjectReference(tamsel), IsLookingRight = !placement.FlipX });
    }

    /// <summary>The backdrop's stars twinkle in size (their light is the night fade's to set).</summary>
    private static void TwinkleStars(Backdrop backdrop)
    {
        // The night lights merely lead to the scene here; the search covers all its sprite
        // renderers, including inactive ones, so stars hidden when the scene opens are found too.
        foreach (var star in backdrop.NightLights.SceneObject.Scene!.FindComponents<SpriteRenderer>(includeInactive: true))
        {
            // Skipping stars that already have an oscillator keeps two of them from driving the
            // same scale.
            if (star.Sprite?.Name != StarSprite || star.GetComponent<OpacityScaleOscillator>() != null)
                continue;
            // Both values follow the star's own scale so that small stars stay small: a star at
            // 0.5 gets a minimum of 0.4 and an oscillation of 0.15.
            var scale = star.Transform.LocalScale.X;
            star.SceneObject.AddComponent(new OpacityScaleOscillator
            {
                DisableOpacityOscillation = true,
                MinimumScale = scale * 0.8f,
                MaxOscillation = scale * 0.3f,
                OscillationSpeed = 0.6f,
                SpeedVariation = 0.25f,
            });
        }
    }

    /// <summary>Fish painted into the backdrop swim about where they were painted.</summary>
    private static void SwimBackdropFish(Backdrop backdrop)
    {
        // Looks at direct children of the backdrop's root, so fish nested deeper stay still. The
        // sprite check passes over objects that share the prefix but draw nothing themselves.
        foreach (var child in backdrop.Root.Transform.Children)
        {
            var o = child.SceneObject;
            if (!o.Name.StartsWith(BackdropFishPrefix, StringComparison.Ordinal) || o.GetComponent<SpriteRenderer>() == null)
                continue;
            o.AddComponent(new AnimatedFish { FaceRight = false, HorizontalRange = 1.2f, Jitter = new FloatReference(o.Transform.LocalPosition.X) });
        }
    }

    /// <summary>Alerts over the storage boxes and markers over switchers bob, so they catch the eye.</summary>
    private static void BobMarkers(Scene scene)
    {
        foreach (var top in scene.RootObjects)
            BobMarkersUnder(top);
    }

    /// <summary>
    /// Walks the tree depth first and stops at the first match on a branch. An icon under a bubble
    /// therefore rides along with it instead of getting a second bob on top.
    /// </summary>
    private static void BobMarkersUnder(SceneObject o)
    {
        if (o.Name == AlertName || Array.IndexOf(MarkerNames, o.Name) >= 0)
        {
            o.AddComponent(new OscillateBehavior { Amplitude = new FloatReference(0.12f), Jitter = new FloatReference(o.Transform.Position.X) });
            return;
        }
        foreach (var child in o.Transform.Children)
            BobMarkersUnder(child.SceneObject);
    }
}
