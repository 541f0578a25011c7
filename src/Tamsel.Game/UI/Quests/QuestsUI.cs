/*
 * Shows the quest records held in the game state and turns clicks into claims. OnShellRequest
 * either loads the weekly page or hides the list pages, which leaves room for the claimed panel
 * alone. Selecting a row sets SelectedQuest and fills the details panel; the claim button there or
 * in a row runs CompleteQuest, which raises CompleteQuestEvent and reloads the weekly page.
 * ShowClaimedItems presents the rewards of a completed quest, and closing that panel can lead on
 * to the HUD and the post storage box. Both quest tables must be set before OnScreenCreated,
 * because the list bindings capture them there.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Quests;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.Time;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Quests;

/// <summary>
/// The quest book: the week's quests with a counter of completed ones and the countdown that triggers the
/// weekly refresh, the story quests the villagers gave, a details panel with a bar per criterion, claiming
/// through the complete-quest channel, and the panel of claimed rewards.
/// </summary>
public sealed class QuestsUI : UIScreen
{
    public const string WeeklyQuestsContainerName = "WeeklyQuestsContainer";
    public const string StoryQuestsContainerName = "StoryQuestsContainer";
    public const string TimerName = "Timer";
    public const string QuestsListName = "QuestsList";
    public const string StoryQuestsListName = "StoryQuestsList";
    public const string QuestContainerName = "QuestContainer";
    public const string ClaimedContainerName = "ClaimedContainer";
    public const string GlowName = "Glow";
    public const string QuestProgressName = "QuestProgress";
    public const string DefaultBarName = "DefaultBar";
    public const string QuestCloseButtonName = "QuestCloseButton";
    public const string ClaimedCloseButtonName = "ClaimedCloseButton";
    public const string ClaimButtonName = "ClaimButton";
    public const string QuestCounterName = "QuestCounter";
    public const string ClaimedRewardsName = "ClaimedRewards";
    public const string WeeklyTabName = "WeeklyTab";
    public const string StoryTabName = "StoryTab";
    public const string ScaleDownClass = "scaleDown";
    public const string SpinningClass = "spinning";

    /// <summary>
    /// The list view and its row binding hold this very instance, so it is cleared and refilled,
    /// never replaced.
    /// </summary>
    private readonly List<ActiveQuestDto> storyList = new();
    private readonly List<VisualElement> questRewardContainers = new();
    private readonly List<VisualElement> claimedRewardContainers = new();
    private readonly List<VisualElement> questProgressContainers = new();
    /// <summary>
    /// Runs parallel to questProgressContainers: the label at index i belongs to the bar at index
    /// i.
    /// </summary>
    private readonly List<Label> progressTexts = new();
    private VisualElement weeklyQuestsContainer = null!;
    private VisualElement storyQuestsContainer = null!;
    private Label timer = null!;
    private ListView questsListView = null!;
    private ListView storyListView = null!;
    private Label questCounter = null!;
    private VisualElement questContainer = null!;
    private Label questContainerTitle = null!;
    private Label questContainerDescription = null!;
    private Button claimButton = null!;
    private VisualElement claimedContainer = null!;
    private VisualElement glow = null!;
    private VisualElement claimedRewards = null!;
    private Button weeklyTab = null!;
    private Button storyTab = null!;

    public QuestsUI(UIDocument document) : base(document)
    {
    }

    public GameState State { get; set; } = null!;

    public QuestsState QuestsState { get; set; } = null!;

    /// <summary>The backpack; none in a scene without the inventory.</summary>
    public InventoryState? BackpackState { get; set; }

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    public QuestsTable WeeklyQuestsTable { get; set; } = null!;

    public QuestsTable StoryQuestsTable { get; set; } = null!;

    public QuestsCriteriaTable QuestsCriteriaTable { get; set; } = null!;

    /// <summary>Row colours indexed by the quest's tier.</summary>
    public List<Color> TierColors { get; set; } = new() { new Color(0x8c, 0xc2, 0x6a), new Color(0x5f, 0xb7, 0xc2), new Color(0xb5, 0x8a, 0xd6) };

    public SoundEvent? SoundEvent { get; set; }

    public Sound? ItemReceivedSound { get; set; }

    /// <summary>Asks the quest manager for the new week's draw.</summary>
    public GameEvent RequestWeeklyQuestsRefresh { get; set; } = new("RequestWeeklyQuestsRefresh");

    public QuestEvent CompleteQuestEvent { get; set; } = new("CompleteQuest");

    /// <summary>Whether every item reward of the last claim fitted the backpack.</summary>
    public bool AllRewardItemsAddedToBackpack { get; private set; } = true;

    /// <summary>
    /// False from the moment a list page is shown until EnableUI runs; meanwhile row selections are
    /// dropped and presses anywhere are ignored.
    /// </summary>
    public bool IsUIEnabled { get; private set; } = true;

    public Quest? SelectedQuest { get; set; }

    /// <summary>The week's records in their stored order, as the list shows them.</summary>
    public List<ActiveQuestDto> QuestsList { get; } = new();

    /// <summary>What the countdown shows now.</summary>
    public string TimerText => timer.Text;

    private bool IsStoryPageShown => storyQuestsContainer.IsDisplayed();

    /// <summary>
    /// Out-of-range tiers take the nearest colour: with three colours, tier 5 gives index 2 and
    /// tier -1 gives index 0. The empty list is handled first because Math.Clamp throws when its
    /// maximum, here -1, is below its minimum.
    /// </summary>
    public Color TierColor(int tier) => TierColors.Count == 0 ? Color.White : TierColors[Math.Clamp(tier, 0, TierColors.Count - 1)];

    /// <summary>A weekly quest is claimable on this screen while not yet claimed and its criteria are met; story quests are handed in to the villagers.</summary>
    public bool CanClaim(Quest quest, ActiveQuestDto record) =>
        !record.IsCompleted && QuestsState.IsActiveWeeklyQuest(quest) && QuestsState.CanCompleteQuest(quest);

    protected override void OnScreenCreated()
    {
        weeklyQuestsContainer = Q(WeeklyQuestsContainerName);
        storyQuestsContainer = Q(StoryQuestsContainerName);
        timer = Q<Label>(TimerName);
        questsListView = Q<ListView>(QuestsListName);
        storyListView = Q<ListView>(StoryQuestsListName);
        questCounter = Q<Label>(QuestCounterName);
        questContainer = Q(QuestContainerName);
        questContainerTitle = questContainer.Q<Label>("Title")!;
        questContainerDescription = questContainer.Q<Label>("Description")!;
        claimButton = questContainer.Q<Button>(ClaimButtonName)!;
        claimedContainer = Q(ClaimedContainerName);
        glow = Q(GlowName);
        claimedRewards = Q(ClaimedRewardsName);
        weeklyTab = Q<Button>(WeeklyTabName);
        storyTab = Q<Button>(StoryTabName);

        // The table is passed by value of the reference here, so assigning WeeklyQuestsTable later
        // would not reach the row binding, although OnQuestSelected would read the new one.
        SetUpList(questsListView, QuestsList, WeeklyQuestsTable);
        SetUpList(storyListView, storyList, StoryQuestsTable);

        OnClick(Q<Button>(QuestCloseButtonName), OnCloseQuestContainer);
        OnClick(claimButton, CompleteQuest);
        OnClick(Q<Button>(ClaimedCloseButtonName), OnCloseClaimedContainer);
        OnClick(weeklyTab, ShowWeeklyQuests);
        OnClick(storyTab, ShowStoryQuests);
        questRewardContainers.AddRange(questContainer.Query("RewardItem"));
        claimedRewardContainers.AddRange(claimedContainer.Query("RewardItem"));
        foreach (var progress in questContainer.Query(QuestProgressName))
        {
            // The slider gets a label made here, and the reference is kept so that OpenQuestUI can
            // write "3 / 4" without searching for it.
            var text = new Label();
            progress.Q<Slider>(DefaultBarName)!.ConfigureDefaultProgressSlider(text);
            questProgressContainers.Add(progress);
            progressTexts.Add(text);
        }
        // Each finished transition flips the spinning class, which keeps the glow alternating
        // while the claimed panel is displayed. Once the panel is hidden the flipping stops, and
        // the closing methods remove the class.
        glow.RegisterCallback<TransitionEndEvent>(_ =>
        {
            if (claimedContainer.IsDisplayed())
                glow.ToggleInClassList(SpinningClass);
        });

        // The tick also runs while the screen is hidden, so the weekly refresh is requested even
        // if the player never opens the quest book.
        RefreshEverySecond(CountTime);
        AllRewardItemsAddedToBackpack = true;
    }

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        // Requests arrive both before and after the change; acting on the later one alone avoids
        // loading the list twice.
        if (!afterChange || request.Operation != nameof(GameUI.OpenQuests))
            return;
        // Runs before the page is loaded, so that a refresh already due is requested first and the
        // timer is brought up to date.
        CountTime();
        if (request.Flag)
            ShowWeeklyQuests();
        else
            HideQuestsUI();
    }

    public override void OnShellHide()
    {
        // Leaves the screen in its closed state for the next opening. The scale-down class goes
        // back on so that ShowClaimedItems has something to remove, which is what changes the
        // panel's look.
        questContainer.Hide();
        claimedContainer.Hide();
        claimedRewards.AddToClassList(ScaleDownClass);
        glow.RemoveFromClassList(SpinningClass);
    }

    /// <summary>
    /// Once a second after onboarding: the time left to the weekly refresh (shown while the screen is),
    /// or, once it has come, the request for the new week (the next tick reads the new refresh time).
    /// </summary>
    public void CountTime()
    {
        if (!AccountFlagsState.HasFinishedOnboarding())
            return;
        // Both values are in seconds. A refresh at 1000 with the clock at 940 leaves 60; at 1000
        // the result is 0 and the new week is requested.
        var left = State.Data.Quests.WeeklyQuestsNextRefreshTimestampUnixSeconds - Clock.GameTime.ToUnixSeconds();
        if (left <= 0)
        {
            // Raised before the reload below, so a draw made during the call is already in the
            // list. The request repeats on every tick until the stored refresh time lies in the
            // future.
            RequestWeeklyQuestsRefresh.Raise();
            if (weeklyQuestsContainer.IsDisplayed())
                LoadWeeklyQuests();
            return;
        }
        // A hidden screen makes no new text each second; opening it shows the time at once.
        if (IsShown)
            timer.Text = CountdownText.Weekly(left);
    }

    public void ShowWeeklyQuests()
    {
        // HideQuestsUI hides the panel as well as the pages, so showing a page alone would not
        // bring the screen back.
        Panel?.Show();
        storyQuestsContainer.Hide();
        weeklyQuestsContainer.Show();
        SelectTab(weeklyTab);
        LoadWeeklyQuests();
        GuardInput();
    }

    public void ShowStoryQuests()
    {
        Panel?.Show();
        weeklyQuestsContainer.Hide();
        storyQuestsContainer.Show();
        SelectTab(storyTab);
        storyList.Clear();
        // Story records are read afresh on each opening; unlike the weekly page, this one is not
        // reloaded by the tick.
        storyList.AddRange(State.Data.Quests.ActiveStoryQuests.Values);
        storyListView.RefreshItems();
        Q("NoStoryQuests").SetDisplayed(storyList.Count == 0);
        GuardInput();
    }

    /// <summary>The screen without its list pages: only the claimed-rewards panel shows.</summary>
    public void HideQuestsUI()
    {
        // Leaves claimedContainer alone. OnCloseClaimedContainer later takes two hidden pages as
        // the sign that the rewards were shown on their own.
        weeklyQuestsContainer.Hide();
        storyQuestsContainer.Hide();
        Panel?.Hide();
    }

    public void LoadWeeklyQuests()
    {
        QuestsList.Clear();
        QuestsList.AddRange(State.Data.Quests.ActiveWeeklyQuests.Values);
        // Completed records stay in the list and count towards both numbers: 7 records with 3
        // completed read "3/7".
        questCounter.Text = QuestsList.Count(q => q.IsCompleted) + "/" + QuestsList.Count;
        questsListView.RefreshItems();
        Q("NoWeeklyQuests").SetDisplayed(QuestsList.Count == 0);
    }

    /// <summary>
    /// Fills the details panel from the quest's definition and its active record; a quest without
    /// an active record leaves the panel untouched. It does not set SelectedQuest, which the claim
    /// button relies on, so OnQuestSelected sets that first.
    /// </summary>
    public void OpenQuestUI(Quest quest)
    {
        var record = QuestsState.GetActiveQuestDto(quest);
        if (record == null)
            return;
        questContainer.Show();
        questContainerTitle.Text = quest.GetName(1);
        questContainerDescription.Text = quest.Description;

        var claimable = CanClaim(quest, record);
        // An unclaimable weekly quest keeps its button visible but grey, and PickingMode.Ignore
        // lets no click reach it. For a quest that is not an active weekly one the button is
        // hidden altogether.
        claimButton.PickingMode = claimable ? PickingMode.Position : PickingMode.Ignore;
        claimButton.Style.BackgroundImageTint = claimable ? ShellColors.Green : ShellColors.Grey;
        claimButton.SetDisplayed(QuestsState.IsActiveWeeklyQuest(quest));
        ShowRewards(quest, questRewardContainers);

        var criteria = record.Criteria ?? new List<QuestCriteriaDto>();
        // The criterion's position in the record picks its progress bar, so index i must stay the
        // same for criteria, containers and labels.
        for (var i = 0; i < criteria.Count; i++)
        {
            var entry = criteria[i];
            if (entry.Id == null || !QuestsCriteriaTable.TryGet(entry.Id, out var criterion))
            {
                Log.Error("[QuestsUi] " + entry.Id + " does not exist in quest criteria table");
                continue;
            }
            if (i >= questProgressContainers.Count)
            {
                Log.Warning("[QuestsUI] questDto criteria list index greater than QuestProgressContainers!");
                break;
            }
            // A criterion that the quest's definition does not list counts as needing 0, which the
            // bar below shows as full.
            var required = quest.QuestCriteria.TryGetValue(criterion, out var amount) ? amount : 0;
            // For item criteria the stored progress is capped by the backpack: progress 5 with 3
            // items held shows 3, and without a backpack it shows 0.
            var shown = entry.Progress;
            // Items count only while they are in the backpack.
            if (criterion.CriterionObject is Item item)
                shown = Math.Min(shown, BackpackState?.GetQuantity(item.Id) ?? 0);
            var element = questProgressContainers[i];
            element.Show();
            element.Q<Image>("Icon")!.SpriteName = criterion.CriterionObject?.Icon ?? "";
            // The slider works in percent: 3 of 4 gives 75. A requirement of 0 gives 100 directly,
            // which avoids a division by zero.
            element.Q<Slider>(DefaultBarName)!.Value = required == 0 ? 100f : shown * 100f / required;
            progressTexts[i].Text = shown + " / " + required;
        }
        // The panel is reused between quests, so bars left over from one with more criteria have
        // to be hidden.
        for (var i = criteria.Count; i < questProgressContainers.Count; i++)
            questProgressContainers[i].Hide();
    }

    /// <summary>Claims <see cref="SelectedQuest"/>: the quest manager completes it and grants its rewards.</summary>
    public void CompleteQuest()
    {
        if (SelectedQuest == null)
            return;
        // The room check comes before the event, because granting the rewards changes the backpack
        // it looks at. It stops at the first item that does not fit, since one is enough to set
        // the flag.
        foreach (var (grantable, quantity) in SelectedQuest.Rewards)
        {
            // Currency and rewards that are not items are skipped. Without a backpack the
            // comparison is null == false, which is not true, so the flag keeps its value.
            if (grantable is Item item and not CurrencyItem && BackpackState?.CanAddItem(item, quantity) == false)
            {
                AllRewardItemsAddedToBackpack = false;
                break;
            }
        }
        // RewardsAlreadyGiven is false, so ShowClaimedItems does not skip the rewards panel if it
        // receives this same record.
        CompleteQuestEvent.Raise(new QuestEventDto { Quest = SelectedQuest, RewardsAlreadyGiven = false });
        // Comes after the event so that the counter and rows are read from the records as the
        // event's listeners left them.
        ShowWeeklyQuests();
    }

    /// <summary>The quest manager completed a quest: show what was received, unless it was handed over already.</summary>
    public void ShowClaimedItems(QuestEventDto dto)
    {
        // Nothing is shown for a quest without rewards, which would otherwise open an empty panel.
        if (dto.RewardsAlreadyGiven || dto.Quest.Rewards.Count == 0)
            return;
        // The shell goes first: OnShellHide hides the claimed panel, so if the shell ran it after
        // the Show below, the rewards would vanish at once.
        Shell?.OpenQuests(false);
        claimedContainer.Show();
        ShowRewards(dto.Quest, claimedRewardContainers);
        // Taking the class off after the panel is shown undoes the scaled-down state that the last
        // close or hide put on.
        claimedRewards.RemoveFromClassList(ScaleDownClass);
        glow.AddToClassList(SpinningClass);
        if (SoundEvent != null && ItemReceivedSound != null)
            SoundEvent.Raise(new SoundEventDto { Sound = ItemReceivedSound });
    }

    /// <summary>
    /// Handles selections from both lists. An open record whose quest is found opens the details
    /// and keeps its row selected until OnCloseQuestContainer; a completed record, a guarded click
    /// or an unknown quest falls through and loses the selection, so the same row can be picked
    /// again.
    /// </summary>
    public void OnQuestSelected(ListView list, IEnumerable<object?> selection)
    {
        var first = selection.FirstOrDefault();
        if (IsUIEnabled && !IsInputGuarded && first is ActiveQuestDto { IsCompleted: false } record)
        {
            /// <summary>
            /// Weekly and story ids are looked up in separate tables, so the list that raised the
            /// change decides which one applies.
            /// </summary>
            var table = list == storyListView ? StoryQuestsTable : WeeklyQuestsTable;
            if (record.Id != null && table.TryGet(record.Id, out var quest))
            {
                SelectedQuest = quest;
                OpenQuestUI(quest);
                return;
            }
            Log.Warning("[QuestsUI] Can not get quest from the table" + record.Id);
        }
        // An empty selection arrives here too. The index check keeps ClearSelection from being
        // called again when nothing is selected, which would risk a loop if clearing raises
        // SelectionChanged.
        if (list.SelectedIndex >= 0)
            list.ClearSelection();
    }

    /// <summary>
    /// Closes the details and the claimed panel together, and also serves as the first step of
    /// OnCloseClaimedContainer. It leaves SelectedQuest set.
    /// </summary>
    public void OnCloseQuestContainer()
    {
        questsListView.ClearSelection();
        storyListView.ClearSelection();
        questContainer.Hide();
        claimedContainer.Hide();
        claimedRewards.AddToClassList(ScaleDownClass);
        glow.RemoveFromClassList(SpinningClass);
    }

    public void OnCloseClaimedContainer()
    {
        OnCloseQuestContainer();
        // With neither list page displayed there is nothing behind the closed rewards panel, so
        // the player is sent back to the HUD; otherwise the open page stays.
        if (!weeklyQuestsContainer.IsDisplayed() && !IsStoryPageShown)
            Shell?.OpenGameHUD();
        // Opened after the HUD request, so that the later request is the one for the storage box.
        // Resetting the flag makes the box open once per claim that did not fit, not at every
        // later close.
        if (!AllRewardItemsAddedToBackpack)
        {
            Shell?.OpenSentToPostStorageBoxUI();
            AllRewardItemsAddedToBackpack = true;
        }
    }

    protected override void OnPressAnywhere(Vector2 position)
    {
        if (!IsUIEnabled)
            return;
        // Presses are offered from the innermost layer outwards: the claimed panel, then the quest
        // details, then the base screen. Each layer that handles one returns, so a single press
        // closes one layer.
        if (DismissOnPressOutside(claimedContainer, claimedRewards, null, position, OnCloseClaimedContainer))
            return;
        if (questContainer.IsDisplayed())
        {
            if (!IsInside(questContainer.Q("QuestPanel"), position))
                OnCloseQuestContainer();
            // Returns even for a press inside the panel; otherwise the base screen would handle a
            // press meant for the details.
            return;
        }
        base.OnPressAnywhere(position);
    }

    private void SetUpList(ListView list, List<ActiveQuestDto> items, QuestsTable table)
    {
        list.BindItem = (row, index) =>
        {
            // Rows are bound repeatedly, so the controller is kept in UserData and its
            // SetVisualElement runs once per row. Creating one at each binding would pile up click
            // handlers on the claim button.
            if (row.UserData is not QuestsListEntryController controller)
            {
                controller = new QuestsListEntryController(this);
                controller.SetVisualElement(row);
                row.UserData = controller;
            }
            // Index refers to the list captured here, which is also the ItemsSource; the two must
            // stay the same list for rows and records to match.
            controller.SetEntryData(items[index], table);
        };
        list.ItemsSource = items;
        list.SelectionChanged += selection => OnQuestSelected(list, selection);
    }

    /// <summary>
    /// Serves both the details and the claimed panel. With 4 elements and 2 rewards the first two
    /// are filled and the rest hidden; rewards beyond the last element are not shown.
    /// </summary>
    private void ShowRewards(Quest quest, List<VisualElement> elements)
    {
        var i = 0;
        foreach (var (grantable, quantity) in quest.Rewards)
        {
            if (i >= elements.Count)
                break;
            var element = elements[i++];
            element.Show();
            element.Q<Image>("Icon")!.SpriteName = grantable.Icon;
            element.Q<Label>("Quantity")!.Text = "x" + quantity;
        }
        for (; i < elements.Count; i++)
            elements[i].Hide();
    }

    private void SelectTab(Button selected)
    {
        weeklyTab.EnableInClassList("selected", selected == weeklyTab);
        storyTab.EnableInClassList("selected", selected == storyTab);
    }

    private void GuardInput()
    {
        // Switched off at once and back on by the scheduled EnableUI after InputGuardSeconds, so a
        // press that follows the page change closely does not open a quest or close a panel.
        IsUIEnabled = false;
        Schedule(EnableUI, InputGuardSeconds);
    }

    public void EnableUI() => IsUIEnabled = true;
}
