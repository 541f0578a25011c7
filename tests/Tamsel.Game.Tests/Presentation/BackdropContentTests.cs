/*
 * Checks the backdrop and world map layouts in two ways. The first tests only read data: they
 * collect the sprite names a layout uses and look them up in the atlas indexes, and compare map
 * spots with the expeditions in the content. The later tests build a backdrop in a headless host
 * and inspect the result, its day and night sprites in one and its size and anchors in the other.
 */
using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Time;
using Tamsel.Presentation.Backdrops;
using Tamsel.Presentation.WorldMap;

namespace Tamsel.Game.Tests.Presentation;

/// <summary>The shipped backdrop and map layouts against the built atlases and the shipped content.</summary>
public class BackdropContentTests
{
    public static readonly TheoryData<string> Backdrops = new() { "home", "pier", "beach", "garden", "town", "tavern", "brackwell" };

    /// <summary>
    /// Read once on first use and shared by the tests that look names up. The ordinal comparer
    /// makes a name that differs only in case count as missing.
    /// </summary>
    private static readonly Lazy<HashSet<string>> atlasSprites = new(() =>
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var index in Directory.GetFiles(AssetPaths.Resolve("atlas"), "*.json"))
            names.UnionWith(SpriteAtlas.ReadIndex(index).Sprites.Select(s => s.Name));
        return names;
    });

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void Every_sprite_a_backdrop_names_is_in_an_atlas_and_the_scene_is_at_least_three_screens_wide(string name)
    {
        var layout = BackdropBuilder.LoadLayout(name);
        var named = new List<string> { layout.Sky + "_day", layout.Sky + "_sunset", layout.Sky + "_night" };
        // A layer names one sprite per tile, so a layer with 3 tiles adds SpriteAt(0), SpriteAt(1)
        // and SpriteAt(2). Night layers are expanded in the same way.
        named.AddRange(layout.Layers.Concat(layout.NightLayers).SelectMany(l => Enumerable.Range(0, l.Tiles).Select(l.SpriteAt)));
        named.AddRange(layout.Water.SelectMany(w => new[] { w.Day, w.Night }));
        named.AddRange(layout.Clouds.Concat(layout.Stars).Select(t => t.Sprite));
        named.AddRange(layout.Props.Concat(layout.NightLights).Select(p => p.Sprite));

        // Collects the missing names first, so a failure lists them together instead of stopping
        // at the first.
        var missing = named.Where(n => !atlasSprites.Value.Contains(n)).ToList();
        Assert.Empty(missing);
        Assert.True(layout.Screens >= 3);
        Assert.NotEmpty(layout.NightLights);
    }

    [Fact]
    public void The_world_map_marks_a_spot_for_every_expedition_place_inside_the_picture_and_has_every_tile()
    {
        var layout = WorldMapArt.LoadLayout();
        var expeditions = GameContent.LoadShipped(new AssetRegistry(), stopOnFaults: true).Expeditions.Expeditions;

        var unmarked = expeditions.Select(e => e.Key).Where(k => !layout.Spots.ContainsKey(k)).ToList();
        Assert.Empty(unmarked);
        // The comparisons are strict, so a spot exactly on the picture's edge fails too.
        Assert.All(layout.Spots.Values, p => Assert.True(p[0] > 0 && p[0] < layout.Width && p[1] > 0 && p[1] < layout.Height));
        for (var row = 0; row < layout.Rows; row++)
        {
            for (var col = 0; col < layout.Columns; col++)
                Assert.Contains($"worldmap/map_{row}_{col}", atlasSprites.Value);
        }
    }

    [Theory]
    [InlineData(12, 0f, 1f)]
    [InlineData(22, 1f, 0f)]
    public void Lamps_and_stars_show_only_at_night_and_clouds_only_by_day_from_the_first_frame(int hour, float lights, float clouds)
    {
        // One manual clock serves both the Clock scope and the host's platform, so code that reads
        // either sees the same hour.
        var wall = new ManualWallClock(new DateTime(2026, 12, 23, hour, 0, 0, DateTimeKind.Utc));
        using var scope = Clock.BeginScope(wall);
        var host = GameHost.CreateHeadless();
        host.Platform.WallClock = wall;
        host.RequireSystem<RenderSystem>().Sprites.LoadFolder(AssetPaths.Resolve("atlas"));
        Backdrop backdrop = null!;
        host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Home", scene =>
        {
            var day = new GameEvent("day");
            var night = new GameEvent("night");
            scene.CreateObject("clock").AddComponent(new ClockManager());
            scene.CreateObject("notifier").AddComponent(new DayNightNotifierBehavior { DayTimeStarted = day, NightTimeStarted = night });
            var camera = scene.CreateObject("Main Camera").AddComponent(new Camera2D());
            backdrop = Backdrop.Build(scene, host.RequireSystem<RenderSystem>().Sprites, camera, "home");
            // Binds the same two events that the notifier above holds; with other instances the
            // backdrop would not hear its day and night calls.
            backdrop.BindDayNight(day, night);
        }));
        host.StepFrames(3);

        var nightSprites = new List<SpriteRenderer>();
        backdrop.NightLights.SceneObject.GetComponentsInChildren(nightSprites);
        var daySprites = new List<SpriteRenderer>();
        backdrop.DayWorld.SceneObject.GetComponentsInChildren(daySprites);
        Assert.NotEmpty(nightSprites);
        // Compared without a tolerance after only three frames, so a fade still under way would
        // fail: the right look has to be set at once.
        Assert.All(nightSprites, s => Assert.Equal(lights, s.Alpha));
        Assert.All(daySprites, s => Assert.Equal(clouds, s.Alpha));
    }

    [Fact]
    public void A_built_backdrop_spans_its_screens_around_the_origin_and_places_its_anchors_on_the_ground()
    {
        var host = GameHost.CreateHeadless();
        Backdrop backdrop = null!;
        host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Town", scene =>
        {
            var camera = scene.CreateObject("Main Camera").AddComponent(new Camera2D());
            backdrop = Backdrop.Build(scene, host.RequireSystem<RenderSystem>().Sprites, camera, "town");
        }));

        // Four screens of 19.2 units make 76.8, so the edges lie at -38.4 and 38.4 around the
        // origin.
        Assert.Equal(4 * 19.2f, backdrop.Width, 3);
        Assert.Equal(-backdrop.Right, backdrop.Left);
        Assert.Equal(new Bounds2D(new(-38.4f, -5.4f), new(38.4f, 5.4f)), backdrop.BoundsRenderer.Bounds);
        Assert.True(backdrop.TryGetAnchor("TavernDoor", out var door));
        // The ground is the lower half of the picture, from its bottom edge at -5.4 up to the
        // middle at 0.
        Assert.InRange(door.Y, -5.4f, 0f);
        Assert.False(backdrop.TryGetAnchor("Nowhere", out _));
    }
}
