/*
 * Plays whole villager quests by talking again and again and checking what the dialogue screen
 * showed. Each test loads a scene and sets a level, then alternates between Talk, which returns
 * one text for each screen passed, and changes to items, shells, progress or the clock that the
 * next stage waits for. Order matters throughout, because every conversation can move the quest
 * on. Rewards are checked both in the shown texts and in the state.
 */
using Tamsel.Content;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Gameplay.Characters;

namespace Tamsel.Game.Tests.Gameplay.Characters;

/// <summary>Each villager's story played from the first words to the reward, through the dialogue rules and the saved states.</summary>
public class CharacterStoryTests
{
    /// <summary>
    /// Passes when any one shown text contains the part, with case respected; the position does not
    /// matter. On failure the whole conversation is printed.
    /// </summary>
    private static void AssertSaid(List<string> shown, string part) =>
        Assert.True(shown.Any(s => s.Contains(part, StringComparison.Ordinal)), $"expected \"{part}\" in: {string.Join(" / ", shown)}");

    [Fact]
    public void Agnes_asks_for_seaweed_a_starfish_and_her_duck_in_turn_and_hands_over_the_seashell_shores()
    {
        using var village = new VillageTalk("Beach");
        village.Level = 3;
        // The reward is checked as a difference, so the test does not depend on how many shells a
        // new player has.
        var shellsBefore = village.Shells;

        AssertSaid(village.Talk("Agnes"), "Three bundles would be perfect");
        Assert.True(village.IsActive("seashell_shores_quest"));
        AssertSaid(village.Talk("Agnes"), "Still hunting for seaweed");

        village.Give("seaweed", 3);
        // The 1 picks the answer that gives the seaweed. Talk also falls back to 1 when it has no
        // picks left, so naming it here only makes the choice visible.
        AssertSaid(village.Talk("Agnes", 1), "My beds will be ever so happy");
        Assert.Equal(0, village.Held("seaweed"));
        AssertSaid(village.Talk("Agnes"), "a starfish");
        village.Give("starfish", 1);
        village.Talk("Agnes", 1);
        AssertSaid(village.Talk("Agnes"), "rubber duck");
        village.Give("rubber_duck", 1);
        AssertSaid(village.Talk("Agnes", 1), "Quackers!");

        // The duck was taken in the talk before; the reward comes only in this further one. It is
        // kept because two of its texts are checked, and another talk would already show the later
        // words.
        var reward = village.Talk("Agnes");

        AssertSaid(reward, "You found every single thing");
        AssertSaid(reward, "expedition: " + village.Get<Expedition>("seashell_shores").GetName(1));
        Assert.True(village.IsCompleted("seashell_shores_quest"));
        Assert.True(village.Assets.Expeditions.IsExpeditionUnlocked(village.Get<Expedition>("seashell_shores").Id));
        Assert.Equal(shellsBefore + 150, village.Shells);
        AssertSaid(village.Talk("Agnes"), "Quackers sends his regards");
    }

    [Fact]
    public void The_captain_asks_for_the_repairs_thanks_for_the_later_find_first_and_sails_once_his_boat_is_mended()
    {
        using var village = new VillageTalk("Beach");
        village.Level = 16;

        AssertSaid(village.Talk("Captain"), "three pieces of driftwood");
        AssertSaid(village.Talk("Captain"), "Still short of");
        village.Give("driftwood", 3);
        village.Give("sea_glass", 2);
        // Both materials are in the backpack, but one talk thanks for just one of them. The sea
        // glass goes first although the driftwood was given earlier, and the driftwood waits for
        // the next talk.
        AssertSaid(village.Talk("Captain"), "Is that sea glass I spy?");
        Assert.Equal(0, village.Held("sea_glass"));
        AssertSaid(village.Talk("Captain"), "Is that driftwood I spy?");
        village.Give("pearl", 1);
        // This talk takes the pearl, the last of the repairs, so that the next one can bring the
        // reward.
        village.Talk("Captain");
        var reward = village.Talk("Captain");

        AssertSaid(reward, "She's as good as new");
        AssertSaid(reward, "expedition: " + village.Get<Expedition>("east_tamsel_current").GetName(1));
        Assert.True(village.IsCompleted("east_tamsel_current_quest"));
        AssertSaid(village.Talk("Captain"), "tar the hull");
        // Until the scene is loaded again the captain still speaks of tarring the hull. The boat
        // is looked up after the load, so that it belongs to the new scene.
        village.Test.Load("Beach");
        Assert.True(village.Test.Find<CaptainsBoat>("CaptainsBoat").IsBoatFixed());
        AssertSaid(village.Talk("Captain"), "Where to, sprat?");
    }

    [Fact]
    public void The_hunter_on_the_pier_sends_a_ready_player_for_his_camera_and_shows_the_trench_for_it()
    {
        using var village = new VillageTalk("Pier");
        village.Level = 18;

        // The greeting and the request for the camera belong to one conversation; a second talk
        // would answer "No camera yet?".
        var first = village.Talk("Hunter");

        AssertSaid(first, "Quiet steps");
        AssertSaid(first, "Find my old camera in Malo Jungle");
        AssertSaid(village.Talk("Hunter"), "No camera yet?");
        // Granted as a find from an expedition, where the other stories put their items straight
        // into the backpack with Give.
        village.Get<Item>("old_camera").TryGrant(new GrantDto(1, GrantableSource.Expedition));
        var reward = village.Talk("Hunter");

        AssertSaid(reward, "that's my camera");
        AssertSaid(reward, "expedition: " + village.Get<Expedition>("hunter_trench").GetName(1));
        AssertSaid(reward, "item: " + village.Get<Item>("diving_goggles").GetName(1));
        Assert.True(village.IsCompleted("hunter_trench_quest"));
        Assert.Equal(0, village.Held("old_camera"));
    }

    [Fact]
    public void The_hunter_in_the_tavern_names_the_latest_fish_and_sells_the_machete_for_two_hundred_shells()
    {
        using var village = new VillageTalk("Tavern", hour: 22);
        village.Level = 11;

        var tale = village.Talk("Hunter");

        // Nothing is caught in this test, and the hunter's tale then speaks of a Nemo.
        AssertSaid(tale, "answers: Yes! I caught a Nemo some time ago...");
        AssertSaid(tale, "And that\u2019s how you caught a Nemo...");
        // Marks the jungle quest as done without playing it, which brings the hunter to his offer
        // of the machete.
        village.Assets.State.Data.Quests.NonReoccurringCompletedQuests.Add(village.Get<Tamsel.Content.Quests.Quest>("malo_jungle_quest").Id);
        // 50 shells short of the price of 200, so he refuses; with the 250 set below the sale goes
        // through and leaves 50.
        village.Assets.State.Data.CurrenciesState.Currencies[village.Assets.Shells.Id] = 150;
        AssertSaid(village.Talk("Hunter"), "not a shell less");
        village.Assets.State.Data.CurrenciesState.Currencies[village.Assets.Shells.Id] = 250;

        var sale = village.Talk("Hunter", 1, 1);

        AssertSaid(sale, "item: " + village.Get<Item>("machete").GetName(1));
        Assert.Equal(50, village.Shells);
        Assert.Equal(1, village.Held("machete"));
        AssertSaid(village.Talk("Hunter"), "You've got your machete");
    }

    [Fact]
    public void Mash_opens_up_to_a_rabbit_who_has_fished_the_seashell_shores()
    {
        using var village = new VillageTalk("Town");
        village.Level = 8;
        var quest = village.Get<Tamsel.Content.Quests.Quest>("mashs_mangrove_quest");

        AssertSaid(village.Talk("Mash"), "I only take rabbits there");
        AssertSaid(village.Talk("Mash"), "Still not a rabbit");
        village.Give("rabbit_onesie", 1);
        AssertSaid(village.Talk("Mash"), "You haven't been to the seashell shores yet");
        // Writes the progress that fishing the shores would bring. The quest must already be
        // active, which the first talk saw to, or the lookup by its id would throw.
        village.Assets.State.Data.Quests.ActiveStoryQuests[quest.Id].Criteria![0].Progress = 1;

        var reward = village.Talk("Mash");

        AssertSaid(reward, "You're a rabbit now!");
        AssertSaid(reward, "expedition: " + village.Get<Expedition>("mashs_mangrove").GetName(1));
        Assert.True(village.IsCompleted("mashs_mangrove_quest"));
        AssertSaid(village.Talk("Mash"), "Did you hear it sing?");
    }

    [Fact]
    public void The_rabbit_takes_a_carrot_at_a_time_naps_between_and_gives_the_onesie_for_the_fifth()
    {
        using var village = new VillageTalk("Garden");
        village.Level = 2;

        AssertSaid(village.Talk("Rabbit"), "Bring me carrots");
        // Each round gives one carrot, sees it eaten and then finds the rabbit napping. The wait
        // at the end also follows the fifth carrot, so the reward talk after the loop meets him
        // awake.
        for (var carrot = 1; carrot <= 5; carrot++)
        {
            village.Give("carrot", 1);
            AssertSaid(village.Talk("Rabbit", 1), "best carrot of my life");
            AssertSaid(village.Talk("Rabbit"), "Let me nap on it");
            // Talking at once only brings the nap words, as the line above shows; 61 seconds and
            // one step of the scene are enough to end the nap.
            village.Test.WallClock.Advance(TimeSpan.FromSeconds(61));
            village.Test.Step();
        }
        var reward = village.Talk("Rabbit");

        AssertSaid(reward, "Five carrots!");
        AssertSaid(reward, "item: " + village.Get<Item>("rabbit_onesie").GetName(1));
        AssertSaid(reward, "we'll both be rabbits");
        Assert.True(village.IsCompleted("rabbit_onesie_quest"));
        Assert.Equal(1, village.Held("rabbit_onesie"));
        AssertSaid(village.Talk("Rabbit"), "You look cold without your onesie");
    }

    [Fact]
    public void Raffy_drinks_one_at_a_time_on_the_players_shells_and_after_three_asks_them_to_the_morning_pond()
    {
        using var village = new VillageTalk("Tavern", hour: 22);
        village.Assets.State.Data.CurrenciesState.Currencies[village.Assets.Shells.Id] = 100;
        village.Level = 2;

        // Three drinks at 15 shells take 45 of the 100, which leaves the 55 checked after the
        // loop. The 21 minutes in each round let him drink again.
        for (var round = 1; round <= 3; round++)
        {
            AssertSaid(village.Talk("Raffy", 1), "Fifteen shells");
            AssertSaid(village.Talk("Raffy"), "One's enough for now");
            village.Test.WallClock.Advance(TimeSpan.FromMinutes(21));
            village.Test.Step();
        }
        Assert.Equal(55, village.Shells);
        var invitation = village.Talk("Raffy");

        AssertSaid(invitation, "the morning pond");
        Assert.True(village.IsCompleted("morning_pond_quest"));
        // The 55 left over and a reward of 50 shells make 105.
        Assert.Equal(105, village.Shells);
        AssertSaid(village.Talk("Raffy"), "Another fine evening");
        // One more talk after the reward must not start the finished quest again.
        Assert.False(village.IsActive("morning_pond_quest"));
    }
}
