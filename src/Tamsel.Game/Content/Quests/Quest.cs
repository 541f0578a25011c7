using Tamsel.Lib.Collections;
using Tamsel.Time;

namespace Tamsel.Content.Quests;

/// <summary>
/// A story or weekly quest: what the player must do, how the criteria combine and what completing it
/// grants (source Quest). Quests are started through the quest state, never granted: a grant answers false.
/// </summary>
public sealed class Quest : Grantable
{
    public const int MinTier = 0;
    public const int MaxTier = 2;

    /// <summary>Display name, for any count.</summary>
    public string Name { get; internal set; } = "";

    /// <summary>Player level needed to take the quest.</summary>
    public int RequiredLevel { get; set; } = 1;

    /// <summary>When the quest is offered; none when it is not tied to a schedule.</summary>
    public BaseSchedule? Schedule { get; set; }

    /// <summary>What completing the quest grants, with quantities.</summary>
    public SerializableDictionary<Grantable, int> Rewards { get; set; } = new();

    public QuestCriteriaCompletionOperator QuestCriteriaCompletionOperator { get; set; }

    /// <summary>The criteria with the amount each requires.</summary>
    public SerializableDictionary<QuestCriterion, int> QuestCriteria { get; set; } = new();

    /// <summary>Tier, 0 to 2.</summary>
    public int Tier { get; set; }

    /// <summary>Whether the quest can occur again after completion.</summary>
    public bool CanReoccur { get; set; }

    public override string GetName(int count) => Name;

    public override bool CanBeGranted(GrantDto grantDto) => true;

    public override bool TryGrant(GrantDto grantDto) => DebugExtensions.ThrowNotImplementedIfDevElseReturnValue(false);
}
