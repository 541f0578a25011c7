/*
 * Fills a scene with a repeatable crowd of sprites, so bench figures from different runs describe
 * the same picture. Build looks up its five sprites in the render system's library, sets up a
 * still camera, scatters the objects and gives every fourth one a Spinner, which turns it on each
 * update.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;

namespace Tamsel.Bench;

/// <summary>A busy bench scene: many small sprites from the icon atlas over the screen, a quarter of them turning.</summary>
internal sealed class SpriteCrowdScene : SceneDefinition
{
    public const int SpriteCount = 2000;

    public override Guid Guid { get; } = new("c3f1a7d2-8e44-4b6a-9f0e-5a2b7c9d1e36");

    public override string Path => "Bench/SpriteCrowd";

    public override void Build(Scene scene)
    {
        var library = scene.Host.RequireSystem<RenderSystem>().Sprites;
        var names = new[] { "icons/currencies/shells", "icons/currencies/pebbles", "icons/expeditions/malo_jungle", "icons/fish/anglerfish", "icons/xp" };
        // A missing icon stops the build with its name, rather than measuring a thinner scene.
        var sprites = names.Select(n => library.TryGetSprite(n, out var s) ? s : throw new InvalidOperationException($"[SpriteCrowdScene] The sprite {n} is missing.")).ToArray();
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera2D.MainCameraTag;
        camera.Transform.Position = new Vector3(0, 0, -10);
        camera.AddComponent(new Camera2D { OrthographicSize = 5.4f, BackgroundColor = new Color(120, 196, 232) });
        // The seed is fixed, and each call takes the next number, so adding or reordering calls
        // changes the whole crowd.
        var random = new UniformRandom(11);
        for (var i = 0; i < SpriteCount; i++)
        {
            var o = scene.CreateObject("Sprite");
            o.Transform.Position = new Vector3(random.Range(-10f, 10f), random.Range(-5.6f, 5.6f), 0f);
            var scale = random.Range(0.2f, 0.6f);
            o.Transform.LocalScale = new Vector3(scale, scale, 1f);
            o.AddComponent(new SpriteRenderer(sprites[i % sprites.Length], random.Range(0, 50)) { FlipX = i % 3 == 0 });
            // With 2000 sprites this makes 500 spinners.
            if (i % 4 == 0)
                o.AddComponent(new Spinner(random.Range(-90f, 90f)));
        }
    }

    private sealed class Spinner(float degreesPerSecond) : Component, IUpdatable
    {
        public void OnUpdate()
        {
            var angles = Transform.LocalEulerAngles;
            // Scaling by the frame's time makes the speed independent of the frame rate: 90
            // degrees per second over 1/60 s is 1.5 degrees.
            angles.Z += degreesPerSecond * Time.DeltaTime;
            Transform.LocalEulerAngles = angles;
        }
    }
}
