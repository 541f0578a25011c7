using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Gameplay.Quests;

/// <summary>
/// Scene component that draws the weekly quests and completes quests. Its handlers are the responses of
/// the quest listeners wired in the scene: gameplay channels go to <see cref="TryProgressQuests"/>, the
/// quest screen's refresh request to <see cref="RefreshWeeklyQuests"/>, the add and complete channels to
/// <see cref="AddStoryQuest"/> and <see cref="CompleteQuest"/>.
/// </summary>
public sealed class QuestsManager : Component
{
    public GameState State { get; set; } = null!;

    public QuestsState QuestsState { get; set; } = null!;

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    /// <summary>When the weekly quests roll over.</summary>
    public new WeeklyRepeatingSchedule Schedule { get; set; } = new();

    /// <summary>Raised after every completion, with the completing record.</summary>
    public QuestEvent QuestCompleted { get; set; } = new("QuestCompleted");

    /// <summary>Takes the items a completion uses up out of the backpack.</summary>
    public InventoryEvent ItemUsedFromBackpackEvent { get; set; } = new("ItemUsedFromBackpack");

    /// <summary>The in-app review request.</summary>
    public GameEvent RequestIAReview { get; set; } = new("RequestIAReview");

    /// <summary>Completed non-recurring quests after which the player is asked for a review, once.</summary>
    public int NumberOfQuestsToAskForReview { get; set; } = 3;

    /// <summary>Sends the letter that announces a new week's quests; none sends nothing.</summary>
    public LetterEvent? LetterSendEvent { get; set; }

    public Letter? WeeklyQuestsRefreshedLetter { get; set; }

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    public void TryProgressQuests(BaseGameEventDto eventDto) => QuestsState.TryProgressQuests(eventDto);

    /// <summary>Draws the new week's quests, due again at the schedule's next repeat, and announces them by letter.</summary>
    public void RefreshWeeklyQuests()
    {
        var next = Schedule.GetNextRepeatTime(Clock.GameTime).ToUnixSeconds();
        QuestsState.RefreshWeeklyQuests(next);
        if (LetterSendEvent != null && WeeklyQuestsRefreshedLetter != null)
            LetterSendEvent.Raise(new LetterEventDto { Letter = WeeklyQuestsRefreshedLetter });
    }

    /// <summary>Raisers check first that the quest is not already an active story quest.</summary>
    public void AddStoryQuest(QuestEventDto dto) => QuestsState.AddActiveStoryQuest(dto.Quest);

    /// <summary>
    /// Completes the quest when its criteria are met: takes the criterion items that are used up, grants
    /// the rewards unless the raiser handed them over already, records the completion and announces it.
    /// </summary>
    public void CompleteQuest(QuestEventDto dto)
    {
        var quest = dto.Quest;
        if (!QuestsState.CanCompleteQuest(quest))
        {
            Log.Warning("[QuestsManager] Cant complete quest. Criteria are not met.");
            return;
        }

        foreach (var (criterion, required) in quest.QuestCriteria)
        {
            if (criterion is ItemCriterion { DiscardFromBackpackWhenCompletingQuest: true } && criterion.CriterionObject is Item item)
                ItemUsedFromBackpackEvent.Raise(new InventoryEventDto
                {
                    ItemDto = new ItemEventDto { Item = item, Quantity = required, CurrencyAmount = 0, ItemEvent = null! },
                    InventoryLocation = State.Data.Inventory.Backpack,
                });
        }

        if (!dto.RewardsAlreadyGiven)
        {
            foreach (var (grantable, quantity) in quest.Rewards)
                grantable.TryGrant(new GrantDto(quantity, GrantableSource.Quest));
        }

        if (!quest.CanReoccur)
            QuestsState.AddToNonRecurringCompletedQuests(quest);

        if (QuestsState.IsActiveWeeklyQuest(quest))
        {
            QuestsState.MarkActiveWeeklyQuestCompleted(quest);
            Analytics.RecordEvent(new AnalyticsEvent("completedWeeklyQuest").Add("questName", quest.GetName(1)));
        }

        if (QuestsState.IsActiveStoryQuest(quest))
        {
            QuestsState.RemoveActiveStoryQuest(quest);
            Analytics.RecordEvent(new AnalyticsEvent("completedStoryQuest")
                .Add("questName", quest.GetName(1))
                .Add("timeTaken", AccountFlagsState.GetSecondsFromGameStartTimestamp()));
            if (QuestsState.GetNumberOfCompletedNonReoccuringQuests() == NumberOfQuestsToAskForReview)
                RequestIAReview.Raise();
        }

        QuestCompleted.Raise(dto);
    }
}
