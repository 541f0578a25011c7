/*
 * Plays a whole first day through the built game in a separate process and judges it only by what
 * the run leaves behind. The test writes its own copy of the script into the scope's data folder,
 * runs the game there, then checks the exit code, the log, the save and the pictures in that
 * order. The process has ended before any of these is read, so they no longer change.
 */
using System.Text.Json;
using Tamsel.Engine.Assets;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

public class FirstDayTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(4);

    [Fact]
    public void A_new_player_plays_the_comic_and_the_tutorial_to_an_open_game_with_a_picture_of_every_step()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var shots = Path.Combine(folder, "shots");
        Directory.CreateDirectory(shots);
        var source = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts", "FirstDay.txt");
        var script = Path.Combine(folder, "firstday.txt");
        // The placeholder's slash is replaced along with it, so the separator is put back after
        // the folder; without it each picture's name would be glued to "shots".
        File.WriteAllText(script, File.ReadAllText(source).Replace("SHOTS/", shots + Path.DirectorySeparatorChar));

        var result = GameProcess.Run(timeout, "--offscreen", "--dev", "--data-dir", folder, "--seed", "3", "--clock", "2027-01-06T10:00:00",
            "--script", script, "--frames", "20000");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        var log = result.Output + result.Error;
        // A tap that finds no target is only logged, so a run can exit with 0 and still have
        // missed a step.
        foreach (var step in new[] { "Comic", "StartButton", "Mailbox", "ToPier", "Namsan", "PlayerConfirmButton", "PierExpeditionPin", "Finn", "SeaShell1" })
            Assert.DoesNotContain($"Nothing called {step} to tap", log);
        Assert.Contains("[SceneSwitcher] Home to Pier by ToPier", log);
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "state.json")));
        var flags = saved.RootElement.GetProperty("AccountFlags");
        Assert.True(flags.GetProperty("HasSeenIntroComic").GetBoolean());
        Assert.True(flags.GetProperty("HasFinishedOnboarding").GetBoolean());
        var shotFiles = Directory.GetFiles(shots, "*.png");
        Assert.True(shotFiles.Length >= 20, $"{shotFiles.Length} pictures");
        Assert.All(shotFiles, f => Assert.False(PngImage.Read(f).LooksBlank(), f + " is blank"));
    }
}
