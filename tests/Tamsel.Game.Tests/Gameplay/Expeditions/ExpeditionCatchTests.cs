/*
 * Checks how an expedition turns its duration into catch attempts and what each attempt yields,
 * with scripted dice in place of chance. A test adds fish and an expedition to an ExpeditionWorld,
 * starts it, stocks supplies, scripts the rolls and then calls CatchFishes or CatchItems. An
 * attempt that hooks a fish uses three rolls in order: bite, draw of the fish, catch. The scripted
 * values must follow that order, or they are read as the wrong kind of roll.
 */
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Time;

namespace Tamsel.Game.Tests.Gameplay.Expeditions;

public class ExpeditionCatchTests
{
    /// <summary>
    /// The texts steer the test as well as name the cases. The setup compares them whole, by the
    /// start "required" and by the end "by night", so changing the wording changes what is set up.
    /// </summary>
    public static TheoryData<string, bool> EligibilityCases => new()
    {
        { "level below the fish's", false },
        { "level at the fish's", true },
        { "gear missing", false },
        { "gear in the backpack", true },
        { "wearable gear only in the backpack", false },
        { "wearable gear worn", true },
        { "night fish by day", false },
        { "night fish by night", true },
        { "day fish by night", false },
        { "required bait missing", false },
        { "required bait in the backpack", true },
        { "optional bait missing", true },
    };

    [Theory]
    [MemberData(nameof(EligibilityCases))]
    public void Only_fish_that_level_gear_time_of_day_and_required_bait_allow_enter_the_working_table(string situation, bool eligible)
    {
        using var world = new ExpeditionWorld();
        var rod = ExpeditionWorld.Item("Rod");
        var goggles = new WearableItem { Key = "goggles", Id = Guid.NewGuid().ToString(), Name = "Goggles" };
        var worm = ExpeditionWorld.Item("Worm", consumable: true);
        var fish = world.AddFish("Pike", setup: f =>
        {
            switch (situation)
            {
                case "level below the fish's":
                case "level at the fish's":
                    f.RequiredLevel = 2;
                    break;
                case "gear missing":
                case "gear in the backpack":
                    f.Gear.Add(rod);
                    break;
                case "wearable gear only in the backpack":
                case "wearable gear worn":
                    f.Gear.Add(goggles);
                    break;
                case "night fish by day":
                case "night fish by night":
                    f.TimeOfDay = TimeOfDayConfig.TimeOfDay.Night;
                    break;
                case "day fish by night":
                    f.TimeOfDay = TimeOfDayConfig.TimeOfDay.Day;
                    break;
                // The three bait cases end up here, and so would any new text without a case of
                // its own. "optional bait missing" does not start with "required", so its fish
                // stays eligible without a worm.
                default:
                    f.Bait = new BaitCatchRate { Item = worm, CatchRateMultiplier = 2 };
                    f.IsBaitRequired = situation.StartsWith("required");
                    break;
            }
        });
        // A duration of 0 gives no attempts, so the call only builds the working table that is
        // checked.
        var pond = world.AddExpedition("Pond", 0, 60, 1, (fish, 0.5f));
        world.Start();
        // The fish asks for level 2, and 20 XP has to be enough to reach it. The "level below"
        // case skips this step and stays under.
        if (situation == "level at the fish's")
            world.Player.GainXp(20);
        if (situation == "gear in the backpack")
            world.Supplies.Add(rod, 1);
        if (situation == "wearable gear only in the backpack")
            world.Supplies.Add(goggles, 1);
        // Worn gear is kept apart from the backpack. Goggles that are carried but not worn do not
        // count, while an ordinary rod counts from the backpack.
        if (situation == "wearable gear worn")
            world.Supplies.Worn.Add(goggles);
        if (situation == "required bait in the backpack")
            world.Supplies.Add(worm, 1);
        world.IsDay = !situation.EndsWith("by night");

        world.Catch.CatchFishes(pond, pond.Duration);

        Assert.Equal(eligible, world.Catch.WeightedFishTable.ContainsKey(fish));
    }

    [Fact]
    public void Bait_is_spent_on_every_attempt_that_draws_its_fish_and_counted_only_for_the_catches()
    {
        using var world = new ExpeditionWorld();
        var worm = ExpeditionWorld.Item("Worm", consumable: true);
        var eel = world.AddFish("Eel", xp: 7, f => f.Bait = new BaitCatchRate { Item = worm, CatchRateMultiplier = 2 });
        // 240 over 60 gives four attempts. A worm doubles the eel's 0.3 to 0.6 while any are left,
        // so three worms cover the first three attempts.
        var pond = world.AddExpedition("Pond", 240, 60, 1, (eel, 0.3f));
        world.Start();
        world.Supplies.Add(worm, 3);
        // Bite, draw, catch roll per attempt: caught (0.1 < 0.6), escaped (0.9), caught, caught without bait (0.2 < 0.3).
        world.Dice.Values(0, 0, 0.1f, 0, 0, 0.9f, 0, 0, 0.5f, 0, 0, 0.2f);

        var (caught, xp) = world.Catch.CatchFishes(pond, pond.Duration);

        var entry = Assert.Single(caught);
        // Three eels were caught, but only the first and third catch used a worm. The second
        // attempt's worm was spent on an eel that escaped, so it is gone from the backpack without
        // being counted. The XP is 3 × 7 = 21.
        Assert.Equal((eel, 3, 2), (entry.Fish, entry.Quantity, entry.ConsumedBait));
        Assert.Equal(21, xp);
        Assert.False(world.Supplies.HasInBackpack(worm));
        Assert.True(world.Collection.IsFishCaughtWithBait(eel));
        Assert.Equal(3, world.Collection.GetNumSeen(eel));
        Assert.Equal(21, world.Player.GetPlayerXp());
    }

    /// <summary>
    /// With two worms and one attempt a worm is left: the carp's 0.6 × 5 = 3 is capped at 1, and
    /// the koi gets 0.4 × 1.5 = 0.6. With one worm and two attempts none is left: the carp falls
    /// back to its plain 0.6 and the koi, which needs bait, to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 60, 1f, 0.6f)]
    [InlineData(1, 120, 0.6f, 0f)]
    public void Bait_multiplier_is_capped_at_one_and_a_fish_that_needs_bait_drops_to_zero_once_it_is_used_up(int worms, int duration, float carpWeight, float koiWeight)
    {
        using var world = new ExpeditionWorld();
        var worm = ExpeditionWorld.Item("Worm", consumable: true);
        var carp = world.AddFish("Carp", setup: f => f.Bait = new BaitCatchRate { Item = worm, CatchRateMultiplier = 5 });
        var koi = world.AddFish("Koi", setup: f =>
        {
            f.Bait = new BaitCatchRate { Item = worm, CatchRateMultiplier = 1.5f };
            f.IsBaitRequired = true;
        });
        var pond = world.AddExpedition("Pond", duration, 60, 1, (carp, 0.6f), (koi, 0.4f));
        world.Start();
        world.Supplies.Add(worm, worms);
        // The first attempt draws the carp and spends a worm; a second one bites with none left.
        world.Dice.Values(0, 0, 0, 0, 0, 1f);

        world.Catch.CatchFishes(pond, pond.Duration);

        // A fish whose required bait has run out stays in the working table with weight 0. It is
        // not removed, so reading its weight still works.
        Assert.True(world.Catch.WeightedFishTable.ContainsKey(koi));
        Assert.Equal(carpWeight, world.Catch.WeightedFishTable[carp], 3);
        Assert.Equal(koiWeight, world.Catch.WeightedFishTable[koi], 3);
    }

    [Fact]
    public void The_last_unit_of_a_bait_lands_a_fish_once_its_lost_rolls_times_its_weight_reach_one()
    {
        using var world = new ExpeditionWorld();
        var worm = ExpeditionWorld.Item("Worm", consumable: true);
        var pike = world.AddFish("Pike", setup: f => f.Bait = new BaitCatchRate { Item = worm, CatchRateMultiplier = 1 });
        var pond = world.AddExpedition("Pond", 300, 60, 1, (pike, 0.25f));
        world.Start();
        // Four worms for five attempts. On the fourth the last worm is spent and the roll is lost,
        // which makes 4 × 0.25 = 1, so the pike is landed after all.
        world.Supplies.Add(worm, 4);
        world.Dice.Fixed = 0.99f;
        // Every catch roll fails; the bite and draw rolls must pass, so script them per attempt.
        for (var i = 0; i < 5; i++)
            world.Dice.Values(0, 0, 0.99f);

        var (caught, _) = world.Catch.CatchFishes(pond, pond.Duration);

        var entry = Assert.Single(caught);
        Assert.Equal((1, 1), (entry.Quantity, entry.ConsumedBait));
        // Stays at 4 although five catch rolls fail: the fifth attempt, made without bait, does
        // not add to the count.
        Assert.Equal(4, world.Catch.UncaughtFish[pike]);
    }

    /// <summary>
    /// 300 over 400 gives no attempt, and 600 over 60 gives ten that do not bite, so both end with
    /// the default fish. 120 over 60 gives two attempts. There a roll of 0 against a rate of 0
    /// still bites, so the bite check includes equality.
    /// </summary>
    [Theory]
    [InlineData(300, 400, 1f, 0f, "default only")]
    [InlineData(600, 60, 0f, 0.01f, "no bite, default")]
    [InlineData(120, 60, 0f, 0f, "a draw of exactly 0 bites")]
    public void Attempts_follow_duration_over_interval_and_the_default_fish_comes_when_nothing_else_did(int duration, int interval, float catchRate, float roll, string expected)
    {
        using var world = new ExpeditionWorld();
        var eel = world.AddFish("Eel", xp: 3);
        var goby = world.AddFish("Goby", xp: 4);
        var pond = world.AddExpedition("Pond", duration, interval, catchRate, (goby, 1f));
        pond.DefaultFish = eel;
        world.Start();
        world.Dice.Fixed = roll;

        var (caught, xp) = world.Catch.CatchFishes(pond, duration);

        // The expected text picks the assertions. Two gobies at 4 XP make 8, and the default eel
        // is absent because something else was caught. In the other rows one eel gives 3 XP
        // without bait.
        if (expected == "a draw of exactly 0 bites")
        {
            Assert.Equal((goby, 2), (caught.Single().Fish, caught.Single().Quantity));
            Assert.Equal(8, xp);
        }
        else
        {
            Assert.Equal((eel, 1, 0), (caught.Single().Fish, caught.Single().Quantity, caught.Single().ConsumedBait));
            Assert.Equal(3, xp);
            Assert.Equal(3, world.Player.GetPlayerXp());
        }
    }

    [Fact]
    public void Each_extra_item_has_its_own_roll_and_a_quantity_from_one_to_its_most()
    {
        using var world = new ExpeditionWorld();
        var shell = ExpeditionWorld.Item("Shell");
        var pearl = ExpeditionWorld.Item("Pearl");
        var wood = ExpeditionWorld.Item("Wood");
        var pond = world.AddExpedition("Pond", 0, 60, 1);
        pond.CatchableItemTable.Add(new RewardItem { Item = shell, Quantity = 3 }, 0.5f);
        pond.CatchableItemTable.Add(new RewardItem { Item = pearl, Quantity = 1 }, 0.1f);
        pond.CatchableItemTable.Add(new RewardItem { Item = wood, Quantity = 2 }, 0.4f);
        world.Start();
        // A roll must be below the chance: 0.49 passes 0.5 and 0.39 passes 0.4, but 0.1 against
        // 0.1 fails. Quantities are drawn for received items alone, so the two ranges go to the
        // shell and the wood, and the pearl uses none.
        world.Dice.Values(0.49f, 0.1f, 0.39f).Ranges(3, 1);

        var received = world.Catch.CatchItems(pond);

        Assert.Equal(new[] { (shell, 3), (wood, 1) }, received.Select(r => (r.Key, r.Value)));
        Assert.Equal(3, world.Supplies.GetBackpackQuantity(shell));
        Assert.False(world.Supplies.HasInBackpack(pearl));
    }

    [Fact]
    public void The_review_is_asked_for_once_on_the_first_catch_that_reaches_the_threshold_of_species()
    {
        using var world = new ExpeditionWorld();
        var eel = world.AddFish("Eel");
        var goby = world.AddFish("Goby");
        var pond = world.AddExpedition("Pond", 240, 60, 1, (eel, 0.5f), (goby, 0.5f));
        world.Start();
        var reviews = 0;
        world.Catch.RequestIAReview = new Tamsel.Events.GameEvent("Review");
        // Here the listener is attached as a component in the active scene, so the world has to be
        // started first. The event must be set before the catch begins.
        world.Host.Scenes.ActiveScene!.CreateObject("Review").AddComponent(new Tamsel.Events.GameEventListener(world.Catch.RequestIAReview, () => reviews++));
        // With equal weights a draw of 0.1 gives the eel and 0.9 the goby. The second attempt
        // brings the species seen to 2. The count is still 2 on the last two attempts, yet they do
        // not ask again.
        world.Catch.NumberOfSeenFishToRequestReview = 2;
        // Eel, goby (second species: review), eel, goby again.
        world.Dice.Values(0, 0.1f, 0, 0, 0.9f, 0, 0, 0.1f, 0, 0, 0.9f, 0);

        world.Catch.CatchFishes(pond, pond.Duration);

        Assert.Equal(1, reviews);
        Assert.Equal((2, 2), (world.Collection.GetNumSeen(eel), world.Collection.GetNumSeen(goby)));
    }
}
