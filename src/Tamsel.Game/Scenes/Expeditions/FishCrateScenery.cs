using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Events;
using Tamsel.Gameplay.FishCrate;
using Tamsel.Presentation.Backdrops;
using Tamsel.Presentation.Interaction;

namespace Tamsel.Scenes.Expeditions;

/// <summary>
/// The fish crate on the water of an expedition place where crates may float: it bobs a little to
/// the right of Tamsel's fishing spot, sails in from beyond the screen's edge and off again.
/// </summary>
public static class FishCrateScenery
{
    public const string ObjectName = "FishCrate";
    public const string RigName = "fish_crate";

    /// <summary>World units from the fishing spot to where the crate bobs, and from there to where it appears and leaves.</summary>
    public const float IdleOffset = 4f;
    public const float SailDistance = 12f;
    public const float WaterPixelY = 890f;

    public static FishCrate? Place(Scene scene, GameAssets assets, GameSceneRig rig, Backdrop place, SpriteLibrary sprites, Vector2 fishingSpot)
    {
        if (!GameAssets.FishCrateLocations.Contains(scene.Path))
            return null;
        if (!PuppetRigLibrary.For(sprites).TryGet(RigName, out var crateRig))
        {
            Log.Warning("[FishCrateScenery] The fish crate's puppet is missing; no crate floats here.");
            return null;
        }
        var idleX = (int)MathF.Round(fishingSpot.X + IdleOffset);
        var root = scene.CreateObject(ObjectName);
        root.Transform.Position = new Vector3(idleX + SailDistance, Backdrop.WorldY(WaterPixelY), 0f);
        var animator = root.AddComponent(new PuppetAnimator(crateRig) { InitialAnimation = FishCrate.DefaultLetterSailAnimationName });
        var renderer = root.AddComponent(new PuppetRenderer { SortingOrder = -15 });
        var collider = root.AddComponent(new BoxCollider2D(new Vector2(2.2f, 2.2f), new Vector2(0f, 0.9f)));
        var crate = root.AddComponent(new FishCrate
        {
            GameUI = rig.GameUI,
            FishCrateState = assets.FishCrate,
            ExpeditionsState = assets.Expeditions,
            OpenFishCrateUIEvent = assets.OpenFishCrateUI,
            Collider = collider,
            MeshRenderer = renderer,
            SkeletonAnimation = animator,
            SailingSpeed = 3f,
            IdlePositionX = idleX,
            SwimAwayDestinationX = idleX + (int)SailDistance + 2,
        });
        var clickable = root.AddComponent(new Clickable
        {
            GameUI = rig.GameUI,
            Cursors = assets.Cursors,
            GameObjectClickedEvent = assets.GameObjectClicked,
        });
        clickable.OnInteract.Add(crate.OnClickCrate);
        root.AddComponent(new Hoverable { GameUI = rig.GameUI, Cursors = assets.Cursors });
        root.Listen(assets.ExpeditionEnded, crate.OnExpeditionEnded);
        root.Listen(assets.FishCrateRequestFulfilled, crate.OnFishCrateRequestFulfilled);
        return crate;
    }
}
