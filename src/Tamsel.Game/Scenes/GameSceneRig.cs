using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Presentation.Audio;
using Tamsel.Presentation.Camera;
using Tamsel.State;
using Tamsel.Time;
using Tamsel.UI.Shell;

namespace Tamsel.Scenes;

/// <summary>
/// What every game scene holds, installed in one call: the start-up components (tables, then every
/// state with the game state first), the clock, the day/night notifier, the persistent audio manager,
/// the main camera and — in scenes with a head-up display — the screen shell.
/// </summary>
/// <remarks>
/// The start-up component saves the tree when the application loses focus, pauses or quits, and
/// when the scene is replaced, so a scene built on the rig never loses progress at a switch.
/// </remarks>
public sealed partial class GameSceneRig
{
    /// <summary>Half the screen's height in world units: the 1080-pixel art at 100 pixels per unit.</summary>
    public const float CameraHalfHeight = 5.4f;

    public const float CameraZ = -10f;

    private GameSceneRig(Scene scene, GameAssets assets)
    {
        Scene = scene;
        Assets = assets;
    }

    public Scene Scene { get; }

    public GameAssets Assets { get; }

    public GameStateInitializer Initializer { get; private set; } = null!;

    public ClockManager Clock { get; private set; } = null!;

    public DayNightNotifierBehavior DayNight { get; private set; } = null!;

    public AudioManager Audio { get; private set; } = null!;

    public Camera2D Camera { get; private set; } = null!;

    /// <summary>The screen shell; null in scenes without one (the main menu, the tips).</summary>
    public GameUI? GameUI { get; private set; }

    /// <summary>Installs the rig into <paramref name="scene"/>; <paramref name="withShell"/> adds the shell and its HUD.</summary>
    public static GameSceneRig Install(Scene scene, GameAssets assets, bool withShell = true)
    {
        var rig = new GameSceneRig(scene, assets);
        scene.CreateObject("Application").AddComponent(new ApplicationInitializer());

        var startUp = scene.CreateObject("GameStateInitializer");
        var tables = startUp.AddComponent(new TableInitializer { Tables = assets.Tables.ToList() });
        rig.Initializer = startUp.AddComponent(new GameStateInitializer
        {
            TableInitializer = tables,
            Game = assets.State,
            States = assets.States.ToList(),
        });
        rig.Clock = scene.CreateObject("ClockManager").AddComponent(new ClockManager());
        rig.DayNight = scene.CreateObject("DayNightNotifier").AddComponent(new DayNightNotifierBehavior
        {
            DayTimeStarted = assets.DayTimeStarted,
            NightTimeStarted = assets.NightTimeStarted,
        });
        rig.Audio = AudioManager.Ensure(scene, assets.SoundEvent, assets.DayTimeStarted, assets.NightTimeStarted);

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera2D.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, CameraZ);
        rig.Camera = cameraObject.AddComponent(new Camera2D { OrthographicSize = CameraHalfHeight, BackgroundColor = new Color(126, 200, 214) });
        cameraObject.AddComponent(new CameraBehavior(assets.CameraVariable));

        WireCursor(scene.Host, assets);
        if (withShell)
            rig.GameUI = GameUI.Install(scene, assets);
        rig.RunFeatureInstallers();
        return rig;
    }

    /// <summary>The cursor configurations dress the engine's pointer once a host has input and sprites.</summary>
    private static void WireCursor(GameHost host, GameAssets assets)
    {
        if (assets.Cursors.SystemCursor != null)
            return;
        var input = host.GetSystem<InputSystem>();
        var render = host.GetSystem<RenderSystem>();
        if (input != null && render != null)
            assets.Cursors.SystemCursor = new SystemCursorAdapter(input, render.Sprites);
    }
}
