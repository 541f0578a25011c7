/*
 * Changes two display settings by keyboard in one run and checks that the next run starts with
 * them. The settings must land in settings.json and stay out of the game's save, state.json. Both
 * runs use the same data folder, which is the only thing that carries the values from one to the
 * other.
 */
using System.Text.Json;
using Tamsel.Engine.Assets;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.EndToEnd;

public class KeyboardSettingsTests
{
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(3);

    [Fact]
    public void The_interface_scale_and_calm_motion_set_by_keyboard_are_kept_beside_the_volumes_and_come_back_next_run()
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        File.WriteAllText(Path.Combine(folder, "state.json"), "{\"AccountFlags\":{\"HasFinishedOnboarding\":true}}");
        var script = Path.Combine(AssetPaths.RepositoryRoot()!, "tests", "Tamsel.Game.Tests", "EndToEnd", "Scripts", "KeyboardSettings.txt");

        var first = GameProcess.Run(timeout, "--headless", "--dev", "--scene", "Home", "--script", script, "--data-dir", folder);

        Assert.True(first.ExitCode == 0, $"exit {first.ExitCode}\n{first.Output}\n{first.Error}");
        Assert.Contains("[DisplayPreferences] The interface at 120 %, calm motion off.", first.Output + first.Error);
        Assert.Contains("[DisplayPreferences] The interface at 120 %, calm motion on.", first.Output + first.Error);
        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "settings.json"))))
        {
            // Both values are stored as JSON strings, 120 % as "1.2" and calm motion on as "1";
            // GetString would throw if they became a number or a boolean.
            Assert.Equal("1.2", settings.RootElement.GetProperty("UIScale").GetString());
            Assert.Equal("1", settings.RootElement.GetProperty("ReducedMotion").GetString());
        }
        var save = File.ReadAllText(Path.Combine(folder, "state.json"));
        Assert.DoesNotContain("UIScale", save);
        Assert.DoesNotContain("ReducedMotion", save);

        // This run gets no script, only five frames, so nothing presses a key and the logged
        // values must come from what the first run stored.
        var second = GameProcess.Run(timeout, "--headless", "--dev", "--scene", "Home", "--frames", "5", "--data-dir", folder);

        Assert.True(second.ExitCode == 0, $"exit {second.ExitCode}\n{second.Output}\n{second.Error}");
        Assert.Contains("[DisplayPreferences] The interface at 120 %, calm motion on.", second.Output + second.Error);
    }
}
