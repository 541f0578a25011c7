/*
 * Puts the save store through kills, damaged texts, unreadable paths and failed renames, then
 * checks which tree the next Load gives. Faults are caused either by placing something at the save
 * path beforehand or through the store's StepReached hook, which copies the directory or throws in
 * the middle of a Save. Two outcomes recur: a file that can be read but is not a good save is
 * moved aside under a .corrupt- name, while a path that cannot be read stays as it is and saving
 * is held back.
 */
using System.Text;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Game.Tests.State.Support;
using Tamsel.State;
using Tamsel.State.Persistence;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.State;

/// <summary>Saves that are killed, damaged, locked or replaced by odd files: the newest complete save always wins.</summary>
public class SaveFaultTests
{
    /// <summary>
    /// The turning point is the complete temporary file: from then on Xp 20 counts as saved, even
    /// though no rename has happened yet.
    /// </summary>
    public static TheoryData<string, int> KillMoments => new()
    {
        // Where the process dies while saving Xp 20 over a save of Xp 10 (whose backup holds Xp 5).
        { "before the temporary file", 10 },
        { "temporary file created, nothing written", 10 },
        { "half the temporary file written", 10 },
        { "temporary file complete", 20 },
        { "between the two renames", 20 },
        { "after the last rename", 20 },
    };

    [Theory]
    [MemberData(nameof(KillMoments))]
    public void A_kill_at_any_moment_of_a_save_loads_the_newest_complete_save_and_the_next_save_keeps_a_backup(string moment, int expectedXp)
    {
        using var host = new StateTestHost();
        var game = host.Game;
        // Three different values tell the sources apart: .bak holds 5, state.json holds 10 and the
        // interrupted save carries 20. Loading the backup by mistake would show 5.
        game.Data.PlayerState.Xp = 5;
        game.Save();
        game.Data.PlayerState.Xp = 10;
        game.Save();

        // The save under test runs to its end in the host's directory; the snapshot folder keeps
        // the state of one moment, which is what the next start sees.
        var snapshot = new TempDirectory(host.Scope.Folder("snapshot"));
        // Translates the readable moment into a step of the store and whether to cut the temporary
        // file. A new moment needs an arm of its own, because the last arm treats any other name
        // as the step after the final rename.
        var (step, halfWritten) = moment switch
        {
            "before the temporary file" => (SaveStep.Serialised, false),
            "temporary file created, nothing written" => (SaveStep.TemporaryCreated, false),
            "half the temporary file written" => (SaveStep.TemporaryWritten, true),
            "temporary file complete" => (SaveStep.TemporaryWritten, false),
            "between the two renames" => (SaveStep.PreviousKeptAsBackup, false),
            _ => (SaveStep.Replaced, false),
        };
        // The files exactly as a kill at that moment leaves them.
        game.Store.StepReached = reached =>
        {
            if (reached != step)
                return;
            // The temporary file is left out here because it may still be locked; the branches
            // below write it by hand.
            foreach (var file in Directory.GetFiles(host.Directory.Path).Where(f => !f.EndsWith(".tmp", StringComparison.Ordinal)))
                File.Copy(file, snapshot.File(Path.GetFileName(file)));
            // The temporary file is still open (and locked) while it is empty.
            if (reached == SaveStep.TemporaryCreated)
                File.WriteAllBytes(snapshot.File("state.json.tmp"), Array.Empty<byte>());
            else if (File.Exists(game.Store.TempPath))
            {
                // This branch is skipped before the file is created and after the last rename,
                // when there is no temporary file to carry over.
                var bytes = File.ReadAllBytes(game.Store.TempPath);
                // Half of the bytes is JSON cut off in the middle, which cannot parse, so Load has
                // to go back to Xp 10.
                File.WriteAllBytes(snapshot.File("state.json.tmp"), halfWritten ? bytes[..(bytes.Length / 2)] : bytes);
            }
        };
        game.Data.PlayerState.Xp = 20;
        game.Save();

        var platform = new PlatformServices { PersistentDataPath = snapshot.Path, Settings = new MemorySettingsStore() };
        var next = new GameState(platform);
        next.Load();
        // Between the two renames there is no state.json at all: Xp 10 sits in .bak and Xp 20 only
        // in the temporary file, which must be preferred.
        Assert.Equal(expectedXp, next.Data.PlayerState.Xp);

        next.Data.PlayerState.Xp = 30;
        next.Save();
        Assert.Equal(new[] { "state.json", "state.json.bak" }, snapshot.FileNames());
        // The backup has to be the tree just loaded. When that came from the temporary file, the
        // new backup is Xp 20 and not the older 10.
        Assert.Contains($"\"Xp\":{expectedXp}", File.ReadAllText(snapshot.File("state.json.bak")));
        var last = new GameState(platform);
        last.Load();
        Assert.Equal(30, last.Data.PlayerState.Xp);
    }

    /// <summary>
    /// Every row carries level 3, while the good save made by the test holds level 2. A fall back
    /// to the backup would therefore show up as level 2.
    /// </summary>
    public static TheoryData<string, string, string> StoredTexts => new()
    {
        // name, file text, what the loaded tree must show (checked below)
        { "byte-order mark", "\uFEFF{\"PlayerState\":{\"Level\":3,\"Xp\":7}}", "level 3" },
        { "null currencies", "{\"CurrenciesState\":{\"Currencies\":null},\"PlayerState\":{\"Level\":3}}", "level 3" },
        { "null deep inside", "{\"PlayerState\":{\"Level\":3},\"Inventory\":{\"Backpack\":{\"Items\":[null,{\"Id\":\"a\",\"Quantity\":2}]}},\"Quests\":{\"ActiveStoryQuests\":{\"q\":null},\"PreviousWeeklyQuests\":[null,\"w\"]},\"WearablesState\":{\"WearableCollectionsInWardrobe\":{\"t\":{\"Wearables\":null}}}}", "level 3" },
        { "null branch", "{\"Inventory\":null,\"PlayerState\":{\"Level\":3}}", "level 3" },
    };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void Stored_texts_that_parse_load_whole_and_the_next_save_keeps_the_good_backup(string name, string text, string expected)
    {
        using var host = new StateTestHost();
        var game = host.Game;
        game.Data.PlayerState.Level = 2;
        game.Save();
        game.Save();
        // The second save pushed the first into .bak, so a good backup exists before the file is
        // replaced.
        var goodBackup = File.ReadAllBytes(game.SaveFilePath + ".bak");
        // GetBytes adds no byte-order mark of its own; only the row whose text begins with one
        // gets it on disk.
        File.WriteAllBytes(game.SaveFilePath, Encoding.UTF8.GetBytes(text));

        using var log = Log.Capture();
        var loaded = new GameState(host.Host.Platform);
        loaded.Load();

        Assert.Equal(expected, $"level {loaded.Data.PlayerState.Level}");
        var tree = loaded.Data;
        Assert.NotNull(tree.CurrenciesState.Currencies);
        // These checks pass on empty collections, so they can run for every row whichever branch
        // held the nulls.
        Assert.All(tree.Inventory.Backpack.Items, item => Assert.NotNull(item));
        Assert.All(tree.Quests.ActiveStoryQuests.Values, quest => Assert.NotNull(quest));
        Assert.DoesNotContain(tree.Quests.PreviousWeeklyQuests, id => id is null);
        Assert.All(tree.WearablesState.WearableCollectionsInWardrobe.Values, c => Assert.NotNull(c.Wearables));

        loaded.Save();
        // A byte-order mark is not damage: nothing was mended, so the checks on mended files below
        // do not apply to this row.
        if (name == "byte-order mark")
        {
            Assert.Contains("\"Xp\":7", host.SaveFileText);
            return;
        }
        // A mended file was not a good save: it is kept aside, and the backup is not pushed out by it.
        Assert.True(log.Contains("held nulls"), name);
        Assert.Equal(goodBackup, File.ReadAllBytes(game.SaveFilePath + ".bak"));
        var keptAside = Assert.Single(Directory.GetFiles(host.Directory.Path, "state.json.corrupt-*"));
        // The copy kept aside holds the text as it was found, nulls included, not the mended tree.
        Assert.Equal(text, File.ReadAllText(keptAside));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to the zero device")]
    [InlineData("folder")]
    [InlineData("locked")]
    public void A_save_that_cannot_be_read_is_left_alone_and_nothing_is_saved_over_it(string kind)
    {
        // Where such files cannot be made, the test passes without checking anything.
        if (!OddFiles.Supported)
            return;
        using var host = new StateTestHost();
        var path = host.Game.SaveFilePath;
        // Level 6 is bait: this backup must be neither loaded nor changed, since the save beside
        // it may still be good.
        File.WriteAllText(path + ".bak", "{\"PlayerState\":{\"Level\":6}}");
        FileStream? lockHolder = null;
        switch (kind)
        {
            case "pipe": OddFiles.MakePipe(path); break;
            case "link to the zero device": OddFiles.LinkToEndlessDevice(path); break;
            case "folder": Directory.CreateDirectory(path); break;
            default:
                File.WriteAllText(path, "{\"PlayerState\":{\"Level\":9}}");
                // FileShare.None makes further attempts to open the file fail for as long as this
                // stream is held. The other kinds leave lockHolder null, which a using statement
                // accepts.
                lockHolder = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                break;
        }
        using (lockHolder)
        {
            using var log = Log.Capture();
            var game = new GameState(host.Host.Platform);
            game.Data.PlayerState.Xp = 1;

            // Opening a pipe can block until a writer appears, and an endless device has no end to
            // read to. The time limit turns such a hang into a failure.
            OddFiles.WithinSeconds(10, game.Load);
            OddFiles.WithinSeconds(10, game.Save);

            Assert.Equal(1, game.Data.PlayerState.Xp); // the tree in memory is kept
            // Load sets the reason, and Save goes by it: no temporary file appears and the backup
            // keeps its text.
            Assert.NotNull(game.SavesHeldBecause);
            Assert.True(log.Contains(path), string.Join("\n", log.Lines));
            Assert.True(log.Contains("[GameState] The game state is not saved"), string.Join("\n", log.Lines));
            Assert.Equal("{\"PlayerState\":{\"Level\":6}}", File.ReadAllText(path + ".bak"));
            Assert.Empty(Directory.GetFiles(host.Directory.Path, "state.json.corrupt-*"));
            Assert.False(File.Exists(path + ".tmp"));
        }
        if (kind == "locked")
        {
            // Once the lock is gone the save is read as usual, and saves go to disk again.
            var game = new GameState(host.Host.Platform);
            // The lock ended with the using block. Level 9 comes from the save itself, where the
            // backup would have given 6.
            game.Load();
            Assert.Equal(9, game.Data.PlayerState.Level);
            Assert.Null(game.SavesHeldBecause);
        }
    }

    [Fact]
    public void A_file_far_too_large_to_be_a_save_is_kept_aside_unread_and_the_backup_loads()
    {
        using var host = new StateTestHost();
        var path = host.Game.SaveFilePath;
        File.WriteAllText(path + ".bak", "{\"PlayerState\":{\"Level\":6}}");
        // One byte over the limit is the smallest size that must be refused.
        OddFiles.MakeHuge(path, SaveFileStore.MaxFileBytes + 1);

        host.Game.Load();

        Assert.Equal(6, host.Game.Data.PlayerState.Level);
        Assert.Equal(SaveFileStore.MaxFileBytes + 1, new FileInfo(Assert.Single(Directory.GetFiles(host.Directory.Path, "state.json.corrupt-*"))).Length);
    }

    [Fact]
    public void A_linked_save_is_written_through_to_its_target_and_the_link_stays()
    {
        if (!OddFiles.Supported)
            return;
        using var host = new StateTestHost();
        var target = Path.Combine(host.Scope.Folder("elsewhere"), "real-save.json");
        // The target does not exist yet, so the first save has to create it through a dangling
        // link.
        File.CreateSymbolicLink(host.Game.SaveFilePath, target);

        host.Game.Data.PlayerState.Xp = 10;
        host.Game.Save();
        host.Game.Data.PlayerState.Xp = 20;
        host.Game.Save();

        // Renaming a new file over the link would have turned it into a plain file with no target.
        // The renames must therefore happen beside the target, which is also where the backup
        // belongs.
        Assert.NotNull(new FileInfo(host.Game.SaveFilePath).LinkTarget);
        Assert.Contains("\"Xp\":20", File.ReadAllText(target));
        Assert.Contains("\"Xp\":10", File.ReadAllText(target + ".bak"));
        Assert.Equal(new[] { "state.json" }, host.Directory.FileNames());
        var reloaded = new GameState(host.Host.Platform);
        reloaded.Load();
        Assert.Equal(20, reloaded.Data.PlayerState.Xp);
    }

    [Fact]
    public void A_save_whose_last_rename_fails_leaves_the_previous_save_no_stray_file_and_the_newer_tree_in_memory()
    {
        using var host = new StateTestHost();
        var game = host.Game;
        game.Data.PlayerState.Xp = 10;
        game.Save();
        var before = File.ReadAllBytes(game.SaveFilePath);

        game.Data.PlayerState.Xp = 20;
        // At this step the previous save has already become the backup, so Save has to put it back
        // under its own name before the exception leaves it.
        game.Store.StepReached = step => { if (step == SaveStep.PreviousKeptAsBackup) throw new IOException("read-only file system"); };
        var failure = Assert.Throws<IOException>(game.Save);
        // The hook would fail later saves too, so it is removed before the retry further down.
        game.Store.StepReached = null;

        // The message must name both the file and the underlying cause.
        Assert.Contains(game.SaveFilePath, failure.Message);
        Assert.Contains("read-only file system", failure.Message);
        Assert.Equal(before, File.ReadAllBytes(game.SaveFilePath));
        Assert.False(File.Exists(game.SaveFilePath + ".tmp"));

        // A scene change reloads: the tree that could not be saved is newer than the file and stays.
        using var log = Log.Capture();
        // Reloading the same GameState normally takes the file's tree. After a failed save it
        // keeps Xp 20 from memory instead, because the file still holds 10 and reading it would
        // lose progress.
        game.Load();
        Assert.Equal(20, game.Data.PlayerState.Xp);
        Assert.True(log.Contains("[GameState] The last save failed"));
        game.Save();
        var reloaded = new GameState(host.Host.Platform);
        reloaded.Load();
        Assert.Equal(20, reloaded.Data.PlayerState.Xp);
    }
}
