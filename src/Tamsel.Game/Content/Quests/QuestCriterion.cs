using Tamsel.Events.Records;

namespace Tamsel.Content.Quests;

/// <summary>
/// Something a quest asks for. A criterion recognises the event records that count towards it and says
/// how much progress each makes; the quest state keeps the count.
/// </summary>
public abstract class QuestCriterion : HasGuid
{
    /// <summary>The content the criterion is about (a fish, an item, an expedition); none when it needs none.</summary>
    public Grantable? CriterionObject { get; set; }

    /// <summary>
    /// How much <paramref name="baseGameEventDto"/> counts towards this criterion. False with amount 0 when
    /// the record is absent, of another kind, or does not match. Content is matched by id, and the record's
    /// time is ignored.
    /// </summary>
    public abstract bool TryGetProgressAmount(BaseGameEventDto? baseGameEventDto, out int amount);

    /// <summary>Whether <paramref name="content"/> is the criterion's object, compared by id.</summary>
    protected bool IsCriterionObject(HasGuid? content) =>
        content != null && CriterionObject != null && content.Id == CriterionObject.Id;
}
