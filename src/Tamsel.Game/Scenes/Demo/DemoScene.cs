/*
 * Assembles the demo world from DemoArt's atlas and connects its interactive parts. Build makes
 * the camera with its drag component, then the scenery under one World object, then the shell with
 * its label and sound, and last the music and banner. Place creates the plain sprites, with
 * sorting orders rising from -100 for the sky to -10 for the shell. Missing sounds or a missing
 * panel have fallbacks, but a missing demo sprite stops the build.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Text;
using Tamsel.State;

namespace Tamsel.Scenes.Demo;

/// <summary>
/// A temporary scene that shows the engine working end to end: a wide strip of scenery from one
/// atlas, a camera dragged sideways, a shell that reacts to the pointer and plays a sound, the music
/// loop in the Music group, world and screen text in the shipped font.
/// </summary>
public sealed class DemoScene : SceneDefinition
{
    /// <summary>Four screens of scenery, from x = 0 at the left edge.</summary>
    public const float StripWidth = 4 * 19.2f;

    public const string ShellName = "Shell";

    public override Guid Guid { get; } = new("5e0c4f57-2d5b-4a38-9c61-0b7d3a9e6f12");

    public override string Path => "Scenes/Demo";

    public override void Build(Scene scene)
    {
        var render = scene.Host.RequireSystem<RenderSystem>();
        var atlas = DemoArt.GetOrBuild(render.Sprites);
        // Throws with the sprite's name, so a mismatch with DemoArt shows up while the scene is
        // built.
        Sprite S(string name) => atlas.TryGetSprite(name, out var sprite) ? sprite : throw new InvalidOperationException(name);

        scene.CreateObject("Application").AddComponent(new ApplicationInitializer());

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera2D.MainCameraTag;
        // With a half height of 5.4, the centre at y = 5.4 puts the bottom of the view at y = 0. A
        // 16:9 view is 9.6 wide on each side, so it starts at the strip's left end.
        cameraObject.Transform.Position = new Vector3(9.6f, 5.4f, -10f);
        var camera = cameraObject.AddComponent(new Camera2D { OrthographicSize = 5.4f, BackgroundColor = new Color(120, 196, 232) });
        cameraObject.AddComponent(new DemoCameraDrag(camera, 0f, StripWidth));

        var world = scene.CreateObject("World");
        for (var i = 0; i < 4; i++)
        {
            // Tiles are 19.3 wide but 19.2 apart; the 0.1 overlap keeps gaps from showing at the
            // joins.
            Place(world, "Sky", S("demo/sky"), new Vector3(9.6f + i * 19.2f, 5.4f, 10f), -100,
                r => { r.DrawMode = SpriteDrawMode.Sliced; r.Size = new Vector2(19.3f, 10.8f); });
            Place(world, "Sea", S("demo/sea"), new Vector3(9.6f + i * 19.2f, 4.0f, 8f), -60,
                r => { r.DrawMode = SpriteDrawMode.Sliced; r.Size = new Vector2(19.3f, 4.2f); });
        }
        Place(world, "Sun", S("demo/sun"), new Vector3(14f, 8.4f, 9f), -95);
        var cloudX = new[] { 3f, 11f, 22f, 31f, 41f, 50f, 60f, 70f };
        // Height cycles through three levels and scale through two: i = 4 gives y = 8.9 - 0.7 =
        // 8.2 and scale 0.8.
        for (var i = 0; i < cloudX.Length; i++)
            Place(world, "Cloud", S("demo/cloud"), new Vector3(cloudX[i], 8.9f - (i % 3) * 0.7f, 9f), -90,
                r => r.Transform.LocalScale = new Vector3(0.8f + (i % 2) * 0.4f, 0.8f + (i % 2) * 0.4f, 1f));
        // Odd hills move 2 units right and sort one step in front of even ones: i = 3 lands at x =
        // 29 with order -69.
        for (var i = 0; i < 9; i++)
            Place(world, "Hill", S("demo/hill"), new Vector3(i * 9f + (i % 2) * 2f, 3.9f, 7f), -70 + i % 2,
                r => r.Transform.LocalScale = new Vector3(1f, 0.7f + (i % 3) * 0.15f, 1f));
        // Centres run from x = 0 to x = 80, past the strip's right end at 76.8.
        for (var i = 0; i < 17; i++)
            Place(world, "Sand", S("demo/sand"), new Vector3(i * 5f, 2.1f, 6f), -50);
        // Order -55 lies between the sea at -60 and the sand at -50, so the beach covers the pier
        // where they overlap.
        Place(world, "Pier", S("demo/pier"), new Vector3(38f, 3.3f, 5.5f), -55);
        Place(world, "Hut", S("demo/hut"), new Vector3(26f, 1.5f, 5f), -40);
        var palmX = new[] { 4f, 17f, 31f, 52f, 63f, 72f };
        // Each palm has an order of its own, -30 to -25, so overlapping crowns stack the same way
        // each time.
        for (var i = 0; i < palmX.Length; i++)
            Place(world, "Palm", S("demo/palm"), new Vector3(palmX[i], 1.2f, 4f), -30 + i,
                r => { r.FlipX = i % 2 == 1; r.Transform.LocalScale = new Vector3(1f + (i % 3) * 0.1f, 1f + (i % 3) * 0.1f, 1f); });
        var starX = new[] { 12f, 35f, 57f };
        // The angle comes from the position, so each starfish is turned differently yet the same
        // on each run: x = 12 gives 84 degrees.
        foreach (var x in starX)
            Place(world, "Starfish", S("demo/starfish"), new Vector3(x, 0.6f, 3f), -20, r => r.Transform.LocalEulerAngles = new Vector3(0, 0, x * 7f));

        // Kept as a sibling of the shell, not a child, so it stays on the sand while the shell
        // hops.
        Place(world, "Shell shadow", S("demo/shadow"), new Vector3(9.6f, 0.45f, 2f), -11);
        var shell = scene.CreateObject(ShellName, world.Transform);
        shell.Transform.LocalPosition = new Vector3(9.6f, 1.0f, 1f);
        var shellRenderer = shell.AddComponent(new SpriteRenderer(S("demo/shell"), -10));
        shell.AddComponent(new BoxCollider2D(new Vector2(1.5f, 1.4f)));
        var audio = shell.AddComponent(new AudioSource { Group = AudioMixer.SfxGroupName });
        var labelObject = scene.CreateObject("Shell label", world.Transform);
        labelObject.Transform.LocalPosition = new Vector3(9.6f, 2.4f, 1f);
        var label = labelObject.AddComponent(new TextRenderer { Text = "Tap me!", FontSize = 56, Weight = FontWeight.Bold, Color = new Color(255, 252, 240), SortingOrder = 10 });
        // Tries two clips in turn. With neither, or with no audio system, the result is null and
        // the shell gets the blip made in code below.
        var sound = scene.Host.GetSystem<AudioSystem>()?.LoadClip("splash") ?? scene.Host.GetSystem<AudioSystem>()?.LoadClip("button_click");
        shell.AddComponent(new DemoTappable(shellRenderer, label, audio, sound ?? DemoSound.Blip()));

        // Without the clip no Music object is made.
        var music = scene.Host.GetSystem<AudioSystem>()?.LoadClip("music_coast_loop");
        if (music != null)
            scene.CreateObject("Music").AddComponent(new AudioSource { Clip = music, Loop = true, PlayOnEnable = true, Volume = 0.5f, Group = AudioMixer.MusicGroupName });

        // The result of the lookup can be ignored because DemoBanner accepts null and then fills a
        // plain rectangle.
        render.Sprites.TryGetSprite("ui/panels/panel", out var panel);
        scene.CreateObject("Banner").AddComponent(new DemoBanner(panel));
    }

    /// <summary>
    /// The position is local to the parent, which must already belong to a scene.
    /// </summary>
    private static SpriteRenderer Place(SceneObject parent, string name, Sprite sprite, Vector3 position, int order, Action<SpriteRenderer>? setUp = null)
    {
        var sceneObject = parent.Scene!.CreateObject(name, parent.Transform);
        sceneObject.Transform.LocalPosition = position;
        var renderer = sceneObject.AddComponent(new SpriteRenderer(sprite, order));
        // Has to run before Place returns: callers' lambdas read the loop variable i, which all
        // passes of a for loop share, so a delayed call would see a later value.
        setUp?.Invoke(renderer);
        return renderer;
    }
}
