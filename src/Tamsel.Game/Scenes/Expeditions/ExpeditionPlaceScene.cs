/*
 * Builds one fishing place as a scene. Build installs the shared rig, lays the backdrop with the
 * rig's camera, ties it to the day and night events, and then adds the panner, Tamsel, the fish
 * crate and the pose behaviour. That order matters: each later step takes the rig or the backdrop,
 * and the pose behaviour looks Tamsel up by object name. The guid, name and backdrop key given to
 * the constructor are all that tells one place from another.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Presentation.Ambient;
using Tamsel.Presentation.Backdrops;
using Tamsel.Presentation.Camera;

namespace Tamsel.Scenes.Expeditions;

/// <summary>
/// An expedition place: the game-scene rig, the place's own backdrop with its day and night looks,
/// the camera panner inside it, and Tamsel fishing on the backdrop's "FishingSpot". Each place is one
/// instance, named after the scene its expedition loads ("Scenes/MorningPond").
/// </summary>
public sealed class ExpeditionPlaceScene : SceneDefinition
{
    public const string FishingSpotAnchor = "FishingSpot";
    public const string OnesieTypeKey = "onesie";
    /// <summary>
    /// Applies to the backpack as well, which hangs under Tamsel's object and inherits its scale.
    /// </summary>
    public const float TamselScale = 0.9f;

    private readonly Guid guid;
    private readonly string name;
    private readonly string backdrop;

    public ExpeditionPlaceScene(Guid guid, string name, string backdrop)
    {
        this.guid = guid;
        this.name = name;
        this.backdrop = backdrop;
    }

    /// <summary>The eight places of the content, by their scenes and backdrops.</summary>
    public static IReadOnlyList<ExpeditionPlaceScene> CreateAll() => new[]
    {
        new ExpeditionPlaceScene(new("11c9a93f-516e-431a-89c2-ce9759a8f324"), "MorningPond", "morning_pond"),
        new ExpeditionPlaceScene(new("3089da90-88d0-490f-ab9d-c452f51997dc"), "SeashellShores", "seashell_shores"),
        new ExpeditionPlaceScene(new("40c9bddc-0a38-4bbd-b999-c1c087934a3c"), "RaviRapids", "ravi_rapids"),
        new ExpeditionPlaceScene(new("63513f8c-2d2e-4902-852b-d7c22f395ebc"), "MashsMangrove", "mashs_mangrove"),
        new ExpeditionPlaceScene(new("3d72573f-7d85-455f-9d00-88781b409670"), "MaloJungle", "malo_jungle"),
        new ExpeditionPlaceScene(new("d618dc67-a8f1-441f-950f-6ba807459cc1"), "FruitySprings", "fruity_springs"),
        new ExpeditionPlaceScene(new("dfbb7144-40bf-4411-9766-2f0eaafa09d6"), "EastTamselCurrent", "east_tamsel_current"),
        new ExpeditionPlaceScene(new("9bfe022b-7032-4a29-a7b4-48ed3eab60c4"), "HunterTrench", "hunter_trench"),
    };

    public override Guid Guid => guid;

    public override string Path => "Scenes/" + name;

    public string BackdropName => backdrop;

    public override void Build(Scene scene)
    {
        var assets = GameAssets.Of(scene.Host);
        var rig = GameSceneRig.Install(scene, assets);
        var sprites = scene.Host.RequireSystem<RenderSystem>().Sprites;
        var place = Backdrop.Build(scene, sprites, rig.Camera, backdrop);
        place.BindDayNight(assets.DayTimeStarted, assets.NightTimeStarted);
        // Both limits use the backdrop's one bounds renderer, and the Z is the rig's own, so
        // panning keeps the depth the camera was installed with.
        rig.Camera.SceneObject.AddComponent(new HorizontalCameraPanner
        {
            Cam = rig.Camera,
            GameUI = rig.GameUI,
            AccountFlags = assets.AccountFlags,
            HorizontalRenderer = place.BoundsRenderer,
            VerticalRenderer = place.BoundsRenderer,
            CameraZPosition = GameSceneRig.CameraZ,
        });
        // Has to run before the pose behaviour is created below, because that one finds the object
        // by the name "Tamsel". If the puppets are missing, this call creates no such object.
        AddTamselFishing(scene, assets, rig, place, sprites);
        FishCrateScenery.Place(scene, assets, rig, place, sprites, FishingSpot(place));
        // Tamsel fishes here only while this place's expedition is under way.
        scene.CreateObject("PlayerExpeditionPose").AddComponent(new PlayerExpeditionPoseBehavior
        {
            ExpeditionsState = assets.Expeditions,
            Tamsel = scene.Find("Tamsel"),
        });
    }

    /// <summary>
    /// A backdrop without the anchor falls back to the middle (x 0) at art row 800. Tamsel and the
    /// crate both take their place from here, so they stay together: with the fallback, the crate
    /// idles at x 4.
    /// </summary>
    private static Vector2 FishingSpot(Backdrop place) =>
        place.TryGetAnchor(FishingSpotAnchor, out var spot) ? spot : new Vector2(0f, Backdrop.WorldY(800f));

    private static void AddTamselFishing(Scene scene, GameAssets assets, GameSceneRig rig, Backdrop place, SpriteLibrary sprites)
    {
        var rigs = PuppetRigLibrary.For(sprites);
        // Both puppets are checked before any object is created, so a missing one leaves no
        // half-built figure behind.
        if (!rigs.TryGet("tamsel", out var tamsel) || !rigs.TryGet("backpack", out var backpack))
        {
            Log.Warning("[ExpeditionPlaceScene] The puppets of Tamsel are missing; the place has no one fishing.");
            return;
        }
        var spot = FishingSpot(place);
        var root = scene.CreateObject("Tamsel");
        root.Transform.LocalPosition = new Vector3(spot, 0f);
        root.Transform.LocalScale = new Vector3(TamselScale, TamselScale, 1f);
        // As a child of Tamsel's object the pack follows its position and scale. Its sorting order
        // is one lower than the body's, which puts it behind, and both start in the same
        // animation.
        var pack = scene.CreateObject("Backpack", root.Transform);
        var packAnimator = pack.AddComponent(new PuppetAnimator(backpack) { InitialAnimation = PlayerFishing.FishingAnimation });
        pack.AddComponent(new PuppetRenderer { SortingOrder = -31 });
        var animator = root.AddComponent(new PuppetAnimator(tamsel) { InitialAnimation = PlayerFishing.FishingAnimation });
        root.AddComponent(new PuppetRenderer { SortingOrder = -30 });
        // The result is not checked: without this content onesie is null, and an empty id is
        // handed on below.
        assets.Content.Set.TryGet<WearableType>(OnesieTypeKey, out var onesie);
        var camera = rig.Camera;
        root.AddComponent(new PlayerFishing
        {
            WearablesState = assets.Wearables,
            ItemTable = assets.Content.Items,
            OnesieWearableType = onesie?.Id ?? "",
            TamselSkeletonAnimation = animator,
            BackpackSkeletonAnimation = packAnimator,
            MoveCameraTo = x =>
            {
                // Half the view is taken off each end so that the backdrop's edge never enters the
                // picture. With edges at -19.2 and 19.2 and a half width of 9.6, x is held between
                // -9.6 and 9.6, so 15 becomes 9.6.
                var halfWidth = camera.HalfWidth;
                var min = place.Left + halfWidth;
                var max = place.Right - halfWidth;
                // A backdrop narrower than the view makes min greater than max, for which
                // Math.Clamp throws; the camera then stays at 0.
                camera.Transform.Position = new Vector3(min > max ? 0f : Math.Clamp(x, min, max), 0f, GameSceneRig.CameraZ);
            },
        });
    }
}
