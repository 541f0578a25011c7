namespace Tamsel.Content.Quests;

/// <summary>How a quest's criteria combine.</summary>
public enum QuestCriteriaCompletionOperator
{
    /// <summary>Complete when every criterion is met.</summary>
    And = 0,

    /// <summary>Complete when any criterion is met.</summary>
    Or = 1,
}
