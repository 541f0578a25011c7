/*
 * Feeds scripted pointer, key and stick input to the camera panner and checks where the camera
 * ends up. PresentationFixture supplies the scene, in which 100 canvas pixels are one world unit
 * and the picture runs from -20 to 20. A test queues a drag and calls Play to run it out, or holds
 * a key or stick while stepping frames, then steps more frames to watch the glide. The shell's
 * panning flag and a clickable box show how a drag and a tap share one gesture.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine.Physics;
using Tamsel.Presentation.Camera;
using Tamsel.Presentation.Interaction;
using Tamsel.Presentation.Preferences;
using Tamsel.State;

namespace Tamsel.Game.Tests.Presentation;

public class HorizontalCameraPannerTests
{
    /// <summary>
    /// The panner is assigned inside the callback, which runs before Create returns. One area
    /// bounds both directions, and tests that also need a clickable box call Create themselves.
    /// </summary>
    private static (PresentationFixture Fixture, HorizontalCameraPanner Panner) Build(AccountFlagsState? flags = null)
    {
        HorizontalCameraPanner panner = null!;
        var fixture = PresentationFixture.Create((scene, camera, area) =>
            panner = camera.SceneObject.AddComponent(new HorizontalCameraPanner { HorizontalRenderer = area, VerticalRenderer = area, AccountFlags = flags }));
        return (fixture, panner);
    }

    /// <summary>
    /// The view is 19.2 units wide, so the camera's centre stops 9.6 short of the picture's edge,
    /// at 10.4 or -10.4. Swiping left moves the camera right.
    /// </summary>
    [Theory]
    [InlineData(1900f, 20f, 20f - 9.6f)]
    [InlineData(20f, 1900f, -20f + 9.6f)]
    public void The_camera_never_shows_beyond_the_background(float fromX, float toX, float expectedX)
    {
        var (f, panner) = Build();

        // Three full-width swipes are more than the picture's width; the glides after them too.
        for (var i = 0; i < 3; i++)
            f.Input.Drag(new Vector2(fromX, 540), new Vector2(toX, 540), 4);
        f.Play();
        f.Frames(300);

        Assert.Equal(expectedX, f.CameraX, 3);
        // Panning changes x only; the camera keeps the depth it was given.
        Assert.Equal(-10f, f.Camera.Transform.Position.Z);
        Assert.Equal((-20f, 20f), (panner.BgMinX, panner.BgMaxX));
    }

    [Fact]
    public void A_small_wobble_moves_the_camera_but_the_tap_that_ends_it_still_counts()
    {
        var taps = 0;
        HorizontalCameraPanner panner = null!;
        var f = PresentationFixture.Create((scene, camera, area) =>
        {
            panner = camera.SceneObject.AddComponent(new HorizontalCameraPanner { HorizontalRenderer = area, VerticalRenderer = area });
            var box = scene.CreateObject("Box");
            box.AddComponent(new BoxCollider2D(new Vector2(2f, 2f)));
            box.AddComponent(new Clickable()).OnInteract.Add(() => taps++);
        });

        f.Input.Drag(new Vector2(960, 540), new Vector2(965, 540), 2);
        f.Play();

        // Five pixels to the right are 0.05 units, and the camera moves the opposite way, so the
        // picture follows the pointer.
        Assert.Equal(-0.05f, f.CameraX, 4);
        Assert.False(f.Shell.IsCameraPanning);
        Assert.Equal(1, taps);
        Assert.False(panner.CameraHasMomentum);
    }

    [Fact]
    public void A_real_drag_blocks_the_tap_that_ends_it_and_the_panning_flag_clears_half_a_second_into_the_glide()
    {
        var taps = 0;
        var f = PresentationFixture.Create((scene, camera, area) =>
        {
            camera.SceneObject.AddComponent(new HorizontalCameraPanner { HorizontalRenderer = area, VerticalRenderer = area });
            var box = scene.CreateObject("Box");
            // Wide enough that the pointer is still over the box on release, 0.4 units from where
            // it began, so only the drag itself can block the tap.
            box.AddComponent(new BoxCollider2D(new Vector2(4f, 4f)));
            box.AddComponent(new Clickable()).OnInteract.Add(() => taps++);
        });

        f.Input.Drag(new Vector2(960, 540), new Vector2(1000, 540), 4);
        f.Play();

        Assert.Equal(0, taps);
        Assert.True(f.Shell.IsCameraPanning);
        // About a third of a second after release the flag still holds; 15 more frames bring it to
        // 35, just past the half second.
        f.Frames(20);
        Assert.True(f.Shell.IsCameraPanning);
        f.Frames(15);
        Assert.False(f.Shell.IsCameraPanning);
    }

    [Fact]
    public void After_a_swipe_the_camera_glides_with_its_speed_divided_by_1_2_each_frame_until_it_is_at_most_0_001()
    {
        var (f, panner) = Build();
        f.Input.Drag(new Vector2(1200, 540), new Vector2(1000, 540), 4);
        f.Play();

        var steps = new List<float>();
        var last = f.CameraX;
        // Records the camera's move in each frame while it glides. The limit of 200 frames ends
        // the loop if the momentum never dies, and the check after it then fails.
        for (var i = 0; i < 200 && panner.CameraHasMomentum; i++)
        {
            f.Frames(1);
            steps.Add(f.CameraX - last);
            last = f.CameraX;
        }

        Assert.False(panner.CameraHasMomentum);
        // Frames without movement are left out, since the ratios below would otherwise divide by
        // zero.
        var moving = steps.Where(s => s != 0f).ToList();
        Assert.True(moving.Count > 10);
        for (var i = 1; i < moving.Count; i++)
            Assert.Equal(1.2f, moving[i - 1] / moving[i], 2);
        // The last move was made at a speed still above the limit; divided once more by 1.2, it
        // has to be at or under 0.001.
        Assert.True(MathF.Abs(moving[^1] / 1.2f) <= 0.001f);
    }

    [Fact]
    public void The_camera_does_not_drag_while_a_screen_is_open_or_before_onboarding_is_finished()
    {
        var (f, _) = Build();
        f.Shell.IsUIOpen = true;
        f.Input.Drag(new Vector2(1200, 540), new Vector2(900, 540), 4);
        f.Play();
        Assert.Equal(0f, f.CameraX);

        // Without flags the panner drags freely, as in the other tests. A fresh game state stands
        // for a player who has not finished onboarding.
        var (g, panner) = Build(new AccountFlagsState(new GameState(f.Host.Platform)));
        g.Input.Drag(new Vector2(1200, 540), new Vector2(900, 540), 4);
        g.Play();
        Assert.Equal(0f, g.CameraX);

        // The tutorial still moves it.
        g.Camera.SceneObject.GetComponent<HorizontalCameraPanner>()!.StartSequence(panner.MoveCameraToPosition(4f, 0f));
        // No frame runs in between, so a move with a duration of zero has to arrive within the
        // StartSequence call.
        Assert.Equal(4f, g.CameraX);
    }

    [Fact]
    public void Moving_to_a_position_starts_slowly_and_arrives_within_three_times_the_duration()
    {
        var (f, panner) = Build();
        var handle = panner.StartSequence(panner.MoveCameraToPosition(8f, 5f));

        f.Frames(60);
        var afterOneSecond = f.CameraX;
        // With the first 60 frames this makes 15 seconds, three times the duration of 5.
        f.Frames(14 * 60);

        Assert.InRange(afterOneSecond, 0f, 1f); // a fifteenth of the time, an eighth of the way
        Assert.True(handle.IsDone);
        Assert.Equal(8f, f.CameraX, 1);
    }

    [Theory]
    [InlineData(Keys.D, false, 1f)]
    [InlineData(Keys.Right, false, 1f)]
    [InlineData(Keys.A, false, -1f)]
    [InlineData(Keys.D, true, 1f)]
    public void The_pan_keys_push_the_camera_which_glides_on_after_them_unless_motion_is_calm(Keys key, bool calm, float sign)
    {
        var (f, panner) = Build();
        DisplayPreferences.WriteReducedMotion(f.Host.Platform.Settings, calm);
        f.Frames(1);

        f.Input.SetKey(key, true);
        f.Frames(30);
        var held = f.CameraX;
        f.Input.SetKey(key, false);
        f.Frames(60);

        // Half a second at 12 units a second.
        Assert.Equal(sign * 6f, held, 1);
        if (calm)
            Assert.Equal(held, f.CameraX, 4);
        else
            Assert.True(MathF.Abs(f.CameraX) > MathF.Abs(held) + 0.5f, $"no glide after the key: {held} then {f.CameraX}");
        // With calm motion no momentum may be left; without it this check passes either way.
        Assert.False(panner.CameraHasMomentum && calm);
    }

    [Fact]
    public void A_drag_with_calm_motion_stops_where_it_let_go_and_still_clears_the_panning_flag()
    {
        var (f, _) = Build();
        DisplayPreferences.WriteReducedMotion(f.Host.Platform.Settings, true);

        f.Input.Drag(new Vector2(960, 540), new Vector2(800, 540), 4);
        f.Play();
        var released = f.CameraX;
        // A full second passes, longer than the half second the flag lasts, so it has to clear
        // even though no glide follows.
        f.Frames(60);

        Assert.Equal(released, f.CameraX, 4);
        Assert.False(f.Shell.IsCameraPanning);
    }

    /// <summary>
    /// Half a second at 12 units a second, scaled by the lean: 1 gives 6 and -0.5 gives -3, while
    /// 0.2 is inside the dead zone and gives nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, 6f)]
    [InlineData(-0.5f, -3f)]
    [InlineData(0.2f, 0f)]
    public void The_right_stick_pans_as_far_as_it_leans_past_its_dead_zone(float lean, float expectedX)
    {
        var (f, _) = Build();
        // Calm motion keeps any glide out of the measured distance.
        DisplayPreferences.WriteReducedMotion(f.Host.Platform.Settings, true);

        f.Input.SetGamePad(new GamePadState(Vector2.Zero, new Vector2(lean, 0f), 0f, 0f, 0));
        f.Frames(30);

        Assert.Equal(expectedX, f.CameraX, 1);
    }
}
