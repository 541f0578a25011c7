/*
 * Checks expeditions across the scenes they touch: pins on the world map and the pier, the start
 * conditions, the countdown, and the rewards screen. The map tests begin with OnTheMap, and
 * GiveRodAndLevel meets the conditions for a trip where one is needed. The rewards tests begin
 * with InThePond and pass the screen a record built by Catch, so no trip has to be played. Trip
 * time runs out by advancing the wall clock, after which a scene load or some frames let the game
 * react.
 */
using ExpeditionRecord = Tamsel.Content.Expeditions.Expedition;
using Tamsel.Content.Items;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Lib.UI;
using Tamsel.UI.Expedition;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Expedition;

public class ExpeditionUITests
{
    /// <summary>
    /// Minutes do not roll over into hours: 3725 seconds are 62 minutes and 5 seconds. Both parts
    /// have at least two digits.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(3600, "60:00")]
    [InlineData(3725, "62:05")]
    [InlineData(0, "00:00")]
    public void The_countdown_shows_whole_minutes_and_seconds(long seconds, string shown) =>
        Assert.Equal(shown, ExpeditionUI.FormatTimeLeft(seconds));

    /// <summary>
    /// Unlike the countdown, the minutes are not padded, so 65 seconds read 1:05.
    /// </summary>
    [Theory]
    [InlineData(450, "7:30 mins")]
    [InlineData(900, "15:00 mins")]
    [InlineData(65, "1:05 mins")]
    public void The_trip_length_shows_minutes_and_two_digit_seconds(int seconds, string shown) =>
        Assert.Equal(shown, ExpeditionUI.FormatDuration(seconds));

    /// <summary>
    /// Loads the pier first and records it as the last scene outside an expedition, then opens the
    /// map. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (SceneTestHost Test, ExpeditionRecord Pond) OnTheMap()
    {
        var test = new SceneTestHost();
        test.Load("Pier");
        test.Assets.SceneState.SetLastLoadedNonExpeditionScene(test.Scene);
        test.Load("WorldMap");
        test.Assets.Content.Set.TryGet<ExpeditionRecord>("morning_pond", out var pond);
        return (test, pond!);
    }

    /// <summary>
    /// Meets both start conditions of the pond, a rod in the backpack and enough experience for its
    /// level.
    /// </summary>
    private static void GiveRodAndLevel(SceneTestHost test)
    {
        test.Assets.Content.Set.TryGet<Item>("fishing_rod", out var rod);
        test.Assets.Inventories.Backpack.TryAddItem(rod!, 1);
        test.Assets.Player.GainXp(60);
    }

    [Fact]
    public void A_pin_opens_its_place_and_the_start_waits_for_the_level_and_the_rod()
    {
        var (test, pond) = OnTheMap();
        // A deconstructed tuple cannot itself be a using declaration, so this second variable is
        // what disposes the host.
        using var _ = test;
        test.Seconds(0.3f);

        test.Tap("Pin_morning_pond");

        var screen = test.Scene.FindComponent<ExpeditionUI>()!;
        Assert.True(screen.IsDescriptionShown);
        Assert.Same(pond, screen.Expedition);
        // Neither rod nor level is there yet; the same call turns true below once both are given.
        Assert.False(screen.CanStart(pond));
        // Opening the description is enough to count as seen; the trip need not start.
        Assert.True(test.Assets.Expeditions.HasSeenExpedition(pond.Id));

        GiveRodAndLevel(test);
        Assert.True(screen.CanStart(pond));
    }

    [Fact]
    public void With_a_trip_under_way_every_pin_looks_unavailable_and_carries_no_mark()
    {
        var (test, pond) = OnTheMap();
        using var _ = test;
        test.Assets.Content.Set.TryGet<ExpeditionRecord>("ravi_rapids", out var rapids);
        // A newly added place would normally be due an unseen mark, which makes the missing marks
        // below worth checking.
        test.Assets.Expeditions.AddNewExpedition(rapids!);
        test.Assets.Expeditions.TrySetActiveExpedition(pond);
        // Loaded again so that the pins are built with the trip already active.
        test.Load("WorldMap");

        var pins = test.Scene.FindComponents<ExpeditionPip>();
        // Assert.All passes on an empty list, so this guards the two checks after it.
        Assert.NotEmpty(pins);
        Assert.All(pins, p => Assert.False(p.IsUnlockedLook));
        Assert.All(pins, p => Assert.False(p.UnseenMark.ActiveSelf));
    }

    [Fact]
    public void A_hidden_pin_ignores_a_tap()
    {
        var (test, pond) = OnTheMap();
        using var _ = test;
        var pin = test.Scene.FindComponents<ExpeditionPip>().First(p => p.Expedition == pond);
        var manager = test.Scene.FindComponent<ExpeditionManager>()!;
        pin.HidePip(true);

        // Called directly rather than through a tap on the screen, so the pin's own check is what
        // must refuse.
        pin.OnTapped();

        Assert.Null(manager.Expedition);
        Assert.False(test.Scene.FindComponent<ExpeditionUI>()!.IsDescriptionShown);
    }

    [Fact]
    public void The_countdown_running_out_in_the_place_completes_the_trip_and_shows_the_catch()
    {
        var (test, pond) = OnTheMap();
        using var _ = test;
        GiveRodAndLevel(test);
        test.Seconds(0.3f);
        test.Tap("Pin_morning_pond");
        test.Seconds(0.3f);
        test.Tap(ExpeditionUI.StartButtonName);
        // Gives the scene change a few frames to finish before the new scene is read.
        test.Step(3);
        Assert.Equal("MorningPond", test.Scene.Name);
        // Looked up in the pond scene, as the map's own screen went with the map.
        var screen = test.Scene.FindComponent<ExpeditionUI>()!;
        test.Seconds(1.5f);
        Assert.Equal("15:00", screen.TimerText);

        // Exactly the 15 minutes of the trip; the frames stepped next let the screen notice and
        // complete it.
        test.WallClock.Advance(TimeSpan.FromMinutes(15));
        test.Seconds(2f);

        Assert.False(test.Assets.Expeditions.IsExpeditionActive());
        Assert.NotNull(screen.Rewards.Completed);
        Assert.True(screen.Rewards.IsShown);
    }

    [Fact]
    public void A_trip_that_runs_out_elsewhere_waits_for_the_expedition_button()
    {
        var (test, pond) = OnTheMap();
        using var _ = test;
        GiveRodAndLevel(test);
        test.Assets.Expeditions.TrySetActiveExpedition(pond);
        // Past the pond's 15 minutes, and spent outside the expedition's own scene.
        test.WallClock.Advance(TimeSpan.FromMinutes(20));

        test.Load("Pier");

        // Running out does not end the trip here: it stays active, flagged for completion, until
        // the player uses the button.
        Assert.True(test.Assets.Expeditions.IsExpeditionActive());
        Assert.True(test.Assets.Expeditions.ExpeditionNeedsCompletion);
        var shell = test.Scene.FindComponent<GameUI>()!;
        Assert.True(shell.ExpeditionButton.EnabledSelf);
    }

    [Fact]
    public void The_map_flies_to_the_pin_of_the_newest_place_not_yet_seen_and_marks_it()
    {
        var (test, _) = OnTheMap();
        using var __ = test;
        test.Assets.Content.Set.TryGet<ExpeditionRecord>("seashell_shores", out var shores);
        test.Assets.Expeditions.AddNewExpedition(shores!);
        // The map was already open when the place was added, so it is loaded again to build its
        // pin and choose its target.
        test.Load("WorldMap");
        var pin = test.Scene.FindComponents<ExpeditionPip>().Single(p => p.Expedition == shores);
        var manager = test.Scene.FindComponent<Tamsel.Presentation.WorldMap.WorldMapSceneManager>()!;

        Assert.Same(pin, manager.GetNewestUnseenExpeditionPip());
        Assert.True(pin.UnseenMark.ActiveSelf);
        test.Seconds(3f);
        var camera = test.Scene.FindComponent<Tamsel.Engine.Graphics.Camera2D>()!.Transform.Position;
        // Compared to one decimal, since the camera glides to the pin, and only across.
        Assert.Equal(pin.Position.X, camera.X, 1);
    }

    [Fact]
    public void The_pier_pin_shows_only_with_the_rod_and_while_no_trip_is_away()
    {
        using var test = new SceneTestHost();
        test.Load("Pier");
        // The inactive ones are included so the search does not depend on whether the pin is
        // showing.
        var pin = test.Scene.FindComponents<PierExpeditionPip>(includeInactive: true).Single();
        Assert.False(pin.Pip.ActiveSelf);

        test.Assets.Content.Set.TryGet<Item>("fishing_rod", out var rod);
        test.Assets.Inventories.Backpack.TryAddItem(rod!, 1);
        // Asked for by hand after each change, so the test does not wait for the game to refresh
        // the pin.
        pin.UpdatePip();
        Assert.True(pin.Pip.ActiveSelf);
        Assert.True(pin.UnseenMark.ActiveSelf);

        test.Assets.Expeditions.TrySetActiveExpedition(pin.Expedition!);
        pin.UpdatePip();
        Assert.False(pin.Pip.ActiveSelf);
    }

    /// <summary>
    /// Loads the pond directly, with no trip started; the rewards screen is driven by hand from
    /// there. The caller disposes the host.
    /// </summary>
    private static (SceneTestHost Test, ExpeditionUI Screen, ExpeditionRecord Pond) InThePond()
    {
        var test = new SceneTestHost();
        test.Load("MorningPond");
        test.Assets.Content.Set.TryGet<ExpeditionRecord>("morning_pond", out var pond);
        return (test, test.Scene.FindComponent<ExpeditionUI>()!, pond!);
    }

    /// <summary>
    /// Builds the record of a finished trip and also applies it to the player: fish go into the
    /// collection and experience is gained before the screen is shown, so the screen meets the
    /// state after the trip. With no keys the catch is empty.
    /// </summary>
    private static Tamsel.Events.Records.ExpeditionEventDto Catch(SceneTestHost test, ExpeditionRecord pond, int xp, params string[] fishKeys)
    {
        var record = new Tamsel.Events.Records.ExpeditionEventDto { Expedition = new Tamsel.Content.Expeditions.PlayerExpedition(pond, null), GainedXp = xp };
        foreach (var key in fishKeys)
        {
            test.Assets.Content.Set.TryGet<Tamsel.Content.Fishing.Fish>(key, out var fish);
            test.Assets.FishCollection.Add(fish!, 1);
            record.CaughtFish.Add(new Tamsel.Content.Expeditions.ExpeditionCaughtFish(fish!, 1, 0));
        }
        test.Assets.Player.GainXp(xp);
        return record;
    }

    [Fact]
    public void Three_new_species_are_revealed_counting_down_and_the_third_touch_moves_on_to_the_list()
    {
        var (test, screen, pond) = InThePond();
        using var _ = test;
        screen.Rewards.ShowExpeditionRewardsUI(Catch(test, pond, 17, "pond_perch", "dawn_rudd", "golden_carp"));
        test.Step(2);

        // The first species is already on show, so the count starts at 3 before any touch.
        var shown = new List<string> { screen.Rewards.DiscoveriesText };
        for (var touch = 0; touch < 2; touch++)
        {
            screen.Rewards.ShowNextFish();
            test.Seconds(0.5f);
            shown.Add(screen.Rewards.DiscoveriesText);
        }
        Assert.Equal(new[] { "3", "2", "1" }, shown);
        // The third touch has no species left to reveal, so it must close the reveal and fill the
        // list.
        screen.Rewards.ShowNextFish();
        test.Seconds(0.5f);

        Assert.False(screen.Rewards.IsRevealShown);
        Assert.NotEmpty(screen.Rewards.CaughtList);
    }

    [Fact]
    public void Items_come_by_sell_value_and_a_catch_without_experience_shows_the_close_button_after_one_step()
    {
        var (test, screen, pond) = InThePond();
        using var _ = test;
        var record = Catch(test, pond, 0);
        foreach (var key in new[] { "seaweed", "pearl", "driftwood" })
        {
            test.Assets.Content.Set.TryGet<Item>(key, out var item);
            record.ReceivedItems[item!] = 1;
        }

        screen.Rewards.ShowExpeditionRewardsUI(record);
        test.Seconds(3f);

        // The cast works because this catch has no fish, so the list holds item pairs only;
        // another kind of entry would throw.
        var order = screen.Rewards.CaughtList.Cast<KeyValuePair<Item, int>>().Select(p => p.Key.SellCost).ToList();
        // Comparing the list with its own sorted copy checks the order without fixing any prices
        // in the test.
        Assert.Equal(order.OrderByDescending(v => v), order);
        Assert.False(screen.Q("XpContainer").IsDisplayed());
        Assert.True(screen.Rewards.IsCloseShown);
        Assert.Equal("+0 xp!", screen.Rewards.ShownXpGain);
    }

    [Fact]
    public void The_experience_counts_up_in_steps_of_fifty_then_twenty_five_then_one()
    {
        var (test, screen, pond) = InThePond();
        using var _ = test;
        screen.Rewards.ShowExpeditionRewardsUI(Catch(test, pond, 650));
        var gains = new List<string>();
        // The frame cap turns a count that never finishes into a failed assertion instead of an
        // endless loop.
        for (var frame = 0; frame < 3000 && !screen.Rewards.IsCloseShown; frame++)
        {
            test.Step();
            // Notes a text only when it changes, so frames that show the same gain add no zero
            // steps.
            if (gains.Count == 0 || gains[^1] != screen.Rewards.ShownXpGain)
                gains.Add(screen.Rewards.ShownXpGain);
        }

        // Trims the characters around the number, so "+650 xp!" becomes 650.
        var values = gains.Select(g => int.Parse(g.Trim('+', ' ', 'x', 'p', '!'))).ToList();
        // Pairs each value with the next, giving the size of each increase.
        var steps = values.Zip(values.Skip(1), (a, b) => b - a).ToList();
        Assert.Equal(650, values[^1]);
        Assert.Equal(new[] { 50, 50, 50 }, steps.Take(3));
        Assert.Contains(25, steps);
        Assert.Equal(1, steps[^1]);
        // Sorting the steps changes nothing, so a larger step never follows a smaller one.
        Assert.Equal(steps.OrderByDescending(v => v), steps);
    }
}
