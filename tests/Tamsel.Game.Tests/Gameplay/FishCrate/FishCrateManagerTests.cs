using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.FishCrate;

public class FishCrateManagerTests
{
    // 06:00 UTC is the crate's daily reset in these tests (the zone is UTC unless a test names one).
    private static readonly DateTime monday = new(2027, 1, 4, 10, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime tuesdaySix = new(2027, 1, 5, 6, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_new_save_rolls_a_crate_at_once_in_one_of_the_places_due_again_at_the_next_six_oclock()
    {
        using var world = new FishCrateWorld(monday);

        Assert.True(world.Manager.SecondsUntilReset() <= 0);
        Assert.True(world.Manager.ResetCrate());

        Assert.Contains(world.State.GetCrateLocationSceneName(), new[] { FishCrateWorld.Pond, FishCrateWorld.Shores });
        Assert.Contains(world.State.GetFishCrateRequestId(), new[] { world.Worms.Id, world.Seaweed.Id });
        Assert.Equal(tuesdaySix.ToUnixSeconds(), world.State.GetNextCrateResetTimestampUnixSeconds());
        Assert.False(world.State.IsFishCrateDailyRequestFulfilled());
        Assert.True(world.State.IsFishCrateAvailable());
        Assert.Empty(world.Letters);
    }

    [Fact]
    public void A_reset_a_moment_before_six_already_counts_to_the_next_day()
    {
        // 05:59:59.9 reads as six o'clock in whole seconds; the crate must not be due again at once.
        using var world = new FishCrateWorld(tuesdaySix.AddMilliseconds(-100));

        Assert.True(world.Manager.ResetCrate());

        Assert.True(world.Manager.SecondsUntilReset() > 0);
        Assert.Equal(tuesdaySix.AddDays(1).ToUnixSeconds(), world.State.GetNextCrateResetTimestampUnixSeconds());
    }

    [Theory]
    // hours after the due reset, yesterday's request filled, cove progress, quest running → streak broken
    [InlineData(0, false, 2, true, true)]     // on time, the day's crate left unfilled
    [InlineData(0, true, 2, true, false)]     // on time, filled: the streak goes on
    [InlineData(30, true, 1, true, true)]     // a whole day unseen breaks it even after a filled crate
    [InlineData(0, false, 0, true, false)]    // nothing to lose: a normal new day
    [InlineData(30, false, 3, false, false)]  // the quest is not running: always a normal new day
    public void The_daily_reset_keeps_or_breaks_the_cove_streak(int hoursLate, bool filled, int progress, bool questRunning, bool broken)
    {
        using var world = new FishCrateWorld(tuesdaySix.AddHours(hoursLate));
        world.SetCrate(world.Worms, tuesdaySix, filled);
        if (questRunning)
            world.StartCoveQuest(progress);

        var rolled = world.Manager.ResetCrate();

        var now = world.Manager.SecondsUntilReset();
        Assert.InRange(now, 1, 24 * 3600);
        Assert.Equal(!broken, rolled);
        Assert.Equal(!broken, world.State.IsFishCrateAvailable());
        Assert.Equal(broken, world.Letters.Any(l => l.Letter == world.Manager.MissedDayTamselCoveQuestLetter));
        if (questRunning)
            Assert.Equal(broken ? 0 : progress, world.CoveProgress);
        if (broken)
        {
            // The old crate stays where it was until the next reset.
            Assert.Equal(FishCrateWorld.Pond, world.State.GetCrateLocationSceneName());
            Assert.Equal(world.Worms.Id, world.State.GetFishCrateRequestId());
            Assert.Equal(filled, world.State.IsFishCrateDailyRequestFulfilled());
        }
        else
            Assert.False(world.State.IsFishCrateDailyRequestFulfilled());
    }

    [Fact]
    public void A_reset_half_a_second_before_six_is_next_due_a_day_later_not_in_the_same_rounded_second()
    {
        // The game time rounds to the nearest second: 05:59:59.6 counts as 06:00:00, the reset moment.
        // The next reset must lie a day on, or the countdown would roll the crate for ever in one frame.
        using var world = new FishCrateWorld(tuesdaySix.AddMilliseconds(-400));

        Assert.True(world.Manager.SecondsUntilReset() <= 0);
        Assert.True(world.Manager.ResetCrate());

        Assert.Equal(tuesdaySix.AddDays(1).ToUnixSeconds(), world.State.GetNextCrateResetTimestampUnixSeconds());
        Assert.True(world.Manager.SecondsUntilReset() > 0);
    }

    [Fact]
    public void Clock_jumps_within_the_day_wait_the_next_day_resets_and_a_missed_week_breaks_the_streak_once()
    {
        using var world = new FishCrateWorld(monday);
        world.SetCrate(world.Worms, tuesdaySix, fulfilled: true);
        world.StartCoveQuest(2);

        world.Advance(TimeSpan.FromHours(19));
        Assert.True(world.Manager.SecondsUntilReset() > 0, "still Monday: no reset");

        world.SetClock(tuesdaySix.AddMinutes(1));
        Assert.True(world.Manager.SecondsUntilReset() <= 0);
        Assert.True(world.Manager.ResetCrate());
        Assert.Equal(2, world.CoveProgress);

        // The game stays closed for a week: one missed-day letter, the progress gone, no new crate.
        world.SetClock(tuesdaySix.AddDays(7).AddHours(3));
        Assert.False(world.Manager.ResetCrate());
        Assert.Equal(0, world.CoveProgress);
        Assert.Single(world.Letters);
        Assert.Equal(tuesdaySix.AddDays(8).ToUnixSeconds(), world.State.GetNextCrateResetTimestampUnixSeconds());

        // The next morning the crate comes back, and the empty streak has nothing more to lose.
        world.SetClock(tuesdaySix.AddDays(8));
        Assert.True(world.Manager.ResetCrate());
        Assert.Single(world.Letters);
    }

    [Fact]
    public void Across_the_spring_clock_change_the_crate_turns_over_once_a_day_and_then_at_six_on_the_players_clock()
    {
        var berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // Saturday 06:00 in Berlin is 05:00 UTC; on Sunday the clocks go forward an hour.
        var saturdaySix = new DateTime(2027, 3, 27, 5, 0, 0, DateTimeKind.Utc);
        using var world = new FishCrateWorld(saturdaySix, berlin);
        world.SetCrate(world.Worms, saturdaySix, fulfilled: true);

        Assert.True(world.Manager.ResetCrate());
        var sunday = DateTimeExtensions.FromUnixSeconds(world.State.GetNextCrateResetTimestampUnixSeconds());
        Assert.Equal(new DateTime(2027, 3, 28), TimeZoneInfo.ConvertTimeFromUtc(sunday, berlin).Date);
        Assert.InRange(world.Manager.SecondsUntilReset(), 23 * 3600, 24 * 3600);

        world.SetClock(sunday.AddSeconds(-1));
        Assert.Equal(1, world.Manager.SecondsUntilReset());
        world.SetClock(sunday);
        world.State.SetDailyRequestFulfilled();
        Assert.True(world.Manager.ResetCrate());
        // Monday 06:00 summer time is 04:00 UTC.
        Assert.Equal(new DateTime(2027, 3, 29, 4, 0, 0, DateTimeKind.Utc).ToUnixSeconds(), world.State.GetNextCrateResetTimestampUnixSeconds());
    }

    [Fact]
    public void Handing_over_needs_the_whole_quantity_gives_it_away_once_and_sends_the_reward_by_letter()
    {
        using var world = new FishCrateWorld(monday);
        world.SetCrate(world.Worms, tuesdaySix);
        world.StartCoveQuest(0);
        world.Backpack.TryAddItem(world.Worms.RequestItem, 4);

        world.Manager.OnFulfillDailyRequest();
        Assert.True(world.Scope.Log.Contains("[FishCrateManager] Can not fulfill fish crate request."));
        Assert.Empty(world.GivenAway);
        Assert.False(world.State.IsFishCrateDailyRequestFulfilled());

        world.Backpack.TryAddItem(world.Worms.RequestItem, 2);
        world.Manager.OnFulfillDailyRequest();
        Assert.Equal(5, Assert.Single(world.GivenAway).Quantity);
        Assert.Equal(1, world.Backpack.GetQuantity(world.Worms.RequestItem.Id));
        Assert.Same(world.Worms.RewardLetter, Assert.Single(world.Letters).Letter);
        Assert.True(world.State.IsFishCrateDailyRequestFulfilled());
        Assert.Equal(1, world.CoveProgress);
        Assert.Empty(world.CompleteRequests);

        world.Backpack.TryAddItem(world.Worms.RequestItem, 5);
        world.Manager.OnFulfillDailyRequest();
        Assert.True(world.Scope.Log.Contains("[FishCrateState] Fish crate request is already fulfilled."));
        Assert.Single(world.GivenAway);
    }

    [Fact]
    public void The_fifth_filled_crate_completes_the_cove_quest_and_its_reward_comes_with_the_letter()
    {
        using var world = new FishCrateWorld(monday);
        world.SetCrate(world.Seaweed, tuesdaySix);
        world.StartCoveQuest(4);
        world.Backpack.TryAddItem(world.Seaweed.RequestItem, 2);

        world.Manager.OnFulfillDailyRequest();

        var complete = Assert.Single(world.CompleteRequests);
        Assert.Same(world.CoveQuest, complete.Quest);
        Assert.True(complete.RewardsAlreadyGiven);
        var letter = world.Manager.CompleteTamselCoveQuestLetter!;
        Assert.Equal(new[] { world.Seaweed.RewardLetter, letter }, world.Letters.Select(l => l.Letter));
        Assert.Same(world.Pebbles, letter.ReceivedGrantable);
        Assert.Equal(10, letter.ReceivedGrantableQuantity);
    }
}
