using Tamsel.Content.Quests;

namespace Tamsel.Gameplay.Inventory;

/// <summary>Whether a criterion of a running quest is met; the quests state answers it. Quest objects in the world hide once theirs is.</summary>
public interface IQuestCriteria
{
    bool IsQuestCriterionMet(Quest quest, string criterionId);
}
