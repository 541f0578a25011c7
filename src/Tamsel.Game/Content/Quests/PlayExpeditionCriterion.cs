/*
 * Turns each expedition event into one step of progress when its expedition matches by id.
 */
using Tamsel.Events.Records;

namespace Tamsel.Content.Quests;

/// <summary>Counts one for every run of the criterion's expedition.</summary>
public sealed class PlayExpeditionCriterion : QuestCriterion
{
    public override bool TryGetProgressAmount(BaseGameEventDto? baseGameEventDto, out int amount)
    {
        amount = 0;
        // A null outer Expedition passes null on, which IsCriterionObject rejects.
        if (baseGameEventDto is not ExpeditionEventDto expeditionEvent || !IsCriterionObject(expeditionEvent.Expedition?.Expedition))
            return false;
        amount = 1;
        return true;
    }
}
