using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

/// <summary>Runs of the real executable that play a script in a scene at a clock, and the steps of a trip's return.</summary>
internal static class TripScripts
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);

    /// <summary>Back in the place of a trip that is due: the catch is revealed fish by fish and its panel closed.</summary>
    public const string CollectCatch = """
        frames 120
        tap 960 793
        frames 30
        tap 960 793
        frames 30
        tap 960 793
        frames 30
        tap 960 793
        frames 30
        tap 960 793
        frames 900
        tap CloseRewardButton
        """;

    /// <summary>Plays <paramref name="script"/> offscreen in <paramref name="scene"/> with the clock at <paramref name="clock"/>; a failed exit fails the test.</summary>
    public static GameProcess.Result Run(string folder, string clock, string scene, string script, params string[] extra)
    {
        var steps = Path.Combine(folder, "steps.txt");
        File.WriteAllText(steps, script);
        var result = GameProcess.Run(timeout, ["--offscreen", "--data-dir", folder, "--seed", "7", "--clock", clock,
            "--scene", scene, "--script", steps, "--frames", "5000", .. extra]);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        return result;
    }
}
