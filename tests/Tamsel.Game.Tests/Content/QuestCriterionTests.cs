/*
 * Feeds event records to the quest criteria and checks both results of TryGetProgressAmount:
 * whether the record counts, and by how much. Cases supplies the rows and the single theory runs
 * them. The rows share the static fish, item, expedition and channels, so a criterion and a record
 * agree unless a row deliberately puts in something else.
 */
using Tamsel.Content;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Events.Records;

namespace Tamsel.Game.Tests.Content;

public class QuestCriterionTests
{
    private static readonly Fish fishA = Fixtures.Fish("A");
    private static readonly Fish fishB = Fixtures.Fish("B");
    private static readonly Item seaweed = Fixtures.Item("Seaweed", "Seaweed");
    private static readonly Expedition pond = Fixtures.Expedition("Pond");
    /// <summary>
    /// Two separate channels let a row keep the item right and get only the channel wrong.
    /// </summary>
    private static readonly ItemEvent bought = new("ItemBought");
    private static readonly ItemEvent received = new("ItemReceivedNpc");

    /// <summary>A copy with the same id: matching is by id, not by object.</summary>
    private static T SameId<T>(T original, T copy) where T : HasGuid
    {
        // Changes the passed copy itself and returns it, so the call fits inside an initializer;
        // the original keeps its id.
        copy.Id = original.Id;
        return copy;
    }

    /// <summary>
    /// Each row holds a label, the criterion, the record, whether it counts and the expected
    /// amount. Fish and item records count by their Quantity, so 3 fish give 3, while a filled
    /// crate or an expedition run gives 1. An item must match on both id and channel: seaweed on
    /// the received channel gives 0 when only bought is listed. A null record, or an expedition
    /// record without an expedition, must be refused without throwing.
    /// </summary>
    public static TheoryData<string, QuestCriterion, BaseGameEventDto?, bool, int> Cases => new()
    {
        { "fish of the criterion", new CatchFishCriterion { CriterionObject = fishA }, new FishEventDto { Fish = fishA, Quantity = 3 }, true, 3 },
        { "same fish id, other object", new CatchFishCriterion { CriterionObject = fishA }, new FishEventDto { Fish = SameId(fishA, Fixtures.Fish("A copy")), Quantity = 1 }, true, 1 },
        { "another fish", new CatchFishCriterion { CriterionObject = fishA }, new FishEventDto { Fish = fishB, Quantity = 3 }, false, 0 },
        { "fish criterion, item record", new CatchFishCriterion { CriterionObject = fishA }, new ItemEventDto { Item = seaweed, ItemEvent = bought, Quantity = 1 }, false, 0 },
        { "fish criterion, no record", new CatchFishCriterion { CriterionObject = fishA }, null, false, 0 },
        { "any filled crate", new FulfillFishCrateRequestCriterion(), new FishCrateEventDto { FishCrateEvent = new FishCrateEvent("Filled") }, true, 1 },
        { "crate criterion, fish record", new FulfillFishCrateRequestCriterion(), new FishEventDto { Fish = fishA, Quantity = 2 }, false, 0 },
        { "crate criterion, no record", new FulfillFishCrateRequestCriterion(), null, false, 0 },
        { "item on a listed channel", new ItemCriterion { CriterionObject = seaweed, ItemEvents = { bought } }, new ItemEventDto { Item = seaweed, ItemEvent = bought, Quantity = 4 }, true, 4 },
        { "item on another channel", new ItemCriterion { CriterionObject = seaweed, ItemEvents = { bought } }, new ItemEventDto { Item = seaweed, ItemEvent = received, Quantity = 4 }, false, 0 },
        { "other item on a listed channel", new ItemCriterion { CriterionObject = seaweed, ItemEvents = { bought, received } }, new ItemEventDto { Item = Fixtures.Item(), ItemEvent = received, Quantity = 1 }, false, 0 },
        { "item criterion, no record", new ItemCriterion { CriterionObject = seaweed, ItemEvents = { bought } }, null, false, 0 },
        { "run of the expedition", new PlayExpeditionCriterion { CriterionObject = pond }, new ExpeditionEventDto { Expedition = new PlayerExpedition(pond, null) }, true, 1 },
        { "run of another expedition", new PlayExpeditionCriterion { CriterionObject = pond }, new ExpeditionEventDto { Expedition = new PlayerExpedition(Fixtures.Expedition("Reef"), null) }, false, 0 },
        { "empty expedition record", new PlayExpeditionCriterion { CriterionObject = pond }, new ExpeditionEventDto(), false, 0 },
        { "expedition criterion, no record", new PlayExpeditionCriterion { CriterionObject = pond }, null, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_criterion_counts_only_the_records_that_match_it_by_id(string description, QuestCriterion criterion, BaseGameEventDto? record, bool counts, int expected)
    {
        // The amount is checked for refused records too, so the out value must be 0 whenever the
        // answer is false.
        Assert.Equal(counts, criterion.TryGetProgressAmount(record, out var amount));
        Assert.Equal(expected, amount);
        // Reads the label, which otherwise serves only to tell the rows apart in the test output.
        Assert.False(string.IsNullOrEmpty(description));
    }
}
