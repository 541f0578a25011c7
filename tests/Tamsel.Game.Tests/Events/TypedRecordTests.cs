/*
 * Checks that an event record keeps the game time at which it was made, however late it is raised.
 * A hand-driven wall clock is put behind the game clock for the length of the test, so the times
 * compared are exact.
 */
using Tamsel.Content.Expeditions;
using Tamsel.Engine.Platform;
using Tamsel.Events.Records;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Events;

public class TypedRecordTests
{
    [Fact]
    public void A_record_carries_the_game_time_of_its_construction_not_of_its_raise()
    {
        var wall = new ManualWallClock(new DateTime(2026, 12, 23, 20, 0, 0, DateTimeKind.Utc));
        using var clock = Clock.BeginScope(wall);
        var channel = new FishEvent("FishCaught");
        var seen = new List<DateTime>();
        var listener = new FishEventListener { GameEvent = channel };
        listener.Response!.Add(r => seen.Add(r.GameTime));
        channel.Register(listener);

        var record = new FishEventDto { Quantity = 1 };
        var caught = new ExpeditionCaughtFish(null!, 1, 0);
        // Time moves on between making and raising the record; otherwise both moments would be
        // equal and the test would prove nothing.
        wall.Advance(TimeSpan.FromMinutes(5));
        Clock.UpdateGameTime();
        channel.Raise(record);
        channel.Raise(record);

        var made = new DateTime(2026, 12, 23, 20, 0, 0, DateTimeKind.Utc);
        Assert.Equal(new[] { made, made }, seen);
        Assert.Equal(made, caught.GameTime);
        // A record made now reads 20:05, which proves that the clock really moved.
        Assert.Equal(made.AddMinutes(5), new ItemEventDto().GameTime);
    }
}
