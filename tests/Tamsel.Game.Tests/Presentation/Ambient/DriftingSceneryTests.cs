/*
 * Follows drifting clouds from spawn to removal, with a camera, a pool and a spawner built in
 * code. Build puts these together and returns them as a Sky, and Drifting lists the clouds now
 * active. Two clocks matter: the spawn delay runs on the scope's wall clock, which a test advances
 * by hand, while the drift runs on the frame time passed to Step. A test therefore advances the
 * wall clock and then steps a frame to let the spawner act.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Events.Variables;
using Tamsel.Lib;
using Tamsel.Presentation.Ambient;
using Tamsel.Testing;
using static Tamsel.Time.TimeOfDayConfig;

namespace Tamsel.Game.Tests.Presentation.Ambient;

public class DriftingSceneryTests
{
    private const float Frame = 1f / 60f;

    private sealed class Sky
    {
        public GameHost Host = null!;
        public AnimatedSceneryObjectSpawner Spawner = null!;
        public SceneObject Holder = null!;
        public Camera2D Camera = null!;
    }

    /// <summary>A camera at the origin (half width 9.6) and a spawner whose strip is at x = 12, drifting clouds left at 4 units a second.</summary>
    private static Sky Build(TestScope scope, int max = 2, long delay = 10)
    {
        var sky = new Sky();
        var sprite = new Sprite("cloud", new SpriteTexture("sky", 128, 64), new Rectangle(0, 0, 100, 50), new Vector2(0.5f, 0.5f));
        // Both speed limits are 4, so the distance after a given number of frames is known.
        Prefab Cloud(string name, TimeOfDay time) => new(name, o =>
        {
            var renderer = o.AddComponent(new SpriteRenderer(sprite));
            o.AddComponent(new AnimatedSceneryObject { Sprite = renderer, MinSpeed = 4f, MaxSpeed = 4f, Buffer = 1f, VisibleTimeOfDay = time, Axis = new Vector3Reference(new Vector3(1f, 0f, 0f)) });
        });
        sky.Host = scope.Run(scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera2D.MainCameraTag;
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            sky.Camera = camera.AddComponent(new Camera2D { OrthographicSize = 5.4f });
            // The pool manager has to be in the scene because spawned copies are taken from and
            // returned to the pool.
            scene.CreateObject("Pool").AddComponent(new ObjectPoolManager());
            sky.Holder = scene.CreateObject("SkyDrift");
            var strip = scene.CreateObject("Strip", sky.Holder.Transform);
            strip.Transform.LocalPosition = new Vector3(12f, 3f, 0f);
            // The renderer only marks out the spawn area and is disabled so it is not drawn. With
            // a width of 0.1 around x = 12 it runs from 11.95 to 12.05.
            var area = strip.AddComponent(new SpriteRenderer(sprite) { DrawMode = SpriteDrawMode.Sliced, Size = new Vector2(0.1f, 2f), Enabled = false });
            sky.Spawner = strip.AddComponent(new AnimatedSceneryObjectSpawner
            {
                SpawnArea = area,
                Holder = sky.Holder.Transform,
                DaytimePrefabs = [Cloud("cloud day", TimeOfDay.Day)],
                NighttimePrefabs = [Cloud("cloud night", TimeOfDay.Night)],
                MaxNumberOfSpawns = max,
                SpawnDelaySeconds = delay,
            });
        });
        return sky;
    }

    /// <summary>
    /// Copies returned to the pool are inactive, so the filter leaves them out.
    /// </summary>
    private static List<AnimatedSceneryObject> Drifting(Sky sky) =>
        sky.Host.Scenes.ActiveScene!.FindComponents<AnimatedSceneryObject>().Where(c => c.SceneObject.ActiveInHierarchy).ToList();

    [Fact]
    public void A_spawn_after_the_delay_sends_a_day_and_a_night_copy_from_one_slot_counting_once_and_never_more_than_the_maximum()
    {
        using var scope = new TestScope(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        var sky = Build(scope, max: 2, delay: 10);

        // Exactly 10 seconds is not enough; the delay must be exceeded, as the eleventh second
        // below shows.
        scope.WallClock.Advance(TimeSpan.FromSeconds(10));
        sky.Host.Step(Frame);
        Assert.Empty(Drifting(sky));

        scope.WallClock.Advance(TimeSpan.FromSeconds(1));
        sky.Host.Step(Frame);
        var pair = Drifting(sky);
        Assert.Equal(2, pair.Count);
        Assert.Equal(1, sky.Spawner.CurrentNumberOfSpawns);
        Assert.Equal(pair[0].SpawnSlotId, pair[1].SpawnSlotId);
        Assert.Equal(pair[0].Transform.Position, pair[1].Transform.Position);
        Assert.InRange(pair[0].Transform.Position.X, 11.9f, 12.1f);
        // By day the night copy is there but unseen.
        Assert.Equal(new[] { 1f, 0f }, pair.OrderBy(p => p.VisibleTimeOfDay).Select(p => p.Sprite!.Alpha));
        // Two slots exist for each allowed spawn: 4 for a maximum of 2, of which the pair takes
        // one. The next test finds 2 for a maximum of 1.
        Assert.Equal(3, sky.Spawner.SpawnLocation!.FreeCount);

        for (var i = 0; i < 3; i++)
        {
            scope.WallClock.Advance(TimeSpan.FromSeconds(11));
            sky.Host.Step(Frame);
        }
        // Three more delays pass but only one adds a spawn. The count is in pairs, so 2 spawns
        // mean 4 active clouds.
        Assert.Equal(2, sky.Spawner.CurrentNumberOfSpawns);
        Assert.Equal(4, Drifting(sky).Count);
    }

    [Fact]
    public void A_spawned_cloud_that_left_the_screen_frees_its_count_and_slot_and_its_copy_is_reused_by_the_next_spawn()
    {
        using var scope = new TestScope(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        var sky = Build(scope, max: 1, delay: 1);
        scope.WallClock.Advance(TimeSpan.FromSeconds(2));
        sky.Host.Step(Frame);
        var first = Drifting(sky).Select(c => c.SceneObject).ToList();

        // 12 + 1 buffer + 9.6 half width = 22.6 units to go at 4 a second.
        sky.Host.StepFrames(60 * 6, Frame);

        Assert.Equal(0, sky.Spawner.CurrentNumberOfSpawns);
        Assert.Equal(2, sky.Spawner.SpawnLocation!.FreeCount);
        Assert.All(first, o => Assert.False(o.ActiveSelf));

        scope.WallClock.Advance(TimeSpan.FromSeconds(2));
        sky.Host.Step(Frame);
        var second = Drifting(sky).Select(c => c.SceneObject).ToList();
        // Objects are compared by identity, not by name alone, so equal lists prove that the
        // second pair is the first one used again.
        Assert.Equal(first.OrderBy(o => o.Name), second.OrderBy(o => o.Name));
        Assert.All(second, o => Assert.InRange(o.Transform.Position.X, 11.8f, 12.1f));
    }

    [Fact]
    public void A_cloud_placed_in_the_scene_is_destroyed_once_it_has_drifted_past_the_edge_the_camera_shows()
    {
        using var scope = new TestScope(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        var sky = Build(scope);
        // Spawning is switched off so that the placed cloud is the only one moving.
        sky.Spawner.DisableSpawning();
        var cloud = sky.Host.Scenes.ActiveScene!.CreateObject("Placed", sky.Holder.Transform);
        cloud.Transform.LocalPosition = new Vector3(-8f, 2f, 0f);
        cloud.AddComponent(new AnimatedSceneryObject { PrePopulated = true, Speed = 4f, Buffer = 1f, Axis = new Vector3Reference(new Vector3(1f, 0f, 0f)) });

        // The cloud must pass -9.6 - 1 = -10.6, which is 2.6 units from -8 and takes 0.65 s or 39
        // frames. It is still there after 30 frames and gone after 50. Being PrePopulated it is
        // destroyed, not returned to a pool.
        sky.Host.StepFrames(30, Frame);
        Assert.False(cloud.IsDestroyed);
        sky.Host.StepFrames(20, Frame);
        Assert.True(cloud.IsDestroyed);
    }

    [Fact]
    public void A_spawner_without_a_spawn_area_says_so()
    {
        using var scope = new TestScope();
        var error = Record.Exception(() => scope.Run(scene => scene.CreateObject("Spawner").AddComponent(new AnimatedSceneryObjectSpawner())));

        // Searching the whole exception text also finds the message when the error is wrapped in
        // another. With no exception the text is null and the check fails.
        Assert.Contains("[AnimatedSceneryObjectSpawner] spawn area is not set", error?.ToString());
    }
}
