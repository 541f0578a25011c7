/*
 * Tests which resting pose the player figure takes and how it reacts to a press. The choice
 * depends on the hour, on chance among the poses allowed then, and on whether an expedition is
 * under way. BuildChooser makes a small scene with named poses, while two tests load the game's
 * own scenes through SceneTestHost. The last test drives a single pose with a real puppet rig,
 * frame by frame.
 */
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.Input;
using Tamsel.Engine.Puppets;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Presentation.Ambient;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Presentation.Ambient;

public class PlayerPoseTests
{
    private const float Frame = 1f / 60f;

    /// <summary>A chooser over poses named by their hours; "default" has none and is the default.</summary>
    private static (PlayerPoseChooser Chooser, Dictionary<string, PlayerPoseBehavior> Poses) BuildChooser(TestScope scope, params (string Name, int[] Hours)[] poses)
    {
        PlayerPoseChooser chooser = null!;
        var byName = new Dictionary<string, PlayerPoseBehavior>();
        scope.Run(scene =>
        {
            var holder = scene.CreateObject("Poses");
            // The default pose is added last and without hours, so it never matches an hour and
            // can only be shown as the fallback.
            foreach (var (name, hours) in poses.Append(("default", Array.Empty<int>())))
            {
                var pose = scene.CreateObject(name, holder.Transform);
                var figure = scene.CreateObject("Tamsel", pose.Transform);
                byName[name] = pose.AddComponent(new PlayerPoseBehavior { Tamsel = figure, Hours = hours.ToList() });
            }
            // The chooser is added after the poses, since it needs the default one as a reference.
            chooser = holder.AddComponent(new PlayerPoseChooser { Parent = holder, DefaultPose = byName["default"] });
        });
        return (chooser, byName);
    }

    private static string[] Shown(Dictionary<string, PlayerPoseBehavior> poses) =>
        poses.Where(p => p.Value.IsShown).Select(p => p.Key).ToArray();

    [Theory]
    [InlineData(14, "a b")]
    [InlineData(13, "a")]
    [InlineData(15, "b")]
    [InlineData(3, "default")]
    public void The_pose_is_one_allowed_at_the_local_hour_chosen_at_random_or_the_default_when_none_is(int hour, string allowed)
    {
        var expected = allowed.Split(' ');
        var seen = new HashSet<string>();
        // One seed shows only one pose, so the names are gathered over twelve. At hour 14 both a
        // and b must turn up, and at the other hours the same single pose each time.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var scope = new TestScope(new DateTime(2026, 6, 1, hour, 30, 0, DateTimeKind.Utc), seed);
            var (chooser, poses) = BuildChooser(scope, ("a", [13, 14]), ("b", [14, 15]));

            // Single also fails when two poses are visible at once.
            var shown = Assert.Single(Shown(poses));
            Assert.Contains(shown, expected);
            Assert.Same(poses[shown], chooser.ActivePose);
            seen.Add(shown);
        }
        Assert.Equal(expected.Order(), seen.Order());
    }

    [Fact]
    public void Choosing_again_hides_the_pose_before_and_away_on_an_expedition_none_is_shown()
    {
        using var test = new SceneTestHost(hour: 8);
        test.Load("Home");
        var chooser = test.Scene.FindComponent<PlayerPoseChooser>()!;
        Assert.Equal("Pose MorningStretch", chooser.ActivePose?.SceneObject.Name);

        // 8 + 14 makes 22 o'clock, when another pose is due. SetPose is called by hand to choose
        // again, and must hide the morning one.
        test.WallClock.Advance(TimeSpan.FromHours(14));
        test.Step();
        chooser.SetPose();
        Assert.Equal("Pose NightStars", chooser.ActivePose?.SceneObject.Name);
        Assert.Single(chooser.Poses, p => p.IsShown);

        Assert.True(test.Assets.Expeditions.TrySetActiveExpedition(test.Assets.Content.Expeditions.Expeditions.First(e => e.Scene.Length > 0)));
        chooser.SetPose();
        Assert.DoesNotContain(chooser.Poses, p => p.IsShown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tamsel_stands_on_the_beach_and_fishes_at_a_place_only_while_that_place_is_the_trip_under_way(bool away)
    {
        using var test = new SceneTestHost(hour: 11);
        test.Load("Home");
        var pond = test.Assets.Content.Expeditions.Expeditions.First(e => e.Scene == "Scenes/MorningPond");
        if (away)
            Assert.True(test.Assets.Expeditions.TrySetActiveExpedition(pond));

        // The figure must not be in two places: it stands on the beach only when no trip is under
        // way, and at the pond only when the trip leads there.
        test.Load("Beach");
        Assert.Equal(!away, test.Find<PlayerPoseBehavior>("Pose OnTheBeach").IsShown);

        test.Load("MorningPond");
        Assert.Equal(away, test.Scene.FindComponent<PlayerExpeditionPoseBehavior>()!.Tamsel!.ActiveSelf);
    }

    [Fact]
    public void A_press_during_the_periodic_animation_is_ignored_until_a_quarter_second_after_the_idle_one_resumed()
    {
        using var scope = new TestScope();
        var rigs = new PuppetRigLibrary(AssetPaths.Resolve("puppets"), null);
        Assert.True(rigs.TryGet("tamsel", out var rig));
        PlayerPoseBehavior pose = null!;
        PuppetAnimator tamsel = null!;
        var host = scope.Run(scene =>
        {
            var root = scene.CreateObject("Pose");
            var figure = scene.CreateObject("Tamsel", root.Transform);
            tamsel = figure.AddComponent(new PuppetAnimator(rig) { InitialAnimation = "idle_stand" });
            pose = root.AddComponent(new PlayerPoseBehavior
            {
                Tamsel = figure,
                TamselSkeleton = tamsel,
                PeriodicAnimationName = "idle_wave",
                AnimationIntervalSeconds = 60,
                LoopCount = 2,
            });
        });
        var press = new PointerEventData();
        pose.Show();
        // The first frame after Show already plays the wave, without waiting for the 60-second
        // interval.
        host.Step(Frame);
        Assert.Equal("idle_wave", tamsel.AnimationName);
        var waving = tamsel.State.GetCurrent(0);
        // LoopCount is 2, so the wave lasts twice the length of its animation.
        var duration = tamsel.GetAnimationDuration("idle_wave") * 2;

        host.StepFrames((int)(duration / Frame / 2), Frame);
        pose.OnPointerDown(press);
        // Comparing the track entry itself, not the animation's name, would also reveal a wave
        // restarted by the press.
        Assert.Same(waving, tamsel.State.GetCurrent(0));

        // Each half is cut to whole frames and may lose part of one; three extra frames carry the
        // wave safely past its end.
        host.StepFrames((int)(duration / Frame / 2) + 3, Frame);
        Assert.Equal("idle_stand", tamsel.AnimationName);
        // The idle animation has only just resumed, so this press falls within the cooldown and
        // must change nothing.
        pose.OnPointerDown(press);
        host.Step(Frame);
        Assert.Equal("idle_stand", tamsel.AnimationName);

        // Two frames beyond the cooldown make up for the cut to whole frames, so the next press is
        // accepted and starts the wave at once.
        host.StepFrames((int)(PlayerPoseBehavior.ClickCooldownSeconds / Frame) + 2, Frame);
        pose.OnPointerDown(press);
        Assert.Equal("idle_wave", tamsel.AnimationName);
    }
}
