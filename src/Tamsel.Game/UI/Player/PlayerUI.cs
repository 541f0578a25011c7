/*
 * Shows the player's level, experience and outfit, and turns a click on the onesie into a request
 * to move it to the backpack. OnScreenCreated looks up the elements and has to run first, because
 * the drawing methods write straight to them. After that, a finished shell change hides the
 * backpack-full panel and redraws level and outfit. UpdateTamselSkin also remembers the worn item,
 * and TakeOnesieOff works from that memory. The item is not moved here: an event is raised and the
 * state is then read again.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Gameplay.Wearables;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Player;

/// <summary>
/// The player screen: Tamsel's level with the experience bar, the outfit, and taking the onesie off
/// into the backpack (or a panel saying the backpack is full).
/// </summary>
public sealed class PlayerUI : UIScreen
{
    public const string DefaultBarName = "DefaultBar";
    public const string PlayerLevelName = "PlayerLevel";
    public const string TamselName = "Tamsel";
    public const string OnesieName = "Onesie";
    public const string BackpackFullContainerName = "BackpackFullContainer";
    public const string BackpackFullPanelName = "BackpackFullPanel";
    public const string BackpackFullCloseButtonName = "BackpackFullCloseButton";

    private Slider bar = null!;
    private Label experience = null!;
    private Label playerLevel = null!;
    private Image tamsel = null!;
    private Button onesie = null!;
    private VisualElement fullContainer = null!;
    private VisualElement fullPanel = null!;
    private Button fullCloseButton = null!;
    /// <summary>
    /// Set by UpdateTamselSkin alone, so it is as old as the last redraw. Null covers no onesie
    /// type, nothing equipped, an id missing from the table and an item of another class.
    /// </summary>
    private OnesieWearableItem? worn;

    public PlayerUI(UIDocument document) : base(document)
    {
    }

    public PlayerState PlayerState { get; set; } = null!;

    public LevelXpTable LevelXpTable { get; set; } = null!;

    public WearablesState WearablesState { get; set; } = null!;

    public WearableType? OnesieWearableType { get; set; }

    public BackpackState BackpackState { get; set; } = null!;

    public ItemTable ItemTable { get; set; } = null!;

    public IExpeditionActivity? ExpeditionsState { get; set; }

    public ItemEvent? UnequipWearableToBackpackEvent { get; set; }

    public string DefaultSkinSprite { get; set; } = "characters/tamsel/tamsel_default";

    public string OnesieIcon { get; set; } = "ui/hud/wardrobe";

    /// <summary>The experience label on the bar.</summary>
    public Label ExperienceLabel => experience;

    protected override void OnScreenCreated()
    {
        bar = Q<Slider>(DefaultBarName);
        playerLevel = Q<Label>(PlayerLevelName);
        tamsel = Q<Image>(TamselName);
        onesie = Q<Button>(OnesieName);
        fullContainer = Q(BackpackFullContainerName);
        fullPanel = Q(BackpackFullPanelName);
        fullCloseButton = Q<Button>(BackpackFullCloseButtonName);
        experience = new Label();
        // The label is made in code and handed to the slider here, before LoadLevelDetails first
        // writes to it.
        bar.ConfigureDefaultProgressSlider(experience);
        OnClick(fullCloseButton, () => fullContainer.Hide());
        OnClick(onesie, TakeOnesieOff);
        fullContainer.Hide();
        LoadLevelDetails();
        UpdateTamselSkin();
    }

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        if (!afterChange)
            return;
        fullContainer.Hide();
        LoadLevelDetails();
        UpdateTamselSkin();
    }

    public void LoadLevelDetails()
    {
        // With 100 experience for this level, 300 for the next and 150 held, the bar gets 50 / 200
        // = 25 and the label reads "50 / 200".
        var progress = LevelProgress.Of(PlayerState.GetPlayerLevel(), PlayerState.GetPlayerXp(), LevelXpTable);
        bar.Value = progress.Percent;
        experience.Text = progress.Label;
        playerLevel.Text = progress.Level.ToString();
    }

    public void UpdateTamselSkin()
    {
        // An empty id stands for nothing worn, and skips the table lookup below.
        var id = OnesieWearableType == null ? "" : WearablesState.GetEquipedWearableItemId(OnesieWearableType.Id);
        worn = id.Length > 0 && ItemTable.TryGet(id, out var item) ? item as OnesieWearableItem : null;
        tamsel.SpriteName = worn?.TamselWithOnesie ?? DefaultSkinSprite;
        onesie.Style.BackgroundImage = BackgroundImage.FromName(worn?.Icon ?? OnesieIcon);
        // The button is dimmed but not disabled; a click with nothing worn still arrives and ends
        // at the null check in TakeOnesieOff.
        onesie.Style.Opacity = worn == null ? 0.45f : 1f;
    }

    protected override void OnPressAnywhere(Vector2 position)
    {
        if (DismissOnPressOutside(fullContainer, fullPanel, fullCloseButton, position, () => fullContainer.Hide()))
            return;
        base.OnPressAnywhere(position);
    }

    private void TakeOnesieOff()
    {
        if (worn == null)
            return;
        // Room is checked before the expedition, so a full backpack shows its panel even during
        // one, while an active expedition ends the click without a message.
        if (!BackpackState.CanAddItem(worn, 1))
        {
            fullContainer.Show();
            return;
        }
        if (ExpeditionsState?.IsExpeditionActive() ?? false)
            return;
        UnequipWearableToBackpackEvent?.Raise(new ItemEventDto { ItemEvent = UnequipWearableToBackpackEvent, Item = worn, Quantity = 1 });
        // The skin is read from WearablesState again, so it changes here if the listeners have
        // updated that state by the time Raise returns.
        UpdateTamselSkin();
    }
}
