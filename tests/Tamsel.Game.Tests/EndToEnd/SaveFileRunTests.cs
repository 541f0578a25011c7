/*
 * Puts one odd state.json per case in a fresh data folder, runs the real game over it for 20
 * frames and checks what it leaves. The expected text picks the check: "left alone" wants the path
 * named on the error stream and no other files beside the settings, while "level 3" or "level 4"
 * wants that level still in the save.
 */
using System.Text;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

/// <summary>The real executable started over save files a hostile tester leaves: it never hangs, crashes or loses a save.</summary>
public class SaveFileRunTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(2);

    [Theory]
    // what state.json is, and what the run must leave behind
    [InlineData("pipe", "left alone")]
    [InlineData("link to the zero device", "left alone")]
    [InlineData("byte-order mark", "level 3")]
    [InlineData("null currencies", "level 4")]
    public void A_run_over_an_odd_save_goes_on_and_keeps_the_players_progress(string save, string expected)
    {
        // Where such files cannot be made, the case returns early and counts as passed.
        if (!OddFiles.Supported)
            return;
        using var scope = new TestScope();
        var folder = scope.Folder("data");
        var path = Path.Combine(folder, "state.json");
        switch (save)
        {
            case "pipe": OddFiles.MakePipe(path); break;
            case "link to the zero device": OddFiles.LinkToEndlessDevice(path); break;
            // WriteAllText would leave out the byte-order mark, so its three bytes go in front by
            // hand.
            case "byte-order mark": File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"AccountFlags\":{\"HasFinishedOnboarding\":true},\"PlayerState\":{\"Level\":3,\"Xp\":170}}")]); break;
            default: File.WriteAllText(path, "{\"AccountFlags\":{\"HasFinishedOnboarding\":true},\"CurrenciesState\":{\"Currencies\":null},\"PlayerState\":{\"Level\":4,\"Xp\":300}}"); break;
        }

        var result = GameProcess.Run(timeout, "--headless", "--frames", "20", "--scene", "Home", "--data-dir", folder);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Error}");
        // Only names are checked here: reading a pipe without a writer blocks and the zero device
        // never ends.
        if (expected == "left alone")
        {
            Assert.Contains($"[GameState] {path}", result.Error);
            Assert.Equal(new[] { "settings.json", "state.json" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
            return;
        }
        var text = File.ReadAllText(path);
        // Takes the last character of expected, so "level 3" looks for "Level":3; the level must
        // have one digit.
        Assert.Contains($"\"Level\":{expected[^1]}", text);
        Assert.DoesNotContain("\"Currencies\":null", text);
    }
}
