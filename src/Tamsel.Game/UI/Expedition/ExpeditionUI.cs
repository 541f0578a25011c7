using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Gameplay.FishCollection;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Wearables;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.UI.ExpeditionTimer;
using Tamsel.UI.Shell;
using Tamsel.Time;
using ExpeditionRecord = Tamsel.Content.Expeditions.Expedition;

namespace Tamsel.UI.Expedition;

/// <summary>
/// The expedition screen: the description of an unlocked place with its start button, the teaser of a
/// locked one, and the reward panel (<see cref="ExpeditionRewardPanel"/>). It also runs the countdown of
/// the active expedition, shown here and in the timer strip, and decides when a finished expedition is
/// completed at once or waits for the shell's expedition button.
/// </summary>
/// <remarks>
/// The countdown reads the stored start time and the boosted duration, so it is right after any time
/// away. Between its once-per-second updates it allocates nothing. Main thread only.
/// </remarks>
public sealed class ExpeditionUI : UIScreen
{
    public const string DescriptionContainerName = "DescriptionContainer";
    public const string TeaserContainerName = "UnlockedExpeditionInfoContainer";
    public const string RewardContainerName = "RewardContainer";
    public const string NameName = "Name";
    public const string DescriptionName = "Description";
    public const string ExpeditionTimeName = "ExpeditionTime";
    public const string RequiredFishingLevelName = "RequiredFishingLevel";
    public const string LevelName = "Level";
    public const string LvName = "lv";
    public const string TooltipName = "NameContainer";
    public const string RequiredItemName = "RequiredItem";
    public const string QuantityName = "Quantity";
    public const string IconName = "Icon";
    public const string FishName = "Fish";
    public const string NoDiscoveryLabelName = "NoDiscoveryLabel";
    public const string NothingRequiredLabelName = "NothingRequiredLabel";
    public const string TimerName = "Timer";
    public const string StartButtonName = "StartButton";
    public const string TeaserCloseButtonName = "TeaserCloseButton";
    public const string TravelCaption = "Travel";
    public const string GoFishCaption = "Go Fish";
    public const string GreenClass = "green";
    public const string GreyClass = "grey";

    private static readonly Color dimmedWhite = new(255, 255, 255, 77);
    private static readonly Color dimmedBlack = new(0, 0, 0, 77);

    private readonly WaitSeconds timerWait = new(1f);
    private readonly List<VisualElement> requiredSlots = new();
    private readonly List<Image> fishSlots = new();
    private VisualElement description = null!;
    private VisualElement teaser = null!;
    private Label timer = null!;
    private Button startButton = null!;
    private SequenceHandle? countdown;
    private long shownSeconds = -1;
    private string shownText = "";

    public ExpeditionUI(UIDocument document)
        : base(document)
    {
    }

    public GameState State { get; set; } = null!;

    public ExpeditionsState ExpeditionsState { get; set; } = null!;

    public FishCollectionState FishCollectionState { get; set; } = null!;

    public BackpackState BackpackState { get; set; } = null!;

    public WearablesState? WearablesState { get; set; }

    public PlayerState PlayerState { get; set; } = null!;

    public ExpeditionManager Manager { get; set; } = null!;

    public SceneReference? HomeScene { get; set; }

    public SceneReference? PierScene { get; set; }

    public ExpeditionTimerUI? TimerStrip { get; set; }

    public ExpeditionRewardPanel Rewards { get; private set; } = null!;

    public LevelXpTable LevelXpTable { get; set; } = null!;

    public FishTable FishTable { get; set; } = null!;

    public SoundEvent? SoundEvent { get; set; }

    /// <summary>The player character's record; its default lines become the trip's after-expedition lines.</summary>
    public Content.Characters.NPC? TamselNPC { get; set; }

    /// <summary>Asks the shell to open a conversation.</summary>
    public NpcEvent? BeginNpcDialogueEvent { get; set; }

    public Sound? CaughtSound { get; set; }

    public Sound? LevelUpSound { get; set; }

    /// <summary>Seconds between two refreshes of the countdown.</summary>
    public float TimerUpdateSeconds { get; set; } = 1f;

    /// <summary>The expedition described: the one the map pin chose.</summary>
    public ExpeditionRecord? Expedition => Manager.Expedition;

    /// <summary>Pointer handling is allowed (0.2 s after each opening).</summary>
    public bool IsUIEnabled { get; private set; }

    public bool IsDescriptionShown => description.IsDisplayed();

    public bool IsTeaserShown => teaser.IsDisplayed();

    public string TimerText => timer.Text;

    protected override void OnScreenCreated()
    {
        description = Q(DescriptionContainerName);
        teaser = Q(TeaserContainerName);
        timer = Find<Label>(description, TimerName);
        startButton = Q<Button>(StartButtonName);
        // The keys find the trip's button first: Enter on a pin, then Enter again, sets off.
        startButton.TabIndex = 1;
        requiredSlots.AddRange(description.Query(RequiredItemName));
        fishSlots.AddRange(description.Query<Image>(FishName));
        // The needs take the keys' focus too, so Enter on one shows its name as a press does.
        foreach (var slot in requiredSlots)
        {
            slot.Focusable = true;
            slot.RegisterCallback<PointerDownEvent>(_ => OpenTooltip(slot));
        }
        var level = Q(RequiredFishingLevelName);
        level.Focusable = true;
        level.RegisterCallback<PointerDownEvent>(_ => OpenTooltip(level));
        OnClick(startButton, StartExpedition);
        OnClick(Q<Button>(TeaserCloseButtonName), () =>
        {
            teaser.Hide();
            Close();
        });
        Rewards = new ExpeditionRewardPanel(this, Q(RewardContainerName));
        var inPier = PierScene != null && SceneObject.Scene?.Guid.ToString() == PierScene.SceneGuid;
        startButton.Text = inPier ? GoFishCaption : TravelCaption;
        description.Hide();
        teaser.Hide();
        Rewards.Hide();
    }

    protected override void OnStarted() => OnExpeditionStateChanged();

    /// <summary>With an expedition under way: the timer strip and the countdown; always a fresh expedition button.</summary>
    public void OnExpeditionStateChanged()
    {
        if (ExpeditionsState.TryGetActiveExpedition(out var active))
        {
            Shell?.OpenExpedition(false, false);
            StopSequence(countdown);
            countdown = StartSequence(Countdown(active.Expedition!));
        }
        Shell?.UpdateExpeditionButton();
    }

    /// <summary>Listener form for the expedition channels.</summary>
    public void OnExpeditionStateChanged(ExpeditionEventDto _) => OnExpeditionStateChanged();

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        if (request.Operation == nameof(GameUI.OpenExpedition) && afterChange)
            Show(request.Flag, request.SecondFlag);
    }

    public override void OnShellHide()
    {
        description.Hide();
        teaser.Hide();
    }

    /// <summary>Fills and shows the description or the teaser, or the reward panel.</summary>
    public void Show(bool showDescriptionContainer, bool showRewardsContainer)
    {
        IsUIEnabled = false;
        Schedule(() => IsUIEnabled = true, InputGuardSeconds);
        if (showDescriptionContainer && Expedition is { } expedition)
        {
            Rewards.Hide();
            if (ExpeditionsState.IsExpeditionUnlocked(expedition.Id))
                ShowDescription(expedition);
            else
            {
                description.Hide();
                Find<Label>(teaser, DescriptionName).Text = expedition.DescriptionPrereveal;
                teaser.Show();
            }
        }
        else if (showRewardsContainer)
        {
            description.Hide();
            teaser.Hide();
            Rewards.ShowPanel();
        }
    }

    /// <summary>The start button: back to the head-up display, and off Tamsel goes.</summary>
    public void StartExpedition()
    {
        if (Expedition is not { } expedition || !CanStart(expedition))
            return;
        Shell?.OpenGameHUD();
        Manager.TryStartExpedition(expedition);
        OnExpeditionStateChanged();
    }

    /// <summary>Whether the player's level and the backpack (or what is worn) meet every requirement.</summary>
    public bool CanStart(ExpeditionRecord expedition)
    {
        if (PlayerState.GetPlayerLevel() < expedition.RequiredLevel || ExpeditionsState.IsExpeditionActive())
            return false;
        foreach (var entry in expedition.RequiredItems)
        {
            if (!IsMet(entry.Key, entry.Value))
                return false;
        }
        return true;
    }

    /// <summary>"{0}:{1} mins" with the whole minutes and the seconds left over (450 s: "7:30 mins").</summary>
    public static string FormatDuration(int seconds) => $"{seconds / 60}:{seconds % 60:00} mins";

    /// <summary>"{0:00}:{1:00}" with whole minutes and the seconds left over (3725 s: "62:05").</summary>
    public static string FormatTimeLeft(long seconds) => $"{seconds / 60:00}:{seconds % 60:00}";

    internal void PlaySound(Sound? sound)
    {
        if (sound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = sound });
    }

    /// <summary>A press: open tooltips close, and a press outside the shown panel goes back to the head-up display.</summary>
    protected override void OnPressAnywhere(Vector2 position)
    {
        if (!IsUIEnabled)
            return;
        foreach (var tip in Root.Query(TooltipName))
        {
            if (tip.IsDisplayed() && !IsInside(tip.Parent, position))
                tip.Hide();
        }
        foreach (var panel in new[] { description, teaser })
        {
            if (panel.IsDisplayed() && !IsInside(panel, position) && !IsInside(CloseButton, position))
            {
                panel.Hide();
                Close();
            }
        }
    }

    private IEnumerator Countdown(ExpeditionRecord expedition)
    {
        var firstPass = true;
        var left = DueTime() - Clock();
        while (true)
        {
            if (left < 1)
            {
                SetTimerText(0);
                var here = SceneObject.Scene?.Path;
                var isPier = PierScene != null && SceneObject.Scene?.Guid.ToString() == PierScene.SceneGuid;
                if (here == expedition.Scene && (!firstPass || !isPier))
                    Manager.StartSequence(Manager.CompleteExpedition());
                else
                {
                    ExpeditionsState.ExpeditionNeedsCompletion = true;
                    TimerStrip?.SetText(ExpeditionTimerUI.WaitingText);
                    Shell?.UpdateExpeditionButton();
                }
                countdown = null;
                yield break;
            }
            firstPass = false;
            SetTimerText(Math.Max(0, DueTime() - Clock()));
            timerWait.Seconds = TimerUpdateSeconds;
            yield return timerWait;
            left = DueTime() - Clock();
        }
    }

    // The text is made only when the shown second changes, so the frames between allocate nothing.
    private void SetTimerText(long seconds)
    {
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            shownText = FormatTimeLeft(seconds);
        }
        timer.Text = shownText;
        TimerStrip?.SetText(shownText);
    }

    private long DueTime() => Manager.TryGetDueTime(out var due) ? due : 0;

    private static long Clock() => global::Tamsel.Time.Clock.GameTime.ToUnixSeconds();

    private void ShowDescription(ExpeditionRecord expedition)
    {
        ExpeditionsState.SetExpeditionSeen(expedition.Id);
        Find<Label>(description, NameName).Text = expedition.GetName(1);
        Find<Label>(description, DescriptionName).Text = expedition.Description;
        Find<Label>(description, ExpeditionTimeName).Text = FormatDuration(Manager.GetDuration(expedition));

        var level = Q(RequiredFishingLevelName);
        var levelMet = PlayerState.GetPlayerLevel() >= expedition.RequiredLevel;
        Find<Label>(level, LevelName).Text = expedition.RequiredLevel.ToString();
        Find<Label>(Tooltip(level), NameName).Text = "Fishing lvl. " + expedition.RequiredLevel;
        level.Style.BackgroundImageTint = levelMet ? Color.White : dimmedWhite;
        Find<Label>(level, LvName).Style.Color = levelMet ? Color.Black : dimmedBlack;
        Tooltip(level).Hide();

        var slot = 0;
        foreach (var entry in expedition.RequiredItems)
        {
            if (slot >= requiredSlots.Count)
                break;
            FillRequiredSlot(requiredSlots[slot++], entry.Key, entry.Value);
        }
        for (; slot < requiredSlots.Count; slot++)
            requiredSlots[slot].Hide();
        ElementLookup(description, NothingRequiredLabelName).SetDisplayed(expedition.RequiredItems.Count == 0);

        var shownFish = 0;
        var fishSlot = 0;
        foreach (var entry in expedition.CatchableFishTable)
        {
            if (fishSlot >= fishSlots.Count)
                break;
            var image = fishSlots[fishSlot++];
            var caught = FishCollectionState.GetNumSeen(entry.Key) >= 1;
            image.SetDisplayed(caught);
            if (caught)
            {
                image.SpriteName = entry.Key.Icon;
                shownFish++;
            }
        }
        for (; fishSlot < fishSlots.Count; fishSlot++)
            fishSlots[fishSlot].Hide();
        ElementLookup(description, NoDiscoveryLabelName).SetDisplayed(shownFish == 0);

        var startable = CanStart(expedition);
        // The skin's green and grey buttons carry the shell's green and grey.
        startButton.SetEnabled(startable);
        startButton.EnableInClassList(GreenClass, startable);
        startButton.EnableInClassList(GreyClass, !startable);
        timer.Text = ExpeditionsState.IsExpeditionActive() ? shownText : "";
        teaser.Hide();
        description.Show();
    }

    private void FillRequiredSlot(VisualElement slot, Item item, int quantity)
    {
        slot.Show();
        Find<Image>(slot, IconName).SpriteName = item.Icon;
        Find<Label>(slot, NameName).Text = item.GetName(1);
        var amount = Find<Label>(slot, QuantityName);
        amount.SetDisplayed(item.IsConsumable);
        amount.Text = "x" + quantity;
        var met = IsMet(item, quantity);
        slot.Style.BackgroundImageTint = met ? Color.White : dimmedWhite;
        Find<Image>(slot, IconName).Tint = met ? Color.White : dimmedWhite;
        slot.Style.BorderBottomColor = slot.Style.BorderTopColor = slot.Style.BorderLeftColor = slot.Style.BorderRightColor = met ? Color.Black : dimmedBlack;
        Tooltip(slot).Hide();
    }

    private bool IsMet(Item item, int quantity) => item is WearableItem wearable
        ? WearablesState?.IsWearableItemEquipped(wearable) == true || BackpackState.GetQuantity(item.Id) >= quantity
        : BackpackState.GetQuantity(item.Id) >= quantity;

    private void OpenTooltip(VisualElement owner)
    {
        if (IsUIEnabled)
            Tooltip(owner).Show();
    }

    private VisualElement Tooltip(VisualElement owner) => ElementLookup(owner, TooltipName);

    private VisualElement ElementLookup(VisualElement scope, string name) =>
        Common.ElementLookup.Require(scope, name, nameof(ExpeditionUI), DocumentName);

    private T Find<T>(VisualElement scope, string name) where T : VisualElement =>
        Common.ElementLookup.Require<T>(scope, name, nameof(ExpeditionUI), DocumentName);
}
