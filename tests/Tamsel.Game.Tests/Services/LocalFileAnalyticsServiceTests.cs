/*
 * Tests the analytics service that appends events to a local file as one JSON object per line.
 * Events recorded before StartDataCollection wait in a bounded buffer and are written out when
 * collection starts; later ones go to the file as they are recorded. The last test covers the
 * provider, which picks the service by the host's platform and hands out the same instance for the
 * same host.
 */
using System.Text.Json;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Services.Analytics;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Services;

public class LocalFileAnalyticsServiceTests
{
    [Fact]
    public void Events_are_held_until_collection_starts_then_appended_as_json_lines_in_order()
    {
        using var temp = new TempDirectory();
        // A fixed UTC clock makes the "time" field predictable, so the first line can be compared
        // as a whole.
        using var clock = Clock.BeginScope(new ManualWallClock(new DateTime(2026, 12, 23, 20, 0, 0, DateTimeKind.Utc)));
        var service = new LocalFileAnalyticsService(temp.Path);

        service.RecordEvent(new AnalyticsEvent("playerLeveledUp").Add("userLevel", 2).Add("timeTaken", 15L));
        // Recording alone must not touch the disk before collection has started.
        Assert.False(File.Exists(service.FilePath));
        service.StartDataCollection();
        service.RecordEvent(new AnalyticsEvent("boughtItem").Add("itemName", "Sea \"Glass\"").Add("price", 2.5f).Add("firstTime", true));
        // A second run appends to the same file.
        var later = new LocalFileAnalyticsService(temp.Path);
        later.StartDataCollection();
        later.RecordEvent(new AnalyticsEvent("finishOnboarding"));

        var lines = File.ReadAllLines(service.FilePath);
        Assert.Equal(3, lines.Length);
        // The held event comes first, with its parameters in the order they were added and its int
        // and long written as plain numbers.
        Assert.Equal("{\"time\":\"2026-12-23T20:00:00Z\",\"event\":\"playerLeveledUp\",\"parameters\":{\"userLevel\":2,\"timeTaken\":15}}", lines[0]);
        using var bought = JsonDocument.Parse(lines[1]);
        Assert.Equal("Sea \"Glass\"", bought.RootElement.GetProperty("parameters").GetProperty("itemName").GetString());
        Assert.Equal(2.5, bought.RootElement.GetProperty("parameters").GetProperty("price").GetDouble());
        Assert.True(bought.RootElement.GetProperty("parameters").GetProperty("firstTime").GetBoolean());
        // An event without parameters still carries an empty object, so readers can rely on the
        // key.
        Assert.Contains("\"event\":\"finishOnboarding\",\"parameters\":{}", lines[2]);
    }

    [Fact]
    public void A_directory_that_cannot_be_written_drops_events_without_stopping_the_game()
    {
        using var temp = new TempDirectory();
        var blocker = temp.File("file-not-directory");
        File.WriteAllText(blocker, "");
        // The path runs through a regular file, so no directory can be created there and each
        // write fails.
        var service = new LocalFileAnalyticsService(Path.Combine(blocker, "inner"));
        service.StartDataCollection();

        using var log = Log.Capture();
        service.RecordEvent(new AnalyticsEvent("shellCollected").Add("quantity", 5));
        service.RecordEvent(new AnalyticsEvent("shellCollected").Add("quantity", 6));

        // Two events fail but one line is logged, so a lasting fault does not flood the log.
        Assert.Single(log.Lines, l => l.StartsWith("[LocalFileAnalyticsService] Could not write"));
    }

    [Fact]
    public void Only_the_latest_events_are_held_before_collection_starts()
    {
        using var temp = new TempDirectory();
        var service = new LocalFileAnalyticsService(temp.Path);
        // Ten events more than the buffer holds, numbered from 0.
        for (var i = 0; i < LocalFileAnalyticsService.MaxHeldEvents + 10; i++)
            service.RecordEvent(new AnalyticsEvent("tick").Add("n", i));

        service.StartDataCollection();

        var lines = File.ReadAllLines(service.FilePath);
        Assert.Equal(LocalFileAnalyticsService.MaxHeldEvents, lines.Length);
        // Events 0 to 9 were pushed out, so the file starts at 10. The closing brace in the
        // pattern keeps 100 and the like from matching.
        Assert.Contains("\"n\":10}", lines[0]);
    }

    [Fact]
    public void A_run_shares_one_service_a_desktop_one_writing_into_the_data_directory()
    {
        using var temp = new TempDirectory();
        var desktop = new GameHost(new PlatformServices { PersistentDataPath = temp.Path, Settings = new MemorySettingsStore(), Kind = PlatformKind.LinuxPlayer });
        var headless = GameHost.CreateHeadless(temp.Path);

        var service = AnalyticsServiceProvider.Get(desktop);

        Assert.Same(service, AnalyticsServiceProvider.Get(desktop));
        Assert.Equal(Path.Combine(temp.Path, "analytics.jsonl"), Assert.IsType<LocalFileAnalyticsService>(service).FilePath);
        // A headless host gets the in-memory service even though it has a data path.
        Assert.IsType<MemoryAnalyticsService>(AnalyticsServiceProvider.Get(headless));
    }
}
