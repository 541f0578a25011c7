using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tamsel.Engine.Diagnostics;

namespace Tamsel.Bench;

/// <summary>
/// Start of the game to the main menu's first drawn frame, taken from the executable itself as a
/// player starts it (offscreen, on a save folder of its own), not from this process, whose own start
/// also loaded the bench. The first start is a warm-up (files not yet in the disk cache); the later
/// ones count. Each start reports its figure in its development log.
/// </summary>
internal sealed partial class StartBenchSection : IBenchSection
{
    public const double BudgetMilliseconds = 1000;

    private static readonly TimeSpan startLimit = TimeSpan.FromSeconds(60);

    public string Title => "Start of the executable to the main menu's first drawn frame";

    public int Order => -10;

    public void Run(BenchContext context)
    {
        var starts = context.Quick ? 2 : 6;
        var dataPath = Directory.CreateTempSubdirectory("tamsel-bench-start-").FullName;
        var times = new List<double>();
        try
        {
            for (var i = 0; i < starts; i++)
            {
                var milliseconds = StartOnce(dataPath);
                if (i > 0)
                    times.Add(milliseconds);
            }
        }
        finally
        {
            Directory.Delete(dataPath, recursive: true);
        }
        times.Sort();
        var median = times[times.Count / 2];
        context.WriteLine($"starts measured: {times.Count} after 1 warm-up start");
        context.WriteLine($"start to the main menu's first frame (ms): {median:0} (median; fastest {times[0]:0}, slowest {times[^1]:0})");
        context.WriteLine($"under {BudgetMilliseconds:0} ms at the median: {(median < BudgetMilliseconds ? "yes" : "no")}");
    }

    /// <summary>Starts the game for two frames and answers the first frame's time from its log.</summary>
    private static double StartOnce(string dataPath)
    {
        var start = new ProcessStartInfo(ExecutablePath())
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var argument in EntryArguments())
            start.ArgumentList.Add(argument);
        foreach (var argument in new[] { "--offscreen", "--dev", "--frames", "2", "--data-dir", dataPath })
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the game could not be started");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(startLimit))
        {
            process.Kill();
            throw new TimeoutException($"the game did not end within {startLimit.TotalSeconds:0} s");
        }
        var log = errors.Result + output.Result;
        var match = FirstFrameLine().Match(log);
        if (process.ExitCode != 0 || !match.Success)
            throw new InvalidOperationException($"the game ended with {process.ExitCode} without a first frame: {log.Trim()}");
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>This executable, or the runtime host when the game was started as "dotnet Tamsel.dll".</summary>
    private static string ExecutablePath() => Environment.ProcessPath ?? throw new InvalidOperationException("the executable's path is unknown");

    private static IEnumerable<string> EntryArguments()
    {
        var host = Path.GetFileNameWithoutExtension(ExecutablePath());
        return host == "dotnet" ? [typeof(StartBenchSection).Assembly.Location] : [];
    }

    [GeneratedRegex(@"\[DesktopGame\] First frame drawn (\d+) ms after the start\.")]
    private static partial Regex FirstFrameLine();
}
