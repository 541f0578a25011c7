/*
 * Turns the argument list into a CommandLineOptions value, or into one line of error text.
 * TryParse walks the arguments once, and each option replaces the options with a changed copy. The
 * helpers below it check single values and report trouble by throwing FormatException, which
 * TryParse catches and turns into its error result. Rules about combinations are checked after the
 * loop, so the order in which options are typed does not matter to them.
 */
using System.Globalization;
using System.Numerics;
using Tamsel.Engine.Platform;

namespace Tamsel;

/// <summary>
/// Reads the executable's options. Unknown or malformed options are refused with one line naming the
/// option; what the player typed is quoted with control characters escaped.
/// </summary>
public static class CommandLine
{
    /// <summary>
    /// The parser does not read this text, so an option added to the switch in TryParse has to be
    /// described here as well.
    /// </summary>
    public const string Usage = """
        Shoalkin — a cosy life-and-fishing game.

        Usage: Tamsel [options]

          --data-dir DIR        keep the save, settings and logs in DIR instead of the user's data folder
          --clock TIME          start the game's wall clock at TIME (e.g. 2026-12-23T20:00:00, local
                                time unless it carries Z or an offset); it then runs on
          --clock-rate N        the clock runs N times as fast as real time (default 1)
          --seed N              seed the game's random numbers for a repeatable run
          --scene NAME          open this scene (by name or path) instead of the first one
          --frames N            quit after N frames, as closing the window would
          --screenshot FILE     save the final frame as a PNG (needs --frames)
          --size WxH            window size in pixels (default 1280x720); the picture keeps 16:9,
                                with soft bars beside it on screens of other shapes
          --offscreen           draw without showing a window (SDL's offscreen driver)
          --headless            run with no window, graphics or sound (needs --frames or --script)
          --script FILE         play taps, drags, waits, clock jumps and screenshots from FILE
          --dev                 development build: log lines on, component errors stop the game
          --bench               measure frame times and allocations, print them and quit
          --soak N              play N random steps headless (with --seed), checking the game's
                                rules after each; a failure names the seed and the step
          -h, --help            show this text
        """;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out CommandLineOptions options, out string error)
    {
        // On failure this still holds the options read before the bad one, so callers must go by
        // the return value. An option given twice keeps its last value.
        options = new CommandLineOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the option and moves i onto it, so the loop does not read
            // it again as an option. Text starting with two dashes counts as the next option:
            // "--scene --dev" is refused for want of a value, while "--seed -5" works because it
            // has a single dash.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{arg} needs a value.");
                if (string.IsNullOrWhiteSpace(args[i + 1]))
                    throw new FormatException($"{arg} needs a value, not an empty text.");
                return args[++i];
            }

            try
            {
                // The value is read and checked before the assignment, so a bad one leaves the
                // options as they were.
                options = arg switch
                {
                    "-h" or "--help" => options with { Help = true },
                    "--data-dir" => options with { DataDirectory = Value() },
                    "--clock" => options with { ClockStart = ParseTime(Value()) },
                    "--clock-rate" => options with { ClockRate = PositiveDouble(arg, Value()) },
                    "--seed" => options with { Seed = Integer(arg, Value()) },
                    "--scene" => options with { Scene = Value() },
                    "--frames" => options with { Frames = PositiveInteger(arg, Value()) },
                    "--screenshot" => options with { ScreenshotPath = Value() },
                    "--size" => WithSize(options, Value()),
                    "--offscreen" => options with { Offscreen = true },
                    "--headless" => options with { Headless = true },
                    "--script" => options with { ScriptPath = Value() },
                    "--dev" => options with { Development = true },
                    "--bench" => options with { Bench = true },
                    "--soak" => options with { Soak = PositiveInteger(arg, Value()) },
                    _ => throw new FormatException($"Unknown option {Shown(arg)}."),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return false;
            }
        }
        // Without a frame count there is no final frame to save.
        if (options.ScreenshotPath != null && options.Frames == null)
        {
            error = "--screenshot needs --frames (the picture is of the final frame).";
            return false;
        }
        // Giving --headless or --frames along with --soak is allowed; only the options listed here
        // clash with it.
        if (options.Soak != null && (options.ScriptPath != null || options.Bench || options.ScreenshotPath != null || options.Offscreen))
        {
            error = "--soak plays by itself headless: it cannot be combined with --script, --bench, --screenshot or --offscreen.";
            return false;
        }
        // A headless run needs something to end it: a frame count, a script or a soak's step
        // count.
        if (options.Headless && options.Frames == null && options.ScriptPath == null && options.Soak == null)
        {
            error = "--headless needs --frames or --script (there is no window to close).";
            return false;
        }
        if (options.Headless && options.ScreenshotPath != null)
        {
            error = "--headless draws nothing, so it cannot take a --screenshot; use --offscreen.";
            return false;
        }
        // This comes before the check for --clock, so a soak with a clock rate is told about the
        // real clash and not to add --clock. A rate of exactly 1 passes both checks, as if it had
        // not been given.
        if (options.ClockRate != 1.0 && options.Soak != null)
        {
            error = "--soak moves its clock with its frames and jumps; it takes no --clock-rate.";
            return false;
        }
        if (options.ClockRate != 1.0 && options.ClockStart == null)
        {
            error = "--clock-rate needs --clock.";
            return false;
        }
        return true;
    }

    /// <summary>A time of day as "2026-12-23T20:00:00": local time unless it names Z or an offset.</summary>
    public static DateTimeOffset ParseTime(string text)
    {
        // The parser alone would accept more than a full date, so the length and first character
        // are checked too. "20:00" is refused as too short and "Dec 23 2026" for its leading
        // letter, while "2026-12-23" passes with exactly ten characters.
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var time)
            || text.Length < 10 || !char.IsAsciiDigit(text[0]))
            throw new FormatException($"--clock: {PrintableText.Quote(text)} is not a time like 2026-12-23T20:00:00.");
        // The range is checked in UTC, so a local time close to either end can fall on the other
        // side of it once its offset is applied.
        if (!WallClockRange.Contains(time.UtcDateTime))
            throw new FormatException($"--clock: {PrintableText.Quote(text)} is outside the years {WallClockRange.Earliest.Year} to {WallClockRange.Latest.Year}.");
        return time;
    }

    private static CommandLineOptions WithSize(CommandLineOptions options, string text)
    {
        // Lower-casing first lets "1280X720" through. There must be exactly two parts, so
        // "1280x720x2" is refused.
        var parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None takes digits only, so signs and spaces fail. SizeGiven lets a typed
        // 1280x720 be told from the default of the same size.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 160 and <= 8192 && h is >= 90 and <= 8192)
            return options with { WindowWidth = w, WindowHeight = h, SizeGiven = true };
        throw new FormatException($"--size: {PrintableText.Quote(text)} is not a size like 1280x720 (from 160x90 to 8192x8192).");
    }

    private static int Integer(string option, string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return value;
        // Text that is a whole number but does not fit an int is parsed again without a size
        // limit, only to choose the message: "3000000000" is too large, "12.5" is not a whole
        // number.
        if (BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            throw new FormatException($"{option}: {Shown(text)} is too large (from {int.MinValue} to {int.MaxValue}).");
        throw new FormatException($"{option}: {Shown(text)} is not a whole number.");
    }

    private static int PositiveInteger(string option, string text)
    {
        var value = Integer(option, text);
        // Integer has already refused text that is not a number, so only zero and negative values
        // are left to turn down here.
        return value > 0 ? value : throw new FormatException($"{option}: needs a number above zero, not {Shown(text)}.");
    }

    private static double PositiveDouble(string option, string text)
    {
        // Writing the test as !(value > 0) also catches NaN, for which every comparison is false.
        // IsFinite catches infinity, which a value such as 1e999 parses to.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value > 0) || !double.IsFinite(value))
            throw new FormatException($"{option}: needs a number above zero, not {Shown(text)}.");
        // A finite rate above the limit gets its own message, since the number itself was well
        // formed.
        if (value > WallClockRange.MaxRate)
            throw new FormatException($"{option}: {Shown(text)} is too fast (at most {WallClockRange.MaxRate:0}, a year in about half a minute).");
        return value;
    }

    /// <summary>A value as typed, quoted and made safe for the terminal.</summary>
    private static string Shown(string text) => PrintableText.Quote(text);
}
