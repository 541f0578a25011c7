/*
 * Drives JsonSettingsStore against real files in the test scope's own folder. One test writes a
 * text, opens a store on it, and then saves and opens a second store to see what lasted; the other
 * puts something unusable at the path and checks that the store reports it and still works in
 * memory. The log and the folder's contents are checked too, since both are part of the behaviour.
 */
using Tamsel.Engine.Platform;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Platform;

/// <summary>Settings files as players and crashes leave them: read what can be read, never lose what was there.</summary>
public class SettingsFileTests
{
    /// <summary>
    /// The range allowed for each key. It is why a stored 7 is read as 1 and a stored -0.5 as 0.
    /// </summary>
    private static readonly Dictionary<string, (float, float)> volumes = new() { ["MusicVolume"] = (0f, 1f), ["SFXVolume"] = (0f, 1f) };

    [Theory]
    // file text, the music volume read, whether the file is damaged (kept aside, defaults apply)
    [InlineData("{\"MusicVolume\": 0.3}", 0.3f, false)]
    [InlineData("{\"MusicVolume\": \"0.3\", \"SFXVolume\": 1,}", 0.3f, false)]
    [InlineData("// set by hand\n{\"MusicVolume\": /* quiet */ \"0.3\"}", 0.3f, false)]
    [InlineData("\uFEFF{\"MusicVolume\": 0.3}", 0.3f, false)]
    [InlineData("{\"MusicVolume\": 7}", 1f, false)]
    [InlineData("{\"MusicVolume\": -0.5}", 0f, false)]
    [InlineData("{\"MusicVolume\": \"NaN\"}", 0.5f, false)]
    [InlineData("{\"MusicVolume\": 1e999}", 0.5f, false)]
    [InlineData("{\"MusicVolume\": \"loud\", \"Other\": [1]}", 0.5f, false)]
    [InlineData("{ not json", 0.5f, true)]
    [InlineData("[0.3]", 0.5f, true)]
    [InlineData("", 0.5f, true)]
    [InlineData("\u0000\u0001\u00ff", 0.5f, true)]
    public void Settings_files_are_read_as_far_as_they_make_sense_and_a_damaged_one_is_kept_aside(string text, float music, bool damaged)
    {
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var path = scope.File("settings.json");
        File.WriteAllText(path, text);
        var log = scope.Log;
        var store = new JsonSettingsStore(path, volumes);

        // The 0.5 is the fallback. "NaN", 1e999 and "loud" each lose just their own value to it,
        // and the file does not count as damaged.
        Assert.Equal(music, store.GetFloat("MusicVolume", 0.5f), 5);
        Assert.Null(store.CannotKeepBecause);
        var aside = Directory.GetFiles(folder, "settings.json.corrupt-*");
        if (damaged)
        {
            Assert.Equal(text, File.ReadAllText(Assert.Single(aside)));
            Assert.Contains(log.Lines, l => l.Contains(path) && l.Contains("damaged"));
        }
        else
        {
            Assert.Empty(aside);
        }

        // What was read survives the next save and the next start.
        store.SetFloat("SFXVolume", 0.25f);
        store.Save();
        // A second store on the same path has to read from the disk, so it shows what was really
        // saved.
        var again = new JsonSettingsStore(path, volumes);
        Assert.Equal(music, again.GetFloat("MusicVolume", 0.5f), 5);
        Assert.Equal(0.25f, again.GetFloat("SFXVolume", 0.5f));
        // Apart from copies set aside, only the settings file may remain, so a leftover temporary
        // file fails the test.
        Assert.Equal(new[] { "settings.json" }, Directory.GetFiles(folder).Select(Path.GetFileName).Where(n => !n!.Contains("corrupt")));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    [InlineData("folder that cannot be made")]
    public void Settings_that_cannot_be_kept_are_said_at_the_start_and_nothing_is_written_or_left_behind(string kind)
    {
        // Where these odd files are not supported, the test ends here and passes without checking
        // anything.
        if (!OddFiles.Supported)
            return;
        using var scope = new TestScope();
        var folder = scope.DataPath;
        var path = scope.File("settings.json");
        switch (kind)
        {
            case "pipe": OddFiles.MakePipe(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            default:
                // An ordinary file takes the folder's name, so no folder can be created there and
                // the settings path beneath it can never exist.
                File.WriteAllText(Path.Combine(folder, "data"), "a file where the data folder should be");
                path = Path.Combine(folder, "data", "settings.json");
                break;
        }

        // Opening a pipe that nobody writes to can block for ever; the time limit turns such a
        // hang into a failure.
        OddFiles.WithinSeconds(10, () =>
        {
            var store = new JsonSettingsStore(path, volumes);
            Assert.NotNull(store.CannotKeepBecause);
            store.SetFloat("MusicVolume", 0.1f);
            store.Save();
            // The value could not be written, but it must stay readable from this store for as
            // long as it lives.
            Assert.Equal(0.1f, store.GetFloat("MusicVolume", 0.5f));
        });

        Assert.Contains(scope.Log.Lines, l => l.StartsWith("[JsonSettingsStore] Settings cannot be kept: ", StringComparison.Ordinal) && l.Contains(path));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
        // The pipe must still be the only entry: neither moved aside like a damaged file nor
        // joined by a new one.
        if (kind == "pipe")
            Assert.Equal(new[] { path }, Directory.GetFileSystemEntries(folder));
    }
}
