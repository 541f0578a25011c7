/*
 * Checks that a ClockManager component drives the static Clock from the platform's wall clock, and
 * that day and night events follow from it. Each test makes a TestScope and a host, loads a
 * LambdaScene holding the manager, then moves a manual clock by hand and steps frames. Game time
 * depends on how far the manual clock is advanced, not on the length passed to Step, so advances
 * and steps must come in the order shown.
 */
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Time;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Time;

public class ClockManagerTests
{
    /// <summary>
    /// Notes the game time it sees on each update in a list shared with the test, one entry per
    /// stepped frame.
    /// </summary>
    private sealed class TimeReader(List<DateTime> seen) : Component, IUpdatable
    {
        public void OnUpdate() => seen.Add(Clock.GameTime);
    }

    [Fact]
    public void Follows_the_platform_clock_that_the_clock_option_installs_at_creation_and_each_frame()
    {
        using var scope = new TestScope();
        var host = scope.CreateHost();
        var real = new ManualWallClock(TestZones.Utc(2031, 7, 4, 3, 0));
        var offset = new OffsetWallClock(TestZones.Utc(2026, 12, 23, 20, 0), rate: 60, real: real);
        // Installed before the scene loads, because the first assertion expects the offset time as
        // soon as the manager exists, with no frame stepped.
        host.Platform.WallClock = offset;
        var seen = new List<DateTime>();

        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Home", scene =>
        {
            // Created ahead of the clock object, so creation order alone would let the reader see
            // the time of the frame before.
            scene.CreateObject("reader").AddComponent(new TimeReader(seen));
            scene.CreateObject("clock").AddComponent(new ClockManager());
        }));
        Assert.Equal(TestZones.Utc(2026, 12, 23, 20, 0), Clock.GameTime);

        // At rate 60 a real second is a game minute: 2 seconds give 20:02 and 1 more gives 20:03.
        real.Advance(TimeSpan.FromSeconds(2));
        host.Step(1f / 60f);
        real.Advance(TimeSpan.FromSeconds(1));
        host.Step(1f / 60f);

        // The manager runs before every other component, so readers see the frame's own time.
        Assert.Equal(new[] { TestZones.Utc(2026, 12, 23, 20, 2), TestZones.Utc(2026, 12, 23, 20, 3) }, seen);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_development_override_applies_only_in_a_development_build(bool development, bool spoofed)
    {
        using var scope = new TestScope(TestZones.Utc(2026, 5, 1, 12, 0), development: development);
        var wall = scope.WallClock;
        wall.LocalZone = TestZones.UtcPlus2;
        var host = scope.CreateHost();
        var spoofer = new GameTimeSpoofer { ShouldSpoofGameTime = true, ShouldTickSpoofedGameTime = true, Year = 2027, Month = 2, Day = 3, Hour = 23 };

        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Home", scene => scene.CreateObject("clock").AddComponent(new ClockManager { GameTimeSpoofer = spoofer })));
        wall.Advance(TimeSpan.FromSeconds(30));
        host.Step(1f / 60f);

        Assert.Equal(spoofed, Clock.IsSpoofed);
        // The spoofed 23:00 is local time at UTC+2, so it is 21:00 UTC, and the 30 seconds
        // advanced tick on top. Without the override the wall clock shows through.
        Assert.Equal(spoofed ? TestZones.Utc(2027, 2, 3, 21, 0, 30) : wall.UtcNow, Clock.GameTime);
    }

    [Fact]
    public void Day_and_night_are_each_announced_once_from_a_start_just_before_dusk()
    {
        // 15:59:30 UTC is 17:59:30 at UTC+2, half a minute before night starts at 18:00.
        using var scope = new TestScope(TestZones.Utc(2024, 6, 1, 15, 59, 30));
        var wall = scope.WallClock;
        wall.LocalZone = TestZones.UtcPlus2;
        var host = scope.CreateHost();
        var day = new GameEvent("DayTimeStarted");
        var night = new GameEvent("NightTimeStarted");
        var heard = new List<string>();
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Beach", scene =>
        {
            scene.CreateObject("clock").AddComponent(new ClockManager());
            var notifier = scene.CreateObject("notifier");
            notifier.AddComponent(new DayNightNotifierBehavior { DayTimeStarted = day, NightTimeStarted = night });
            notifier.AddComponent(new GameEventListener(day, () => heard.Add($"day at {Clock.GameTimeLocal:HH:mm:ss}")));
            notifier.AddComponent(new GameEventListener(night, () => heard.Add($"night at {Clock.GameTimeLocal:HH:mm:ss}")));
        }));

        for (var frame = 0; frame < 90; frame++)
        {
            // Stepping before advancing lets the first frame run at exactly 17:59:30; the
            // ninetieth runs at 18:00:59.
            host.Step(1f);
            wall.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Equal(2, heard.Count);
        Assert.Equal("day at 17:59:30", heard[0]);
        // The prefix accepts 18:00:00 to 18:00:09, so the notifier need not react on the very
        // second.
        Assert.StartsWith("night at 18:00:0", heard[1]);
    }
}
