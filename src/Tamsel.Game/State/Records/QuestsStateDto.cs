/*
 * Keeps completed and previous weekly quests as string sets, so a repeated entry counts once, and
 * active quests in separate weekly and story dictionaries.
 */
namespace Tamsel.State.Records;

/// <summary>Completed and active quests.</summary>
public sealed class QuestsStateDto
{
    public HashSet<string> NonReoccurringCompletedQuests = new();
    public HashSet<string> PreviousWeeklyQuests = new();
    public Dictionary<string, ActiveQuestDto> ActiveWeeklyQuests = new();
    public Dictionary<string, ActiveQuestDto> ActiveStoryQuests = new();
    public long WeeklyQuestsNextRefreshTimestampUnixSeconds;
}
