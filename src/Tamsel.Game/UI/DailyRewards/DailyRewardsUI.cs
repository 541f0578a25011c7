/*
 * Shows a page of daily rewards on a fixed set of cards and lets the player claim the next one.
 * Load chooses which rewards the cards show and stores the claimable one in RewardItemToClaim and
 * RewardItemQuantity, which Claim reads, so a claim does nothing until Load has found one. Claim
 * raises RewardClaimedEvent and changes no inventory or reward state itself. It then starts
 * ShowClaimedItem, which presents the reward and, after a wait, sets CloseEnabled so that
 * OnPressAnywhere may close the screen.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Rewards.DailyRewards;
using Tamsel.Lib.UI;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.DailyRewards;

/// <summary>
/// The daily rewards: a page of reward cards with today's framed and the ones already claimed faded,
/// and a claim button. Claiming shows the reward spinning in; only then can the screen be left by a
/// tap beside it or its close button.
/// </summary>
public sealed class DailyRewardsUI : UIScreen
{
    public const string RewardItemName = "RewardItem";
    public const string ClaimButtonName = "ClaimButton";
    public const string FrameName = "Frame";
    public const string DayName = "Day";
    public const string IconName = "Icon";
    public const string ItemContainerName = "ItemContainer";
    public const string ItemName = "Item";
    public const string NameName = "Name";
    public const string GlowName = "Glow";
    public const string QuantityName = "Quantity";
    public const string ScaleDownClass = "scaleDown";
    public const string SpinningClass = "spinning";
    public const float ClaimedOpacity = 0.2f;

    /// <summary>
    /// Filled once in OnScreenCreated; the card at index i shows the reward at the page's first
    /// index plus i.
    /// </summary>
    private readonly List<VisualElement> cards = new();
    private Button claimButton = null!;
    private VisualElement itemContainer = null!;
    private VisualElement itemPanel = null!;
    private Button itemCloseButton = null!;

    public DailyRewardsUI(UIDocument document)
        : base(document)
    {
    }

    public DailyRewardsState DailyRewardsState { get; set; } = null!;

    public InventoryState BackpackState { get; set; } = null!;

    public ItemEvent RewardClaimedEvent { get; set; } = new("DailyRewardClaimed");

    public SoundEvent? SoundEvent { get; set; }

    public Sound? ItemReceivedSound { get; set; }

    public float AnimationDurationSeconds { get; set; } = 1.2f;

    /// <summary>Card backgrounds by item rarity, 0 (common) to 4 (legendary).</summary>
    public string[] ItemRarityRewardCards { get; set; } =
        ["ui/rarity/card_common", "ui/rarity/card_uncommon", "ui/rarity/card_rare", "ui/rarity/card_epic", "ui/rarity/card_legendary"];

    public bool CloseEnabled { get; private set; }

    /// <summary>
    /// Null until Load finds a card for the next reward; Claim does nothing while it is null.
    /// </summary>
    public RewardItem? RewardItemToClaim { get; private set; }

    public int RewardItemQuantity { get; private set; }

    protected override void OnScreenCreated()
    {
        Root.Query(RewardItemName).ForEach(cards.Add);
        claimButton = Q<Button>(ClaimButtonName);
        itemContainer = Q(ItemContainerName);
        // Searched within the container because the reward cards have a part of the same name.
        itemPanel = ElementLookup.Require(itemContainer, PanelName, nameof(DailyRewardsUI), DocumentName);
        itemCloseButton = ElementLookup.Require<Button>(itemContainer, CloseButtonName, nameof(DailyRewardsUI), DocumentName);
        itemCloseButton.Hide();
        itemCloseButton.Clicked += () => Shell?.OpenGameHUD();
        OnClick(claimButton, Claim);
    }

    protected override void OnStarted()
    {
        if (DailyRewardsState.CanClaimReward())
            Load();
    }

    /// <summary>
    /// Acts before the change, so the cards are up to date when the screen appears. A displayed
    /// claim button means nothing has been claimed on this screen yet; after a claim the cards are
    /// left alone.
    /// </summary>
    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        if (!afterChange && request.Operation == nameof(GameUI.OpenDailyRewards) && claimButton.IsDisplayed())
            Load();
    }

    /// <summary>Shows the page of cards that holds the next reward, with that card framed.</summary>
    public void Load()
    {
        var rewards = DailyRewardsState.GetRewardItems();
        var n = cards.Count;
        // Used as the zero-based index of the next reward: a value of 3 points to rewards[3],
        // whose card reads day 4.
        var next = DailyRewardsState.GetLastDayClaimed();
        if (n == 0)
            return;
        // Integer division rounds down to the start of a page. With 7 cards and next at 9, first
        // is 7, the cards hold rewards 7 to 13 and the third card is framed. The early return
        // above keeps n from being zero here.
        var first = n * (next / n);
        for (var i = 0; i < n; i++)
        {
            var card = cards[i];
            var r = first + i;
            card.SetDisplayed(r < rewards.Count);
            if (r >= rewards.Count)
                continue;
            var reward = rewards[r];
            // A rarity outside the table takes the nearest end, so 7 uses the last of five cards;
            // the table needs at least one entry.
            var rarity = Math.Clamp(reward.Item.Rarity, 0, ItemRarityRewardCards.Length - 1);
            Part(card, PanelName).Style.BackgroundImage = BackgroundImage.FromName(ItemRarityRewardCards[rarity]);
            Part(card, FrameName).SetDisplayed(r == next);
            Part<Label>(card, DayName).Text = (r + 1).ToString();
            var icon = Part<Image>(card, IconName);
            icon.SpriteName = reward.Item.Icon;
            icon.Style.Opacity = r < next ? ClaimedOpacity : 1f;
            if (r == next)
            {
                RewardItemToClaim = reward;
                RewardItemQuantity = reward.Quantity;
            }
        }
    }

    /// <summary>Claims today's reward when the backpack can take it (currencies always), else shows the backpack-full screen.</summary>
    public void Claim()
    {
        if (RewardItemToClaim == null)
            return;
        var item = RewardItemToClaim.Item;
        if (item is not CurrencyItem && !BackpackState.CanAddItem(item, RewardItemQuantity))
        {
            // The button and the stored reward stay as they are, so the claim can be tried again
            // once there is room.
            Shell?.OpenInventoryFullUI();
            return;
        }
        RewardClaimedEvent.Raise(new ItemEventDto { ItemEvent = RewardClaimedEvent, Item = item, Quantity = RewardItemQuantity, CurrencyAmount = 0 });
        StartSequence(ShowClaimedItem(item, RewardItemQuantity));
        claimButton.Hide();
    }

    // Before the claim only the shell closes the screen; after it, a tap beside the reward does too.
    protected override void OnPressAnywhere(Vector2 position)
    {
        if (!CloseEnabled || !itemContainer.IsDisplayed())
            return;
        // The close button is left out because its own click handler already leaves the screen.
        if (!IsInside(itemPanel, position) && !IsInside(itemCloseButton, position))
            Close();
    }

    private IEnumerator ShowClaimedItem(Item item, int quantity)
    {
        itemContainer.Show();
        Part<Image>(itemContainer, IconName).SpriteName = item.Icon;
        Part<Label>(itemContainer, NameName).Text = item.GetName(quantity);
        Part<Label>(itemContainer, QuantityName).Text = quantity.ToString();
        Part(itemContainer, ItemName).RemoveFromClassList(ScaleDownClass);
        Part(itemContainer, GlowName).AddToClassList(SpinningClass);
        if (SoundEvent != null && ItemReceivedSound != null)
            SoundEvent.Raise(new SoundEventDto { Sound = ItemReceivedSound });
        // The claim event has already been raised by now; only leaving by the close button or a
        // tap waits for the animation time.
        yield return new WaitSeconds(AnimationDurationSeconds);
        itemCloseButton.Show();
        CloseEnabled = true;
    }

    private VisualElement Part(VisualElement within, string name) => Part<VisualElement>(within, name);

    /// <summary>
    /// Looks within one card or container because part names repeat between cards; a missing part
    /// throws with its name.
    /// </summary>
    private T Part<T>(VisualElement within, string name) where T : VisualElement =>
        ElementLookup.Require<T>(within, name, nameof(DailyRewardsUI), DocumentName);
}
