/*
 * Tests the small scenery movements by running a component in a scene and reading its object's
 * transform or opacity at chosen times. Run builds a scene with one object and gives back the host
 * and that object. StepTo moves to an exact moment for motions with a known formula, and the other
 * tests step whole frames and look at the values collected. Random ranges are closed by equal
 * limits or zero jitter, so the results can be worked out beforehand.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Events.Variables;
using Tamsel.Presentation.Ambient;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Presentation.Ambient;

public class AmbientMotionTests
{
    private const float Frame = 1f / 60f;

    /// <summary>Runs a scene holding one object built by <paramref name="build"/>; the host has run its first frame.</summary>
    private static (GameHost Host, SceneObject Thing) Run(TestScope scope, Action<SceneObject> build)
    {
        SceneObject thing = null!;
        var host = scope.Run(scene =>
        {
            thing = scene.CreateObject("Thing");
            build(thing);
        });
        return (host, thing);
    }

    /// <summary>Steps frames until the host's time reaches <paramref name="t"/> seconds.</summary>
    private static void StepTo(GameHost host, double t)
    {
        // The last step is cut short to land on the requested time and not up to a frame after it.
        // The small margin ends the loop when rounding leaves a tiny remainder.
        while (host.Time.TimeSinceStart < t - 1e-6)
            host.Step((float)Math.Min(Frame, t - host.Time.TimeSinceStart));
    }

    /// <summary>
    /// The first number is speed times seconds and a full cycle is 20 of them: the sway starts at
    /// -5, is at 0 after 5 and at +5 after 10. The row with 40 checks that the second cycle ends
    /// where the first did.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(10f, 5f)]
    [InlineData(15f, 0f)]
    [InlineData(20f, -5f)]
    [InlineData(25f, 0f)]
    [InlineData(40f, -5f)]
    public void A_sway_of_five_degrees_runs_minus_five_nought_five_nought_minus_five_over_twenty_over_its_speed(float speedTimesT, float degrees)
    {
        using var scope = new TestScope();
        // Equal speed limits leave one possible speed, 2, so a product of 10 is reached after 10 /
        // 2 = 5 seconds.
        var (host, tree) = Run(scope, o => o.AddComponent(new SwayTree { MaxSway = 5f, MinSpeed = 2f, MaxSpeed = 2f }));

        StepTo(host, speedTimesT / 2f);

        Assert.Equal(degrees, tree.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void A_breathing_thing_swings_between_its_two_scales_once_every_two_pi_over_three_seconds()
    {
        using var scope = new TestScope();
        var (host, thing) = Run(scope, o => o.AddComponent(new BreathingBehaviour()));
        // The period is about 2.09 s. The larger scale comes at a quarter of it, the smaller at
        // three quarters, and the larger again at five quarters, one full period after the first.
        var period = 2f * MathF.PI / 3f;

        StepTo(host, period / 4f);
        Assert.Equal(1f, thing.Transform.LocalScale.X, 3);
        StepTo(host, 3f * period / 4f);
        Assert.Equal(0.9f, thing.Transform.LocalScale.X, 3);
        StepTo(host, 5f * period / 4f);
        Assert.Equal(1f, thing.Transform.LocalScale.Y, 3);
    }

    [Fact]
    public void An_oscillating_arrow_bobs_on_its_axis_about_its_start_keeps_the_other_axes_and_follows_a_new_start()
    {
        using var scope = new TestScope();
        OscillateBehavior bob = null!;
        var (host, arrow) = Run(scope, o =>
        {
            o.Transform.LocalPosition = new Vector3(3f, 1f, 0f);
            bob = o.AddComponent(new OscillateBehavior { Amplitude = new FloatReference(0.5f), Jitter = new FloatReference(0f), Axis = new Vector3Reference(Vector3.UnitY) });
        });

        // The offset is 0.5 times the sine of the time: +0.5 at half pi gives 1 + 0.5 = 1.5, and
        // -0.5 at three half pi gives 4 - 0.5 = 3.5 from the new start.
        StepTo(host, MathF.PI / 2f);
        Assert.Equal(new Vector3(3f, 1.5f, 0f), arrow.Transform.LocalPosition);

        arrow.Transform.LocalPosition = new Vector3(7f, 1.5f, 0f);
        bob.SetNewStartPosition(new Vector3(-2f, 4f, 0f));
        StepTo(host, 3f * MathF.PI / 2f);
        // X stays at 7 though the new start says -2, because only the axis of the movement is
        // taken from the start position.
        Assert.Equal(7f, arrow.Transform.LocalPosition.X, 4);
        Assert.Equal(3.5f, arrow.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_fish_swims_to_the_end_of_its_range_turns_round_and_swims_back_without_passing_it()
    {
        using var scope = new TestScope();
        AnimatedFish fish = null!;
        var (host, body) = Run(scope, o =>
        {
            o.Transform.LocalPosition = new Vector3(10f, -2f, 0f);
            o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            // The range is 1 to either side of the start at 10, so the fish turns at 11 and at 9.
            // At 2 units a second it reaches 11 after 0.5 s and 9 after 1.5 s, both within the 120
            // frames.
            fish = o.AddComponent(new AnimatedFish { MinSpeed = 2f, MaxSpeed = 2f, HorizontalRange = 1f, Axis = new Vector3Reference(Vector3.Zero) });
        });
        var xs = new List<float>();
        var turnedAt = -1;
        var scaleAfterTurn = 0f;
        for (var i = 0; i < 120; i++)
        {
            host.Step(Frame);
            xs.Add(body.Transform.LocalPosition.X);
            // Only the first turn is recorded; -1 means none has happened yet.
            if (turnedAt < 0 && !fish.FaceRight)
            {
                turnedAt = i;
                scaleAfterTurn = body.Transform.LocalScale.X;
            }
        }

        Assert.True(turnedAt > 0, "the fish never turned");
        // Turning mirrors the sprite by negating the X scale and keeps its size of 0.5.
        Assert.Equal(-0.5f, scaleAfterTurn);
        Assert.True(fish.FaceRight, "at the other end it turned back");
        // The limits allow one frame of travel, 2 / 60 units, beyond either end.
        Assert.All(xs, x => Assert.InRange(x, 9f - 2f * Frame, 11f + 2f * Frame));
        Assert.True(xs[turnedAt + 5] < xs[turnedAt], "after turning it swims left");
        Assert.Equal(-2f, body.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_star_twinkles_between_its_minimum_and_minimum_plus_the_swing_and_a_day_only_one_waits_for_the_full_day_sky()
    {
        using var scope = new TestScope();
        SpriteRenderer sky = null!;
        SpriteRenderer dayOnly = null!;
        var (host, star) = Run(scope, o =>
        {
            o.AddComponent(new SpriteRenderer());
            o.AddComponent(new OpacityScaleOscillator { MaxOscillation = 0.4f, MinimumOpacity = 0.5f, MinimumScale = 0.6f, SpeedVariation = 0f });
            // At half opacity the sky does not count as full day, so the day-only sparkle must
            // keep the 0.2 it starts with.
            sky = o.Scene!.CreateObject("Sky").AddComponent(new SpriteRenderer { Alpha = 0.5f });
            var sparkle = o.Scene.CreateObject("Sparkle");
            dayOnly = sparkle.AddComponent(new SpriteRenderer { Alpha = 0.2f });
            sparkle.AddComponent(new OpacityScaleOscillator { IsVisibleDuringNight = false, SkyDaySprite = sky, SpeedVariation = 0f });
        });
        var alphas = new List<float>();
        var scales = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            host.Step(Frame);
            alphas.Add(star.GetComponent<SpriteRenderer>()!.Alpha);
            scales.Add(star.Transform.LocalScale.X);
        }

        // Opacity runs from 0.5 to 0.5 + 0.4 = 0.9 and scale from 0.6 to 0.6 + 0.4 = 1.0. The
        // frames need not hit the extremes exactly, hence the ranges.
        Assert.InRange(alphas.Min(), 0.49f, 0.52f);
        Assert.InRange(alphas.Max(), 0.88f, 0.91f);
        Assert.InRange(scales.Min(), 0.6f, 0.62f);
        Assert.InRange(scales.Max(), 0.98f, 1.0f);
        Assert.Equal(0.2f, dayOnly.Alpha, 3);

        // A full day sky releases the sparkle, and a single frame is enough for its opacity to
        // change.
        sky.Alpha = 1f;
        host.Step(Frame);
        Assert.NotEqual(0.2f, dayOnly.Alpha, 3);
    }

    [Fact]
    public void A_prop_flips_to_face_the_player_whenever_the_player_passes_to_its_other_side()
    {
        using var scope = new TestScope();
        SceneObject player = null!;
        var (host, prop) = Run(scope, o =>
        {
            player = o.Scene!.CreateObject("Player");
            player.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
            o.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
            o.AddComponent(new LookAtPlayer { Player = new GameObjectReference(player), IsLookingRight = true });
        });
        Assert.Equal(0.7f, prop.Transform.LocalScale.X);

        player.Transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        host.Step(Frame);
        host.Step(Frame);
        // Facing left is the same scale with X negated. The next move, to x = 2, flips it back
        // although the distance differs: only the side matters.
        Assert.Equal(-0.7f, prop.Transform.LocalScale.X);

        player.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        host.Step(Frame);
        Assert.Equal(0.7f, prop.Transform.LocalScale.X);
    }
}
