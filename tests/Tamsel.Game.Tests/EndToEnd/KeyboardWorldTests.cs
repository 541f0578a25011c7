/*
 * Runs a script of key presses through the game and follows the player's way by the log alone,
 * from home to the pier, into a shop and out, and on to the map. The expected lines must appear in
 * the order listed, though other lines may stand between them.
 */
using Tamsel.Engine.Assets;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

public class KeyboardWorldTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);

    [Fact]
    public void By_keys_alone_a_player_walks_from_home_to_the_pier_opens_and_closes_a_shop_and_focuses_a_pin_on_the_map()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        // Past the tutorial, with today's reward had (noon of the clock's day, UTC).
        File.WriteAllText(Path.Combine(folder, "state.json"),
            "{\"AccountFlags\":{\"HasFinishedOnboarding\":true},\"DailyRewardsState\":{\"LastClaimedTimestampUnixSeconds\":1798977600,\"LastDayClaimed\":1}}");
        var script = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts", "KeyboardWorld.txt");

        var run = GameProcess.Run(timeout, "--headless", "--dev", "--seed", "7", "--clock", "2027-01-03T14:00:00Z", "--scene", "Home", "--script", script, "--data-dir", folder);

        var log = run.Output + run.Error;
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Error}");
        string[] steps =
        [
            "[WorldFocusNavigator] ToPier tapped by key.",
            "[SceneSwitcher] Home to Pier by ToPier",
            "[WorldFocusNavigator] BaitShopCounter tapped by key.",
            "[GameUI] ShopSellerUI is in front.",
            "[GameUI] GameHUDUI is in front.",
            "[WorldFocusNavigator] Dock tapped by key.",
            "[SceneSwitcher] Pier to WorldMap by Dock",
            "[WorldFocusNavigator] The focus is on Pin_",
            "[WorldFocusNavigator] The focus is on Pin_",
            // Escape closed the map: the next scene loads the save.
            "Game state save file directory",
        ];
        // Where the next search starts: just behind the last line found, so a step logged too
        // early does not count.
        var at = 0;
        foreach (var step in steps)
        {
            var found = log.IndexOf(step, at, StringComparison.Ordinal);
            Assert.True(found >= 0, $"\"{step}\" does not follow in the log:\n{log[at..]}");
            // Stepping over the whole match keeps one log line from serving two steps. The two
            // equal Pin_ entries therefore need the focus to land on a pin twice.
            at = found + step.Length;
        }
    }
}
