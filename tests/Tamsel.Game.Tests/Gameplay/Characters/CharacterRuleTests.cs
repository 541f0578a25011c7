/*
 * Sets up saved states by hand and checks which dialogue a villager then chooses, mostly without
 * opening the conversation. Each test loads a village scene through VillageTalk, changes levels,
 * currencies, trips or items in the game's state, and compares the key of the chosen dialogue.
 * Conversations are played only where a quest must first reach a certain stage.
 */
using Tamsel.Content.Characters;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Quests;
using Tamsel.Gameplay.Characters;
using Tamsel.Gameplay.Dialogue;
using Tamsel.State.Records;

namespace Tamsel.Game.Tests.Gameplay.Characters;

/// <summary>Which dialogue a villager picks from the states it reads.</summary>
public class CharacterRuleTests
{
    /// <summary>
    /// OnBeforeDialogue makes the character choose, and the choice is read from its
    /// DefaultDialogue. No conversation is opened and no item handed over, so a test can ask again
    /// after each change of state.
    /// </summary>
    private static string Picked(VillageTalk village, string name)
    {
        var character = village.Test.Find<DialogueNPC>(name);
        character.OnBeforeDialogue();
        return character.Data.DefaultDialogue.Key;
    }

    [Theory]
    [InlineData("Pier", "Namsan")]
    [InlineData("Pier", "Finn")]
    [InlineData("Pier", "Hunter")]
    [InlineData("Beach", "Agnes")]
    [InlineData("Beach", "Captain")]
    [InlineData("Town", "Peb")]
    [InlineData("Town", "Mash")]
    [InlineData("Garden", "Rabbit")]
    [InlineData("Tavern", "Raffy")]
    public void While_Tamsel_is_away_every_villager_asks_about_the_trip_and_starts_no_quest(string scene, string name)
    {
        using var village = new VillageTalk(scene);
        // Higher than each level set in the story tests, so a low level cannot be what keeps a
        // quest from starting.
        village.Level = 20;
        var trip = village.Get<Expedition>("morning_pond");
        village.Assets.Expeditions.AddNewExpedition(trip);
        Assert.True(village.Assets.Expeditions.TrySetActiveExpedition(trip));
        // ToList takes a copy. A dictionary's Keys follow later changes, so without it the last
        // assertion would compare the collection with itself.
        var questsBefore = village.Assets.State.Data.Quests.ActiveStoryQuests.Keys.ToList();

        Assert.Equal("villagers_on_expedition", Picked(village, name));
        // The trip stays the active one; this flag alone must change the villagers' words.
        village.Assets.Expeditions.ExpeditionNeedsCompletion = true;
        Assert.Equal("villagers_expedition_not_finished", Picked(village, name));
        Assert.Equal(questsBefore, village.Assets.State.Data.Quests.ActiveStoryQuests.Keys.ToList());
    }

    [Theory]
    [InlineData(0, "peb_doesnt_have_pebbles")]
    [InlineData(3, "peb_has_pebbles")]
    public void Peb_notices_pebbles(int pebbles, string expected)
    {
        using var village = new VillageTalk("Town");
        village.Assets.State.Data.CurrenciesState.Currencies[village.Assets.Pebbles.Id] = pebbles;

        Assert.Equal(expected, Picked(village, "Peb"));
    }

    /// <summary>
    /// tripsDone counts into the two keys below: 0 completes neither trip, 1 the onboarding trip, 2
    /// the morning pond too. Finn's words stay the same over the last three rows, so they depend on
    /// onboarding and not on trips.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "namsan_first", "finn_onboarding")]
    [InlineData(true, 0, "namsan_first", "finn_default")]
    [InlineData(true, 1, "namsan_after_expedition", "finn_default")]
    [InlineData(true, 2, "namsan_default", "finn_default")]
    public void Namsan_and_Finn_keep_their_tutorial_words_until_onboarding_is_over(bool onboarded, int tripsDone, string namsan, string finn)
    {
        using var village = new VillageTalk("Pier", tutorialDone: onboarded);
        var trips = village.Assets.State.Data.Expeditions.UnlockedExpeditions;
        foreach (var key in new[] { "pier_onboarding", "morning_pond" }.Take(tripsDone))
        {
            var id = village.Get<Expedition>(key).Id;
            trips[id] = new ExpeditionDto { Id = id, CompletedTimestampUnixSeconds = 1_800_000_000 };
        }

        var character = village.Test.Find<NamsanNPC>("Namsan");
        character.OnBeforeDialogue();
        // Namsan's words come from the dialogue manager's decision on his data, not from
        // DefaultDialogue, so Picked is not used for him.
        Assert.Equal(namsan, village.Test.Scene.FindComponent<DialogueManager>()!.DetermineDialogue(character.Data)!.Key);
        Assert.Equal(finn, Picked(village, "Finn"));
    }

    [Fact]
    public void Agnes_asks_for_exactly_the_starfish_her_quest_needs_and_turns_to_her_research_after_the_jungle()
    {
        using var village = new VillageTalk("Beach");
        village.Level = 16;
        var quest = village.Get<Quest>("seashell_shores_quest");
        // Raised for this test; in the story test a single starfish is enough. The choice's amount
        // checked further down must follow this number and read 3.
        quest.QuestCriteria[village.Get<QuestCriterion>("give_away_starfish")] = 3;
        village.Talk("Agnes");
        village.Give("seaweed", 3);
        // Hands over the seaweed, which moves the quest on; the next talk asks for the starfish.
        // Both must come before the starfish are counted.
        village.Talk("Agnes", 1);
        village.Talk("Agnes");
        // Two of three is still too few; the one given next makes up the number.
        village.Give("starfish", 2);

        Assert.Equal("agnes_doesnt_have_starfish", Picked(village, "Agnes"));
        village.Give("starfish", 1);
        Assert.Equal("agnes_has_starfish", Picked(village, "Agnes"));
        Assert.Equal(3, village.Get<DialogueObject>("agnes_has_starfish").Segments[1].Choices[0].ItemAmountToGiveToNpc);

        var jungle = village.Get<Expedition>("malo_jungle");
        village.Assets.State.Data.Expeditions.UnlockedExpeditions[jungle.Id] = new ExpeditionDto { Id = jungle.Id, CompletedTimestampUnixSeconds = 1_800_000_000 };
        // The three starfish are still in the backpack, so the finished jungle trip must win over
        // the starfish words.
        Assert.Equal("agnes_gives_research_journal", Picked(village, "Agnes"));
        Assert.True(village.IsActive("fruity_springs_quest"));
    }
}
