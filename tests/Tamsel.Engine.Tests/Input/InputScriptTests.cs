/*
 * Checks the text scripts that drive a game without a player: how clock shifts are read, how
 * faulty lines are reported, and how a whole script plays out. Parse turns lines into a script,
 * and an InputScriptRunner added to a host as a system carries it out while frames are stepped.
 * The last test builds such a host with a camera and a clickable crate and counts the clicks that
 * arrive.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Backends.Headless;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Tests.Support;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Input;

public class InputScriptTests
{
    /// <summary>
    /// Counts clicks that have passed through the input system and hit the object's collider, so it
    /// shows the whole path from script to component.
    /// </summary>
    private sealed class Counter : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    /// <summary>
    /// Parts add up and the leading sign covers the sum: 90 seconds read as 1 minute 30, and -2h as
    /// minus two hours.
    /// </summary>
    [Theory]
    [InlineData("+90s", 0, 0, 1, 30)]
    [InlineData("+1d2h30m", 1, 2, 30, 0)]
    [InlineData("-2h", 0, -2, 0, 0)]
    public void Clock_shifts_read_days_hours_minutes_and_seconds(string text, int days, int hours, int minutes, int seconds)
    {
        Assert.Equal(new TimeSpan(days, hours, minutes, seconds), InputScript.ParseShift(text));
    }

    /// <summary>
    /// Numbers too large for their type must give the same kind of message as other bad values, not
    /// an overflow error. Control characters in a quoted word are written out as \x1B and the like,
    /// so the message cannot act on a terminal.
    /// </summary>
    [Theory]
    [InlineData("hop 3", "line 2: unknown step 'hop'")]
    [InlineData("wait soon", "line 2: 'soon' is not a number")]
    [InlineData("tap 1 2 3", "line 2: tap takes 2 value(s), not 3")]
    [InlineData("clock +5x", "line 2: '+5x' has an unknown unit 'x' (use d, h, m, s)")]
    [InlineData("resize 1280 20", "line 2: resize needs a size from 90x90 to 8192x8192, not 1280x20")]
    [InlineData("tap-window 10", "line 2: tap-window takes 2 value(s), not 1")]
    [InlineData("key NoSuchKey", "line 2: there is no key called 'NoSuchKey'")]
    [InlineData("frames -1", "line 2: '-1' is not a whole number from 0 to 2147483647")]
    [InlineData("frames 99999999999", "line 2: '99999999999' is not a whole number from 0 to 2147483647")]
    [InlineData("clock +99999999999d", "line 2: '+99999999999d' is too long a jump (at most 100000 days)")]
    [InlineData("clock +99999999999999999999999999999999999999s", "line 2: '+99999999999999999999999999999999999999s' is too long a jump (at most 100000 days)")]
    [InlineData("clock 9999-12-31T00:00:00Z", "line 2: '9999-12-31T00:00:00Z' is outside the clock's years 1970 to 9000")]
    [InlineData("\u001b[2J\u001b]0;pwned\u0007 now", "line 2: unknown step '\\x1B[2J\\x1B]0;pwned\\x07'")]
    public void A_bad_line_is_reported_with_its_number(string line, string message)
    {
        // The comment in front makes the faulty line number 2, which shows that skipped lines are
        // counted too.
        var error = Assert.Throws<FormatException>(() => InputScript.Parse(new[] { "# a comment", line }, "demo.script"));
        Assert.Equal($"[InputScript] demo.script {message}", error.Message);
    }

    [Fact]
    public void A_script_taps_world_objects_by_name_waits_and_moves_the_clock()
    {
        using var scope = new TestScope();
        Counter? counter = null;
        var start = new DateTime(2026, 12, 23, 20, 0, 0, DateTimeKind.Utc);
        var platform = new PlatformServices
        {
            PersistentDataPath = scope.DataPath,
            Settings = new MemorySettingsStore(),
            WallClock = new OffsetWallClock(start, real: new ManualWallClock(start)),
        };
        // The two taps by name hit the crate; the last one lands near the corner of the canvas,
        // away from it, and must add no click.
        var script = InputScript.Parse(new[] { "wait 0.5", "tap Crate", "frames 2", "tap Crate", "clock +1h", "tap 5 5" });
        var runner = new InputScriptRunner(script);
        // The runner goes before the input system so its taps are read in the same frame.
        var scriptedHost = new GameHost(platform);
        scriptedHost.AddSystem(runner);
        HeadlessBackend.Install(scriptedHost);
        scriptedHost.Scenes.LoadSceneNow(new LambdaScene("Scenes/Script", scene =>
        {
            var camera = scene.CreateObject("camera");
            camera.Transform.Position = new Vector3(0, 0, -10);
            camera.AddComponent(new Camera2D());
            var crate = scene.CreateObject("Crate");
            crate.Transform.Position = new Vector3(2, 1, 0);
            crate.AddComponent(new BoxCollider2D(new Vector2(1, 1)));
            counter = crate.AddComponent(new Counter());
        }));

        // The limit of 60 steps makes a script that never finishes fail the assertion below
        // instead of looping for ever.
        for (var i = 0; i < 60 && !runner.IsFinished; i++)
            scriptedHost.Step(0.1f);
        // A few more frames let the input of the last tap run its course before the clicks are
        // counted.
        scriptedHost.StepFrames(3, 0.1f);

        Assert.True(runner.IsFinished);
        Assert.Equal(2, counter!.Clicks);
        // Exactly one hour: the stepped frames move game time but not this clock.
        Assert.Equal(start.AddHours(1), platform.WallClock.UtcNow);
        scriptedHost.Quit();
    }
}
