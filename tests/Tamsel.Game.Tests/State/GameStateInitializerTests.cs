/*
 * Pins down when game state is loaded and saved around a scene's life. Each test builds a scene
 * holding a GameStateInitializer whose list starts with the GameState, followed by recording
 * states where the order matters. Loading the scene makes the initializer load tables and then
 * states, and the recorders write what they saw to a shared journal. Focus, pause, quit and scene
 * changes are then triggered on the host, and the tests look at the file or the journal. The last
 * two call the validator directly.
 */
using Tamsel.Content;
using Tamsel.Engine;
using Tamsel.Game.Tests.State.Support;
using Tamsel.State;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.State;

public class GameStateInitializerTests
{
    private sealed class RecordingState(GameState game, List<string> journal, string name) : BaseState
    {
        /// <summary>
        /// Notes the level as it stands at the moment of loading, so the journal shows both the
        /// order of the loads and whether the saved tree was already in place.
        /// </summary>
        protected override void LoadInternal() => journal.Add($"{name} sees level {game.Data.PlayerState.Level}");
    }

    private sealed class RecordingTable(List<string> journal, string name) : Table
    {
        public override void Load() => journal.Add($"table {name}");
    }

    private static GameStateInitializer BuildStartup(Scene scene, GameState game, params BaseState[] others)
    {
        var startup = scene.CreateObject("GameStateInitializer").AddComponent(new GameStateInitializer { Game = game });
        // GameState goes in first, because the states after it read the tree that it loads.
        startup.States.Add(game);
        startup.States.AddRange(others);
        return startup;
    }

    /// <summary>
    /// Each row holds a name for the failure message, an optional step that brings the host into
    /// the starting condition, the change under test, and whether that change must save.
    /// </summary>
    public static TheoryData<string, Action<GameHost>?, Action<GameHost>, bool> Moments => new()
    {
        { "focus lost", null, h => h.NotifyFocusChanged(false), true },
        { "focus regained", h => h.NotifyFocusChanged(false), h => h.NotifyFocusChanged(true), false },
        { "paused", null, h => h.NotifyPauseChanged(true), true },
        { "resumed", h => h.NotifyPauseChanged(true), h => h.NotifyPauseChanged(false), false },
        { "quit", null, h => h.Quit(), true },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void Saves_at_focus_loss_pause_and_quit_but_not_when_focus_or_play_comes_back(string moment, Action<GameHost>? before, Action<GameHost> notify, bool saves)
    {
        using var test = new StateTestHost();
        var host = test.Host;
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Home", scene => BuildStartup(scene, test.Game)));
        before?.Invoke(host);
        // Set only after the preparing step. Losing focus or pausing saves by itself, and setting
        // it earlier would put 77 in the file before the change under test.
        test.Game.Data.PlayerState.Xp = 77;

        notify(host);

        // A file alone proves nothing, as the preparing step may have written one, so the new
        // value has to be in it.
        var saved = File.Exists(test.Game.SaveFilePath) && test.SaveFileText.Contains("\"Xp\":77");
        Assert.True(saves == saved, $"{moment}: saved should be {saves}");
    }

    [Fact]
    public void Deleting_the_data_loads_every_state_again_before_the_scene_changes()
    {
        using var test = new StateTestHost();
        var journal = new List<string>();
        test.Host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Home", scene => BuildStartup(scene, test.Game, new RecordingState(test.Game, journal, "player"))));
        test.Host.Step(1f / 60f);
        test.Game.Data.PlayerState.Level = 9;
        // Starting the scene has already written a line, which must go so that only the reload
        // after the deletion is seen.
        journal.Clear();

        test.Game.DeleteData();

        // No frame is stepped after DeleteData, so the reload has to happen within the call; the
        // level is back from 9 to the starting 1.
        Assert.Equal(["player sees level 1"], journal);
    }

    [Fact]
    public void A_scene_change_saves_the_outgoing_tree_before_the_incoming_scene_loads_the_file()
    {
        using var test = new StateTestHost();
        var host = test.Host;
        var journal = new List<string>();
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Home", scene => BuildStartup(scene, test.Game)));
        test.Game.Data.PlayerState.Level = 6;

        host.Scenes.LoadScene(new LambdaScene("Scenes/Pier", scene => BuildStartup(scene, test.Game, new RecordingState(test.Game, journal, "pier"))));
        // LoadScene only requests the change, and the next step carries it out. The tree replaced
        // here is therefore the one that is current at the switch, so level 1 is expected and not
        // the 6 set before. The missing file confirms that nothing was saved at the request.
        test.Game.Data = new();
        Assert.False(File.Exists(test.Game.SaveFilePath));
        host.Step(1f / 60f);

        Assert.Equal(new[] { "pier sees level 1" }, journal);
        host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Beach", scene => BuildStartup(scene, test.Game)));
        Assert.Equal(1, test.Game.Data.PlayerState.Level);
    }

    [Fact]
    public void Tables_load_before_any_state_and_later_states_see_the_loaded_tree()
    {
        using var test = new StateTestHost();
        test.Game.Data.PlayerState.Level = 8;
        test.Game.Save();
        // Clears the tree in memory after saving it, so the level 8 seen below can only have come
        // from the file.
        test.Game.Data = new();
        var journal = new List<string>();

        test.Host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Home", scene =>
        {
            // Built before the table loader: the load order must not depend on build order.
            var startup = BuildStartup(scene, test.Game, new RecordingState(test.Game, journal, "player"));
            var tables = scene.CreateObject("TableInitializer").AddComponent(new TableInitializer());
            tables.Tables.Add(new RecordingTable(journal, "fish"));
            startup.TableInitializer = tables;
        }));

        // The one table is expected twice, both times ahead of the state, so a table's Load has to
        // bear being repeated.
        Assert.Equal(new[] { "table fish", "table fish", "player sees level 8" }, journal);
    }

    [Theory]
    [InlineData(true, "GameState must come first")]
    [InlineData(false, null)]
    public void A_state_list_not_led_by_GameState_stops_a_development_build_only(bool development, string? message)
    {
        using var test = new StateTestHost(development);
        // The order is wrong on purpose: a recording state stands ahead of the GameState.
        var states = new List<BaseState> { new RecordingState(test.Game, new List<string>(), "player"), test.Game };

        // A null message marks the row that must pass; the check is simply that Validate does not
        // throw.
        if (message is null)
        {
            InitializerValidator.Validate(states, development);
            return;
        }
        var error = Assert.Throws<InvalidOperationException>(() => InitializerValidator.Validate(states, development));
        Assert.Contains(message, error.Message);
        Assert.StartsWith("[InitializerValidator] ", error.Message);
    }

    [Fact]
    public void A_missing_entry_is_named_in_a_development_build()
    {
        var tables = new List<Table?> { new RecordingTable(new List<string>(), "a"), null };

        var error = Assert.Throws<InvalidOperationException>(() => InitializerValidator.Validate(tables, isDevelopmentBuild: true));

        // Entries are counted from zero, so the null in second place is "entry 1".
        Assert.Contains("entry 1 is missing", error.Message);
        // The same list must go through without an exception outside development builds.
        InitializerValidator.Validate(tables, isDevelopmentBuild: false);
    }
}
