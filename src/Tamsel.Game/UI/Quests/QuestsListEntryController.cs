/*
 * Keeps one row of a quest list in step with the record bound to it. SetVisualElement has to run
 * first, since it looks up the child elements that SetEntryData then fills. The same row can be
 * bound again to other records, so SetEntryData sets both the completed and the open look. A click
 * on the claim button hands the row's quest back to the owning QuestsUI, which does the claiming.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Quests;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.State.Records;

namespace Tamsel.UI.Quests;

/// <summary>Fills one row of a quest list from an active quest record; its claim button claims the row's quest.</summary>
public sealed class QuestsListEntryController
{
    public const string NameName = "Name";
    public const string DescriptionName = "Description";
    public const string TierName = "Tier";
    public const string ClaimedName = "Claimed";
    public const string RewardItemName = "RewardItem";
    public const string QuantityName = "Quantity";
    public const string ClaimButtonName = "ClaimButton";
    public const string CompletedSuffix = " (Completed)";

    /// <summary>
    /// Multiplying a Color scales its alpha too: 255 * 0.3 leaves about 76, so the outline turns
    /// translucent instead of staying solid black.
    /// </summary>
    private static readonly Color dimmedOutline = new Color(0, 0, 0) * 0.3f;
    private static readonly Color dimmedIcon = Color.White * 0.3f;

    private Label name = null!;
    private Label description = null!;
    private VisualElement tier = null!;
    private VisualElement claimed = null!;
    private Button claimButton = null!;
    private readonly List<VisualElement> rewardElements = new();

    public QuestsListEntryController(QuestsUI questsUI) => QuestsUI = questsUI;

    public QuestsUI QuestsUI { get; }

    /// <summary>The quest the row shows now; none until it is first bound.</summary>
    public Quest? Quest { get; private set; }

    /// <summary>
    /// Call it once per row: a second call would append the reward elements again and subscribe the
    /// click twice, claiming twice per press.
    /// </summary>
    public void SetVisualElement(VisualElement element)
    {
        name = element.Q<Label>(NameName)!;
        description = element.Q<Label>(DescriptionName)!;
        tier = element.Q(TierName)!;
        claimed = element.Q(ClaimedName)!;
        claimButton = element.Q<Button>(ClaimButtonName)!;
        rewardElements.AddRange(element.Query(RewardItemName));
        claimButton.Clicked += CompleteQuest;
    }

    /// <summary>Shows the record's quest, or leaves the row as it was when the quest is not in the table.</summary>
    public void SetEntryData(ActiveQuestDto record, Content.Tables.QuestsTable table)
    {
        if (record.Id == null || !table.TryGet(record.Id, out var quest))
        {
            Log.Warning("[QuestsUI] Can not get quest from the table" + record.Id);
            return;
        }
        Quest = quest;
        var completed = record.IsCompleted;
        claimed.SetDisplayed(completed);
        claimButton.SetDisplayed(QuestsUI.CanClaim(quest, record));
        name.Text = quest.GetName(1) + (completed ? CompletedSuffix : "");
        description.Text = quest.Description;
        tier.Style.BackgroundColor = QuestsUI.TierColor(quest.Tier);

        var i = 0;
        foreach (var (grantable, quantity) in quest.Rewards)
        {
            // Rewards beyond the row's reward elements are not drawn. With 3 elements and 2
            // rewards the loop ends at i = 2, and the loop below hides the third.
            if (i >= rewardElements.Count)
                break;
            var element = rewardElements[i++];
            element.Show();
            var icon = element.Q<Image>("Icon")!;
            icon.SpriteName = grantable.Icon;
            icon.Tint = completed ? dimmedIcon : Color.White;
            var label = element.Q<Label>(QuantityName)!;
            label.Text = "x" + quantity;
            label.Style.TextOutlineColor = completed ? dimmedOutline : Color.Black;
        }
        for (; i < rewardElements.Count; i++)
            rewardElements[i].Hide();
    }

    public void CompleteQuest()
    {
        if (Quest == null)
            return;
        // QuestsUI.CompleteQuest takes no argument and reads SelectedQuest, so the selection must
        // be set before the call.
        QuestsUI.SelectedQuest = Quest;
        QuestsUI.CompleteQuest();
    }
}
