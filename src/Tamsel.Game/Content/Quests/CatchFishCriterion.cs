/*
 * Turns a fish event's quantity into quest progress when the fish matches by id.
 */
using Tamsel.Events.Records;

namespace Tamsel.Content.Quests;

/// <summary>Counts the fish caught of the criterion's species.</summary>
public sealed class CatchFishCriterion : QuestCriterion
{
    public override bool TryGetProgressAmount(BaseGameEventDto? baseGameEventDto, out int amount)
    {
        amount = 0;
        // With no CriterionObject set, no fish matches and amount stays 0.
        if (baseGameEventDto is not FishEventDto fishEvent || !IsCriterionObject(fishEvent.Fish))
            return false;
        amount = fishEvent.Quantity;
        return true;
    }
}
