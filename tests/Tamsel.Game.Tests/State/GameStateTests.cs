/*
 * Runs the game state's save file through first start, saving, damage and deletion, using real
 * temporary directories. Nearly every test drives one GameState through Load, Save or DeleteData,
 * then checks the bytes on disk or reloads them through a second GameState on the same platform,
 * which shares no tree with the first. Beside state.json the tests expect .bak for the save before
 * it, .tmp for a save in progress and .corrupt- plus a Unix time for a damaged file moved aside.
 * Captured log lines show how a fallback is reported.
 */
using System.Text;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Game.Tests.State.Support;
using Tamsel.State;
using Tamsel.State.Diagnostics;
using Tamsel.State.Persistence;
using Tamsel.State.Records;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.State;

public class GameStateTests
{
    [Fact]
    public void First_start_creates_the_directory_and_a_fresh_tree_and_writes_nothing_until_saved()
    {
        using var temp = new TempDirectory();
        // Three levels are missing here, so Load has to create the parents as well as the last
        // directory.
        var dataPath = Path.Combine(temp.Path, "not", "there", "yet");
        var game = new GameState(Platform(dataPath));
        // Level 9 exists only in memory, so reading 1 after Load shows that the tree was replaced
        // by a fresh one rather than left alone.
        game.Data.PlayerState.Level = 9;

        game.Load();

        Assert.True(Directory.Exists(dataPath));
        Assert.Equal(1, game.Data.PlayerState.Level);
        Assert.Empty(game.Data.Inventory.Backpack.Items);
        Assert.Empty(Directory.GetFiles(dataPath));
        game.Save();
        Assert.True(File.Exists(Path.Combine(dataPath, "state.json")));
    }

    /// <summary>
    /// Names are replaced wherever they occur in the path: in the second row OldCo is swapped in
    /// two places and OldGame in one. In the third row Acme is swapped twice, but Fish does not
    /// occur, so the last folder stays Game.
    /// </summary>
    [Theory]
    [InlineData("/home/p/.local/share/Brackwell/Shoalkin", "Brackwell", "Shoalkin", "/home/p/.local/share/Brackwell/Shoalkin")]
    [InlineData("/data/OldCo/OldCo-OldGame", "OldCo", "OldGame", "/data/Brackwell/Brackwell-Shoalkin")]
    [InlineData("/data/Acme/Acme/Game", "Acme", "Fish", "/data/Brackwell/Brackwell/Game")]
    [InlineData("/data/x", "", "", "/data/x")]
    public void Save_directory_replaces_every_configured_company_and_product_name(string persistent, string company, string product, string expected)
    {
        var game = new GameState(new PlatformServices { PersistentDataPath = persistent, CompanyName = company, ProductName = product, Settings = new MemorySettingsStore() });

        Assert.Equal(expected, game.SaveFileDirectory);
        Assert.Equal(Path.Combine(expected, "state.json"), game.SaveFilePath);
    }

    [Fact]
    public void A_save_keeps_the_previous_file_as_backup_and_loads_back_what_was_saved()
    {
        using var host = new StateTestHost();
        var game = host.Game;
        game.Data.PlayerState.Xp = 10;
        game.Save();
        game.Data.PlayerState.Xp = 20;
        game.Data.Session.SessionId = "Mörwe \"Gull\" <&> \U0001F41F\u00A0";
        game.Save();

        var bytes = File.ReadAllBytes(game.SaveFilePath);
        Assert.Equal(SaveJson.Serialize(game.Data), bytes);
        Assert.Contains("\"SessionId\":\"Mörwe \\\"Gull\\\" <&> \U0001F41F\u00A0\"", Encoding.UTF8.GetString(bytes));
        Assert.Contains("\"Xp\":10", File.ReadAllText(game.SaveFilePath + ".bak"));
        // The exact list also rules out a .tmp file left over from either save.
        Assert.Equal(new[] { "state.json", "state.json.bak" }, host.Directory.FileNames());

        var reloaded = new GameState(host.Host.Platform);
        reloaded.Load();
        Assert.Equal(20, reloaded.Data.PlayerState.Xp);
    }

    [Fact]
    public void A_save_interrupted_between_write_and_rename_leaves_the_previous_save_loadable()
    {
        using var host = new StateTestHost();
        var game = host.Game;
        game.Data.PlayerState.Xp = 10;
        game.Save();
        var before = File.ReadAllBytes(game.SaveFilePath);

        game.Data.PlayerState.Xp = 99;
        // The hook runs inside Save once the temporary file is written, so throwing there stops
        // the save before state.json is touched.
        game.Store.StepReached = step => { if (step == SaveStep.TemporaryWritten) throw new IOException("power cut"); };
        Assert.Throws<IOException>(game.Save);

        Assert.Equal(before, File.ReadAllBytes(game.SaveFilePath));
        // The reload must give Xp 10, so the interrupted Xp 99 may not be picked up from a
        // temporary file. That differs from a killed process, whose complete temporary file does
        // win in SaveFaultTests.
        var reloaded = new GameState(host.Host.Platform);
        reloaded.Load();
        Assert.Equal(10, reloaded.Data.PlayerState.Xp);
    }

    [Fact]
    public void An_incomplete_temporary_file_beside_a_missing_save_falls_back_to_the_backup_and_is_cleared()
    {
        using var host = new StateTestHost();
        var game = host.Game;
        game.Data.PlayerState.Xp = 10;
        game.Save();
        game.Data.PlayerState.Xp = 20;
        game.Save();
        // A temporary file cut short, as a disk that lost its last blocks leaves it.
        File.Delete(game.SaveFilePath);
        // This text ends before its closing braces and cannot parse. With state.json gone as well,
        // only .bak is left, and it holds Xp 10 because the second save pushed the first one
        // there.
        File.WriteAllText(game.SaveFilePath + ".tmp", "{\"PlayerState\":{\"Xp\":3");

        var reloaded = new GameState(host.Host.Platform);
        reloaded.Load();
        Assert.Equal(10, reloaded.Data.PlayerState.Xp);

        reloaded.Data.PlayerState.Xp = 11;
        reloaded.Save();
        Assert.Contains("\"Xp\":11", host.SaveFileText);
        Assert.Contains("\"Xp\":10", File.ReadAllText(game.SaveFilePath + ".bak"));
        Assert.False(File.Exists(game.SaveFilePath + ".tmp"));
    }

    [Fact]
    public void A_damaged_save_is_kept_aside_the_backup_is_loaded_and_the_player_is_told()
    {
        using var host = new StateTestHost();
        var game = host.Game;
        game.Data.PlayerState.Xp = 10;
        game.Save();
        // Saving twice without a change puts Xp 10 into .bak too; after a single save there would
        // be no backup to fall back on.
        game.Save();
        File.WriteAllText(game.SaveFilePath, "{\"PlayerState\":{\"Xp\":");
        // Whole Unix seconds from the test's wall clock, with the fraction dropped by integer
        // division. Load must build the .corrupt- name from the same number.
        var seconds = host.WallClock.UtcNow.Subtract(DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

        using var log = Log.Capture();
        game.Load();

        Assert.Equal(10, game.Data.PlayerState.Xp);
        Assert.Equal("{\"PlayerState\":{\"Xp\":", File.ReadAllText(game.SaveFilePath + $".corrupt-{seconds}"));
        // The damaged file is moved, not copied, and loading the backup does not write state.json
        // again; that waits for the next Save.
        Assert.False(File.Exists(game.SaveFilePath));
        Assert.True(log.Contains($"[GameState] The save file {game.SaveFilePath} is damaged"));
        Assert.True(log.Contains("[GameState] The game state was restored from the backup."));

        // The same fault again within the same second gets a name of its own.
        game.Save();
        // No step here advances the clock, so the second damaged file would get the same name as
        // the first. The suffix -1 keeps the earlier one from being overwritten.
        File.WriteAllText(game.SaveFilePath, "garbage");
        game.Load();
        Assert.Equal("garbage", File.ReadAllText(game.SaveFilePath + $".corrupt-{seconds}-1"));
        Assert.Equal("{\"PlayerState\":{\"Xp\":", File.ReadAllText(game.SaveFilePath + $".corrupt-{seconds}"));
        Assert.Equal(10, game.Data.PlayerState.Xp);
    }

    [Fact]
    public void When_neither_file_parses_the_player_starts_afresh_and_both_files_are_kept()
    {
        using var host = new StateTestHost();
        var game = host.Game;
        Directory.CreateDirectory(game.SaveFileDirectory);
        File.WriteAllText(game.SaveFilePath, "");
        // Neither an empty file nor these bytes are valid JSON, so the backup fails just as the
        // save does.
        File.WriteAllBytes(game.SaveFilePath + ".bak", new byte[] { 0xFF, 0x00, 0x7B });
        // Unlike a save that cannot be read, two damaged files do discard the tree in memory:
        // level 5 must give way to 1.
        game.Data.PlayerState.Level = 5;

        using var log = Log.Capture();
        game.Load();

        Assert.Equal(1, game.Data.PlayerState.Level);
        Assert.Equal(2, host.Directory.FileNames().Count(n => n.Contains(".corrupt-")));
        Assert.True(log.Contains("[GameState] Starting from a fresh game state."));
        game.Save();
        Assert.Equal(SaveJson.Serialize(new GameStateDto()), File.ReadAllBytes(game.SaveFilePath));
    }

    [Fact]
    public void A_top_level_branch_stored_as_null_starts_afresh_instead_of_stopping_the_scene()
    {
        using var host = new StateTestHost();
        Directory.CreateDirectory(host.Game.SaveFileDirectory);
        // Only the null branch is replaced by a fresh one. Level 4 from the same file has to
        // survive, so the file as a whole is not rejected.
        File.WriteAllText(host.Game.SaveFilePath, "{\"Inventory\":null,\"PlayerState\":{\"Level\":4}}");

        using var log = Log.Capture();
        host.Game.Load();

        Assert.NotNull(host.Game.Data.Inventory.Backpack);
        Assert.Equal(4, host.Game.Data.PlayerState.Level);
        Assert.True(log.Contains("Inventory was null"));
    }

    [Fact]
    public void DeleteData_saves_a_fresh_tree_before_telling_the_listeners_of_the_live_scene_latest_registered_first()
    {
        using var host = new StateTestHost();
        var game = host.Game;
        game.Data.PlayerState.Level = 7;
        game.Save();
        var heard = new List<string>();
        host.Host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Menu", scene =>
        {
            // Each listener reads the level from the file at the moment it is called. Hearing 1
            // rather than 7 therefore proves that the fresh tree was on disk before the first
            // listener ran.
            foreach (var name in new[] { "A", "B", "C" })
                scene.CreateObject(name).AddComponent(new GameEventListener(game.DataDeleted, () => heard.Add($"{name}:{SaveJson.Deserialize(File.ReadAllBytes(game.SaveFilePath)).PlayerState.Level}")));
        }));

        game.DeleteData();

        Assert.Equal(new[] { "C:1", "B:1", "A:1" }, heard);
        Assert.Equal(1, game.Data.PlayerState.Level);
        Assert.Equal(SaveJson.Serialize(new GameStateDto()), File.ReadAllBytes(game.SaveFilePath));

        // The channel outlives the scene; the scene's listeners left it when they were destroyed.
        host.Host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Settings", _ => { }));
        game.DeleteData();
        // Still three entries, all from the first deletion: the second one found no listener to
        // call.
        Assert.Equal(3, heard.Count);
        Assert.Equal(0, game.DataDeleted.ListenerCount);
    }

    [Fact]
    public void A_late_game_save_round_trips_through_the_file()
    {
        using var host = new StateTestHost();
        host.Game.Data = SaveTreeFactory.LateGame();
        host.Game.Save();

        var reloaded = new GameState(host.Host.Platform);
        reloaded.Load();

        // Comparing the serialised bytes covers the whole tree without naming its fields.
        Assert.Equal(SaveJson.Serialize(host.Game.Data), SaveJson.Serialize(reloaded.Data));
        // The file is written without indentation. A line break inside a string value would not
        // trip this check, since JSON stores it escaped.
        Assert.False(Encoding.UTF8.GetString(File.ReadAllBytes(host.Game.SaveFilePath)).Contains('\n'));
    }

    private static PlatformServices Platform(string dataPath) =>
        new() { PersistentDataPath = dataPath, Settings = new MemorySettingsStore() };
}
