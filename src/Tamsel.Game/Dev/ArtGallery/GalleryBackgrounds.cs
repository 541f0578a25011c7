using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Dev.ArtGallery;

/// <summary>
/// Lays out the home and pier backgrounds from their layer sprites, the way a scene does: the sky
/// fixed to the camera, far layers moving slower than the camera, the ground and the pier in place,
/// the translucent water in front, and at night lantern and window light.
/// </summary>
/// <remarks>
/// Positions are worked out from the art's 1080-pixel frame: x in pixels from the scene's left edge,
/// y in pixels from the top of the screen, so that the screen's bottom edge is world y = -5.4.
/// </remarks>
public static class GalleryBackgrounds
{
    public static readonly string[] All = { "Home", "Pier" };

    /// <summary>Four screens.</summary>
    public const float SceneWidth = 4 * 19.2f;

    /// <summary>Alpha of the water layer in front (as the day/night water behaviour keeps it).</summary>
    public const float WaterOpacity = 0.6f;

    private static readonly Color nightTint = new(118, 128, 184);

    /// <summary>Places the background centred on <paramref name="centerX"/>; answers its half width.</summary>
    public static float Build(Scene scene, SpriteLibrary sprites, Camera2D camera, string background, bool night, float centerX)
    {
        var key = background.ToLowerInvariant();
        var left = centerX - SceneWidth / 2f;
        var root = scene.CreateObject($"{background} {(night ? "night" : "day")}");
        var tint = night ? nightTint : Color.White;

        void Layer(string sprite, float frameX, float frameBottomY, int order, float parallax, Color color, float alpha = 1f)
        {
            if (!sprites.TryGetSprite(sprite, out var s))
                return;
            var o = scene.CreateObject(sprite, root.Transform);
            o.Transform.LocalPosition = new Vector3(left + frameX / 100f, (540f - frameBottomY) / 100f, 0f);
            var r = o.AddComponent(new SpriteRenderer(s, order) { Color = color });
            r.Alpha = alpha;
            if (parallax != 0f)
                o.AddComponent(new ParallaxLayer(camera, centerX, parallax));
        }

        // The sky stays on screen; it is a little wider than the screen so no edge ever shows.
        if (sprites.TryGetSprite($"backgrounds/{key}/sky_{(night ? "night" : "day")}", out var sky))
        {
            var o = scene.CreateObject("Sky", root.Transform);
            o.Transform.LocalPosition = new Vector3(centerX, 0f, 0f);
            o.Transform.LocalScale = new Vector3(1.02f, 1.02f, 1f);
            o.AddComponent(new SpriteRenderer(sky, -100));
            o.AddComponent(new ParallaxLayer(camera, centerX, 1f));
        }
        if (!night)
        {
            var clouds = new[] { (2f, 4.0f, 1), (9f, 3.3f, 2), (15.5f, 4.2f, 3), (-6f, 3.6f, 1), (-13f, 4.1f, 3) };
            foreach (var (x, y, i) in clouds)
            {
                if (!sprites.TryGetSprite($"props/sky/cloud_{i}", out var cloud))
                    continue;
                var o = scene.CreateObject("Cloud", root.Transform);
                o.Transform.LocalPosition = new Vector3(centerX + x, y, 0f);
                o.AddComponent(new SpriteRenderer(cloud, -95));
                o.AddComponent(new ParallaxLayer(camera, centerX, 0.9f));
            }
        }
        else if (sprites.TryGetSprite("props/sky/star", out var star))
        {
            var stars = new[] { (-7.5f, 4.3f, 1.2f), (-2.4f, 3.5f, 0.8f), (3.1f, 4.6f, 1f), (7.8f, 2.9f, 0.9f), (-4.9f, 1.6f, 0.7f) };
            foreach (var (x, y, size) in stars)
            {
                var o = scene.CreateObject("Star", root.Transform);
                o.Transform.LocalPosition = new Vector3(centerX + x, y, 0f);
                o.Transform.LocalScale = new Vector3(size, size, 1f);
                o.AddComponent(new SpriteRenderer(star, -98));
                o.AddComponent(new ParallaxLayer(camera, centerX, 1f));
            }
        }

        // The far layer is two screens wide and moves at three quarters of the camera's speed.
        var farLeft = SceneWidth / 2f * 100f - 1920f;
        if (key == "home")
        {
            for (var i = 0; i < 2; i++)
                Layer("backgrounds/home/sea", farLeft + i * 1920f, 1080f, -90, 0.75f, tint);
            for (var i = 0; i < 2; i++)
                Layer($"backgrounds/home/water_{(night ? "night" : "day")}", farLeft + i * 1920f, 680f, -89, 0.75f, Color.White, WaterOpacity);
            for (var i = 0; i < 2; i++)
                Layer($"backgrounds/home/far_{i}", farLeft + i * 1920f, 880f, -80, 0.75f, tint);
        }
        else
        {
            for (var i = 0; i < 2; i++)
                Layer($"backgrounds/pier/far_{i}", farLeft + i * 1920f, 564f, -85, 0.75f, tint);
            for (var i = 0; i < 4; i++)
                Layer("backgrounds/pier/sea", i * 1920f, 1080f, -80, 0f, tint);
        }
        for (var i = 0; i < 4; i++)
            Layer($"backgrounds/{key}/ground_{i}", i * 1920f, 1080f, -60, 0f, tint);
        if (key == "home")
        {
            // The props the player taps stand on the ground in front of the house.
            Layer("props/home/mailbox", 2010f, 800f, -55, 0f, tint);
            Layer("props/home/storage_chest", 3880f, 800f, -55, 0f, tint);
        }
        else
        {
            // A few fish between the sea and the water in front.
            var fish = new[] { (2300f, 930f, 1), (3900f, 1000f, 2), (5200f, 900f, 3), (6600f, 980f, 1) };
            foreach (var (x, y, i) in fish)
                Layer($"props/sea/fish_{i}", x, y, -50, 0f, tint);
        }
        if (key == "pier")
        {
            for (var i = 0; i < 4; i++)
                Layer($"backgrounds/pier/water_{(night ? "night" : "day")}", i * 1920f, 1080f, -40, 0f, Color.White, WaterOpacity);
        }

        if (night)
        {
            var lamps = key == "pier"
                ? new[] { (1941f, 610f), (3341f, 610f), (4741f, 610f), (6141f, 610f), (7241f, 610f) }
                : new[] { (1141f, 680f), (2301f, 680f), (4141f, 680f), (6741f, 680f) };
            foreach (var (x, y) in lamps)
                Layer("props/lights/lantern_glow", x, y, -30, 0f, Color.White);
            var windows = key == "home" ? new[] { (2960f, 600f), (3460f, 600f) } : new[] { (862f, 592f) };
            foreach (var (x, y) in windows)
                Layer("props/lights/window_glow", x, y, -30, 0f, Color.White);
        }
        return SceneWidth / 2f;
    }
}
