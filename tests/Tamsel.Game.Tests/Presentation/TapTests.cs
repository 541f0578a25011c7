/*
 * Sets up a box that can be clicked and hovered, drives it with scripted mouse input, and checks
 * what a tap sets off and which cursor shows. Build wires the box, its two event channels and the
 * cursor names to one Tappable, whose Heard and Shown lists log the results in order. A test
 * queues input on the fixture, plays the frames, then reads those lists.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Cursors;
using Tamsel.Engine.Physics;
using Tamsel.Events.Records;
using Tamsel.Presentation.Interaction;

namespace Tamsel.Game.Tests.Presentation;

public class TapTests
{
    private sealed class RecordingCursor : ISystemCursor
    {
        public List<string> Shown { get; } = new();

        public bool HasTexture(string texture) => true;

        public void SetCursor(string texture, System.Numerics.Vector2 hotspot) => Shown.Add(texture);
    }

    private sealed class Tappable
    {
        public PresentationFixture Fixture = null!;
        public RecordingCursor Cursor = new();
        public List<string> Heard = new();
        public Hoverable Hover = null!;
    }

    /// <summary>A 2x2 box at the origin with every tap component, its cursors from the run's assets.</summary>
    private static Tappable Build()
    {
        // Created before the scene, because the setup callback hands its Cursor to the configs,
        // logs into Heard and fills Hover.
        var t = new Tappable();
        var clicked = new GameObjectEvent("clicked");
        var sounds = new SoundEvent("sounds");
        t.Fixture = PresentationFixture.Create((scene, camera, area) =>
        {
            scene.Host.Assets.Register(CursorLookup.ResourceName, new CursorConfigs
            {
                Default = new CursorConfig { Texture = "arrow" },
                Pointer = new CursorConfig { Texture = "hand" },
                SystemCursor = t.Cursor,
            });
            var box = scene.CreateObject("Box");
            box.AddComponent(new BoxCollider2D(new Vector2(2f, 2f)));
            var clickable = box.AddComponent(new Clickable { GameObjectClickedEvent = clicked, SoundEvent = sounds, Sound = new Sound() });
            clickable.OnInteract.Add(() => t.Heard.Add("interact"));
            t.Hover = box.AddComponent(new Hoverable());
            // The listener sits on another object and shares nothing with the box but the event
            // instance, so a "clicked" entry proves that the tap went through the channel.
            var onClick = scene.CreateObject("Listeners").AddComponent(new GameObjectEventListener { GameEvent = clicked });
            onClick.Response!.Add(e => t.Heard.Add("clicked " + e.GameObject.Name));
            var onSound = scene.CreateObject("Sounds").AddComponent(new SoundEventListener { GameEvent = sounds });
            onSound.Response!.Add(_ => t.Heard.Add("sound"));
        });
        return t;
    }

    [Fact]
    public void A_tap_runs_the_actions_then_announces_the_object_then_plays_the_sound()
    {
        var t = Build();
        t.Fixture.Input.Tap(new Vector2(960, 540));
        t.Fixture.Play();

        // The whole list is compared, so a changed order fails and so does an action that runs
        // twice.
        Assert.Equal(new[] { "interact", "clicked Box", "sound" }, t.Heard);
        Assert.Contains("arrow", t.Cursor.Shown); // reset at the release; the hand comes back while the mouse stays over it
    }

    [Fact]
    public void A_tap_while_a_screen_is_open_only_resets_the_cursor()
    {
        var t = Build();
        t.Fixture.Shell.IsUIOpen = true;
        t.Fixture.Input.Tap(new Vector2(960, 540));
        t.Fixture.Play();

        Assert.Empty(t.Heard);
        // One entry means a single reset, with the hand not shown although the mouse is on the
        // box.
        Assert.Equal(new[] { "arrow" }, t.Cursor.Shown);
    }

    [Fact]
    public void The_hand_shows_over_the_object_only_while_no_screen_is_open_and_the_arrow_comes_back_on_leaving()
    {
        var t = Build();
        var f = t.Fixture;
        f.Input.MoveMouse(new Vector2(960, 540));
        f.Frames(2);
        Assert.Equal("hand", t.Cursor.Shown[^1]);

        f.Input.MoveMouse(new Vector2(100, 100));
        f.Frames(2);
        Assert.Equal("arrow", t.Cursor.Shown[^1]);

        f.Shell.IsUIOpen = true;
        // The first part left "hand" in the log, so it is emptied before checking that the hand
        // stays away.
        t.Cursor.Shown.Clear();
        f.Input.MoveMouse(new Vector2(960, 540));
        f.Frames(2);
        Assert.DoesNotContain("hand", t.Cursor.Shown);
    }
}
