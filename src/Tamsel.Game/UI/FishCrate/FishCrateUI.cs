/*
 * Loads the request letter when the shell asks for the fish crate, and keeps the request's item
 * and quantity for the giving step. The give button only opens the question; its yes button runs
 * GiveItem, which compares the kept quantity with the backpack, then either raises the fulfil
 * event and closes, or shows the notice. The screen moves no items itself and leaves that to the
 * event's listeners. Question and notice are hidden again on each load and whenever the shell
 * hides the screen.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Fishing;
using Tamsel.Content.Items;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Gameplay.FishCrate;
using Tamsel.Gameplay.Inventory;
using Tamsel.Lib.UI;
using Tamsel.UI.Shell;

namespace Tamsel.UI.FishCrate;

/// <summary>
/// The fish crate's screen: today's request letter, a give button with a question naming what goes
/// into the crate, and a notice when the backpack holds too few. Giving asks the crate manager to
/// hand the items over and returns to the head-up display.
/// </summary>
public sealed class FishCrateUI : UIScreen
{
    public const string TitleName = "Title";
    public const string ContentName = "Content";
    public const string SenderName = "Sender";
    public const string GiveButtonName = "GiveButton";
    public const string GiveItemContainerName = "GiveItemContainer";
    public const string ItemIconName = "ItemIcon";
    public const string DescriptionName = "Description";
    public const string YesButtonName = "YesButton";
    public const string NoButtonName = "NoButton";
    public const string CantGiveContainerName = "CantGiveContainer";
    public const string CantGiveCloseButtonName = "CantGiveCloseButton";
    /// <summary>
    /// {0} takes the quantity and {1} the item's name for that quantity, so 3 and the name
    /// "Shrimps" give "Put x3 Shrimps in the box?".
    /// </summary>
    public const string QuestionFormat = "Put x{0} {1} in the box?";

    private Label title = null!;
    private Label content = null!;
    private Label sender = null!;
    private Button giveButton = null!;
    private VisualElement giveItemContainer = null!;
    private Image itemIcon = null!;
    private Label description = null!;
    private VisualElement cantGiveContainer = null!;

    public FishCrateUI(UIDocument document)
        : base(document)
    {
    }

    public FishCrateState FishCrateState { get; set; } = null!;

    public InventoryState BackpackState { get; set; } = null!;

    public FishCrateRequestTable FishCrateRequestTable { get; set; } = null!;

    public GameEvent FulfillFishCrateRequestEvent { get; set; } = new("FulfillFishCrateRequest");

    public FishCrateRequest? FishCrateRequest { get; private set; }

    /// <summary>
    /// Null until Load has found a request; GiveItem answers null with the notice instead of
    /// raising the event.
    /// </summary>
    public Item? RequestItem { get; private set; }

    public int RequestItemQuantity { get; private set; }

    protected override void OnScreenCreated()
    {
        title = Q<Label>(TitleName);
        content = Q<Label>(ContentName);
        sender = Q<Label>(SenderName);
        giveButton = Q<Button>(GiveButtonName);
        giveItemContainer = Q(GiveItemContainerName);
        itemIcon = Q<Image>(ItemIconName);
        description = Q<Label>(DescriptionName);
        cantGiveContainer = Q(CantGiveContainerName);
        // The handlers bind to the containers held at this moment, so the lookups above must run
        // first.
        OnClick(giveButton, giveItemContainer.Show);
        OnClick(Q<Button>(YesButtonName), GiveItem);
        OnClick(Q<Button>(NoButtonName), giveItemContainer.Hide);
        OnClick(Q<Button>(CantGiveCloseButtonName), cantGiveContainer.Hide);
    }

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        // Acts on the call made before the change, so the letter is filled in ahead of the
        // screen's opening.
        if (!afterChange && request.Operation == nameof(GameUI.OpenFishCrate))
            Load();
    }

    /// <summary>Shows today's request letter with the question for its items.</summary>
    public void Load()
    {
        giveItemContainer.Hide();
        cantGiveContainer.Hide();
        var id = FishCrateState.GetFishCrateRequestId();
        if (!FishCrateRequestTable.TryGet(id, out var request))
        {
            Log.Warning("[FishCrateUI] Can not get fish crate request from the table" + id);
            return;
        }
        FishCrateRequest = request;
        title.Text = request.RequestLetter.Title;
        content.Text = request.RequestLetter.Content;
        sender.Text = request.RequestLetter.Sender;
        RequestItem = request.RequestItem;
        RequestItemQuantity = request.RequestItemQuantity;
        itemIcon.SpriteName = RequestItem.Icon;
        description.Text = string.Format(QuestionFormat, RequestItemQuantity, RequestItem.GetName(RequestItemQuantity));
    }

    /// <summary>Hands the items over when the backpack holds enough, else shows the notice.</summary>
    public void GiveItem()
    {
        // Exactly the requested amount is enough: with 3 asked for, 3 in the backpack pass and 2
        // bring up the notice.
        if (RequestItem != null && BackpackState.GetQuantity(RequestItem.Id) >= RequestItemQuantity)
        {
            // The event carries no item or amount, so a listener has to find the request on its
            // own.
            FulfillFishCrateRequestEvent.Raise();
            Close();
            return;
        }
        cantGiveContainer.Show();
    }

    public override void OnShellHide()
    {
        giveItemContainer.Hide();
        cantGiveContainer.Hide();
    }

    // The question and the notice sit on the letter; a press outside it closes the innermost one shown, else the screen.
    protected override void OnPressAnywhere(Vector2 position)
    {
        // Presses on the letter or the close button are left to their own handlers, and without a
        // panel there is no outside to press.
        if (Panel == null || IsInside(Panel, position) || IsInside(CloseButton, position))
            return;
        // Tested first because the notice opens while the question is still displayed. Both go at
        // once here, back to the letter, while the notice's own close button hides only the
        // notice.
        if (cantGiveContainer.IsDisplayed())
        {
            cantGiveContainer.Hide();
            giveItemContainer.Hide();
            return;
        }
        if (giveItemContainer.IsDisplayed())
        {
            giveItemContainer.Hide();
            return;
        }
        Close();
    }
}
