using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Presentation.Backdrops;
using Tamsel.Presentation.Camera;
using Tamsel.UI.WorldMap;

namespace Tamsel.Scenes.WorldMap;

/// <summary>
/// The map of the coast and its islands: dragged, glided, zoomed by wheel or pinch within the map's
/// picture, with the head-up display over it and a close button back to the village scene the player
/// came from. The expedition pins are placed on it by the expeditions.
/// </summary>
public sealed class WorldMapScene : SceneDefinition
{
    /// <summary>Stands in for the map's own picture until it is drawn.</summary>
    public const string StandInBackdrop = "pier";

    public const float ClosestZoom = 3f;

    public const float WidestZoom = GameSceneRig.CameraHalfHeight;

    public override Guid Guid => GameScenes.WorldMapGuid;

    public override string Path => "Scenes/WorldMap";

    public override void Build(Scene scene)
    {
        var assets = GameAssets.Of(scene.Host);
        var rig = GameSceneRig.Install(scene, assets);
        var sprites = scene.Host.RequireSystem<RenderSystem>().Sprites;
        var map = Backdrop.Build(scene, sprites, rig.Camera, StandInBackdrop);
        map.BindDayNight(assets.DayTimeStarted, assets.NightTimeStarted);

        rig.Camera.Transform.Position = new Vector3(0f, 0f, GameSceneRig.CameraZ);
        rig.Camera.SceneObject.AddComponent(new WorldMapCamera
        {
            Cam = rig.Camera,
            GameUI = rig.GameUI,
            CameraMinSize = new(ClosestZoom),
            CameraMaxSize = new(WidestZoom),
            HorizontalRenderer = map.BoundsRenderer,
            VerticalRenderer = map.BoundsRenderer,
        });
        WorldMapUI.Install(scene, assets);
    }
}
