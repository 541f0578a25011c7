/*
 * Checks levels, experience, currencies, session id, last scene and account flags, all of which
 * are kept in the tree of one GameState. Most tests build a Progress, which wires the states
 * together and loads a scene that runs their first load, then call a state and compare its
 * balances with the analytics records and the counted events. The last test builds its states
 * directly on a StateTestHost. Time comes from a test clock, so expected timestamps and durations
 * are exact.
 */
using System.Text.RegularExpressions;
using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.State;

public class PlayerProgressTests
{
    /// <summary>
    /// Balances are keyed by currency id, not by the short key, as the missing-key message expected
    /// for an unknown currency shows. The two ids must therefore differ.
    /// </summary>
    private const string ShellsId = "2f0f8a52-9a4e-4c43-8f8e-6a1c7d8e2b10";
    private const string PebblesId = "b0c1a7e3-51d4-4f2e-9c7a-3e8d5f6a9b21";

    /// <summary>
    /// Counts how often a channel is raised. Listeners are components, so a counter needs a scene
    /// to live in and hears the channel only while that scene is loaded.
    /// </summary>
    private sealed class Counter
    {
        public int Count;

        public void Hear(GameEvent channel, Scene scene) =>
            scene.CreateObject(channel.Name).AddComponent(new GameEventListener(channel, () => Count++));
    }

    /// <summary>
    /// Holds one wired set of states for a test, already through its first load when the
    /// constructor returns. Disposing it disposes the host underneath.
    /// </summary>
    private sealed class Progress : IDisposable
    {
        /// <summary>
        /// Each pair is a level and the total experience needed to reach it, not the step from the
        /// level before. Level 1 is where a player starts and needs no pair.
        /// </summary>
        public Progress(params (int Level, int Xp)[] levels)
        {
            Test = new StateTestHost();
            Flags = new AccountFlagsState(Test.Game);
            Table = new LevelXpTable(levels.Select(l => new LevelXP(l.Level, l.Xp)));
            Table.Load();
            // Analytics and the counters are property initialisers, which C# runs before the
            // constructor body, so they already exist here.
            Player = new PlayerState(Test.Game, Flags, Table, Analytics);
            Currencies = new CurrenciesState(Test.Game, new Currency { Key = "shells", Id = ShellsId }, new Currency { Key = "pebbles", Id = PebblesId }, initialPebblesAmount: 25);
            Test.Host.Scenes.LoadSceneNow(new LambdaScene("Scenes/Home", scene =>
            {
                XpGained.Hear(Player.XpGained, scene);
                Reviews.Hear(Player.RequestIAReview, scene);
                CurrencyChanged.Hear(Currencies.CurrencyChangedEvent, scene);
                var startup = scene.CreateObject("startup").AddComponent(new GameStateInitializer { Game = Test.Game });
                // Game has to come first: its Load replaces the tree, which would wipe a start
                // time or starting balance that another state had written before it.
                startup.States.AddRange(new BaseState[] { Test.Game, Flags, Player, Currencies });
            }));
        }

        public StateTestHost Test { get; }

        public AccountFlagsState Flags { get; }

        public LevelXpTable Table { get; }

        public PlayerState Player { get; }

        public CurrenciesState Currencies { get; }

        public MemoryAnalyticsService Analytics { get; } = new();

        public Counter XpGained { get; } = new();

        public Counter Reviews { get; } = new();

        public Counter CurrencyChanged { get; } = new();

        /// <summary>
        /// Game time in whole Unix seconds, read afresh on each access; a test that needs the
        /// starting moment must store it before it moves the clock.
        /// </summary>
        public long Now => Tamsel.Time.Clock.GameTime.Subtract(DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

        public IEnumerable<object?> LevelUps => Analytics.Named("playerLeveledUp").Select(e => e["userLevel"]);

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void The_first_load_records_the_start_and_gives_the_starting_balances_a_later_load_keeps_them()
    {
        using var progress = new Progress((2, 100));
        var data = progress.Test.Game.Data;
        var start = progress.Now;

        Assert.Equal(start, data.AccountFlags.GameStartTimestampUnixSeconds);
        Assert.Equal(0, progress.Currencies.GetCurrencyAmount(progress.Currencies.ShellsCurrency));
        Assert.Equal(25, progress.Currencies.GetCurrencyAmount(progress.Currencies.PebblesCurrency));
        Assert.Equal((1, 0), (progress.Player.GetPlayerLevel(), progress.Player.GetPlayerXp()));

        // Spending all 25 pebbles makes the reload telling: a balance of 0 must be taken as a
        // stored value, whereas giving the starting amount again would show 25.
        progress.Currencies.CurrencySpent(new CurrencyEventDto { Currency = progress.Currencies.PebblesCurrency, Quantity = 25 });
        progress.Test.Game.Save();
        progress.Test.WallClock.Advance(TimeSpan.FromDays(3));
        // Moving the wall clock is not enough for the states, which work with game time; this call
        // carries the three days over.
        Tamsel.Time.Clock.UpdateGameTime();
        // The reload is done by hand in the same order as at startup, with Game ahead of the
        // states that use its tree.
        foreach (var state in new BaseState[] { progress.Test.Game, progress.Flags, progress.Currencies })
            state.Load();

        Assert.Equal(start, progress.Test.Game.Data.AccountFlags.GameStartTimestampUnixSeconds);
        Assert.Equal(0, progress.Currencies.GetCurrencyAmount(progress.Currencies.PebblesCurrency));
        Assert.Equal(3 * 86_400, progress.Flags.GetSecondsFromGameStartTimestamp());
    }

    /// <summary>
    /// Thresholds are inclusive and compared with the running total: 250 reaches level 3, while 249
    /// stops at 2. A grant of 10,000 also ends at 3 because the table has no level 4, and a grant
    /// of 0 still raises the event once.
    /// </summary>
    [Theory]
    [InlineData(300, 3, new[] { 2, 3 })]
    [InlineData(250, 3, new[] { 2, 3 })]
    [InlineData(249, 2, new[] { 2 })]
    [InlineData(0, 1, new int[0])]
    [InlineData(10_000, 3, new[] { 2, 3 })]
    public void GainXp_climbs_one_level_at_a_time_and_always_announces_the_gain(int gained, int level, int[] levelUps)
    {
        using var progress = new Progress((2, 100), (3, 250));

        progress.Player.GainXp(gained);

        Assert.Equal((level, gained), (progress.Player.GetPlayerLevel(), progress.Player.GetPlayerXp()));
        Assert.Equal(levelUps.Cast<object?>(), progress.LevelUps);
        // The clock stands still during the test, so both steps of a double level-up report no
        // time taken.
        Assert.All(progress.Analytics.Named("playerLeveledUp"), e => Assert.Equal(0L, e["timeTaken"]));
        Assert.Equal(1, progress.XpGained.Count);
    }

    [Fact]
    public void A_level_missing_from_the_table_stops_the_climb()
    {
        // With 500 experience the player is past the 300 for level 4, but the climb looks up level
        // 3 next, finds no entry and stays at 2. The experience itself is kept in full.
        using var progress = new Progress((2, 100), (4, 300));

        progress.Player.GainXp(500);

        Assert.Equal(2, progress.Player.GetPlayerLevel());
        Assert.Equal(500, progress.Player.GetPlayerXp());
    }

    [Theory]
    [InlineData(0, 250, 1)]   // level 1 to 3: reaches the review level
    [InlineData(100, 400, 1)] // level 2 to 4 in one grant: level 3 is passed step by step
    [InlineData(250, 400, 0)] // already past it
    [InlineData(0, 100, 0)]   // not there yet
    public void The_review_is_requested_once_when_the_review_level_is_reached_or_passed(int startXp, int gained, int reviews)
    {
        using var progress = new Progress((2, 100), (3, 250), (4, 350), (5, 1000));
        progress.Player.LevelToRequestReview = 3;
        progress.Player.GainXp(startXp);
        // The starting grant may already have passed level 3 and asked for a review, as in the row
        // starting at 250. Clearing the count leaves only what the next grant causes.
        progress.Reviews.Count = 0;

        progress.Player.GainXp(gained);
        Assert.Equal(reviews, progress.Reviews.Count);

        // Later levels never ask again; a player not there yet asks once on the way up.
        progress.Player.GainXp(1000);
        // The count is not cleared before the last grant, so this is a running total. The row that
        // stood at 100 rises to 1,100 and asks now; the first two rows keep their single request.
        Assert.Equal(startXp >= 250 ? 0 : 1, progress.Reviews.Count);
    }

    [Fact]
    public void Experience_grants_go_straight_to_the_player_whatever_the_source()
    {
        using var progress = new Progress((2, 100));
        var experience = new Experience(progress.Player) { Key = "xp" };

        // Looping over the enum brings any newly added source into the test, and the expected
        // total grows with it by 20.
        foreach (var source in Enum.GetValues<GrantableSource>())
            Assert.True(experience.TryGrant(new GrantDto(20, source)));

        Assert.Equal(20 * Enum.GetValues<GrantableSource>().Length, progress.Player.GetPlayerXp());
        Assert.Equal("XP", experience.GetName(1));
        Assert.Equal("XP", experience.GetName(500));
        // A negative amount passes this check too, so callers cannot rely on it to reject one.
        Assert.True(experience.CanBeGranted(new GrantDto(-5, GrantableSource.Default)));
    }

    [Fact]
    public void Currency_events_change_the_balance_and_announce_the_change()
    {
        using var progress = new Progress((2, 100));
        var shells = progress.Currencies.ShellsCurrency;

        progress.Currencies.CurrencyReceived(new CurrencyEventDto { Currency = shells, Quantity = 120 });
        progress.Currencies.CurrencySpent(new CurrencyEventDto { Currency = shells, Quantity = 150 });

        // 0 + 120 - 150 = -30: spending is not capped at the balance, which may go below zero.
        Assert.Equal(-30, progress.Currencies.GetCurrencyAmount(shells));
        Assert.Equal(2, progress.CurrencyChanged.Count);
    }

    [Fact]
    public void An_unknown_currency_changes_nothing_logs_in_the_shipped_game_and_stops_a_development_build()
    {
        using var progress = new Progress((2, 100));
        var stranger = new Currency { Key = "sand_dollars", Id = "5d1e7c0a-8f3b-4b6e-a2d4-9c8b7a6f5e43" };
        var dto = new CurrencyEventDto { Currency = stranger, Quantity = 5 };

        // The same fault has two outcomes, chosen by this scope: logged and skipped when false,
        // thrown when true.
        using (DebugExtensions.Scope(stopOnFaults: false))
        using (var log = Log.Capture())
        {
            progress.Currencies.CurrencyReceived(dto);
            Assert.Equal(0, progress.Currencies.GetCurrencyAmount(stranger));
            Assert.True(log.Contains($"The given key '{stranger.Id}' was not present in the dictionary."));
        }
        Assert.Equal(0, progress.CurrencyChanged.Count);
        // Still just shells and pebbles, so neither the failed change nor the lookup added an
        // entry for the stranger.
        Assert.Equal(2, progress.Test.Game.Data.CurrenciesState.Currencies.Count);

        using (DebugExtensions.Scope(stopOnFaults: true))
            Assert.Throws<KeyNotFoundException>(() => progress.Currencies.CurrencySpent(dto));
    }

    [Fact]
    public void Session_scene_and_account_flags_read_and_write_their_branches()
    {
        using var test = new StateTestHost();
        var home = new LambdaScene("Scenes/Home", _ => { });
        var pier = new LambdaScene("Scenes/Pier", _ => { });
        var session = new SessionState(test.Game);
        var scenes = new SceneState(test.Game, SceneReference.From(home));
        var flags = new AccountFlagsState(test.Game);

        session.SetSessionId();
        var first = session.SessionId;
        session.SetSessionId();
        Assert.Matches(new Regex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$"), session.SessionId!);
        Assert.NotEqual(first, session.SessionId);

        Assert.Equal(SceneReference.From(home), scenes.GetLastLoadedNonExpeditionScene());
        // An emptied scene id has to lead to the default scene given to the constructor, just as a
        // tree in which none was set.
        test.Game.Data.Scene.NonExpeditionSceneGuid = "";
        Assert.Equal(SceneReference.From(home), scenes.GetLastLoadedNonExpeditionScene());
        // The tree stores the scene by its id, so pier must be registered before the reference can
        // be resolved back to the same scene object.
        test.Host.Scenes.Register(pier);
        scenes.SetLastLoadedNonExpeditionScene(test.Host.Scenes.LoadSceneNow(pier));
        Assert.Same(pier, scenes.GetLastLoadedNonExpeditionScene().Resolve(test.Host.Scenes));

        Assert.False(flags.HasSeenIntroComic() || flags.HasFinishedOnboarding());
        flags.SetSeenIntroComic();
        flags.SetOnboardingFinished();
        Assert.True(test.Game.Data.AccountFlags.HasSeenIntroComic && test.Game.Data.AccountFlags.HasFinishedOnboarding);
    }
}
