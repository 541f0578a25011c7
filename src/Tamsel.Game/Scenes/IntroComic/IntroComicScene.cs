/*
 * Lays out the comic as one column running down from y = 0 and computes its edges from the number
 * of animations in the rig. Those edges place the tap area, the start button and the camera's
 * limits, so they are worked out before anything is created. Build then joins the puppet, camera
 * and button in one comic component, whose handlers answer taps on the column and on the button.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Text;
using Tamsel.Gameplay.Onboarding;
using Tamsel.Presentation.Interaction;

namespace Tamsel.Scenes.IntroComic;

/// <summary>
/// The intro comic before a new player's first day: six panels in one tall column, revealed one per
/// tap, then a start button under the last that leads on through the tips to the home scene.
/// </summary>
public sealed class IntroComicScene : SceneDefinition
{
    public const string RigName = "intro_comic";
    public const string StartButtonName = "StartButton";
    public const string ComicName = "Comic";
    public const string ButtonSprite = "ui/buttons/button_green";

    /// <summary>A panel's height with the gap under it, in world units (720 pixels and 40 of gap).</summary>
    public const float PanelStep = 7.6f;

    /// <summary>
    /// The first panel is centred on y = 0, so this is also the height of its upper edge, before
    /// the margin.
    /// </summary>
    public const float PanelHalfHeight = 3.6f;

    public const float Margin = 0.4f;

    private static readonly Color paper = new(245, 233, 212);

    public override Guid Guid => GameScenes.IntroComicGuid;

    public override string Path => "Scenes/IntroComic";

    public override void Build(Scene scene)
    {
        var assets = GameAssets.Of(scene.Host);
        var rig = GameSceneRig.Install(scene, assets, withShell: false);
        rig.Camera.BackgroundColor = paper;
        var sprites = scene.Host.RequireSystem<RenderSystem>().Sprites;
        // Every measure below depends on the rig, so a missing one stops the build with an
        // exception.
        if (!PuppetRigLibrary.For(sprites).TryGet(RigName, out var comicRig))
            throw new InvalidDataException("[IntroComicScene] The comic's rig " + RigName + " is missing.");
        // One animation stands for one panel, so a panel added to the rig lengthens the column
        // without a change here.
        var panels = comicRig.AnimationCount;
        var top = PanelHalfHeight + Margin;
        // Six panels give -5 * 7.6 - 3.6 = -41.6, with the top at 4. The tap area is then 65.6
        // high around y = -18.8, reaching 10 units past both ends.
        var lastBottom = -(panels - 1) * PanelStep - PanelHalfHeight;

        var comicObject = scene.CreateObject(ComicName);
        var puppet = comicObject.AddComponent(new PuppetAnimator(comicRig) { InitialAnimation = "1" });
        comicObject.AddComponent(new PuppetRenderer { SortingOrder = 0 });
        // The whole comic takes taps: a tap anywhere shows the next panel.
        comicObject.AddComponent(new BoxCollider2D(new Vector2(60f, top - lastBottom + 20f), new Vector2(0f, (top + lastBottom) / 2f)));
        var tap = comicObject.AddComponent(new Clickable());

        // With six panels the button's centre is at -43.2 and the camera's lower limit at -44.8,
        // which leaves room to show the whole button.
        var button = AddStartButton(scene, sprites, lastBottom - 1.6f);
        var cameraObject = rig.Camera.SceneObject;
        // Starts the view at the head of the column: with an orthographic size of 5 the camera
        // stands at y = -1, so its upper edge meets the top at 4.
        cameraObject.Transform.Position = new Vector3(0f, top - rig.Camera.OrthographicSize, GameSceneRig.CameraZ);
        var camera = cameraObject.AddComponent(new IntroComicCamera
        {
            Cam = rig.Camera,
            ComicTop = top,
            ComicBottom = lastBottom - 3.2f,
        });
        // The lookup's result is not checked, so a missing click sound does not stop the scene
        // from being built.
        assets.Content.Set.TryGet<Sound>("button_click_sound", out var click);
        var comic = comicObject.AddComponent(new Gameplay.Onboarding.IntroComic
        {
            AccountFlagsState = assets.AccountFlags,
            MainCamera = camera,
            Comic = puppet,
            ComicTop = top,
            PanelStep = PanelStep,
            StartButton = button.SceneObject,
            NextScene = GameScenes.Tips,
            SoundEvent = assets.SoundEvent,
            ClickSound = click,
        });
        tap.OnInteract.Add(comic.OnTap);
        button.OnInteract.Add(comic.OnClickStartButton);
    }

    /// <summary>
    /// The background and its collider share one size and are added only when the sprite is found;
    /// the label and the clickable are added either way.
    /// </summary>
    private static Clickable AddStartButton(Scene scene, SpriteLibrary sprites, float y)
    {
        var root = scene.CreateObject(StartButtonName);
        root.Transform.Position = new Vector3(0f, y, 0f);
        if (sprites.TryGetSprite(ButtonSprite, out var sprite))
        {
            var renderer = root.AddComponent(new SpriteRenderer(sprite, 10) { DrawMode = SpriteDrawMode.Sliced, Size = new Vector2(4.4f, 1.3f) });
            root.AddComponent(new BoxCollider2D(renderer.Size, Vector2.Zero));
        }
        var label = scene.CreateObject("Label", root.Transform);
        label.AddComponent(new TextRenderer { Text = "Let's go!", FontSize = 56f, Weight = FontWeight.Bold, Color = Color.White, SortingOrder = 11 });
        return root.AddComponent(new Clickable());
    }
}
