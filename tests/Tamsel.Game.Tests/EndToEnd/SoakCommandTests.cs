/*
 * Runs the executable once for a seeded soak of 150 steps and looks for its summary line, and
 * hands refused option sets straight to the command line parser without starting a process.
 */
namespace Tamsel.Game.Tests.EndToEnd;

public class SoakCommandTests
{
    [Fact]
    public void The_executable_soaks_headless_in_a_folder_of_its_own_and_prints_its_figures()
    {
        var result = GameProcess.Run(TimeSpan.FromMinutes(2), "--soak", "150", "--seed", "9", "--headless");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.Contains("[Soak] Seed 9: 150 steps passed", result.Output);
    }

    /// <summary>
    /// Zero steps is refused by itself; the other cases join a count of 10 with a script or a
    /// clock.
    /// </summary>
    [Theory]
    [InlineData("--soak", "0")]
    [InlineData("--soak", "10", "--script", "walk.txt")]
    [InlineData("--soak", "10", "--clock", "2026-06-01T08:00:00Z", "--clock-rate", "60")]
    public void Soak_options_that_cannot_go_together_are_refused(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.Contains("--soak", error);
    }
}
