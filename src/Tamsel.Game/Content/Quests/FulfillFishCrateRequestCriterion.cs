using Tamsel.Events.Records;

namespace Tamsel.Content.Quests;

/// <summary>Counts one for every fish-crate request filled, whatever the request.</summary>
public sealed class FulfillFishCrateRequestCriterion : QuestCriterion
{
    public override bool TryGetProgressAmount(BaseGameEventDto? baseGameEventDto, out int amount)
    {
        amount = 0;
        if (baseGameEventDto is not FishCrateEventDto)
            return false;
        amount = 1;
        return true;
    }
}
