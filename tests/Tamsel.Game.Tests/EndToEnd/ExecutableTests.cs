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

        var result = GameProcess.Run(timeout, "--offscreen", "--frames", "120", "--screenshot", shot, "--data-dir", folder, "--seed", "7");

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.False(image.LooksBlank(), $"the final frame looks blank: {image.DominantColourShare():P0} one colour, {image.DistinctColours()} colours");
    }

    [Fact]
    public void The_blank_check_catches_an_empty_frame_and_a_flat_picture()
    {
        var size = 64 * 36;
        var black = new byte[size * 4];
        Assert.True(PngImage.FromPixels(64, 36, black).LooksBlank());

        var sky = new byte[size * 4];
        for (var i = 0; i < sky.Length; i += 4)
        {
            sky[i] = 120;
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
        Assert.True(File.Exists(Path.Combine(folder, "settings.json")), "settings are written at quit");
        Assert.True(File.Exists(Path.Combine(folder, "state.json")), "the game is saved at quit");
    }

    [Theory]
    [InlineData(new[] { "--frames", "zero" }, "--frames: 'zero' is not a whole number.")]
    [InlineData(new[] { "--screenshot", "x.png" }, "--screenshot needs --frames")]
    [InlineData(new[] { "--warp" }, "Unknown option --warp.")]
    [InlineData(new[] { "--headless", "--frames", "2", "--scene", "Nowhere" }, "There is no scene called Nowhere.")]
    public void Bad_arguments_print_a_clear_message_and_exit_non_zero(string[] args, string message)
    {
        var result = GameProcess.Run(timeout, args);
        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains(message, result.Error);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var result = GameProcess.Run(timeout, "--help");
        Assert.Equal(0, result.ExitCode);
        foreach (var option in new[] { "--data-dir", "--clock", "--clock-rate", "--seed", "--scene", "--frames", "--screenshot", "--offscreen", "--dev", "--bench", "--script", "--size" })
            Assert.Contains(option, result.Output);
    }
}
