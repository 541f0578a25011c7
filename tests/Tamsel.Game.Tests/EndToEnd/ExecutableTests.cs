/*
 * Starts the real executable with plain arguments and judges it from outside: by exit code, by
 * what it prints and by the files it leaves. Good runs must exit with 0 and write their picture,
 * settings and save; bad input must exit with 1 and one "Tamsel: " line. The check for blank
 * pictures, on which the screenshot test relies, is itself tested on pixels made in memory. Tests
 * that need files get a folder from their own TestScope.
 */
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

public class ExecutableTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(2);

    [Fact]
    public void An_offscreen_run_of_120_frames_writes_a_screenshot_that_shows_a_picture()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var shot = Path.Combine(folder, "final.png");

        // No --size is given, so the 1280 by 720 asserted below is the size the game picks by
        // itself. The frame count is what ends the run.
        var result = GameProcess.Run(timeout, "--offscreen", "--frames", "120", "--screenshot", shot, "--data-dir", folder, "--seed", "7");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The message carries the share of the main colour and the number of colours, so a failure
        // can be judged without opening the picture.
        Assert.False(image.LooksBlank(), $"the final frame looks blank: {image.DominantColourShare():P0} one colour, {image.DistinctColours()} colours");
    }

    [Fact]
    public void The_blank_check_catches_an_empty_frame_and_a_flat_picture()
    {
        var size = 64 * 36;
        // A new array is all zeros, so each of the 2304 pixels is black, with its fourth byte at 0
        // too.
        var black = new byte[size * 4];
        Assert.True(PngImage.FromPixels(64, 36, black).LooksBlank());

        var sky = new byte[size * 4];
        for (var i = 0; i < sky.Length; i += 4)
        {
            sky[i] = 120;
            // i / 4 is the pixel's index, so green cycles through 196, 197 and 198. At i = 20 it
            // is pixel 5, 5 % 3 is 2, and green is 198. Three colours this close must not count as
            // a picture.
            sky[i + 1] = (byte)(196 + i / 4 % 3); // a barely changing sky is still blank
            sky[i + 2] = 232;
        }
        Assert.True(PngImage.FromPixels(64, 36, sky).LooksBlank());
    }

    [Fact]
    public void A_headless_run_quits_cleanly_and_keeps_its_settings_and_save_in_the_data_directory()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var result = GameProcess.Run(timeout, "--headless", "--frames", "30", "--data-dir", folder, "--scene", "Home");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        // Both files are looked for after the process has ended, since they are written as it
        // quits.
        Assert.True(File.Exists(Path.Combine(folder, "settings.json")), "settings are written at quit");
        Assert.True(File.Exists(Path.Combine(folder, "state.json")), "the game is saved at quit");
    }

    public static TheoryData<string[], string, string> BadInputs => new()
    {
        // arguments ({dir}: a fresh folder, {file}: a plain file in it, {script}: a script holding the
        // second value), the script text, and the one line the run must end with
        { new[] { "--frames", "zero" }, "", "Tamsel: --frames: 'zero' is not a whole number." },
        { new[] { "--frames", "99999999999" }, "", "Tamsel: --frames: '99999999999' is too large" },
        { new[] { "--screenshot", "x.png" }, "", "Tamsel: --screenshot needs --frames" },
        { new[] { "--warp" }, "", "Tamsel: Unknown option '--warp'." },
        { new[] { "--data-dir", "" }, "", "Tamsel: --data-dir needs a value, not an empty text." },
        { new[] { "--headless", "--frames", "2", "--data-dir", "{file}" }, "", "Tamsel: --data-dir: {file} is a file, not a folder." },
        { new[] { "--headless", "--frames", "2", "--data-dir", "{dir}", "--scene", "Nowhere" }, "", "Tamsel: --scene: there is no scene called 'Nowhere'." },
        { new[] { "--offscreen", "--frames", "2", "--data-dir", "{dir}", "--screenshot", "{file}/shot.png" }, "", "Tamsel: --screenshot: {file}/shot.png cannot be written" },
        { new[] { "--clock", "2026-01-01T00:00:00Z", "--clock-rate", "1e308" }, "", "Tamsel: --clock-rate: '1e308' is too fast" },
        { new[] { "--headless", "--data-dir", "{dir}", "--script", "/dev/zero" }, "", "Tamsel: --script: /dev/zero is a pipe or a device, not a file" },
        { new[] { "--headless", "--data-dir", "{dir}", "--script", "{script}" }, "clock +99999999999d", "Tamsel: [InputScript] {script} line 1: '+99999999999d' is too long a jump" },
        { new[] { "--headless", "--data-dir", "{dir}", "--script", "{script}" }, "frames 2\nscene NoSuchScene", "Tamsel: [InputScript] {script} line 2: there is no scene called 'NoSuchScene'." },
        { new[] { "--headless", "--data-dir", "{dir}", "--script", "{script}" }, "screenshot {file}/x.png", "Tamsel: {script} line 1: {file}/x.png cannot be written" },
        { new[] { "--headless", "--data-dir", "{dir}", "--script", "{script}" }, "\u001b[2J\u0000\u00ff binary", "Tamsel: [InputScript] {script} is not a text file of steps." },
    };

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Bad_input_ends_the_run_with_one_clear_line_naming_the_option_or_file_and_exit_code_1(string[] args, string scriptText, string message)
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        // An ordinary file put where a folder is needed: as the data directory itself, or as the
        // parent of a screenshot, it cannot work.
        var file = Path.Combine(folder, "plain-file");
        File.WriteAllText(file, "not a folder");
        var script = Path.Combine(folder, "steps.txt");
        // Escapes are resolved before the path goes in, so a backslash in the path is not taken
        // for the start of an escape.
        File.WriteAllText(script, System.Text.RegularExpressions.Regex.Unescape(scriptText).Replace("{file}", file));
        // Only named here, not created, so a run given {dir} starts without an existing data
        // folder.
        var dataDirectory = Path.Combine(folder, "data");
        // Used on the arguments and on the expected message alike, so both speak of the same
        // paths.
        string Fill(string text) => text.Replace("{dir}", dataDirectory).Replace("{file}", file).Replace("{script}", script);

        var result = GameProcess.Run(timeout, args.Select(Fill).ToArray());

        Assert.True(result.ExitCode == 1, $"exit {result.ExitCode}\n{result.Error}");
        var lines = result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Exactly one such line: none would leave the user without a reason, and a second would
        // mean the failure was reported twice.
        var line = Assert.Single(lines, l => l.StartsWith("Tamsel: ", StringComparison.Ordinal));
        Assert.StartsWith(Fill(message), line);
        Assert.DoesNotContain(lines, l => l.StartsWith("at ", StringComparison.Ordinal));
        // Covers the whole error stream, not just the one line, and lets only line breaks through.
        // The binary script, with its escape and zero characters, is the case that puts this to
        // the test.
        Assert.DoesNotContain(result.Error, c => char.IsControl(c) && c is not '\n' and not '\r');
    }

    [Fact]
    public void Help_lists_every_option()
    {
        // Asked for alone, without a frame count or data folder. The text is expected on standard
        // output, not on the error stream, since help is a successful run.
        var result = GameProcess.Run(timeout, "--help");
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--data-dir", "--clock", "--clock-rate", "--seed", "--scene", "--frames", "--screenshot", "--offscreen", "--dev", "--bench", "--script", "--size" })
            Assert.Contains(option, result.Output);
    }
}
