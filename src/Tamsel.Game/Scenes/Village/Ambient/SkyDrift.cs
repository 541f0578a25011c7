/*
 * Sets up the spawners that send clouds and birds across a village sky. Add makes sure the scene
 * has an object pool, creates a holder that follows the camera, and builds prefabs from the
 * sprites it can find. AddSpawner then places an unseen strip beyond the right edge and gives the
 * spawner those prefabs, the limits and the delay. After that the spawner and the drifting objects
 * run by themselves; nothing here is called again.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Lib;
using Tamsel.Presentation.Ambient;
using Tamsel.Presentation.Backdrops;
using static Tamsel.Time.TimeOfDayConfig;

namespace Tamsel.Scenes.Village.Ambient;

/// <summary>
/// Clouds (by day, and their dark shapes at night) and birds (by day) drifting leftwards across the
/// sky of a village scene, sent in from just beyond the right edge of the screen. They ride on a
/// holder that keeps with the camera almost as the sky does, so panning hardly moves them.
/// </summary>
public static class SkyDrift
{
    public const float SkyParallax = 0.95f;
    /// <summary>
    /// Clouds sort below birds, so a bird passes in front of a cloud.
    /// </summary>
    public const int CloudOrder = -96;
    public const int BirdOrder = -94;

    private static readonly string[] cloudSprites = ["props/sky/cloud_1", "props/sky/cloud_2", "props/sky/cloud_3"];
    private static readonly Color nightCloud = new(72, 82, 124, 200);

    public static void Add(VillageScene village, SceneObject root, bool clouds, bool birds)
    {
        var scene = village.Scene;
        // The pool is looked up first, so a scene that already has one doesn't get a second.
        if (scene.FindComponent<ObjectPoolManager>() == null)
            scene.CreateObject("ObjectPoolManager").AddComponent(new ObjectPoolManager());
        var sky = scene.CreateObject("SkyDrift", root.Transform);
        sky.AddComponent(new ParallaxLayer(village.Rig.Camera, 0f, SkyParallax));
        // Read once while the scene is built, so the strip's distance doesn't follow a later
        // change of the camera's width.
        var halfWidth = village.Rig.Camera.HalfWidth;
        if (clouds)
        {
            var day = new List<Prefab>();
            var night = new List<Prefab>();
            foreach (var name in cloudSprites)
            {
                if (!village.Sprites.TryGetSprite(name, out var sprite))
                    continue;
                // Every sprite found goes into both lists, which therefore stay equally long; the
                // two versions differ in colour and time of day.
                day.Add(Template(name + " day", sprite, Color.White, CloudOrder, TimeOfDay.Day, 0.15f, 0.35f, bob: 0.05f));
                night.Add(Template(name + " night", sprite, nightCloud, CloudOrder, TimeOfDay.Night, 0.15f, 0.35f, bob: 0.05f));
            }
            AddSpawner(village, sky, "CloudSpawner", day, night, village.Sprites.Find(cloudSprites[0])!, halfWidth, 2.2f, 4.6f, max: 3, delay: 14, dayOnly: false);
        }
        if (birds && village.Sprites.TryGetSprite("props/sky/bird", out var bird))
        {
            var template = Template("bird", bird, new Color(255, 255, 255), BirdOrder, TimeOfDay.Day, 0.9f, 1.6f, bob: 0.25f);
            // The empty night list goes together with dayOnly, which turns off spawning at night.
            AddSpawner(village, sky, "BirdSpawner", [template], [], bird, halfWidth, 1.4f, 3.8f, max: 2, delay: 9, dayOnly: true);
        }
    }

    /// <summary>
    /// The recipe for one drifting object. Buffer and jitter follow the sprite's width: a sprite 2
    /// units wide gets a buffer of 2 and a jitter of 14.
    /// </summary>
    private static Prefab Template(string name, Sprite sprite, Color color, int order, TimeOfDay time, float minSpeed, float maxSpeed, float bob) =>
        new(name, o =>
        {
            var renderer = o.AddComponent(new SpriteRenderer(sprite, order) { Color = color });
            o.AddComponent(new AnimatedSceneryObject
            {
                Sprite = renderer,
                VisibleTimeOfDay = time,
                MinSpeed = minSpeed,
                MaxSpeed = maxSpeed,
                Buffer = sprite.WorldSize.X,
                Amplitude = new Events.Variables.FloatReference(bob),
                Jitter = new Events.Variables.FloatReference(sprite.WorldSize.X * 7f),
            });
        });

    private static void AddSpawner(VillageScene village, SceneObject sky, string name, List<Prefab> day, List<Prefab> night, Sprite areaSprite,
        float halfWidth, float bottom, float top, int max, long delay, bool dayOnly)
    {
        // With no day prefabs there is nothing to send, so no spawner is made. This covers a scene
        // where none of the cloud sprites were found.
        if (day.Count == 0)
            return;
        var spawner = village.Scene.CreateObject(name, sky.Transform);
        // An unseen strip just past the right edge, where the drifting things come in.
        spawner.Transform.LocalPosition = new Vector3(halfWidth + 3f, (bottom + top) / 2f, 0f);
        // The disabled renderer isn't drawn and serves as a measure of the spawn area. For clouds
        // between 2.2 and 4.6 the strip is centred on 3.4 and 2.4 high.
        var area = spawner.AddComponent(new SpriteRenderer(areaSprite) { DrawMode = SpriteDrawMode.Sliced, Size = new Vector2(0.1f, top - bottom), Enabled = false });
        // The last spawn is set one second further back than the delay, 15 seconds ago for the
        // clouds' delay of 14, so the wait has already passed at the start.
        spawner.AddComponent(new AnimatedSceneryObjectSpawner
        {
            SpawnArea = area,
            Holder = sky.Transform,
            DaytimePrefabs = day,
            NighttimePrefabs = night,
            AllowSpawnDuringNight = !dayOnly,
            MaxNumberOfSpawns = max,
            SpawnDelaySeconds = delay,
            // The first comes in as the scene opens.
            LastSpawnTimeUnixSeconds = Time.Clock.WallClockTimeUnixSeconds - delay - 1,
        });
    }
}
