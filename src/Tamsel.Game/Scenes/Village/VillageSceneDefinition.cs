using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Graphics;
using Tamsel.Presentation.Backdrops;
using Tamsel.Presentation.Camera;

namespace Tamsel.Scenes.Village;

/// <summary>
/// A village scene: the game-scene rig, the scene's backdrop with its day and night looks, the camera
/// panner inside it, and the switchers of its placement file. A derived scene names itself and adds
/// its own wiring in <see cref="BuildContents"/>.
/// </summary>
public abstract class VillageSceneDefinition : SceneDefinition
{
    /// <summary>Backdrop used while the scene's own art is not drawn yet.</summary>
    public const string FallbackBackdrop = "home";

    public const string ClickSoundKey = "button_click_sound";

    public override string Path => "Scenes/" + SceneName;

    /// <summary>The scene's name, also the name of its placement file.</summary>
    protected abstract string SceneName { get; }

    public override void Build(Scene scene)
    {
        var assets = GameAssets.Of(scene.Host);
        var rig = GameSceneRig.Install(scene, assets);
        var placements = ScenePlacements.Load(SceneName);
        var sprites = scene.Host.RequireSystem<RenderSystem>().Sprites;
        var backdrop = Backdrop.Build(scene, sprites, rig.Camera, ChooseBackdrop(placements.Backdrop));
        backdrop.BindDayNight(assets.DayTimeStarted, assets.NightTimeStarted);

        rig.Camera.SceneObject.AddComponent(new HorizontalCameraPanner
        {
            Cam = rig.Camera,
            GameUI = rig.GameUI,
            AccountFlags = assets.AccountFlags,
            HorizontalRenderer = backdrop.BoundsRenderer,
            VerticalRenderer = backdrop.BoundsRenderer,
            CameraZPosition = GameSceneRig.CameraZ,
        });

        assets.Content.Set.TryGet<Sound>(ClickSoundKey, out var click);
        var village = new VillageScene(scene, assets, rig, backdrop, sprites, click);
        foreach (var placement in placements.Switchers)
            village.AddSwitcher(placement);
        foreach (var placement in placements.Props)
            village.AddProp(placement);
        PlaceCamera(village, placements);
        BuildContents(village);
        VillageFeatures.Install(village);
    }

    /// <summary>Scene-specific objects and wiring, after the rig, the backdrop and the switchers.</summary>
    protected virtual void BuildContents(VillageScene village)
    {
    }

    /// <summary>
    /// The camera starts at the switcher that leads back to where the player came from, so walking
    /// through a signpost arrives beside the signpost of the other side; otherwise at the file's start.
    /// </summary>
    private static void PlaceCamera(VillageScene village, ScenePlacements placements)
    {
        var came = village.Assets.SceneState.GetLastLoadedNonExpeditionScene();
        var x = village.Backdrop.WorldX(placements.CameraStart);
        foreach (var switcher in village.Switchers)
        {
            if (switcher.Scene?.SceneGuid == came.SceneGuid)
            {
                x = switcher.Transform.Position.X;
                break;
            }
        }
        var camera = village.Rig.Camera;
        var halfWidth = GameSceneRig.CameraHalfHeight * Display.ReferenceWidth / Display.ReferenceHeight;
        var min = village.Backdrop.Left + halfWidth;
        var max = village.Backdrop.Right - halfWidth;
        camera.Transform.Position = new Vector3(min > max ? 0f : Math.Clamp(x, min, max), 0f, GameSceneRig.CameraZ);
    }

    private static string ChooseBackdrop(string name)
    {
        if (File.Exists(AssetPaths.Resolve($"backdrops/{name}.json")))
            return name;
        Log.Warning($"[VillageScene] The backdrop {name} is not drawn yet; the {FallbackBackdrop} backdrop stands in.");
        return FallbackBackdrop;
    }
}
