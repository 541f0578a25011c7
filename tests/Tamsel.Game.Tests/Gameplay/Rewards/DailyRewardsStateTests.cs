/*
 * Checks when a daily reward may be claimed and which one comes next. Each test starts a host at a
 * fixed time, claims through the state, moves the wall clock and asks again. Clock.UpdateGameTime
 * has to follow every move of the wall clock, so that the state judges by the new time.
 */
using Tamsel.Content.Expeditions;
using Tamsel.Game.Tests.Content;
using Tamsel.Game.Tests.State.Support;
using Tamsel.Gameplay.Rewards.DailyRewards;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Rewards;

public class DailyRewardsStateTests
{
    /// <summary>
    /// One minute before midnight UTC, so a two-minute step crosses into a new date while a step
    /// back of 23 hours, to 00:59, does not.
    /// </summary>
    private static readonly DateTime start = new(2027, 1, 4, 23, 59, 0, DateTimeKind.Utc);

    /// <summary>
    /// Builds a list of gifts whose quantities run from 1 to count; its length is also the number
    /// of claims that can be made.
    /// </summary>
    private static DailyRewardsState Rewards(StateTestHost host, int count = 3) =>
        new(host.Game, Enumerable.Range(0, count).Select(i => new RewardItem { Item = Fixtures.Item("Gift " + i), Quantity = i + 1 }).ToList());

    [Theory]
    // minutes from the last claim (23:59 UTC) to now → due
    [InlineData(0, false)]
    [InlineData(2, true)]            // 00:01 the next day: a new calendar day
    [InlineData(-23 * 60, false)]    // earlier the same day (a clock set back)
    [InlineData(7 * 24 * 60, true)]  // a week later
    public void A_reward_is_due_once_the_utc_date_has_moved_on_from_the_last_claim(int minutesLater, bool due)
    {
        using var host = new StateTestHost(startUtc: start);
        Clock.UpdateGameTime();
        var rewards = Rewards(host);
        Assert.True(rewards.CanClaimReward(), "a fresh record is always due");
        rewards.ClaimReward();

        host.WallClock.Advance(TimeSpan.FromMinutes(minutesLater));
        Clock.UpdateGameTime();

        Assert.Equal(due, rewards.CanClaimReward());
    }

    [Fact]
    public void Claims_take_the_next_reward_whatever_days_were_skipped_and_end_with_the_list()
    {
        using var host = new StateTestHost(startUtc: start);
        Clock.UpdateGameTime();
        var rewards = Rewards(host);

        rewards.ClaimReward();
        // Second claim at the same moment: it is refused with a log line and the day stays at 1.
        rewards.ClaimReward();
        Assert.True(host.Scope.Log.Contains("[DailyRewardsState] Can't claim a daily reward."));
        Assert.Equal(1, rewards.GetLastDayClaimed());

        host.WallClock.Advance(TimeSpan.FromDays(1));
        Clock.UpdateGameTime();
        rewards.ClaimReward();
        // Nine days pass, but the claim gives reward 3, the one after the last claimed. Gaps
        // neither skip rewards nor start the list over.
        host.WallClock.Advance(TimeSpan.FromDays(9));
        Clock.UpdateGameTime();
        rewards.ClaimReward();
        Assert.Equal(3, rewards.GetLastDayClaimed());
        Assert.Equal(Clock.GameTime.ToUnixSeconds(), host.Game.Data.DailyRewardsState.LastClaimedTimestampUnixSeconds);

        host.WallClock.Advance(TimeSpan.FromDays(1));
        Clock.UpdateGameTime();
        // A new date has come, but all three rewards are taken, so nothing is due any more.
        Assert.False(rewards.CanClaimReward());
    }
}
