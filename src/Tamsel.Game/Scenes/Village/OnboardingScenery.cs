/*
 * Supplies the tutorial's scene managers with what they have in common. Place picks the installer
 * by the scene's guid, and other scenes get nothing. WireCommon fills a manager's references and
 * creates its black overlay, AddArrow makes the pointing arrow, and Bind ties a named event
 * channel to a handler. The overlay and the arrow start hidden, and both are null when their
 * sprite is missing.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Onboarding;
using Tamsel.Presentation.Camera;

namespace Tamsel.Scenes.Village;

/// <summary>What both tutorial scenes share: the black overlay for fades, the bobbing arrow, and the manager's common references.</summary>
public static class OnboardingScenery
{
    public const string OverlaySprite = "ui/panels/overlay";
    public const string ArrowSprite = "ui/icons/arrow_down";
    public const string ReadLetterChannel = "ReadLetter";
    public const string LetterSendChannel = "LetterSend";
    public const int OverlayOrder = 2000;

    /// <summary>The tutorial's managers in the home and pier scenes; each removes itself and its helpers at start once the tutorial is over.</summary>
    [VillageFeature]
    private static void Place(VillageScene village)
    {
        if (village.Scene.Guid == GameScenes.HomeGuid)
            Home.HomeOnboarding.Install(village);
        else if (village.Scene.Guid == GameScenes.PierGuid)
            Pier.PierOnboarding.Install(village);
    }

    public static void WireCommon(BaseOnboardingManager manager, VillageScene village, SceneObject? tamsel)
    {
        var assets = village.Assets;
        manager.AccountFlagsState = assets.AccountFlags;
        manager.PlayerState = assets.Player;
        manager.SceneState = assets.SceneState;
        manager.HomeScene = GameScenes.Home;
        manager.PierScene = GameScenes.Pier;
        // The exclamation mark only quiets the compiler: a rig without a shell would pass null on
        // to the manager.
        manager.GameUI = village.Rig.GameUI!;
        manager.HorizontalCameraPanner = village.Rig.Camera.GetComponent<HorizontalCameraPanner>();
        manager.LetterSendEvent = assets.Channel<LetterEvent>(LetterSendChannel);
        manager.BlackOverlay = AddOverlay(village);
        // Listed as TutorialOnly so that the overlay is treated as one of the tutorial's helpers;
        // a missing sprite leaves nothing to list.
        if (manager.BlackOverlay != null)
            manager.TutorialOnly.Add(manager.BlackOverlay.SceneObject);
        manager.Tamsel = tamsel;
        manager.BeginNpcDialogueEvent = assets.BeginNpcDialogue;
        manager.Analytics = assets.Analytics;
    }

    /// <summary>A black sheet over the whole view, riding with the camera; hidden until a fade.</summary>
    public static SpriteRenderer? AddOverlay(VillageScene village)
    {
        if (!village.Sprites.TryGetSprite(OverlaySprite, out var sprite))
            return null;
        var camera = village.Rig.Camera;
        var overlay = village.Scene.CreateObject("BlackOverlay", camera.Transform);
        // The overlay is a child of the camera, so the negated CameraZ cancels the camera's own
        // depth and puts the sheet at world z 0.
        overlay.Transform.LocalPosition = new Vector3(0f, 0f, -GameSceneRig.CameraZ);
        // With half height H the view is 2H high and the sheet 8H by 4H: twice the view's height,
        // and wide enough for a view up to four times as wide as high.
        var renderer = overlay.AddComponent(new SpriteRenderer(sprite, OverlayOrder)
        {
            DrawMode = SpriteDrawMode.Sliced,
            Size = new Vector2(4f * GameSceneRig.CameraHalfHeight * 2f, 4f * GameSceneRig.CameraHalfHeight),
            Color = Color.Black,
        });
        // Hidden in two ways, so a fade has to enable the renderer as well as raise its alpha.
        renderer.Alpha = 0f;
        renderer.Enabled = false;
        return renderer;
    }

    public static BobbingArrow? AddArrow(VillageScene village)
    {
        if (!village.Sprites.TryGetSprite(ArrowSprite, out var sprite))
            return null;
        var arrow = village.Scene.CreateObject("TopArrow");
        // At 1990 the arrow sorts below the overlay's 2000. No position is set here.
        var renderer = arrow.AddComponent(new SpriteRenderer(sprite, OverlayOrder - 10));
        renderer.Enabled = false;
        return arrow.AddComponent(new BobbingArrow { Sprite = renderer });
    }

    /// <summary>Binds a parameterless channel by name to a handler on the manager's object.</summary>
    public static void Bind(SceneObject owner, GameAssets assets, string channel, Action handler) =>
        owner.Listen(assets.Channel<GameEvent>(channel), handler);

    /// <summary>
    /// Like Npc and Letter below, uses Get, which gives no found flag to branch on as TryGet does;
    /// meant for keys the content has.
    /// </summary>
    public static T Content<T>(GameAssets assets, string key) where T : Content.ContentAsset => assets.Content.Set.Get<T>(key);

    public static NPC Npc(GameAssets assets, string key) => assets.Content.Set.Get<NPC>(key);

    public static Letter Letter(GameAssets assets, string key) => assets.Content.Set.Get<Letter>(key);
}
