using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Platform;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.Time;

namespace Tamsel.Gameplay.Quests;

/// <summary>
/// The quest branch of the save tree: the active story and weekly quests with their progress, the week's
/// draw and the quests that can never come back. Gameplay events are offered to every active quest here.
/// </summary>
/// <remarks>Main thread only. Refusals log and change nothing.</remarks>
public sealed class QuestsState : BaseState, IActiveStoryQuests, IQuestCriteria
{
    public QuestsState(GameState state, QuestsTable weeklyQuestsTable, QuestsTable storyQuestsTable, QuestsCriteriaTable questsCriteriaTable)
    {
        State = state;
        WeeklyQuestsTable = weeklyQuestsTable;
        StoryQuestsTable = storyQuestsTable;
        QuestsCriteriaTable = questsCriteriaTable;
    }

    public GameState State { get; }

    /// <summary>What the backpack holds, for criteria that count only while the items are in hand; none counts nothing as held.</summary>
    public InventoryState? BackpackState { get; set; }

    /// <summary>Raised after a new weekly set was drawn.</summary>
    public GameEvent WeeklyQuestsRefreshed { get; set; } = new("WeeklyQuestsRefreshed");

    public QuestsTable WeeklyQuestsTable { get; set; }

    public QuestsTable StoryQuestsTable { get; set; }

    public QuestsCriteriaTable QuestsCriteriaTable { get; set; }

    /// <summary>How many weekly quests a refresh draws.</summary>
    public int NumberOfWeeklyQuests { get; set; } = 4;

    /// <summary>The generator of the weekly draw; the engine's shared one (seeded by --seed) when none.</summary>
    public UniformRandom? Random { get; set; }

    private QuestsStateDto Data => State.Data.Quests;

    /// <summary>Offers the event to every active weekly quest, then to every active story quest.</summary>
    public void TryProgressQuests(BaseGameEventDto eventDto)
    {
        Progress(Data.ActiveWeeklyQuests, WeeklyQuestsTable, eventDto);
        Progress(Data.ActiveStoryQuests, StoryQuestsTable, eventDto);
    }

    /// <summary>
    /// Replaces the week's quests by a fresh draw among the weekly quests the player's level allows,
    /// leaving out last week's, and stores <paramref name="nextRefreshTimestampUnixSeconds"/> as the next refresh.
    /// </summary>
    public void RefreshWeeklyQuests(long nextRefreshTimestampUnixSeconds)
    {
        Data.PreviousWeeklyQuests.Clear();
        foreach (var id in Data.ActiveWeeklyQuests.Keys)
            Data.PreviousWeeklyQuests.Add(id);
        Data.ActiveWeeklyQuests.Clear();

        var level = State.Data.PlayerState.Level;
        var eligible = WeeklyQuestsTable.Quests
            .Where(q => q != null && q.RequiredLevel <= level && !Data.PreviousWeeklyQuests.Contains(q.Id))
            .ToList();
        var count = Math.Min(eligible.Count, NumberOfWeeklyQuests);
        var random = Random ?? UniformRandom.Shared;
        for (var i = 0; i < count; i++)
        {
            // Distinct positions: draw among those not yet taken.
            var drawn = random.Range(i, eligible.Count);
            (eligible[i], eligible[drawn]) = (eligible[drawn], eligible[i]);
            var quest = eligible[i];
            Data.ActiveWeeklyQuests[quest.Id] = NewActiveRecord(quest, nextRefreshTimestampUnixSeconds);
        }

        Data.WeeklyQuestsNextRefreshTimestampUnixSeconds = nextRefreshTimestampUnixSeconds;
        WeeklyQuestsRefreshed.Raise();
    }

    public void AddActiveStoryQuest(Quest quest)
    {
        if (IsActiveStoryQuest(quest))
        {
            Log.Warning("[QuestsState] already active story quest " + quest.Id);
            return;
        }
        Data.ActiveStoryQuests[quest.Id] = NewActiveRecord(quest, 0);
    }

    /// <summary>Sends an active quest's progress back to zero (a broken fish-crate streak).</summary>
    public void ResetStoryQuestProgress(Quest quest)
    {
        if (GetActiveQuestDto(quest) != null)
            Data.ActiveStoryQuests[quest.Id] = NewActiveRecord(quest, 0);
    }

    public void RemoveActiveStoryQuest(Quest quest) => Data.ActiveStoryQuests.Remove(quest.Id);

    public void MarkActiveWeeklyQuestCompleted(Quest quest) => Data.ActiveWeeklyQuests[quest.Id].IsCompleted = true;

    public void AddToNonRecurringCompletedQuests(Quest quest) => Data.NonReoccurringCompletedQuests.Add(quest.Id);

    /// <summary>The active story record of the quest, else its weekly record, else none (with a log line).</summary>
    public ActiveQuestDto? GetActiveQuestDto(Quest quest)
    {
        if (Data.ActiveStoryQuests.TryGetValue(quest.Id, out var story))
            return story;
        if (Data.ActiveWeeklyQuests.TryGetValue(quest.Id, out var weekly))
            return weekly;
        Log.Info("[QuestsState] the quest is not found in active quests " + quest.Id);
        return null;
    }

    public bool IsActiveStoryQuest(Quest quest) => Data.ActiveStoryQuests.ContainsKey(quest.Id);

    public bool IsActiveWeeklyQuest(Quest quest) => Data.ActiveWeeklyQuests.ContainsKey(quest.Id);

    /// <summary>Whether a quest that cannot recur (story or not) has been completed.</summary>
    public bool IsStoryQuestCompleted(Quest quest) => Data.NonReoccurringCompletedQuests.Contains(quest.Id);

    public int GetNumberOfCompletedNonReoccuringQuests() => Data.NonReoccurringCompletedQuests.Count;

    /// <summary>Whether the criterion's progress is complete and, for items that must be in hand, the backpack holds them.</summary>
    public bool IsQuestCriterionMet(Quest quest, string criterionId)
    {
        var entry = FindEntry(quest, criterionId);
        if (entry == null || !QuestsCriteriaTable.TryGet(criterionId, out var criterion))
            return false;
        if (!quest.QuestCriteria.TryGetValue(criterion, out var required) || entry.Progress < required)
            return false;
        return IsHeldAsRequired(criterion, required);
    }

    /// <summary>
    /// Whether the quest's criteria are met under its operator. A quest that cannot recur and was completed
    /// never can be again; a quest without an active record cannot be completed. Whether a weekly quest was
    /// already claimed is the quest screen's concern.
    /// </summary>
    public bool CanCompleteQuest(Quest quest)
    {
        if (!quest.CanReoccur && Data.NonReoccurringCompletedQuests.Contains(quest.Id))
            return false;
        var record = GetActiveQuestDto(quest);
        if (record == null)
            return false;

        var isOr = quest.QuestCriteriaCompletionOperator == QuestCriteriaCompletionOperator.Or;
        var allMet = true;
        var lastMet = false;
        foreach (var entry in record.Criteria ?? [])
        {
            if (entry.Id == null || !QuestsCriteriaTable.TryGet(entry.Id, out var criterion))
            {
                Log.Error($"[QuestsState] unable to find quest criteria with id {entry.Id} for quest {quest.Key} {record.Id}");
                continue;
            }
            var required = quest.QuestCriteria.TryGetValue(criterion, out var amount) ? amount : 0;
            var met = entry.Progress == required && IsHeldAsRequired(criterion, required);
            if (met)
            {
                lastMet = true;
                continue;
            }
            if (!isOr)
                return false;
            // A progress shortfall after a met run still lets the Or quest complete; a backpack shortfall does not.
            if (entry.Progress != required && lastMet)
                return true;
            allMet = false;
            lastMet = false;
        }
        return allMet || (isOr && lastMet);
    }

    /// <summary>The criterion's last progress time; 0 and false when the quest has no active record or no such criterion.</summary>
    public bool TryGetQuestCriterionLastProgressTimestamp(Quest quest, string criterionId, out long lastProgressTimestamp)
    {
        var entry = FindEntry(quest, criterionId);
        lastProgressTimestamp = entry?.LastProgressTimestamp ?? 0;
        return entry != null;
    }

    /// <summary>The quests' own records need nothing rebuilt.</summary>
    protected override void LoadInternal()
    {
    }

    /// <summary>A record with every criterion of the quest at zero, in the quest's order.</summary>
    internal static ActiveQuestDto NewActiveRecord(Quest quest, long expirationTimestampUnixSeconds) => new()
    {
        Id = quest.Id,
        IsCompleted = false,
        ExpirationTimestampUnixSeconds = expirationTimestampUnixSeconds,
        Criteria = quest.QuestCriteria.Select(c => new QuestCriteriaDto { Id = c.Key.Id, Progress = 0, LastProgressTimestamp = 0 }).ToList(),
    };

    /// <summary>The backpack part of "met": an item criterion flagged to be in hand needs the required quantity held.</summary>
    internal bool IsHeldAsRequired(QuestCriterion criterion, int required)
    {
        if (criterion is not ItemCriterion { HasToBeInBackpack: true } || criterion.CriterionObject is not Item item)
            return true;
        return (BackpackState?.GetQuantity(item.Id) ?? 0) >= required;
    }

    private QuestCriteriaDto? FindEntry(Quest quest, string criterionId)
    {
        ActiveQuestDto? record = null;
        if (!Data.ActiveStoryQuests.TryGetValue(quest.Id, out record))
            Data.ActiveWeeklyQuests.TryGetValue(quest.Id, out record);
        return record?.Criteria?.Find(c => c.Id == criterionId);
    }

    private static void Progress(Dictionary<string, ActiveQuestDto> active, QuestsTable table, BaseGameEventDto eventDto)
    {
        foreach (var record in active.Values)
        {
            if (record.Id == null || !table.TryGet(record.Id, out var quest))
                continue;
            foreach (var (criterion, required) in quest.QuestCriteria)
            {
                if (!criterion.TryGetProgressAmount(eventDto, out var amount))
                    continue;
                // A criterion added to the quest after the record was made has no entry and cannot progress.
                var entry = record.Criteria?.Find(c => c.Id == criterion.Id);
                if (entry == null)
                    continue;
                entry.Progress = Math.Min(entry.Progress + amount, required);
                entry.LastProgressTimestamp = Clock.GameTime.ToUnixSeconds();
            }
        }
    }
}
