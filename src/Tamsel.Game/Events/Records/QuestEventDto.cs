using Tamsel.Content.Quests;

namespace Tamsel.Events.Records;

/// <summary>A quest added or completed; whether its rewards were handed out already.</summary>
public sealed class QuestEventDto : BaseGameEventDto
{
    public Quest Quest { get; set; } = null!;

    public bool RewardsAlreadyGiven { get; set; }
}
