/*
 * Tests small platform services that need no game host: the data directory, the settings file, the
 * check on addresses to open, and the random numbers. Each test creates what it needs and shares
 * no state with the others. Environment variables are passed in through a lookup function and
 * settings go to a temporary folder, so the results do not depend on the user's own.
 */
using Tamsel.Engine.Platform;

namespace Tamsel.Engine.Tests.Platform;

public class PlatformTests
{
    [Theory]
    [InlineData("/data/xdg", "/home/sam", "/data/xdg/Brackwell/Shoalkin")]
    [InlineData("", "/home/sam", "/home/sam/.local/share/Brackwell/Shoalkin")]
    [InlineData("relative/path", "/home/sam", "/home/sam/.local/share/Brackwell/Shoalkin")] // XDG paths must be absolute
    public void The_data_directory_follows_the_XDG_rules_on_Linux(string xdg, string home, string expected)
    {
        // On other systems the test passes without checking anything, since the expected paths
        // hold only for Linux.
        if (!OperatingSystem.IsLinux())
            return;
        // The lookup answers from this dictionary and gives null for other names. A relative
        // XDG_DATA_HOME is ignored, and the path is built from HOME instead.
        var values = new Dictionary<string, string> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataDirectory.Resolve("Brackwell", "Shoalkin", name => values.GetValueOrDefault(name)));
    }

    [Fact]
    public void Settings_survive_a_restart_and_a_broken_file_falls_back_to_defaults()
    {
        var folder = Directory.CreateTempSubdirectory("tamsel-settings-").FullName;
        var path = Path.Combine(folder, "settings.json");
        var first = new JsonSettingsStore(path);
        first.SetFloat("MusicVolume", 0.25f);
        first.SetString("Name", "Tamsel \"the\" fisher");
        first.SetInt("Runs", 3);
        first.Save();
        // If Save writes by way of a temporary file, nothing of it may remain afterwards.
        Assert.False(File.Exists(path + ".tmp"));

        // A new store on the same path has only the file to go by, so its values prove the save,
        // including the quotes inside the string. SFXVolume was not set and comes back as the
        // default passed in.
        var second = new JsonSettingsStore(path);
        Assert.Equal(0.25f, second.GetFloat("MusicVolume", 0.5f));
        Assert.Equal("Tamsel \"the\" fisher", second.GetString("Name"));
        Assert.Equal(3, second.GetInt("Runs"));
        Assert.Equal(0.5f, second.GetFloat("SFXVolume", 0.5f));

        File.WriteAllText(path, "{ not json");
        // The capture starts before the third store exists, so the message is caught even if the
        // file is read in the constructor. Unreadable content must not throw.
        using var log = Log.Capture();
        var third = new JsonSettingsStore(path);
        Assert.Equal(0.5f, third.GetFloat("MusicVolume", 0.5f));
        Assert.Contains(log.Lines, l => l.StartsWith("[JsonSettingsStore] ", StringComparison.Ordinal));
    }

    /// <summary>
    /// An address passes only with an http or https scheme. One without a scheme, such as
    /// example.org, is refused rather than completed.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/shoalkin", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    public void Only_web_addresses_are_handed_to_the_browser(string url, bool openable)
    {
        Assert.Equal(openable, UrlOpener.IsOpenable(url));
    }

    [Fact]
    public void Uniform_random_floats_stay_within_zero_and_one_and_int_ranges_exclude_the_top()
    {
        // The fixed seed makes a failing run repeatable.
        var random = new UniformRandom(7);
        for (var i = 0; i < 10_000; i++)
        {
            var value = random.Value;
            Assert.InRange(value, 0f, 1f);
            Assert.InRange(random.Range(3, 6), 3, 5);
        }
        // With equal bounds no value lies below the top, and the lower bound is returned.
        Assert.Equal(4, random.Range(4, 4));
        var again = new UniformRandom(7);
        var other = new UniformRandom(7);
        // The same seed must give the same sequence. Each side draws from its own generator, so it
        // does not matter how the reading of the two lazy sequences is interleaved.
        Assert.Equal(Enumerable.Range(0, 5).Select(_ => again.Value), Enumerable.Range(0, 5).Select(_ => other.Value));
    }
}
