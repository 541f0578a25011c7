using System.Diagnostics;

namespace Tamsel.Game.Tests.EndToEnd;

/// <summary>Runs the built game executable (copied beside the tests) as a separate process.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(TimeSpan timeout, params string[] args) => RunIn(AppContext.BaseDirectory, timeout, args);

    /// <summary>Runs the game from <paramref name="folder"/> (a copy made by <see cref="GameCopy"/>).</summary>
    public static Result RunIn(string folder, TimeSpan timeout, params string[] args)
    {
        var dll = Path.Combine(folder, "Tamsel.dll");
        if (!File.Exists(dll))
            throw new FileNotFoundException("The game executable was not built beside the tests.", dll);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(dll);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // No sound card and no display on a build machine: OpenAL's null driver, SDL's offscreen driver.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
