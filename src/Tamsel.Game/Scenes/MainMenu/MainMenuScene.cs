using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Presentation.Backdrops;
using Tamsel.Scenes.Village;
using Tamsel.UI.MainMenu;

namespace Tamsel.Scenes.MainMenu;

/// <summary>
/// The game's first scene: the menu with "Play", "Settings" and the studio's links over the home's
/// backdrop, dressed for the hour. It has the start-up components but no head-up display.
/// </summary>
public sealed class MainMenuScene : SceneDefinition
{
    public const string BackdropName = "home";

    /// <summary>The scene whose placements say where the menu's camera looks.</summary>
    public const string PlacementsName = "Home";

    public override Guid Guid => GameScenes.MainMenuGuid;

    public override string Path => "Scenes/MainMenu";

    public override void Build(Scene scene)
    {
        var assets = GameAssets.Of(scene.Host);
        var rig = GameSceneRig.Install(scene, assets, withShell: false);
        var sprites = scene.Host.RequireSystem<RenderSystem>().Sprites;
        var backdrop = Backdrop.Build(scene, sprites, rig.Camera, BackdropName);
        backdrop.BindDayNight(assets.DayTimeStarted, assets.NightTimeStarted);
        // The menu looks at the house, where the home scene itself begins.
        var houseX = backdrop.WorldX(ScenePlacements.Load(PlacementsName).CameraStart);
        rig.Camera.Transform.Position = new Vector3(houseX, 0f, GameSceneRig.CameraZ);
        MainMenuUI.Install(scene, assets);
    }
}
