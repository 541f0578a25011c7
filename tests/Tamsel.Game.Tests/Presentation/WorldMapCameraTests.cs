/*
 * Checks the world map camera's zoom, drag, limits and scripted flight by feeding it input frame
 * by frame. Build puts the camera on a picture 15 units high either side of the origin, with zoom
 * sizes from 3 to 9 and a flight of one second. Input is queued first and takes effect when the
 * fixture plays it; extra frames then let delays, momentum or the flight run out.
 */
using Microsoft.Xna.Framework;
using Tamsel.Events.Variables;
using Tamsel.Presentation.Camera;

namespace Tamsel.Game.Tests.Presentation;

public class WorldMapCameraTests
{
    private static (PresentationFixture Fixture, WorldMapCamera Map) Build(float startSize = 5f)
    {
        WorldMapCamera map = null!;
        var f = PresentationFixture.Create((scene, camera, area) =>
        {
            camera.OrthographicSize = startSize;
            map = camera.SceneObject.AddComponent(new WorldMapCamera
            {
                HorizontalRenderer = area,
                VerticalRenderer = area,
                CameraMinSize = new FloatReference(3f),
                CameraMaxSize = new FloatReference(9f),
                MoveAndZoomDuration = 1f,
            });
        }, areaHalfHeight: 15f);
        return (f, map);
    }

    /// <summary>
    /// From size 5, one notch gives 5 - 1 = 4 and two notches back give 5 + 2 = 7; ten back would
    /// give 15 and stop at 9.
    /// </summary>
    [Theory]
    [InlineData(1f / 120f, 5f)] // the smallest wheel step, under 0.01: ignored
    [InlineData(1f, 4f)] // one notch away from the player closes in by one
    [InlineData(-2f, 7f)]
    [InlineData(-10f, 9f)] // never wider than the widest zoom
    public void The_wheel_zooms_by_its_turn_within_the_limits(float notches, float expectedSize)
    {
        var (f, _) = Build();
        f.Input.QueueFrame(s => s.MousePosition = new Vector2(960, 540));
        // The wheel value is a running total with 120 to a notch, so the turn is added to it.
        // Rounding keeps the smallest step at one whole unit, where a bare cast could cut it to
        // zero.
        f.Input.QueueFrame(s => s.ScrollWheelValue += (int)MathF.Round(notches * 120f));
        f.Play();

        Assert.Equal(expectedSize, f.Camera.OrthographicSize, 4);
    }

    [Theory]
    [InlineData(5f, 4f)]
    [InlineData(3.5f, 3f)] // limited by the closest zoom
    public void Two_fingers_moving_50_pixels_apart_in_a_frame_close_in_by_one(float startSize, float expectedSize)
    {
        var (f, _) = Build(startSize);
        // The first frame sets the starting gap of 100 pixels; the second widens it to 150. Size 5
        // becomes 4, while 3.5 would become 2.5 and stops at 3.
        f.Input.QueueFrame(s => { s.SetTouch(1, new Vector2(900, 540)); s.SetTouch(2, new Vector2(1000, 540)); });
        f.Input.QueueFrame(s => { s.SetTouch(1, new Vector2(875, 540)); s.SetTouch(2, new Vector2(1025, 540)); });
        f.Play();

        Assert.Equal(expectedSize, f.Camera.OrthographicSize, 4);
    }

    [Fact]
    public void A_drag_right_after_a_pinch_does_not_move_the_map_but_one_after_the_delay_does()
    {
        var (f, map) = Build();
        f.Input.QueueFrame(s => { s.SetTouch(1, new Vector2(900, 540)); s.SetTouch(2, new Vector2(1000, 540)); });
        f.Input.QueueFrame(s => { s.RemoveTouch(1); s.RemoveTouch(2); });
        f.Input.Drag(new Vector2(960, 540), new Vector2(1160, 640), 4);
        f.Play();
        Assert.Equal(Vector2.Zero, new Vector2(f.CameraX, f.Camera.Transform.Position.Y));
        Assert.False(map.CameraHasMomentum);

        // Fifteen frames outlast the delay after the pinch. The drag that follows is the same one,
        // so the wait alone makes the difference.
        f.Frames(15);
        f.Input.Drag(new Vector2(960, 540), new Vector2(1160, 640), 4);
        f.Play();
        // The map follows the pointer, so a drag right and down sends the camera left and up. At
        // size 5 a height of 1080 pixels covers 10 units, so 200 by 100 pixels is about 1.85 by
        // 0.93 units.
        Assert.True(f.CameraX < -1.5f && f.Camera.Transform.Position.Y > 0.5f, $"camera at {f.Camera.Transform.Position}");
    }

    [Fact]
    public void The_map_camera_is_kept_inside_the_picture_for_its_zoom()
    {
        var (f, map) = Build();
        for (var i = 0; i < 4; i++)
            f.Input.Drag(new Vector2(1800, 100), new Vector2(100, 1000), 3);
        f.Play();
        f.Frames(400);

        // The size is half the view's height, so half its width is 5 * 16 / 9, about 8.89. The
        // centre can then go no further than 20 - 8.89 = 11.11 across and 15 - 5 = 10 up.
        var halfWidth = 5f * 16f / 9f;
        Assert.Equal(20f - halfWidth, f.CameraX, 3);
        Assert.Equal(15f - 5f, f.Camera.Transform.Position.Y, 3);
        Assert.Equal((-15f, 15f), (map.BgMinY, map.BgMaxY));
    }

    [Fact]
    public void Move_and_zoom_locks_the_player_out_and_ends_exactly_on_the_target_at_the_closest_zoom()
    {
        var (f, map) = Build();
        var target = new Vector3(6f, -4f, -10f);
        var flight = map.StartSequence(map.MoveAndZoomCamera(target));

        f.Frames(10);
        Assert.True(map.CameraLocked);
        // Five notches back would widen the view towards 9, so a size still under 5 shows that the
        // wheel is ignored during the flight.
        f.Input.QueueFrame(s => s.ScrollWheelValue -= 600);
        f.Play();
        Assert.True(f.Camera.OrthographicSize < 5f);
        f.Frames(70);

        Assert.True(flight.IsDone);
        Assert.False(map.CameraLocked);
        Assert.Equal(target, f.Camera.Transform.Position);
        Assert.Equal(3f, f.Camera.OrthographicSize);
    }
}
