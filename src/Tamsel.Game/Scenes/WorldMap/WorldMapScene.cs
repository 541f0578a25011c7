using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Events.Records;
using Tamsel.Events.Variables;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Presentation.Camera;
using Tamsel.Presentation.WorldMap;
using Tamsel.UI.WorldMap;

namespace Tamsel.Scenes.WorldMap;

/// <summary>
/// The map of the coast and its islands: dragged, glided, zoomed by wheel or pinch within the map's
/// picture, with the head-up display over it and a close button back to the village scene the player
/// came from. The expeditions place their pins on the map's spots; the scene's manager shows the ones
/// of the place the player came from.
/// </summary>
public sealed class WorldMapScene : SceneDefinition
{
    public const float StartZoom = 8f;
    public const float ClosestZoom = 3f;
    public const float WidestZoom = 12f;

    /// <summary>The map's place for the village the player sails from; the home coast for every other.</summary>
    public const string HomePlace = "Home";
    public const string BrackwellPlace = "Brackwell";

    public override Guid Guid => GameScenes.WorldMapGuid;

    public override string Path => "Scenes/WorldMap";

    public override void Build(Scene scene)
    {
        var assets = GameAssets.Of(scene.Host);
        var rig = GameSceneRig.Install(scene, assets);
        var sprites = scene.Host.RequireSystem<RenderSystem>().Sprites;
        var map = WorldMapArt.Build(scene, sprites);

        var cameFrom = assets.SceneState.GetLastLoadedNonExpeditionScene();
        var place = cameFrom.SceneGuid == GameScenes.Brackwell.SceneGuid ? BrackwellPlace : HomePlace;
        var start = map.TryGetPlace(place, out var spot) ? spot : Vector3.Zero;
        rig.Camera.OrthographicSize = StartZoom;
        rig.Camera.Transform.Position = new Vector3(start.X, start.Y, GameSceneRig.CameraZ);
        var camera = rig.Camera.SceneObject.AddComponent(new WorldMapCamera
        {
            Cam = rig.Camera,
            GameUI = rig.GameUI,
            CameraMinSize = new FloatReference(ClosestZoom),
            CameraMaxSize = new FloatReference(WidestZoom),
            HorizontalRenderer = map.BoundsRenderer,
            VerticalRenderer = map.BoundsRenderer,
        });
        var managerObject = scene.CreateObject("WorldMapSceneManager");
        var manager = managerObject.AddComponent(new WorldMapSceneManager
        {
            WorldMapCamera = camera,
            SceneState = assets.SceneState,
            ExpeditionsState = assets.ExpeditionMap,
            ExpeditionsTable = assets.Content.Expeditions,
        });
        managerObject.AddComponent(new ExpeditionEventListener { GameEvent = assets.ExpeditionStarted }).Response!.Add(_ => manager.OnExpeditionStarted());
        managerObject.AddComponent(new ExpeditionEventListener { GameEvent = assets.ExpeditionEnded }).Response!.Add(_ => manager.OnExpeditionEnded());
        ExpeditionPins.Install(scene, assets, map, rig.GameUI, rig.Expeditions);
        WorldMapUI.Install(scene, assets);
    }
}
