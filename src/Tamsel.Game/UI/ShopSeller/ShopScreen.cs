using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.ShopSeller;

/// <summary>
/// What the buy and the sell screen of a shop share: the roof and counter of the shop, the shelf of
/// entries with page arrows, the banner that flips between buying and selling, the details panel with
/// the quantity picker, and which presses close what.
/// </summary>
public abstract class ShopScreen : UIScreen
{
    public const string RoofName = "Roof";
    public const string BottomName = "Bottom";
    public const string BannerName = "Banner";
    public const string TimerName = "Timer";
    public const string SelectedItemContainerName = "SelectedItemContainer";
    public const string LeftName = "Left";
    public const string RightName = "Right";
    public const string ItemsName = "Items";
    public const string HeaderName = "Header";
    public const string BackpackLoadName = "BackpackLoad";
    public const string BuySellButtonName = "BuySellButton";
    public const string TotalPriceName = "TotalPrice";
    public const string SellStateName = "SellState";
    public const string BuyStateName = "BuyState";
    public const string SwitchStateButtonName = "SwitchStateButton";
    public const string RestockButtonName = "RestockButton";
    public const string FlipClass = "flip";

    /// <summary>Presses this far above the shop panel still count as on the shop (its roof).</summary>
    public const float RoofBand = 200f;

    private ShopEntryElement? selectedElement;

    protected ShopScreen(UIDocument document) : base(document)
    {
    }

    public GameState Game { get; set; } = null!;

    /// <summary>The backpack the shop fills and buys from; none in a scene without the inventory, where nothing can be bought or sold.</summary>
    public InventoryState? BackpackState { get; set; }

    public SoundEvent? SoundEvent { get; set; }

    /// <summary>The shop shown; none before the first showing.</summary>
    public Shop? Shop { get; protected set; }

    /// <summary>Index of the first entry of the current page.</summary>
    public int ElementIndex { get; protected set; }

    public List<ShopEntryElement> ItemElements { get; } = new();

    public ShopEntryElement? SelectedElement => selectedElement;

    /// <summary>The quantity picker of the details panel.</summary>
    public ArrowsControl ArrowsControl { get; set; } = null!;

    protected VisualElement Roof { get; private set; } = null!;

    protected VisualElement Bottom { get; private set; } = null!;

    protected VisualElement Banner { get; private set; } = null!;

    protected VisualElement SelectedItemContainer { get; private set; } = null!;

    protected Button Left { get; private set; } = null!;

    protected Button Right { get; private set; } = null!;

    protected Button BuySellButton { get; private set; } = null!;

    protected Button SwitchStateButton { get; private set; } = null!;

    protected Label TotalPrice { get; private set; } = null!;

    protected Label BackpackLoad { get; private set; } = null!;

    /// <summary>The panel the shop itself is drawn in.</summary>
    protected abstract VisualElement ShopPanel { get; }

    public bool IsDetailsShown => SelectedItemContainer.IsDisplayed();

    /// <summary>Moves the shelf to the page starting at <paramref name="newIndex"/> and fills it.</summary>
    public abstract void UpdateItems(int newIndex);

    /// <summary>Whether the picker may go one higher.</summary>
    public abstract bool CanIncrement();

    protected override void OnScreenCreated()
    {
        Roof = Q(RoofName);
        Bottom = Q(BottomName);
        Banner = Q(BannerName);
        SelectedItemContainer = Q(SelectedItemContainerName);
        Left = Q<Button>(LeftName);
        Right = Q<Button>(RightName);
        BuySellButton = Q<Button>(BuySellButtonName);
        SwitchStateButton = Q<Button>(SwitchStateButtonName);
        TotalPrice = Q<Label>(TotalPriceName);
        BackpackLoad = Q<Label>(BackpackLoadName);
        foreach (var child in Q(ItemsName).Children())
        {
            var entry = new ShopEntryElement(child);
            OnClick(entry.Button, () => Select(entry));
            ItemElements.Add(entry);
        }
        Left.Hide();
        Right.Hide();
        OnClick(Left, () => UpdateItems(ElementIndex - ItemElements.Count));
        OnClick(Right, () => UpdateItems(ElementIndex + ItemElements.Count));
        OnClick(SelectedItemContainer.Q<Button>(CloseButtonName)!, HideSelectedItem);
        OnClick(BuySellButton, BuyOrSell);
        OnClick(SwitchStateButton, SwitchState);
        ArrowsControl.CanIncrementCallback = CanIncrement;
        ArrowsControl.OnQuantityChangedCallback = HandleQuantityChange;
        ArrowsControl.SetRoot(SelectedItemContainer.Q("QuantityPicker")!);
        SelectedItemContainer.Hide();
    }

    public override void OnShellHide() => HideSelectedItem();

    public void HideSelectedItem()
    {
        selectedElement = null;
        SelectedItemContainer.Hide();
    }

    /// <summary>Shows the details of <paramref name="element"/> with the picker at 1.</summary>
    public void Select(ShopEntryElement element)
    {
        if (element.Data == null || DetailsItem(element) is not { } item)
            return;
        selectedElement = element;
        SelectedItemContainer.Show();
        SelectedItemContainer.Q(HeaderName)!.Style.BackgroundColor = ItemRarityLooks.GetItemRarityColor(item);
        SelectedItemContainer.Q<Image>("Icon")!.SpriteName = element.Icon.SpriteName;
        SelectedItemContainer.Q("IconBackground")!.Style.BackgroundImage = element.IconBackground.Style.BackgroundImage;
        SelectedItemContainer.Q<Label>("Name")!.Text = element.Name;
        SelectedItemContainer.Q<Label>("Description")!.Text = element.Description;
        SelectedItemContainer.Q<Label>("Price")!.Text = element.Price.Text;
        SetActionEnabled(IsActionAllowed(element));
        ArrowsControl.ResetQuantity();
        ArrowsControl.EnableUpButton(CanIncrement());
        ArrowsControl.EnableDownButton(false);
        HandleQuantityChange();
    }

    /// <summary>The item the details panel shows for an entry.</summary>
    protected abstract Item? DetailsItem(ShopEntryElement element);

    protected abstract bool IsActionAllowed(ShopEntryElement element);

    protected abstract int UnitPrice(ShopEntryElement element);

    protected abstract void BuyOrSell();

    protected abstract void SwitchState();

    /// <summary>The screen's own pop-up (the restock confirmation) is open.</summary>
    protected virtual bool IsPopUpShown => false;

    /// <summary>A press while the pop-up is open.</summary>
    protected virtual void OnPressWithPopUp(Vector2 position)
    {
    }

    public void HandleQuantityChange()
    {
        if (selectedElement != null)
            TotalPrice.Text = (ArrowsControl.ItemQuantity * UnitPrice(selectedElement)).ToString();
    }

    protected void SetActionEnabled(bool enabled)
    {
        BuySellButton.PickingMode = enabled ? PickingMode.Position : PickingMode.Ignore;
        BuySellButton.Style.BackgroundImageTint = enabled ? ShellColors.Green : ShellColors.Grey;
    }

    protected void ShowBackpackLoad() => BackpackLoad.Text = BackpackState == null ? "-" : BackpackState.TotalLoad + "/" + BackpackState.TotalSlots;

    /// <summary>Roof and counter front of the shop.</summary>
    protected void DressShop(Shop shop)
    {
        Roof.Style.BackgroundImage = BackgroundImage.FromName(shop.Roof);
        Roof.Style.Top = shop.RoofTopPosition;
        Bottom.Style.BackgroundImage = BackgroundImage.FromName(shop.Bottom);
    }

    /// <summary>The banner folds shut, then opens again showing <paramref name="buying"/>'s state.</summary>
    protected void FlipBanner(bool buying)
    {
        Banner.AddToClassList(FlipClass);
        Banner.Q(BuyStateName)!.SetDisplayed(buying);
        Banner.Q(SellStateName)!.SetDisplayed(!buying);
    }

    protected void BindBannerFlip() =>
        Banner.RegisterCallback<TransitionEndEvent>(_ => Banner.RemoveFromClassList(FlipClass));

    protected static void Fill(ShopEntryElement element, Item item, int price, int quantity)
    {
        element.Name = item.GetName(1);
        element.Description = item.Description;
        element.Price.Text = price.ToString();
        element.Icon.SpriteName = item.Icon;
        element.IconBackground.Style.BackgroundImage = BackgroundImage.FromName(ItemRarityLooks.GetItemRarityBackground(item));
        element.Quantity.Text = "x" + quantity;
    }

    /// <summary>
    /// Presses on the page arrows do nothing. With nothing open, a press well outside the shop (below it,
    /// or above its roof) closes the screen; with the details open, a press outside them closes them.
    /// </summary>
    protected override void OnPressAnywhere(Vector2 position)
    {
        if (IsInside(Left, position) || IsInside(Right, position))
            return;
        if (IsPopUpShown)
        {
            OnPressWithPopUp(position);
            return;
        }
        if (IsDetailsShown)
        {
            var details = SelectedItemContainer.Q("DetailsPanel")!;
            if (!IsInside(details, position))
                HideSelectedItem();
            return;
        }
        var panel = ShopPanel.WorldBound;
        var outsideVertically = position.Y > panel.YMax || position.Y < panel.Y - RoofBand;
        if (!IsInside(ShopPanel, position) && outsideVertically && !IsInside(CloseButton, position) && !IsOnOwnButtons(position) && !IsInside(SwitchStateButton, position))
            Close();
    }

    /// <summary>Buttons of the screen outside the panel that must not close it.</summary>
    protected virtual bool IsOnOwnButtons(Vector2 position) => false;
}
