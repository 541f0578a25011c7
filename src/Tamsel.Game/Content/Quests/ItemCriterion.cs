using Tamsel.Events.Records;

namespace Tamsel.Content.Quests;

/// <summary>
/// Counts units of the criterion's item moved on particular item channels (bought, received, given
/// away...). Items moved on any other channel do not count.
/// </summary>
public sealed class ItemCriterion : QuestCriterion
{
    /// <summary>The channels whose item movements count.</summary>
    public List<ItemEvent> ItemEvents { get; internal set; } = new();

    /// <summary>Completing the quest removes the required amount of the item from the backpack.</summary>
    public bool DiscardFromBackpackWhenCompletingQuest { get; set; }

    /// <summary>The criterion is met only while the backpack holds at least the required amount.</summary>
    public bool HasToBeInBackpack { get; set; }

    public override bool TryGetProgressAmount(BaseGameEventDto? baseGameEventDto, out int amount)
    {
        amount = 0;
        if (baseGameEventDto is not ItemEventDto itemEvent || !IsCriterionObject(itemEvent.Item))
            return false;
        if (itemEvent.ItemEvent == null || !ItemEvents.Contains(itemEvent.ItemEvent))
            return false;
        amount = itemEvent.Quantity;
        return true;
    }
}
