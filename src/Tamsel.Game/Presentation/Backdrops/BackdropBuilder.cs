/*
 * Turns a layout into scene objects under one root: the sky, scenery bands, water and props, plus
 * one child group for things seen by day and one for lights seen at night. Build creates the
 * Backdrop first, because the placing helpers in Context convert art pixels through its left edge,
 * and then fills in its behaviours as each part is made. A sprite that cannot be found is skipped,
 * so a layout with missing art still builds. The finished backdrop answers the hour only after its
 * BindDayNight is called.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Presentation.DayNight;

namespace Tamsel.Presentation.Backdrops;

/// <summary>
/// Builds a village scene's background from its layout file <c>assets/backdrops/&lt;name&gt;.json</c>,
/// centred on x = 0 with the screen's bottom edge at y = -5.4, and wires its day and night looks.
/// </summary>
public static class BackdropBuilder
{
    /// <summary>
    /// Backdrop.WorldX and WorldY divide by this too, so widths computed here and positions
    /// computed there share one scale.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    public const float ScreenPixels = Display.ReferenceWidth;

    /// <summary>
    /// The sky looks take -100 and -99, stars -98 and clouds -95; bands, water, props and lights
    /// bring their own order from the layout.
    /// </summary>
    private const int SkyOrder = -100;

    /// <summary>Reads the layout of <paramref name="name"/> ("home", "pier", "beach", ...).</summary>
    public static BackdropLayout LoadLayout(string name) =>
        LayoutFile.Load<BackdropLayout>($"backdrops/{name}.json", nameof(BackdropBuilder));

    public static Backdrop Build(Scene scene, SpriteLibrary sprites, Camera2D camera, string name) =>
        Build(scene, sprites, camera, LoadLayout(name), name);

    public static Backdrop Build(Scene scene, SpriteLibrary sprites, Camera2D camera, BackdropLayout layout, string name)
    {
        // With 1920-pixel screens, 4 screens give 76.8 units, so the scene runs from -38.4 to
        // 38.4.
        var width = layout.Screens * ScreenPixels / PixelsPerUnit;
        var root = scene.CreateObject($"Backdrop {name}");
        // The fixed 5.4 is half of 1080 pixels at 100 per unit and has to agree with
        // Backdrop.WorldY, which puts pixel row 1080 at -5.4.
        var area = root.AddComponent(new AreaRenderer(new Bounds2D(new Vector2(-width / 2f, -5.4f), new Vector2(width / 2f, 5.4f))));
        var backdrop = new Backdrop(root, -width / 2f, width / 2f, area, layout.Anchors);
        camera.BackgroundColor = ParseColor(layout.Background, camera.BackgroundColor);
        // The fallbacks equal the layout's own defaults (#7680b8 is 118, 128, 184), so a malformed
        // colour looks the same as one left out.
        var tint = root.AddComponent(new SceneryTintBehavior
        {
            NightTint = ParseColor(layout.NightTint, new Color(118, 128, 184)),
            SunsetTint = ParseColor(layout.SunsetTint, new Color(242, 196, 168)),
        });
        backdrop.Tint = tint;
        var context = new Context(scene, sprites, camera, backdrop, tint);

        backdrop.Sky = BuildSky(context, root, layout.Sky);
        tint.Sky = backdrop.Sky;
        foreach (var layer in layout.Layers)
            BuildLayer(context, root, layer, layout.Screens);
        foreach (var water in layout.Water)
            BuildWater(context, root, water, layout.Screens);
        foreach (var prop in layout.Props)
        {
            // Place returns null for an unknown sprite, in which case there is nothing to tint.
            var o = context.Place(root, prop);
            if (o?.GetComponent<SpriteRenderer>() is { } r)
                tint.Add(r);
        }

        var day = scene.CreateObject("DayDressing", root.Transform);
        backdrop.DayWorld = day.AddComponent(new DayWorldFadeBehavior { Parent = day });
        foreach (var cloud in layout.Clouds)
            context.PlaceInSky(day, cloud, SkyOrder + 5);

        var night = scene.CreateObject("NightLights", root.Transform);
        night.AddComponent(new TimeOfDayLook { NightOnly = true });
        backdrop.NightLights = night.AddComponent(new RecursiveSpriteFader { Parent = night });
        foreach (var star in layout.Stars)
            context.PlaceInSky(night, star, SkyOrder + 2);
        // Untinted whatever the layer's own Tinted flag says, which is true by default; otherwise
        // the night tint would darken the lit windows.
        foreach (var layer in layout.NightLayers)
            BuildLayer(context, night, layer, layout.Screens, tint: false);
        foreach (var light in layout.NightLights)
            context.Place(night, light);
        // Hidden until the start decides: a fade-out that the day call starts before then begins from nothing.
        var lights = new List<SpriteRenderer>();
        // Runs after every star, band and light is in place, because only renderers that already
        // exist under the group are found and set to zero.
        night.GetComponentsInChildren(lights, includeInactive: true);
        foreach (var sprite in lights)
            sprite.Alpha = 0f;
        return backdrop;
    }

    /// <summary>
    /// Each look becomes an array of one renderer, or an empty one when its sprite is missing.
    /// </summary>
    private static SkyDayNightBehavior BuildSky(Context context, SceneObject root, string prefix)
    {
        var skyObject = context.Scene.CreateObject("Sky", root.Transform);
        SpriteRenderer[] Group(string look, string sprite, int order)
        {
            var s = context.Sprites.Find($"{prefix}_{sprite}");
            if (s == null)
                return Array.Empty<SpriteRenderer>();
            var o = context.Scene.CreateObject($"Sky {look}", skyObject.Transform);
            o.Transform.LocalScale = new Vector3(1.02f, 1.02f, 1f);
            // Parallax 1 keeps the sky on screen wherever the camera goes, so one sprite serves a
            // scene of any width.
            o.AddComponent(new ParallaxLayer(context.Camera, 0f, 1f));
            return new[] { o.AddComponent(new SpriteRenderer(s, order)) };
        }
        var sky = skyObject.AddComponent(new SkyDayNightBehavior());
        sky.DaySprites = Group("day", "day", SkyOrder);
        sky.SunsetSprites = Group("sunset", "sunset", SkyOrder + 1);
        // A sunrise sprite of its own is used when the library has one; otherwise the sunset
        // sprite stands in.
        sky.SunriseSprites = Group("sunrise", context.Sprites.Contains($"{prefix}_sunrise") ? "sunrise" : "sunset", SkyOrder + 1);
        sky.NightSprites = Group("night", "night", SkyOrder + 1);
        return sky;
    }

    /// <summary>
    /// A centred band splits the spare width evenly: 2 tiles on 4 screens start at (4 - 2) * 1920 /
    /// 2 = 1920. A band wider than the scene gets a negative start and overhangs both edges
    /// equally.
    /// </summary>
    private static float BandLeft(bool centered, float x, int tiles, int screens) =>
        centered ? (screens - tiles) * ScreenPixels / 2f : x;

    private static void BuildLayer(Context context, SceneObject root, BackdropLayer layer, int screens, bool tint = true)
    {
        var left = BandLeft(layer.Centered, layer.X, layer.Tiles, screens);
        for (var i = 0; i < layer.Tiles; i++)
        {
            // The position comes from the index, so a tile without a sprite leaves a gap and its
            // neighbours stay put.
            var r = context.Tile(root, layer.SpriteAt(i), left + i * ScreenPixels, layer.Bottom, layer.Order, layer.Parallax);
            if (r != null && tint && layer.Tinted)
                context.Tint.Add(r);
        }
    }

    private static void BuildWater(Context context, SceneObject root, BackdropWater water, int screens)
    {
        var left = BandLeft(water.Centered, water.X, water.Tiles, screens);
        for (var i = 0; i < water.Tiles; i++)
        {
            var x = left + i * ScreenPixels;
            var day = context.Tile(root, water.Day, x, water.Bottom, water.Order, water.Parallax);
            var night = context.Tile(root, water.Night, x, water.Bottom, water.Order, water.Parallax);
            // The behaviour works on a day and night pair, so a column lacking either sprite gets
            // none.
            if (day == null || night == null)
                continue;
            var behaviour = day.SceneObject.AddComponent(new WaterDayNightBehavior
            {
                TransparentWaterDaySprite = day,
                TransparentWaterNightSprite = night,
                TransparentWaterOpacity = water.Opacity,
            });
            context.Backdrop.Water.Add(behaviour);
        }
    }

    /// <summary>
    /// Accepts only "#" and six hex digits: "#2a6e8c" gives 42, 110, 140. An empty, shorter or
    /// longer text returns the fallback.
    /// </summary>
    private static Color ParseColor(string text, Color fallback)
    {
        if (text.Length == 7 && text[0] == '#' && uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
            return new Color((int)(rgb >> 16) & 0xff, (int)(rgb >> 8) & 0xff, (int)rgb & 0xff);
        return fallback;
    }

    private sealed record Context(Scene Scene, SpriteLibrary Sprites, Camera2D Camera, Backdrop Backdrop, SceneryTintBehavior Tint)
    {
        public SpriteRenderer? Tile(SceneObject parent, string spriteName, float pixelX, float pixelBottom, int order, float parallax)
        {
            var sprite = Sprites.Find(spriteName);
            if (sprite == null)
                return null;
            // Names the object after the last part of the sprite's path; without a slash
            // LastIndexOf gives -1, so the slice starts at 0 and keeps the whole name.
            var o = Scene.CreateObject(spriteName[(spriteName.LastIndexOf('/') + 1)..], parent.Transform);
            o.Transform.LocalPosition = new Vector3(Backdrop.WorldX(pixelX), Backdrop.WorldY(pixelBottom), 0f);
            var r = o.AddComponent(new SpriteRenderer(sprite, order));
            // A layer with parallax 0 stays in place, so it needs no component.
            if (parallax != 0f)
                o.AddComponent(new ParallaxLayer(Camera, 0f, parallax));
            return r;
        }

        public SceneObject? Place(SceneObject parent, BackdropProp prop)
        {
            var sprite = Sprites.Find(prop.Sprite);
            if (sprite == null)
                return null;
            var name = prop.Name.Length > 0 ? prop.Name : prop.Sprite[(prop.Sprite.LastIndexOf('/') + 1)..];
            var o = Scene.CreateObject(name, parent.Transform);
            o.Transform.LocalPosition = new Vector3(Backdrop.WorldX(prop.X), Backdrop.WorldY(prop.Y), 0f);
            o.Transform.LocalScale = new Vector3(prop.Scale, prop.Scale, 1f);
            o.AddComponent(new SpriteRenderer(sprite, prop.Order) { FlipX = prop.FlipX });
            return o;
        }

        public void PlaceInSky(SceneObject parent, BackdropSkyThing thing, int order)
        {
            var sprite = Sprites.Find(thing.Sprite);
            if (sprite == null)
                return;
            var o = Scene.CreateObject(thing.Sprite[(thing.Sprite.LastIndexOf('/') + 1)..], parent.Transform);
            // X counts from the left of the screen, not of the scene, so Backdrop.WorldX does not
            // fit here: with 1920-pixel screens, 960 lands at 0 and 0 at -9.6.
            o.Transform.LocalPosition = new Vector3((thing.X - ScreenPixels / 2f) / PixelsPerUnit, Backdrop.WorldY(thing.Y), 0f);
            o.Transform.LocalScale = new Vector3(thing.Scale, thing.Scale, 1f);
            o.AddComponent(new SpriteRenderer(sprite, order));
            o.AddComponent(new ParallaxLayer(Camera, 0f, thing.Parallax));
        }
    }
}
