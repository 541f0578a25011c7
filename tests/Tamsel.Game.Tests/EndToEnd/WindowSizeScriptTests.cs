/*
 * Checks that a tap finds the backpack button at two window shapes and that the new size is kept.
 * The test seeds a save and a settings file, runs a copy of the shared script offscreen, then
 * reads the log, the screenshot and the settings the game wrote back.
 */
using System.Text.Json;
using Tamsel.Engine.Assets;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

public class WindowSizeScriptTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);

    [Fact]
    public void The_backpack_button_opens_from_a_tap_at_its_window_pixel_on_a_5_to_4_window_and_after_a_resize_to_21_to_9_which_is_remembered()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        // A claim dated the day after the run's clock keeps the rewards screen from opening over
        // the button.
        var claimed = new DateTimeOffset(2026, 6, 2, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        File.WriteAllText(Path.Combine(folder, "state.json"),
            """{"AccountFlags":{"HasFinishedOnboarding":true},"DailyRewardsState":{"LastClaimedTimestampUnixSeconds":""" + claimed + ""","LastDayClaimed":1}}""");
        // The window of the last run was 1280x1024; no --size, so the game opens at it.
        File.WriteAllText(Path.Combine(folder, "settings.json"), """{"WindowWidth":"1280","WindowHeight":"1024"}""");
        var shot = Path.Combine(folder, "wide.png");
        var source = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts", "WindowSizes.txt");
        var script = Path.Combine(folder, "WindowSizes.txt");
        // The screenshot's folder is known only at run time, so a copy of the script gets the full
        // path in place of SHOT.
        File.WriteAllText(script, File.ReadAllText(source).Replace("SHOT", shot));

        var result = GameProcess.Run(timeout, "--offscreen", "--dev", "--scene", "Home", "--script", script, "--data-dir", folder, "--clock", "2026-06-01T10:00:00");

        var log = result.Output + result.Error;
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{log}");
        Assert.DoesNotContain("Nothing called", log);
        Assert.Contains("[DesktopGame] The window is now 2560x1080.", log);
        Assert.True(File.Exists(shot), log);
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "settings.json")));
        // The settings file keeps numbers as JSON strings; GetString would throw on a bare number.
        Assert.Equal("2560", settings.RootElement.GetProperty("WindowWidth").GetString());
        Assert.Equal("1080", settings.RootElement.GetProperty("WindowHeight").GetString());
    }
}
