/*
 * Drives the sky, water, day dressing and a sprite fader through day and night on a clock the
 * tests move by hand. The nested Village class builds the scene: a notifier raises the day or
 * night event, and two listeners pass it on to the parts. Tests either let the clock reach 18:00
 * and follow that whole path, or call a part's start methods directly. Pass moves the wall clock
 * and the frames together, and the results are read as sprite alphas.
 */
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.Time;
using Tamsel.Presentation.DayNight;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Presentation;

public class DayNightTests
{
    /// <summary>A village scene's day and night parts, with the notifier and the clock, at a chosen local time.</summary>
    private sealed class Village : IDisposable
    {
        private readonly IDisposable clockScope;

        public Village(DateTime start)
        {
            Wall = new ManualWallClock(start);
            // The scope opens before the host and its scene exist, so components that read the
            // time while being built or started already see the chosen moment.
            clockScope = Clock.BeginScope(Wall);
            Host = GameHost.CreateHeadless();
            Host.Platform.WallClock = Wall;
            var day = new GameEvent("day");
            var night = new GameEvent("night");
            Host.Scenes.LoadSceneNow(new Tamsel.Testing.LambdaScene("Scenes/Village", scene =>
            {
                scene.CreateObject("clock").AddComponent(new ClockManager());
                scene.CreateObject("notifier").AddComponent(new DayNightNotifierBehavior { DayTimeStarted = day, NightTimeStarted = night });
                // Makes an object with a single renderer and wraps it in an array for the sky; the
                // water takes the one element out. The object's name is what Alpha later searches
                // for.
                SpriteRenderer[] Sprite(string name) => new[] { scene.CreateObject(name).AddComponent(new SpriteRenderer()) };
                Sky = scene.CreateObject("sky").AddComponent(new SkyDayNightBehavior
                {
                    DaySprites = Sprite("sky day"),
                    SunsetSprites = Sprite("sky sunset"),
                    SunriseSprites = Sprite("sky sunrise"),
                    NightSprites = Sprite("sky night"),
                });
                Water = scene.CreateObject("water").AddComponent(new WaterDayNightBehavior
                {
                    TransparentWaterDaySprite = Sprite("water day")[0],
                    TransparentWaterNightSprite = Sprite("water night")[0],
                });
                DressingParent = scene.CreateObject("day dressing");
                scene.CreateObject("cloud", DressingParent.Transform).AddComponent(new SpriteRenderer());
                DayWorld = DressingParent.AddComponent(new DayWorldFadeBehavior { Parent = DressingParent });
                Lantern = scene.CreateObject("lantern").AddComponent(new SpriteRenderer());
                Fader = Lantern.SceneObject.AddComponent(new SpriteFader { Sprite = Lantern });
                var listeners = scene.CreateObject("listeners");
                // The night event also fades the lantern out, while the day event leaves the fader
                // alone.
                listeners.AddComponent(new GameEventListener(night, () =>
                {
                    Sky.StartDayToNight();
                    Water.StartDayToNight();
                    DayWorld.StartFadeOut();
                    Fader.StartFadeOut();
                }));
                listeners.AddComponent(new GameEventListener(day, () =>
                {
                    Sky.StartNightToDay();
                    Water.StartNightToDay();
                    DayWorld.StartFadeIn();
                }));
            }));
            // A step of zero length gives the scene its first frame without letting time pass, so
            // tests begin at the look chosen on start.
            Host.Step(0f);
        }

        public ManualWallClock Wall { get; }

        public GameHost Host { get; }

        public SkyDayNightBehavior Sky { get; private set; } = null!;

        public WaterDayNightBehavior Water { get; private set; } = null!;

        public DayWorldFadeBehavior DayWorld { get; private set; } = null!;

        public SceneObject DressingParent { get; private set; } = null!;

        public SpriteRenderer Lantern { get; private set; } = null!;

        public SpriteFader Fader { get; private set; } = null!;

        /// <summary>Lets <paramref name="seconds"/> pass on the wall clock and in frames of a tenth of a second.</summary>
        public void Pass(float seconds)
        {
            // The small margin absorbs float error in the running sum. For 0.1 seconds the limit
            // is 0.099, so exactly one step runs; without it, a sum landing just under the target
            // would add an extra step.
            for (var t = 0f; t < seconds - 0.001f; t += 0.1f)
            {
                Wall.Advance(TimeSpan.FromSeconds(0.1));
                Host.Step(0.1f);
            }
        }

        public float Alpha(string name) => Host.Scenes.ActiveScene!.Find(name)!.GetComponent<SpriteRenderer>()!.Alpha;

        /// <summary>
        /// Ends the clock scope, so the manual time does not stay in force for later tests.
        /// </summary>
        public void Dispose() => clockScope.Dispose();
    }

    [Fact]
    public void A_scene_opened_at_17_59_shows_the_day_and_from_a_second_after_18_00_the_sky_takes_ten_plus_ten_seconds_to_night()
    {
        using var v = new Village(TestZones.Utc(2026, 12, 23, 17, 59, 58));
        Assert.True(v.Sky.IsDayActive());
        Assert.True(v.Water.IsDayActive());
        Assert.Equal(1f, v.Alpha("cloud"));

        var waited = 0f;
        // Steps until the sunset first shows. The ten-second cap turns a transition that never
        // starts into a failed range check instead of an endless loop.
        while (v.Sky.TwilightAlpha == 0f && waited < 10f)
        {
            v.Pass(0.1f);
            waited += 0.1f;
        }
        Assert.InRange(waited, 2f, 3.2f); // 18:00:00 plus the notifier's one-second check

        // The sunset has only just begun, so 9.6 seconds more stops shortly before the end of its
        // ten: nearly opaque, with the night not yet showing.
        v.Pass(9.6f);
        Assert.True(v.Sky.TwilightAlpha is > 0.9f and < 1f, $"sunset at {v.Sky.TwilightAlpha}");
        Assert.Equal(0f, v.Sky.NightAlpha);
        // Brings the total to a little over 20 seconds, past the end of the second half.
        v.Pass(10.6f);
        Assert.Equal(1f, v.Sky.NightAlpha);
        Assert.Equal(0f, v.Sky.TwilightAlpha);
        Assert.Equal((0f, 1f), (v.Alpha("sky day"), v.Alpha("sky night")));
        Assert.False(v.DayWorld.IsDayActive);
        // The night water is full at 0.6, not 1, because it stays see-through.
        Assert.Equal(0.6f, v.Alpha("water night"), 2);
    }

    [Fact]
    public void A_scene_opened_at_night_shows_the_night_at_once_and_only_the_sprite_fader_answers_the_first_night_call()
    {
        using var v = new Village(TestZones.Utc(2026, 12, 23, 22, 0));

        Assert.Equal((0f, 1f), (v.Alpha("sky day"), v.Alpha("sky night")));
        Assert.Equal((0f, 0.6f), (v.Alpha("water day"), MathF.Round(v.Alpha("water night"), 2)));
        Assert.Equal(0f, v.Alpha("cloud"));
        Assert.False(v.Sky.IsTransitioning);
        Assert.False(v.Fader.IsVisible);

        // Eleven seconds outlast one half of a sky transition, so a sunset wrongly started by the
        // first night event would have shown by now.
        v.Pass(11f);
        Assert.Equal(0f, v.Lantern.Alpha);
        Assert.Equal(0f, v.Sky.TwilightAlpha);
    }

    [Fact]
    public void Sprites_added_under_the_day_dressing_after_the_start_fade_with_the_next_transition()
    {
        using var v = new Village(TestZones.Utc(2026, 12, 23, 12, 0));
        // Joins the dressing after its behaviour has started, so the fade has to look up its
        // sprites again when it begins.
        var late = v.Host.Scenes.ActiveScene!.CreateObject("late bird", v.DressingParent.Transform).AddComponent(new SpriteRenderer());

        v.DayWorld.StartFadeOut();
        v.DayWorld.StartFadeOut(); // a second request the same way is ignored
        v.Pass(20.5f);

        Assert.Equal(0f, late.Alpha);
        Assert.Equal(0f, v.Alpha("cloud"));
    }

    [Fact]
    public void A_sky_without_day_sprites_never_counts_as_day()
    {
        using var v = new Village(TestZones.Utc(2026, 12, 23, 12, 0));
        // With no day sprites the sky does not count as day, so the turn to night is refused and
        // the turn to day is accepted, even at noon.
        v.Sky.DaySprites = Array.Empty<SpriteRenderer>();

        v.Sky.StartDayToNight();
        Assert.False(v.Sky.IsTransitioning);
        v.Sky.StartNightToDay();
        Assert.True(v.Sky.IsTransitioning);
    }

    [Fact]
    public void The_water_turn_ends_with_the_new_tint_exactly_at_its_opacity()
    {
        using var v = new Village(TestZones.Utc(2026, 12, 23, 12, 0));
        v.Water.StartDayToNight();
        v.Pass(3f);
        v.Water.StartNightToDay(); // not in day any more: starts again from the night look
        v.Pass(7f);

        Assert.True(v.Water.IsDayActive());
        Assert.Equal(0f, v.Alpha("water night"));
        // The opacity ends on a whole step of 255: 0.6 times 255 is 153, and 153 / 255 is compared
        // without a tolerance.
        Assert.Equal(MathF.Round(0.6f * 255f) / 255f, v.Alpha("water day"));
    }
}
