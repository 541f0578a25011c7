/*
 * Checks that GameAssets belongs to one run. Asking twice with the same host gives the same
 * object, while a second SceneTestHost gets its own state, channels and save path. Within a run, a
 * channel reached through a content record and one asked for by name must be the same object, or
 * listeners on one would miss what the other raises.
 */
using Tamsel.Composition;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.State;

namespace Tamsel.Game.Tests.Composition;

public class GameAssetsTests
{
    [Fact]
    public void The_run_has_one_set_of_assets_with_the_game_state_loading_first_and_every_state_once()
    {
        using var test = new SceneTestHost();
        var assets = GameAssets.Of(test.Host);

        Assert.Same(assets, GameAssets.Of(test.Host));
        Assert.Same(assets.State, assets.States[0]);
        Assert.Equal(assets.States.Count, assets.States.Distinct().Count());
        Assert.Contains(assets.AccountFlags, assets.States);
        Assert.Contains(assets.SceneState, assets.States);
        // Intersect yields distinct tables, so the counts agree only if Tables holds all the
        // content tables and AllTables lists none twice.
        Assert.Equal(assets.Content.AllTables.Count, assets.Tables.Intersect(assets.Content.AllTables).Count());
    }

    [Fact]
    public void Code_and_content_that_name_the_same_channel_share_one_channel()
    {
        using var test = new SceneTestHost();
        var assets = GameAssets.Of(test.Host);

        Assert.Same(assets.Shells.CurrencyReceivedEvent, assets.Channel<CurrencyEvent>("ShellsReceived"));
        Assert.Same(assets.SoundEvent, assets.Channel<SoundEvent>("Sound"));
    }

    [Fact]
    public void Two_runs_share_no_state()
    {
        using var first = new SceneTestHost();
        using var second = new SceneTestHost();
        var (a, b) = (GameAssets.Of(first.Host), GameAssets.Of(second.Host));

        // Written to the first run only; the second must still read 0.
        a.State.Data.PlayerState.Xp = 5;

        Assert.NotSame(a.State, b.State);
        Assert.NotSame(a.DayTimeStarted, b.DayTimeStarted);
        Assert.Equal(0, b.State.Data.PlayerState.Xp);
        Assert.NotEqual(a.State.SaveFilePath, b.State.SaveFilePath);
    }
}
