/*
 * Lists the backpack's sellable items page by page and sells a chosen quantity of one. A shell
 * request to open the buyer leads to Show, which fills the cells from the backpack and then
 * dresses the screen for the given shop. Each cell's Data holds the backpack entry it displays,
 * and the details, price, quantity limit and sale are all read from there. A sale is only
 * announced on a channel; this class does not change the backpack or the balance itself.
 */
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Lib.UI;
using Tamsel.UI.Shell;
using Tamsel.UI.ShopSeller;

namespace Tamsel.UI.ShopBuyer;

/// <summary>
/// The sell screen: what the backpack holds that a shop will pay for, with its sell price; selling with
/// the quantity picker raises the sold-item channel, on which the backpack gives the items and takes the shells.
/// </summary>
public sealed class ShopBuyerUI : ShopScreen
{
    /// <summary>
    /// Null until OnScreenCreated has run, so ShopPanel must not be read earlier.
    /// </summary>
    private VisualElement shopPanel = null!;
    private Label empty = null!;

    public ShopBuyerUI(UIDocument document) : base(document)
    {
    }

    public ItemEvent ItemSoldEvent { get; set; } = new("ItemSold");

    public ShopEvent OpenShopSellerEvent { get; set; } = new("OpenShopSeller");

    public Sound? ItemSoldSound { get; set; }

    protected override VisualElement ShopPanel => shopPanel;

    protected override void OnScreenCreated()
    {
        base.OnScreenCreated();
        shopPanel = Q(PanelName);
        empty = Q<Label>("Empty");
        Q(TimerName).Hide();
        Q(RestockButtonName).Hide();
        BindBannerFlip();
        BuySellButton.Text = "Sell";
    }

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        // Acts only on the call before the screen change, so one opening fills the list once; a
        // request without a shop is ignored.
        if (!afterChange && request.Operation == nameof(GameUI.OpenShopBuyer) && request.Argument is ShopEventDto { Shop: not null } dto)
            Show(dto.Shop);
    }

    public void Show(Shop shop)
    {
        UpdateItems(0);
        HideSelectedItem();
        Shop = shop;
        DressShop(shop);
        FlipBanner(buying: false);
    }

    /// <summary>The backpack's items in its order, leaving out what sells for nothing.</summary>
    public List<InventoryItem> SellableItems() =>
        (BackpackState?.Items ?? new List<InventoryItem>()).Where(i => i.Item is { SellCost: > 0 } && i.Quantity > 0).ToList();

    /// <summary>
    /// Shows the page starting at newIndex, with negatives raised to 0. With 12 cells and 20 items,
    /// index 12 fills eight cells, hides four, shows Left and hides Right, since 12 + 12 is not
    /// below 20.
    /// </summary>
    public override void UpdateItems(int newIndex)
    {
        var items = SellableItems();
        ElementIndex = Math.Max(0, newIndex);
        for (var i = 0; i < ItemElements.Count; i++)
        {
            var element = ItemElements[i];
            var p = ElementIndex + i;
            var shown = p < items.Count;
            // Clearing Data on a spare cell keeps an earlier page's item from being priced or sold
            // through it.
            element.Data = shown ? items[p] : null;
            element.Root.SetDisplayed(shown);
            if (shown)
                Fill(element, items[p].Item!, items[p].Item!.SellCost, items[p].Quantity);
            element.PriceContainer.Style.BackgroundImage = BackgroundImage.FromName(ShopSellerUI.PriceAffordable);
        }
        Left.SetDisplayed(ElementIndex > 0);
        Right.SetDisplayed(ElementIndex + ItemElements.Count < items.Count);
        empty.SetDisplayed(items.Count == 0);
        ShowBackpackLoad();
    }

    /// <summary>
    /// Holding 3, the picker may go from 2 to 3 (3 - 2 &gt; 0) but not beyond.
    /// </summary>
    public override bool CanIncrement() =>
        SelectedElement?.Data is InventoryItem held && held.Quantity - ArrowsControl.ItemQuantity > 0;

    protected override Item? DetailsItem(ShopEntryElement element) => (element.Data as InventoryItem)?.Item;

    protected override bool IsActionAllowed(ShopEntryElement element) => true;

    protected override int UnitPrice(ShopEntryElement element) => (element.Data as InventoryItem)?.Item?.SellCost ?? 0;

    protected override void BuyOrSell()
    {
        if (SelectedElement?.Data is not InventoryItem { Item: { } item })
            return;
        var quantity = ArrowsControl.ItemQuantity;
        // CurrencyAmount is the total, not the unit price: 3 items at 5 give 15.
        ItemSoldEvent.Raise(new ItemEventDto { ItemEvent = ItemSoldEvent, Item = item, Quantity = quantity, CurrencyAmount = quantity * item.SellCost });
        if (SoundEvent != null && ItemSoldSound != null)
            SoundEvent.Raise(new SoundEventDto { Sound = ItemSoldSound });
        // Redrawn after the raise, so the list reflects whatever listeners have changed by then.
        UpdateItems(0);
        HideSelectedItem();
    }

    protected override void SwitchState()
    {
        if (Shop != null)
            OpenShopSellerEvent.Raise(new ShopEventDto { Shop = Shop });
    }
}
