/*
 * Builds the quest screen and the scene's quest manager, which are joined only by event channels.
 * Requests to refresh, add or complete quests go to the manager, and so do the gameplay events
 * that can move a quest forward. The QuestCompleted channel given to the manager is the one that
 * makes the screen show the claimed items. The manager's listeners are all registered in
 * InstallQuestsManager, so a new kind of progress event has to be connected there.
 */
using Tamsel.Composition;
using Tamsel.Content;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Quests;
using Tamsel.UI.Quests;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>Channels whose events quest criteria count: the catch, the item movements, expeditions played and crates filled.</summary>
    public static readonly string[] QuestProgressItemChannels = ["ItemBought", "ItemSold", "ItemGivenAway"];

    /// <summary>
    /// These three channels carry event types of their own, so they cannot join the array above,
    /// whose names are all opened as ItemEvent channels.
    /// </summary>
    public const string FishCaughtChannel = "FishCaught";
    public const string ExpeditionEndedChannel = "ExpeditionEnded";
    public const string FishCrateRequestFulfilledChannel = "FishCrateRequestFulfilled";

    /// <summary>
    /// The quest book, and with it the scene's quest manager: the listeners that feed it gameplay
    /// events, the weekly refresh request, the add and complete channels, and the claimed-rewards panel.
    /// </summary>
    /// <summary>The scene's quest manager, for characters and the fish crate that add and complete story quests.</summary>
    public QuestsManager? QuestsManager { get; private set; }

    [ScreenInstaller(ShellDocuments.QuestsUI)]
    private UIScreen InstallQuests(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        var backpack = assets.Inventories.Backpack;
        assets.Content.Set.TryGet<Sound>("item_received_sound", out var received);
        var screen = documentObject.AddComponent(new QuestsUI(document)
        {
            Shell = this,
            State = assets.State,
            QuestsState = assets.Quests,
            BackpackState = backpack,
            AccountFlagsState = assets.AccountFlags,
            WeeklyQuestsTable = assets.Content.WeeklyQuests,
            StoryQuestsTable = assets.Content.StoryQuests,
            QuestsCriteriaTable = assets.Content.QuestCriteria,
            SoundEvent = assets.SoundEvent,
            ItemReceivedSound = received,
            RequestWeeklyQuestsRefresh = assets.RequestWeeklyQuestsRefresh,
            CompleteQuestEvent = assets.CompleteQuest,
        });
        // The screen gets no reference to the manager; it is given the refresh and complete
        // channels, which the manager listens to.
        QuestsManager = InstallQuestsManager(documentObject.Scene!, assets);
        documentObject.Listen(assets.QuestCompleted, screen.ShowClaimedItems);
        return screen;
    }

    private static QuestsManager InstallQuestsManager(Scene scene, GameAssets assets)
    {
        var root = scene.CreateObject("QuestsManager");
        var manager = root.AddComponent(new QuestsManager
        {
            State = assets.State,
            QuestsState = assets.Quests,
            AccountFlagsState = assets.AccountFlags,
            Schedule = assets.WeeklyQuestsSchedule,
            QuestCompleted = assets.QuestCompleted,
            ItemUsedFromBackpackEvent = assets.ItemUsedFromBackpack,
            RequestIAReview = assets.Channel<GameEvent>("RequestIAReview"),
            NumberOfQuestsToAskForReview = 3,
            LetterSendEvent = assets.Channel<LetterEvent>("LetterSend"),
            WeeklyQuestsRefreshedLetter = assets.WeeklyQuestsLetter,
            Analytics = assets.Analytics,
        });
        root.Listen(assets.RequestWeeklyQuestsRefresh, manager.RefreshWeeklyQuests);
        root.Listen(assets.AddStoryQuest, manager.AddStoryQuest);
        root.Listen(assets.CompleteQuest, manager.CompleteQuest);
        // TryProgressQuests is the handler for four event types here, so a channel with another
        // type also needs a form of that method which accepts it.
        root.Listen(assets.Channel<FishEvent>(FishCaughtChannel), manager.TryProgressQuests);
        root.Listen(assets.Channel<ExpeditionEvent>(ExpeditionEndedChannel), manager.TryProgressQuests);
        root.Listen(assets.Channel<FishCrateEvent>(FishCrateRequestFulfilledChannel), manager.TryProgressQuests);
        // A name added to the array is picked up here without further wiring. It must not repeat a
        // name built by the loop below, or the same handler would be registered twice on that
        // channel.
        foreach (var name in QuestProgressItemChannels)
            root.Listen(assets.Channel<ItemEvent>(name), manager.TryProgressQuests);
        // Each source has its own channel, named "ItemReceived" followed by the enum member's
        // name. A new member is therefore covered at once, while renaming one changes the channel
        // listened to, so whoever raises it must use the same name.
        foreach (var source in Enum.GetValues<GrantableSource>())
            root.Listen(assets.Channel<ItemEvent>("ItemReceived" + source), manager.TryProgressQuests);
        return manager;
    }

}
