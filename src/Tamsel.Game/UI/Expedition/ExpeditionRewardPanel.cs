/*
 * Plays the end of an expedition as a chain of timed sequences on the expedition screen.
 * RewardSequence waits for other shell screens to close, resets the panel, collects the new
 * species and opens it. With new species, touches lead from ShowFish through ShowNextFish to
 * HideReveal; without any, the chain goes straight to FillCatchList. That adds the rows and ends
 * in XpCount, which brings up the close button. The steps share Completed, the rows and
 * NewFishCounter, so these must be set before the panel opens.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Lib.UI;
using Tamsel.Presentation.Preferences;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Expedition;

/// <summary>
/// The reward panel of the expedition screen: the new species one at a time, then the catch list row
/// by row, then the experience bar counting up through any level-ups; then the close button.
/// </summary>
public sealed class ExpeditionRewardPanel
{
    public const string NewFishContainerName = "NewFishContainer";
    public const string SummaryContainerName = "SummaryContainer";
    public const string SummaryTitleName = "SummaryTitle";
    public const string DiscoveriesCountName = "DiscoveriesCount";
    public const string GlowName = "Glow";
    public const string NextButtonName = "NextButton";
    public const string ListTitleName = "ListTitle";
    public const string CaughtListName = "CaughtList";
    public const string XpContainerName = "XpContainer";
    public const string XpGainedName = "XpGained";
    public const string PlayerLevelName = "PlayerLevel";
    public const string DefaultBarName = "DefaultBar";
    public const string LevelUpName = "LevelUp";
    public const string CloseRewardButtonName = "CloseRewardButton";
    public const string ScaleDownClass = "scaleDown";
    public const string SpinningClass = "spinning";
    public const string PulseClass = "scaleUp-light";
    public const string GoldBgSprite = "ui/rarity/background_legendary";

    private readonly ExpeditionUI screen;
    private readonly VisualElement container;
    private readonly VisualElement newFishContainer;
    private readonly VisualElement summary;
    private readonly VisualElement revealedFish;
    private readonly VisualElement glow;
    private readonly Button nextButton;
    private readonly ListView caughtList;
    private readonly VisualElement xpContainer;
    private readonly Label xpGained;
    private readonly Label playerLevel;
    private readonly Label levelUp;
    private readonly Label barText = new();
    private readonly Slider bar;
    private readonly Button closeRewardButton;
    /// <summary>
    /// Holds boxed ExpeditionCaughtFish and KeyValuePair entries side by side. The list view keeps
    /// this very instance as its source, so it is cleared and refilled, not replaced.
    /// </summary>
    private readonly List<object> rows = new();
    /// <summary>
    /// True while ShowFish waits for the previous fish to shrink; ShowNextFish ignores touches
    /// meanwhile.
    /// </summary>
    private bool revealing;

    public ExpeditionRewardPanel(ExpeditionUI screen, VisualElement container)
    {
        this.screen = screen;
        this.container = container;
        T Find<T>(VisualElement scope, string name) where T : VisualElement => Common.ElementLookup.Require<T>(scope, name, nameof(ExpeditionUI), screen.DocumentName);
        newFishContainer = Find<VisualElement>(container, NewFishContainerName);
        summary = Find<VisualElement>(container, SummaryContainerName);
        // The description's fish slots carry the same name, so the search has to start at the
        // reveal container.
        revealedFish = Find<VisualElement>(newFishContainer, ExpeditionUI.FishName);
        glow = Find<VisualElement>(newFishContainer, GlowName);
        nextButton = Find<Button>(newFishContainer, NextButtonName);
        caughtList = Find<ListView>(summary, CaughtListName);
        xpContainer = Find<VisualElement>(summary, XpContainerName);
        xpGained = Find<Label>(summary, XpGainedName);
        playerLevel = Find<Label>(summary, PlayerLevelName);
        levelUp = Find<Label>(summary, LevelUpName);
        bar = Find<Slider>(summary, DefaultBarName);
        bar.ConfigureDefaultProgressSlider(barText);
        closeRewardButton = Find<Button>(summary, CloseRewardButtonName);

        // Read before MakeItem is replaced: the new factory wraps this one, and reading the
        // property inside the lambda would make it call itself.
        var makeRow = caughtList.MakeItem;
        caughtList.MakeItem = () =>
        {
            var row = makeRow!();
            var controller = new CaughtListEntryController(screen.FishCollectionState, GoldBgSprite);
            controller.SetVisualElement(row);
            // BindItem gets only the row and an index, so the row itself carries its controller.
            row.UserData = controller;
            return row;
        };
        // The colours are read at each bind, so values set after construction still reach the
        // rows.
        caughtList.BindItem = (row, i) => ((CaughtListEntryController)row.UserData!).SetEntryData(rows[i], LightBlueColor, NudeColor);
        caughtList.ItemsSource = rows;
        // Trickle-down lets the container see the press before its children do, so a press on the
        // next button advances the reveal as well as one beside it.
        newFishContainer.RegisterCallback<PointerDownEvent>(_ => ShowNextFish(), TrickleDown.TrickleDown);
        // Each finished transition flips the class, which starts the opposite transition and keeps
        // the pulse going. With reduced motion the class is only ever removed, so the pulse dies
        // out.
        nextButton.RegisterCallback<TransitionEndEvent>(_ => nextButton.EnableInClassList(PulseClass, !nextButton.ClassListContains(PulseClass) && !DisplayPreferences.IsReducedMotion(screen.Host)));
        closeRewardButton.Clicked += CloseRewards;
    }

    public Color LightBlueColor { get; set; } = new(178, 226, 240);

    public Color NudeColor { get; set; } = new(250, 226, 200);

    public float CaughtListDelaySeconds { get; set; } = 0.35f;

    public float InitialXpGainDelaySeconds { get; set; } = 0.05f;

    /// <summary>
    /// Below 1 it shortens the waits of XpCount as the shown gain grows; at exactly 1 they would
    /// all stay at the initial delay.
    /// </summary>
    public float XpGainReductionFactor { get; set; } = 0.97f;

    public float AnimationDurationSeconds { get; set; } = 0.35f;

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    /// <summary>The last catch shown.</summary>
    public ExpeditionEventDto? Completed { get; private set; }

    public List<ExpeditionCaughtFish> CaughtNewFishList { get; } = new();

    /// <summary>
    /// Species still to reveal, counting the one on show. It falls while CaughtNewFishList stays
    /// whole, and zero means there is no reveal to show.
    /// </summary>
    public int NewFishCounter { get; private set; }

    public IReadOnlyList<object> CaughtList => rows;

    public bool IsShown => container.IsDisplayed();

    public bool IsRevealShown => newFishContainer.IsDisplayed();

    public bool IsCloseShown => closeRewardButton.IsDisplayed();

    public string ShownXpGain => xpGained.Text;

    public string ShownLevel => playerLevel.Text;

    public string DiscoveriesText => screen.Q<Label>(DiscoveriesCountName).Text;

    public void Hide() => container.Hide();

    /// <summary>Reward mode: the reveal while new species wait, else the summary.</summary>
    public void ShowPanel()
    {
        container.Show();
        // Exactly one of the two parts is shown, chosen by the counter, so RewardSequence has to
        // count the new species before it opens the panel.
        newFishContainer.SetDisplayed(NewFishCounter != 0);
        summary.SetDisplayed(NewFishCounter == 0);
    }

    /// <summary>Listener of the expedition-ended channel: the whole reward sequence.</summary>
    public void ShowExpeditionRewardsUI(ExpeditionEventDto record) => screen.StartSequence(RewardSequence(record));

    private IEnumerator RewardSequence(ExpeditionEventDto record)
    {
        var shell = screen.Shell;
        // The extra second is decided here, once: it applies only if the daily rewards are open as
        // the sequence starts. An open inventory delays the panel without adding it.
        var delay = shell != null && shell.IsUIDocumentOpen(ShellDocuments.DailyRewardsUI) ? 1f : 0f;
        while (shell != null && (shell.IsUIDocumentOpen(ShellDocuments.DailyRewardsUI) || shell.IsUIDocumentOpen(ShellDocuments.InventoryUI)))
            yield return null;
        if (delay > 0f)
            yield return Wait.Seconds(delay);

        // Stays hidden until XpCount has finished, so the button cannot cut the sequence short.
        closeRewardButton.Hide();
        levelUp.Hide();
        Completed = record;
        var expedition = record.Expedition.Expedition!;
        screen.Q<Label>(SummaryTitleName).Text = expedition.GetName(1);
        // FillCatchList does nothing while rows remain, so the last trip's must go first.
        rows.Clear();
        caughtList.RefreshItems();
        CaughtNewFishList.Clear();
        NewFishCounter = 0;

        // The player's total already contains the gain, so subtracting it gives the starting point
        // of the bar: 530 now with 80 gained starts at 450.
        var xpBefore = screen.PlayerState.GetPlayerXp() - record.GainedXp;
        ShowLevel(LevelAt(xpBefore), xpBefore, 0);
        // The gain alone decides both the experience area and the title, whatever the record's
        // fish list holds.
        xpContainer.SetDisplayed(record.GainedXp != 0);
        screen.Q<Label>(ListTitleName).Text = record.GainedXp != 0 ? "Caught" : "Gathered";
        foreach (var caught in record.CaughtFish)
        {
            if (screen.FishCollectionState.GetNumSeen(caught.Fish) != caught.Quantity)
                continue;
            CaughtNewFishList.Add(caught);
            NewFishCounter++;
            Analytics.RecordEvent(new AnalyticsEvent("fishDiscovered")
                .Add("expeditionName", expedition.GetName(1))
                .Add("fishName", caught.Fish.GetName(1))
                .Add("timeTaken", screen.Manager.AccountFlagsState.GetSecondsFromGameStartTimestamp()));
        }

        if (shell != null)
            shell.OpenExpedition(false, true);
        else
            ShowPanel();
        if (NewFishCounter > 0)
        {
            // Adds the class once to set off the first transition; the TransitionEndEvent callback
            // keeps it going from there.
            screen.Schedule(() => nextButton.EnableInClassList(PulseClass, !DisplayPreferences.IsReducedMotion(screen.Host)), 0.1f);
            screen.StartSequence(ShowFish(first: true));
        }
        else
            screen.StartSequence(FillCatchList());
    }

    private IEnumerator ShowFish(bool first)
    {
        revealing = true;
        // Gives the old fish time to scale down before its name and icon are swapped.
        if (!first)
            yield return Wait.Seconds(AnimationDurationSeconds);
        revealing = false;
        // Another reward sequence may have reset the counter during the wait, leaving no fish to
        // show.
        if (NewFishCounter == 0)
            yield break;
        screen.Q<Label>(DiscoveriesCountName).Text = NewFishCounter.ToString();
        // Counts from the front of the list: with 3 new species, counters 3, 2 and 1 give indexes
        // 0, 1 and 2.
        var fish = CaughtNewFishList[CaughtNewFishList.Count - NewFishCounter].Fish;
        Common.ElementLookup.Require<Label>(revealedFish, ExpeditionUI.NameName, nameof(ExpeditionUI), screen.DocumentName).Text = fish.GetName(1);
        Common.ElementLookup.Require<Image>(revealedFish, ExpeditionUI.IconName, nameof(ExpeditionUI), screen.DocumentName).SpriteName = fish.Icon;
        revealedFish.RemoveFromClassList(ScaleDownClass);
        glow.AddToClassList(SpinningClass);
        screen.PlaySound(screen.CaughtSound);
    }

    /// <summary>A touch on the reveal: the next new species, or on to the catch list after the last.</summary>
    public void ShowNextFish()
    {
        // A touch during the change from one fish to the next is not a second touch.
        if (!newFishContainer.IsDisplayed() || NewFishCounter == 0 || revealing)
            return;
        revealedFish.AddToClassList(ScaleDownClass);
        glow.RemoveFromClassList(SpinningClass);
        if (NewFishCounter < 2)
        {
            // Zeroed before the closing animation, so further touches during it are ignored.
            NewFishCounter = 0;
            screen.StartSequence(HideReveal());
            return;
        }
        // Must drop before ShowFish runs, which derives the next index from it.
        NewFishCounter--;
        screen.StartSequence(ShowFish(first: false));
    }

    private IEnumerator HideReveal()
    {
        yield return Wait.Seconds(AnimationDurationSeconds);
        newFishContainer.Hide();
        summary.Show();
        yield return FillCatchList();
    }

    private IEnumerator FillCatchList()
    {
        // Existing rows mean the list is filled or being filled; a second run would add each entry
        // twice.
        if (rows.Count > 0 || Completed == null)
            yield break;
        var items = Completed.ReceivedItems.ToList();
        // Most valuable first; the stable sort keeps the record's order among equals.
        var ordered = items.OrderByDescending(i => i.Key.SellCost).Select(i => new KeyValuePair<Item, int>(i.Key, i.Value));
        // Fish come first, then items. Both stay in the exact types SetEntryData tests for, and
        // the copied list keeps the loop independent of the record during the waits.
        foreach (var entry in Completed.CaughtFish.Cast<object>().Concat(ordered.Cast<object>()).ToList())
        {
            screen.PlaySound(screen.CaughtSound);
            rows.Add(entry);
            caughtList.RefreshItems();
            yield return Wait.Seconds(CaughtListDelaySeconds);
        }
        yield return XpCount();
    }

    private IEnumerator XpCount()
    {
        var record = Completed!;
        var shownXp = screen.PlayerState.GetPlayerXp() - record.GainedXp;
        var level = LevelAt(shownXp);
        var shownGain = 0;
        while (true)
        {
            var playerXp = screen.PlayerState.GetPlayerXp();
            // The total is read anew on each pass, so experience gained meanwhile is counted too.
            // Equality still draws: a gain of 3 shows 0, 1, 2 and 3, and the next pass ends the
            // count.
            if (playerXp < shownXp)
            {
                closeRewardButton.Show();
                yield break;
            }
            ShowLevel(level, shownXp, shownGain);
            var difference = playerXp - shownXp;
            // Large gaps are crossed faster, and the last stretch runs in ones. From 520 left, one
            // step of 50 gives 470, then steps of 25 lead to 195. The big steps cannot overshoot,
            // as each is smaller than the gap that selects it.
            var step = difference < 200 ? 1 : difference < 500 ? 25 : 50;
            shownXp += step;
            shownGain += step;
            // A loop, because one step of 25 or 50 may pass several thresholds. It stops when the
            // table has no further level.
            while (screen.LevelXpTable.TryGetXp(level + 1, out var next) && shownXp >= next)
            {
                level++;
                levelUp.Show();
                screen.PlaySound(screen.LevelUpSound);
            }
            // The wait shrinks with the gain shown: about 0.049 s after the first point and about
            // 0.003 s at 100.
            yield return Wait.Seconds(InitialXpGainDelaySeconds * MathF.Pow(XpGainReductionFactor, XpGainReductionFactor * shownGain));
        }
    }

    /// <summary>The level whose threshold the player had passed with <paramref name="xp"/>: down from the current level.</summary>
    private int LevelAt(int xp)
    {
        var level = screen.PlayerState.GetPlayerLevel();
        // Stops at level 1 or where the table has no threshold. At level 5 with a threshold of
        // 400, 350 xp falls back to level 4 if that one starts at 350 or less.
        while (level > 1 && screen.LevelXpTable.TryGetXp(level, out var threshold) && xp < threshold)
            level--;
        return level;
    }

    private void ShowLevel(int level, int xp, int gain)
    {
        playerLevel.Text = level.ToString();
        xpGained.Text = "+" + gain + " xp!";
        screen.LevelXpTable.TryGetXp(level, out var current);
        // Without a higher next threshold the span becomes 1, which keeps the division below from
        // dividing by zero.
        if (!screen.LevelXpTable.TryGetXp(level + 1, out var next) || next <= current)
            next = current + 1;
        // Progress counts from the level's own threshold: 150 xp between 100 and 300 fills 25
        // percent and reads "50 / 200".
        bar.Value = (float)(xp - current) / (next - current) * 100f;
        barText.Text = (xp - current) + " / " + (next - current);
    }

    private void CloseRewards()
    {
        if (Completed == null)
            return;
        var expedition = Completed.Expedition.Expedition!;
        var scene = screen.SceneObject.Scene;
        var isPier = screen.PierScene != null && scene?.Guid.ToString() == screen.PierScene.SceneGuid;
        // Only a trip that ended in its own scene, other than the pier, leads home. If no home
        // scene resolves, the panel just closes as it does elsewhere.
        if (scene?.Path == expedition.Scene && !isPier && container.IsDisplayed())
        {
            var home = screen.HomeScene?.Resolve(screen.Host.Scenes);
            if (home != null)
            {
                screen.Host.Scenes.LoadScene(home);
                return;
            }
        }
        container.Hide();
        screen.Close();
        // Back on the head-up display Tamsel may have something to say about the trip.
        if (expedition.TamselDialogueAfterExpedition is { } lines && screen.TamselNPC is { } tamsel)
        {
            // Replaces the character's default lines before the event is raised; they remain in
            // place after the conversation.
            tamsel.DefaultDialogue = lines;
            screen.BeginNpcDialogueEvent?.Raise(new NpcEventDto { NPC = tamsel });
        }
    }
}
