/*
 * Builds a fixed crowd of animated characters in front of a camera, with the pier background as an
 * option. Build sets up the camera and background first, then looks up the two puppet rigs and
 * varies outfit, animations and timing by character index, so each build gives the same mix.
 * PuppetShowcase then switches each character's animations while the scene runs.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;

namespace Tamsel.Dev.ArtGallery;

/// <summary>
/// Twenty Tamsels on the pier, each with its backpack, in mixed outfits and animations: what the
/// benchmark draws to price puppets. With <see cref="WithBackground"/> the pier's layers are behind them.
/// </summary>
public sealed class PuppetCrowdScene : SceneDefinition
{
    public const int CharacterCount = 20;

    public PuppetCrowdScene(bool withBackground) => WithBackground = withBackground;

    public bool WithBackground { get; }

    public override Guid Guid { get; } = new("3f0d2a71-9c55-4b1e-8a64-7d2c9e10b5aa");

    public override string Path => "Dev/PuppetCrowd";

    public override void Build(Scene scene)
    {
        var render = scene.Host.RequireSystem<RenderSystem>();
        var rigs = PuppetRigLibrary.For(render.Sprites);
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera2D.MainCameraTag;
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent(new Camera2D { OrthographicSize = 5.4f, BackgroundColor = new Color(126, 200, 214) });
        if (WithBackground)
            GalleryBackgrounds.Build(scene, render.Sprites, camera, "Pier", night: false, centerX: 0f);
        // If either rig is missing the scene keeps its camera and any background but has no
        // characters.
        if (!rigs.TryGet("tamsel", out var tamsel) || !rigs.TryGet("backpack", out var backpack))
            return;

        var outfits = new[] { ("default", "default"), ("onesie_rabbit", "backpack_rabbit"), ("onesie_frog", "backpack_frog") };
        var animations = new[] { "idle_stand", "walking", "fishing", "idle_stretch", "idle_look_around", "idle_wave" };
        for (var i = 0; i < CharacterCount; i++)
        {
            var row = i / 5;
            // Four rows of five, with odd rows shifted right by 1.2: index 7 is row 1, column 2,
            // at (1.2, -0.1).
            var position = new Vector3(-7.6f + (i % 5) * 3.8f + (row % 2) * 1.2f, 2.2f - row * 2.3f, 0f);
            var (root, animators) = ArtGalleryScene.AddCharacter(scene, tamsel, backpack, position, 0.7f, 10 + i * 2, outfits[i % outfits.Length]);
            // The second animation lies two further on and wraps: index 5 plays idle_wave, then
            // walking. Times run from 1.5 to 2.25 seconds, so neighbours do not switch together.
            root.AddComponent(new PuppetShowcase(animators, new[] { animations[i % animations.Length], animations[(i + 2) % animations.Length] },
                secondsEach: 1.5f + (i % 4) * 0.25f));
        }
    }
}
