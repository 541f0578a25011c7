using System.Globalization;
using Microsoft.Xna.Framework;
using Tamsel.Engine.Platform;

namespace Tamsel.Engine.Input;

/// <summary>
/// A list of scripted steps read from a text file (<c>--script FILE</c>), one per line, '#' starts a
/// comment. Steps:
/// <code>
/// wait SECONDS                 game seconds pass
/// frames N                     N frames pass
/// tap NAME                     tap a UI element (by name) or a world object (by name)
/// tap X Y                      tap a canvas point (1920x1080, y down)
/// tap-window X Y               tap a window pixel, mapped through the bars to the canvas as the mouse is
/// resize W H                   give the window a client size of W x H pixels, as dragging its edge would
/// drag X1 Y1 X2 Y2 [FRAMES]    press, move in FRAMES steps (default 10), release
/// scroll NOTCHES [X Y]         turn the wheel, optionally at a point
/// key KEY                      press and release a key (MonoGame key name, e.g. Escape)
/// clock +1d2h30m10s            move the wall clock forward (or -... back)
/// clock 2026-12-24T08:00:00    set the wall clock (local time unless it carries an offset or Z)
/// scene NAME                   load a scene
/// screenshot FILE              save the next frame as a PNG
/// quit                         quit as a closed window would
/// </code>
/// </summary>
public sealed class InputScript
{
    /// <summary>Far longer than any script; a larger file (or an endless device) is not read.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The longest clock jump a step may ask for, either way (about 270 years).</summary>
    public static readonly TimeSpan MaxShift = TimeSpan.FromDays(100_000);

    /// <summary>The smallest and largest window side a <c>resize</c> step may ask for.</summary>
    public const int MinWindowSide = 90;

    public const int MaxWindowSide = 8192;

    private InputScript(IReadOnlyList<InputScriptStep> steps, string origin)
    {
        Steps = steps;
        Origin = origin;
    }

    public IReadOnlyList<InputScriptStep> Steps { get; }

    /// <summary>Where the steps came from (the file), for messages.</summary>
    public string Origin { get; }

    /// <summary>
    /// Reads a script file. A file that cannot be read, is not a text file, or has a bad line throws
    /// (<see cref="IOException"/> or <see cref="FormatException"/>) with a message naming the file.
    /// </summary>
    public static InputScript Load(string path)
    {
        var bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
        if (!PrintableText.LooksLikeText(bytes))
            throw new FormatException($"[InputScript] {path} is not a text file of steps.");
        var text = System.Text.Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
        return Parse(text.Split('\n'), path);
    }

    /// <summary>A message about a step, naming the file and the line.</summary>
    public string Describe(InputScriptStep step, string problem) => $"[InputScript] {Origin} line {step.Line}: {problem}";

    /// <summary>Reads the steps; a bad line throws <see cref="FormatException"/> naming the file and line.</summary>
    public static InputScript Parse(IReadOnlyList<string> lines, string origin = "script")
    {
        var steps = new List<InputScriptStep>();
        for (var i = 0; i < lines.Count; i++)
        {
            var text = lines[i];
            var hash = text.IndexOf('#');
            if (hash >= 0)
                text = text[..hash];
            var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            try
            {
                steps.Add(ParseStep(words) with { Line = i + 1 });
            }
            catch (FormatException e)
            {
                throw new FormatException($"[InputScript] {origin} line {i + 1}: {e.Message}");
            }
        }
        return new InputScript(steps, origin);
    }

    private static InputScriptStep ParseStep(string[] w)
    {
        var verb = w[0].ToLowerInvariant();
        switch (verb)
        {
            case "wait":
                Expect(w, 2);
                return new InputScriptStep(verb) { Seconds = Number(w[1]) };
            case "frames":
                Expect(w, 2);
                return new InputScriptStep(verb) { Count = Whole(w[1]) };
            case "tap":
                if (w.Length == 2)
                    return new InputScriptStep(verb) { Name = w[1] };
                Expect(w, 3);
                return new InputScriptStep(verb) { From = new Vector2(Number(w[1]), Number(w[2])) };
            case "tap-window":
                Expect(w, 3);
                return new InputScriptStep(verb) { From = new Vector2(Number(w[1]), Number(w[2])) };
            case "resize":
                Expect(w, 3);
                var width = Whole(w[1]);
                var height = Whole(w[2]);
                if (width is < MinWindowSide or > MaxWindowSide || height is < MinWindowSide or > MaxWindowSide)
                    throw new FormatException($"resize needs a size from {MinWindowSide}x{MinWindowSide} to {MaxWindowSide}x{MaxWindowSide}, not {width}x{height}");
                return new InputScriptStep(verb) { WindowSize = new Point(width, height) };
            case "drag":
                if (w.Length is not (5 or 6))
                    throw new FormatException("drag needs X1 Y1 X2 Y2 and optionally FRAMES");
                return new InputScriptStep(verb)
                {
                    From = new Vector2(Number(w[1]), Number(w[2])),
                    To = new Vector2(Number(w[3]), Number(w[4])),
                    Count = w.Length == 6 ? Whole(w[5]) : 10,
                };
            case "scroll":
                if (w.Length is not (2 or 4))
                    throw new FormatException("scroll needs NOTCHES and optionally X Y");
                return new InputScriptStep(verb)
                {
                    Seconds = Number(w[1]),
                    From = w.Length == 4 ? new Vector2(Number(w[2]), Number(w[3])) : null,
                };
            case "key":
                Expect(w, 2);
                if (!Enum.TryParse<Microsoft.Xna.Framework.Input.Keys>(w[1], true, out var key))
                    throw new FormatException($"there is no key called {PrintableText.Quote(w[1])}");
                return new InputScriptStep(verb) { Key = key };
            case "clock":
                Expect(w, 2);
                return ParseClock(w[1]);
            case "scene":
            case "screenshot":
                Expect(w, 2);
                return new InputScriptStep(verb) { Name = w[1] };
            case "quit":
                Expect(w, 1);
                return new InputScriptStep(verb);
            default:
                throw new FormatException($"unknown step {PrintableText.Quote(w[0])}");
        }
    }

    private static InputScriptStep ParseClock(string value)
    {
        if (value.StartsWith('+') || value.StartsWith('-'))
            return new InputScriptStep("clock") { ClockShift = ParseShift(value) };
        if (!DateTimeOffset.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var time))
            throw new FormatException($"{PrintableText.Quote(value)} is neither a time nor a shift like +2h");
        if (!WallClockRange.Contains(time.UtcDateTime))
            throw new FormatException($"{PrintableText.Quote(value)} is outside the clock's years {WallClockRange.Earliest.Year} to {WallClockRange.Latest.Year}");
        return new InputScriptStep("clock") { ClockTime = time };
    }

    /// <summary>"+1d2h30m10s" or "-90s" to a time span, at most <see cref="MaxShift"/> either way.</summary>
    public static TimeSpan ParseShift(string value)
    {
        var sign = value[0] == '-' ? -1 : 1;
        var totalSeconds = 0.0;
        var number = 0.0;
        var digits = 0;
        for (var i = 1; i < value.Length; i++)
        {
            var c = value[i];
            if (char.IsAsciiDigit(c))
            {
                // A double cannot overflow on any count of digits; the total is checked below.
                number = number * 10 + (c - '0');
                digits++;
                continue;
            }
            if (digits == 0)
                throw new FormatException($"{PrintableText.Quote(value)} is not a shift like +2h30m");
            totalSeconds += number * char.ToLowerInvariant(c) switch
            {
                'd' => 86400,
                'h' => 3600,
                'm' => 60,
                's' => 1,
                _ => throw new FormatException($"{PrintableText.Quote(value)} has an unknown unit {PrintableText.Quote(c.ToString())} (use d, h, m, s)"),
            };
            number = 0;
            digits = 0;
        }
        if (digits != 0 || value.Length < 3)
            throw new FormatException($"{PrintableText.Quote(value)} is not a shift like +2h30m");
        if (totalSeconds > MaxShift.TotalSeconds)
            throw new FormatException($"{PrintableText.Quote(value)} is too long a jump (at most {MaxShift.TotalDays:0} days)");
        return TimeSpan.FromSeconds(sign * totalSeconds);
    }

    private static void Expect(string[] words, int count)
    {
        if (words.Length != count)
            throw new FormatException($"{words[0]} takes {count - 1} value(s), not {words.Length - 1}");
    }

    private static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"{PrintableText.Quote(text)} is not a number");

    private static int Whole(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0
            ? value
            : throw new FormatException($"{PrintableText.Quote(text)} is not a whole number from 0 to {int.MaxValue}");
}
