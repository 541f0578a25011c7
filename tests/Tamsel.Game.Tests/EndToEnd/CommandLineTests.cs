/*
 * Checks CommandLine.TryParse alone, with no game started: good arguments end up in the options
 * object, bad ones give false and an error text. Refusals come in two tables, one of plain lines
 * split at spaces that need only some message, and one of argument arrays whose message is
 * compared.
 */
namespace Tamsel.Game.Tests.EndToEnd;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_into_its_setting()
    {
        // The error is passed as the assertion's message, so a refusal shows its reason. The seed
        // of -3 also shows that a value may begin with a dash.
        Assert.True(CommandLine.TryParse(new[]
        {
            "--data-dir", "saves", "--clock", "2026-12-23T20:00:00Z", "--clock-rate", "60", "--seed", "-3", "--scene", "Pier",
            "--frames", "120", "--screenshot", "out.png", "--size", "1920x1080", "--offscreen", "--dev", "--script", "walk.txt",
        }, out var o, out var error), error);

        Assert.Equal("saves", o.DataDirectory);
        Assert.Equal(new DateTimeOffset(2026, 12, 23, 20, 0, 0, TimeSpan.Zero), o.ClockStart);
        Assert.Equal((60.0, -3, "Pier", 120, "out.png"), (o.ClockRate, o.Seed, o.Scene, o.Frames, o.ScreenshotPath));
        Assert.Equal((1920, 1080), (o.WindowWidth, o.WindowHeight));
        // Bench and Help were not on the line, so they have to stay off.
        Assert.True(o.Offscreen && o.Development && !o.Bench && !o.Help);
        Assert.Equal("walk.txt", o.ScriptPath);
    }

    [Fact]
    public void A_clock_without_an_offset_is_local_time()
    {
        Assert.True(CommandLine.TryParse(new[] { "--clock", "2026-12-23T20:00:00" }, out var o, out _));
        // Compared through LocalDateTime, so the test does not depend on the time zone of the
        // machine it runs on.
        Assert.Equal(new DateTime(2026, 12, 23, 20, 0, 0), o.ClockStart!.Value.LocalDateTime);
    }

    /// <summary>
    /// Some rows are well formed option by option but refused as a whole: a clock rate without a
    /// clock, or a headless run asked for a screenshot. In the last row "--dev" stands where the
    /// scene's name belongs and is not taken as one.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--seed 1.5")]
    [InlineData("--frames 0")]
    [InlineData("--clock tomorrow")]
    [InlineData("--clock-rate 2")]
    [InlineData("--clock 2026-12-23T20:00:00 --clock-rate -1")]
    [InlineData("--size 1280")]
    [InlineData("--headless")]
    [InlineData("--headless --frames 3 --screenshot a.png")]
    [InlineData("--scene --dev")]
    public void Malformed_command_lines_are_refused_with_a_message(string line)
    {
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    /// <summary>
    /// Arrays instead of one line, because splitting at spaces could not express a value that is
    /// itself a space.
    /// </summary>
    public static TheoryData<string[], string> RefusedValues => new()
    {
        { new[] { "--data-dir", "" }, "--data-dir needs a value, not an empty text." },
        { new[] { "--script", " " }, "--script needs a value, not an empty text." },
        { new[] { "--screenshot", "", "--frames", "2" }, "--screenshot needs a value, not an empty text." },
        { new[] { "--frames", "99999999999" }, "--frames: '99999999999' is too large (from -2147483648 to 2147483647)." },
        { new[] { "--clock", "2026-01-01T00:00:00Z", "--clock-rate", "1e308" }, "--clock-rate: '1e308' is too fast (at most 1000000" },
        { new[] { "--clock", "2026-01-01T00:00:00Z", "--clock-rate", "NaN" }, "--clock-rate: needs a number above zero, not 'NaN'." },
        { new[] { "--clock", "9999-12-31T00:00:00Z" }, "--clock: '9999-12-31T00:00:00Z' is outside the years 1970 to 9000." },
        { new[] { "--seed", "\u001b[31mred" }, "--seed: '\\x1B[31mred' is not a whole number." },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void Values_that_would_crash_or_garble_the_terminal_are_refused_with_the_option_named(string[] args, string message)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        // Only the start is compared, so a row may stop early, as the one for 1e308 does after
        // "1000000".
        Assert.StartsWith(message, error);
        // Matters for the seed with an escape character in it: the message must spell it out as
        // the text \x1B, not repeat the raw character.
        Assert.DoesNotContain(error, char.IsControl);
    }
}
