using Tamsel.Content.Economy;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Quests;
using Tamsel.Time;

namespace Tamsel.Composition;

/// <summary>The quests: their state and the channels between the quest book, the characters and the quest manager.</summary>
public sealed partial class GameAssets
{
    public const string WeeklyQuestsLetterKey = "weekly_quests_letter";

    public QuestsState Quests { get; private set; } = null!;

    /// <summary>When the weekly quests roll over: Mondays at 06:00 on the player's clock.</summary>
    public WeeklyRepeatingSchedule WeeklyQuestsSchedule { get; } = new() { RepeatDay = DayOfWeek.Monday, Hour = 6, ShouldUseLocalTimezone = true };

    /// <summary>The quest book's countdown asks for the new week's draw.</summary>
    public GameEvent RequestWeeklyQuestsRefresh { get; private set; } = null!;

    /// <summary>A character or the fish crate starts a story quest.</summary>
    public QuestEvent AddStoryQuest { get; private set; } = null!;

    /// <summary>The quest book, a conversation or the fish crate hands a quest in.</summary>
    public QuestEvent CompleteQuest { get; private set; } = null!;

    /// <summary>Raised by the quest manager after every completion.</summary>
    public QuestEvent QuestCompleted { get; private set; } = null!;

    /// <summary>Items a completion uses up leave the backpack on this channel.</summary>
    public InventoryEvent ItemUsedFromBackpack { get; private set; } = null!;

    public Letter? WeeklyQuestsLetter { get; private set; }


    [AssetInstaller(Order = 500)]
    private void InstallQuests()
    {
        RequestWeeklyQuestsRefresh = Channel<GameEvent>("RequestWeeklyQuestsRefresh");
        AddStoryQuest = Channel<QuestEvent>("AddStoryQuest");
        CompleteQuest = Channel<QuestEvent>("CompleteQuest");
        QuestCompleted = Channel<QuestEvent>("QuestCompleted");
        ItemUsedFromBackpack = InventoryChannels.ItemMovedFromInventory;
        WeeklyQuestsLetter = Content.Set.TryGet<Letter>(WeeklyQuestsLetterKey, out var letter) ? letter : null;
        Quests = new QuestsState(State, Content.WeeklyQuests, Content.StoryQuests, Content.QuestCriteria)
        {
            WeeklyQuestsRefreshed = Channel<GameEvent>("WeeklyQuestsRefreshed"),
            BackpackState = Inventories.Backpack,
            NumberOfWeeklyQuests = 4,
        };
        AddState(Quests);
        StoryQuests = Quests;
        QuestCriteria = Quests;
    }
}
