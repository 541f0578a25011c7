/*
 * Checks how the fish journal keeps its count of new fish in step with each fish's NumSeen and
 * PlayerHasSeen. A fish adds to the count on its first catch and leaves it once it is marked as
 * seen, and the count must not stay below zero.
 */
using Tamsel.State.Persistence;
using Tamsel.State.Records;

namespace Tamsel.Game.Tests.State;

public class FishCollectionStateDtoTests
{
    [Fact]
    public void A_stored_negative_count_answers_no_new_fish_and_is_repaired_to_zero()
    {
        var journal = SaveJson.Deserialize("{\"FishCollectionState\":{\"NewFishCount\":-2}}").FishCollectionState;

        Assert.False(journal.HasNewFish());
        Assert.Equal(0, journal.NewFishCount);
        journal.NewFishCount = 1;
        Assert.True(journal.HasNewFish());
    }

    [Fact]
    public void Counting_catches_makes_a_fish_new_only_on_its_first_catch()
    {
        var journal = new FishCollectionStateDto();
        var eel = new FishStateDto { Id = "eel", PlayerHasSeen = true };

        journal.IncrementNumSeen(eel, 3);
        // NumSeen was 0 before this catch, so the count rises to 1 and the seen flag is cleared.
        Assert.Equal((3, 1, false), (eel.NumSeen, journal.NewFishCount, eel.PlayerHasSeen));

        eel.PlayerHasSeen = true;
        journal.IncrementNumSeen(eel, 2);
        // NumSeen was already 3, so only the total changes, and the flag set above survives.
        Assert.Equal((5, 1, true), (eel.NumSeen, journal.NewFishCount, eel.PlayerHasSeen));

        journal.SetFishCaughtWithBait(eel);
        Assert.True(eel.CaughtWithBait);
    }

    [Theory]
    // numSeen, playerHasSeen, justReceived -> count change, playerHasSeen after
    [InlineData(0, true, true, 1, false)]
    [InlineData(4, true, true, 0, true)]
    [InlineData(4, false, false, -1, true)]
    [InlineData(4, true, false, 0, true)]
    [InlineData(0, false, false, -1, true)]
    public void Seen_status_moves_the_new_fish_count_once_each_way(int numSeen, bool playerHasSeen, bool justReceived, int countChange, bool seenAfter)
    {
        // Starting at 5 keeps a drop of one clear of the floor at zero.
        var journal = new FishCollectionStateDto { NewFishCount = 5 };
        var fish = new FishStateDto { Id = "cod", NumSeen = numSeen, PlayerHasSeen = playerHasSeen };

        journal.SetFishSeenStatus(fish, justReceived);

        Assert.Equal(5 + countChange, journal.NewFishCount);
        Assert.Equal(seenAfter, fish.PlayerHasSeen);
        // Changing the status must not count as a catch.
        Assert.Equal(numSeen, fish.NumSeen);
    }
}
