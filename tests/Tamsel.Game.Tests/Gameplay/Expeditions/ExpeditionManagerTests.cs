/*
 * Follows a trip through the expedition manager: starting, refusal of a second start, completion,
 * leaving the game and boosts. Pond sets up a started world with one unlocked expedition. Tests
 * then start it, move time or frames on and read the recorded notifications, analytics and end
 * records. Notification times are in seconds from the moment of sending and include five seconds
 * on top of the time left.
 */
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Engine;

namespace Tamsel.Game.Tests.Gameplay.Expeditions;

public class ExpeditionManagerTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The eel has weight 1 and gives 5 XP,
    /// and there is one attempt a minute, so the usual 600 seconds yield ten eels and 50 XP.
    /// </summary>
    private static (ExpeditionWorld World, Expedition Pond) Pond(string startScene = ExpeditionWorld.PondScene, int duration = 600)
    {
        var world = new ExpeditionWorld();
        var eel = world.AddFish("Eel", xp: 5);
        var pond = world.AddExpedition("Pond", duration, 60, 1, (eel, 1f));
        world.Start(startScene);
        world.State.AddNewExpedition(pond);
        return (world, pond);
    }

    [Fact]
    public void Starting_uses_up_only_consumable_required_items_announces_and_schedules_the_notification_five_seconds_after_due()
    {
        var (world, pond) = Pond();
        using var _ = world;
        var lunch = ExpeditionWorld.Item("Lunch", consumable: true);
        var rod = ExpeditionWorld.Item("Rod");
        pond.RequiredItems.Add(lunch, 2);
        pond.RequiredItems.Add(rod, 1);
        world.Supplies.Add(lunch, 3);
        world.Supplies.Add(rod, 1);

        world.Manager.TryStartExpedition(pond);

        Assert.True(world.State.IsExpeditionActive());
        // Three lunches less the two required leave one. The rod is required but not consumable,
        // so it stays.
        Assert.Equal((1, 1), (world.Supplies.GetBackpackQuantity(lunch), world.Supplies.GetBackpackQuantity(rod)));
        Assert.Equal(605, Assert.Single(world.Sent).FireTimeInSeconds);
        Assert.Equal(new[] { "expeditionStarted", "expeditionStartedFirstTime" }, world.Analytics.Events.Select(e => e.Name));
    }

    [Fact]
    public void A_second_start_while_one_is_active_is_refused()
    {
        var (world, pond) = Pond();
        using var _ = world;
        var cove = world.AddExpedition("Cove", 600, 60, 1);
        // The cove joins the table after the world was started, so the table is loaded again
        // before the state is given the cove.
        world.Expeditions.Load();
        world.State.AddNewExpedition(cove);
        world.Manager.TryStartExpedition(pond);

        // Capturing starts after the first, accepted start, so the message found comes from the
        // refused one.
        using var log = Log.Capture();
        world.Manager.TryStartExpedition(cove);

        Assert.True(log.Contains("[ExpeditionManager] Expedition is active, cannot start another expedition"));
        Assert.Single(world.Sent);
        Assert.Same(pond, world.State.ActiveExpeditionCache!.Expedition);
    }

    [Fact]
    public void Starting_from_another_scene_goes_to_the_expedition_scene_and_remembers_where_from()
    {
        var (world, pond) = Pond(ExpeditionWorld.VillageScene);
        using var _ = world;

        world.Manager.TryStartExpedition(pond);
        // The change of scene is carried out while frames run, so the active scene is read after a
        // step.
        world.Step();

        Assert.Equal(ExpeditionWorld.PondScene, world.Host.Scenes.ActiveScene!.Path);
        var back = world.SceneState.GetLastLoadedNonExpeditionScene().Resolve(world.Host.Scenes);
        Assert.Equal(ExpeditionWorld.VillageScene, back!.Path);
    }

    [Fact]
    public void Completion_waits_until_every_screen_is_closed()
    {
        var (world, pond) = Pond();
        using var _ = world;
        world.Manager.TryStartExpedition(pond);
        world.Advance(TimeSpan.FromMinutes(10));
        world.Shell.IsUIOpen = true;

        world.Manager.StartSequence(world.Manager.CompleteExpedition());
        // The completion runs as a sequence over frames. Ten minutes have passed and the trip is
        // due, yet five frames with a screen open leave it active. Once the screen is closed, two
        // frames are enough.
        world.Step(5);
        Assert.True(world.State.IsExpeditionActive());
        Assert.Empty(world.EndedRecords);

        world.Shell.IsUIOpen = false;
        world.Step(2);
        Assert.False(world.State.IsExpeditionActive());
        var ended = Assert.Single(world.EndedRecords);
        // 600 seconds at one attempt a minute make ten eels of 5 XP each.
        Assert.Equal(50, ended.GainedXp);
        Assert.Equal(50, world.Player.GetPlayerXp());
        Assert.Equal(600, Assert.Single(world.Cancelled).FireTimeInSeconds);
        Assert.False(world.State.ExpeditionNeedsCompletion);
    }

    [Fact]
    public void A_day_long_trip_completes_after_thirty_days_away_with_its_fixed_number_of_attempts()
    {
        var (world, pond) = Pond(duration: 24 * 3600);
        using var _ = world;
        world.Manager.TryStartExpedition(pond);
        world.Test.Game.Save();
        world.Advance(TimeSpan.FromDays(30));
        // The game data is loaded first and the state objects after it, because they read from
        // that data. This stands in for a restart after the time away.
        world.Test.Game.Load();
        world.State.Load();
        world.Collection.Load();

        Assert.True(world.Manager.CompleteNow());

        // 24 × 3600 seconds over 60 is 1440 attempts. The number comes from the trip's duration,
        // so thirty days away add nothing.
        Assert.Equal(1440, world.EndedRecords.Single().CaughtFish.Single().Quantity);
        Assert.Equal(1440, world.Test.Game.Data.FishCollectionState.FishCollection.Single().NumSeen);
    }

    [Fact]
    public void Leaving_the_game_before_the_due_time_reschedules_the_notification_for_the_time_left()
    {
        var (world, pond) = Pond();
        using var _ = world;
        world.Manager.TryStartExpedition(pond);
        world.Advance(TimeSpan.FromSeconds(200));

        world.Host.Quit();

        // The second entry is 600 − 200 + 5 = 405, sent on quitting. The first stays in the record
        // of what was sent.
        Assert.Equal(new[] { 605, 405 }, world.Sent.Select(s => s.FireTimeInSeconds));
    }

    [Fact]
    public void An_unlock_from_the_granting_path_adds_the_expedition_and_records_it()
    {
        var (world, _) = Pond();
        using var __ = world;
        var cove = world.AddExpedition("Cove", 600, 60, 1);

        world.Manager.AddNewExpedition(new Tamsel.Events.Records.ExpeditionEventDto { Expedition = new PlayerExpedition(cove, null) });

        Assert.True(world.State.IsExpeditionUnlocked(cove.Id));
        // Single also shows that the pond, unlocked directly through the state in Pond, recorded
        // no event. The record comes from the manager's path.
        Assert.Equal("expeditionUnlocked", world.Analytics.Events.Single().Name);
    }

    private sealed class Bought : Tamsel.Content.Economy.IBoughtBoosts
    {
        /// <summary>
        /// Counts any boost as bought, so the result depends on the improvement factor alone.
        /// </summary>
        public bool IsBoostBought(Tamsel.Content.Economy.Boost boost) => true;
    }

    /// <summary>
    /// The factor is a percentage taken off the 600 seconds: 25 removes 150 and leaves 450, 33
    /// removes 198 and leaves 402.
    /// </summary>
    [Theory]
    [InlineData(25, 450)]
    [InlineData(33, 402)]
    public void A_bought_boost_shortens_the_trip_for_the_due_time_and_the_notification(int percent, int seconds)
    {
        var (world, pond) = Pond();
        using var _ = world;
        // The boost has to be in place before the start, since the notification is scheduled there
        // with the shortened time.
        world.Manager.BoostsState = new Bought();
        world.Manager.ExpeditionsBoost = new Tamsel.Content.Economy.Boost { Key = "boost", Id = Guid.NewGuid().ToString(), ImprovementFactor = percent };

        world.Manager.TryStartExpedition(pond);

        Assert.True(world.Manager.TryGetDueTime(out var due));
        Assert.Equal(seconds, due - world.State.UnlockedExpeditions[pond.Id].StartTimestampUnixSeconds);
        Assert.Equal(seconds + 5, world.Sent.Single().FireTimeInSeconds);
    }
}
