/*
 * Drives the buying side of a shop on top of the shelf, details panel and press handling in
 * ShopScreen. A shell request leads to Show, which stores the shop and lets SetShopItems either
 * fill the shelf through UpdateItems or raise the daily restock request. After a restock,
 * OnShopRestockedEvent fetches the record again and refills the shelf, so a request and its result
 * are two separate steps. Each shelf element carries its ShopItemData in Data, and the overrides
 * for price, item and limits read it from there. The shared state is Shop, ShopDto and the base's
 * selected element, so Shop must be set before the other methods do anything useful.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Shops;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.Time;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.ShopSeller;

/// <summary>
/// The buy screen: the shop's current selection with prices and quantities, the countdown to the next
/// daily restock (which requests it when due), buying with the quantity picker, and paying for an early restock.
/// </summary>
public sealed class ShopSellerUI : ShopScreen
{
    public const string ShopContainerName = "ShopContainer";
    public const string RestockConfirmationContainerName = "RestockConfirmationContainer";
    public const string BuyRestockButtonName = "BuyRestockButton";
    public const string PriceAffordable = "ui/panels/price_1";
    public const string PriceNotAffordable = "ui/panels/price_0";

    private VisualElement shopPanel = null!;
    private VisualElement restockConfirmation = null!;
    private Button restockButton = null!;
    private Button buyRestockButton = null!;
    private Label timer = null!;
    /// <summary>
    /// Set by the first Show and not cleared afterwards, so that later showings do not register a
    /// second one-second refresh beside the first.
    /// </summary>
    private bool countdownStarted;

    public ShopSellerUI(UIDocument document) : base(document)
    {
    }

    public CurrenciesState CurrenciesState { get; set; } = null!;

    public Currency ShellsCurrency { get; set; } = null!;

    public ShopsState ShopsState { get; set; } = null!;

    public ShopEvent OpenShopBuyerEvent { get; set; } = new("OpenShopBuyer");

    public ShopEvent RequestDailyShopRestockEvent { get; set; } = new("RequestDailyShopRestock");

    public ShopEvent BuyShopRestockEvent { get; set; } = new("BuyShopRestock");

    public Sound? ItemBoughtSound { get; set; }

    /// <summary>The shown shop's record.</summary>
    public ShopDto? ShopDto { get; private set; }

    public string TimerText => timer.Text;

    public bool IsRestockConfirmationShown => restockConfirmation.IsDisplayed();

    protected override VisualElement ShopPanel => shopPanel;

    /// <summary>
    /// Read from the currency state at each use, so price checks made after a purchase see the
    /// lowered amount without any refresh here.
    /// </summary>
    private int Shells => CurrenciesState.GetCurrencyAmount(ShellsCurrency);

    protected override void OnScreenCreated()
    {
        // The base must run first: it looks up BuySellButton and Banner, which the lines below
        // use, and builds the list of shelf elements.
        base.OnScreenCreated();
        shopPanel = Q(ShopContainerName).Q(PanelName)!;
        restockConfirmation = Q(RestockConfirmationContainerName);
        restockButton = Q<Button>(RestockButtonName);
        buyRestockButton = Q<Button>(BuyRestockButtonName);
        timer = Q<Label>(TimerName);
        OnClick(restockButton, () => ShowRestockConfirmation(true));
        OnClick(restockConfirmation.Q<Button>(CloseButtonName)!, () => ShowRestockConfirmation(false));
        OnClick(buyRestockButton, BuyRestock);
        BindBannerFlip();
        BuySellButton.Text = "Buy";
        restockConfirmation.Hide();
    }

    /// <summary>
    /// Handles both calls for one request. The call before the change fills the screen. The call
    /// after it runs CountTime, which writes the timer text only while the screen is shown.
    /// Requests for other operations, or without a shop, are ignored.
    /// </summary>
    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        if (request.Operation != nameof(GameUI.OpenShopSeller) || request.Argument is not ShopEventDto { Shop: not null } dto)
            return;
        if (!afterChange)
            Show(dto.Shop, request.Flag);
        else
            CountTime();
    }

    public override void OnShellHide()
    {
        base.OnShellHide();
        restockConfirmation.Hide();
    }

    /// <param name="isOpenedInitially">False when the player switched over from the sell screen.</param>
    public void Show(Shop shop, bool isOpenedInitially)
    {
        // Shop has to be set before SetShopItems, which returns at once without it, and before the
        // countdown starts, because CountTime reads it too.
        Shop = shop;
        SetShopItems();
        HideSelectedItem();
        restockConfirmation.Hide();
        if (!countdownStarted)
        {
            // One countdown for the scene's life: a shop once shown restocks at its time even while closed.
            countdownStarted = true;
            RefreshEverySecond(CountTime);
        }
        else
        {
            CountTime();
        }
        DressShop(shop);
        // FlipBanner adds the flip class, and the callback bound by BindBannerFlip takes it off
        // when the transition ends. A first opening removes the class at once instead, so only a
        // switch from the sell screen plays the fold.
        FlipBanner(buying: true);
        if (isOpenedInitially)
            Banner.RemoveFromClassList(FlipClass);
    }

    /// <summary>Shows the selection, or asks for the daily restock first when its time has passed.</summary>
    public void SetShopItems()
    {
        if (Shop == null)
            return;
        if (!ShopsState.TryGetShop(Shop.Id, out var shopData))
        {
            Log.Warning("[ShopSellerUI] Can't get shop with id: " + Shop.Id);
            return;
        }
        ShopDto = shopData.Data;
        // With a restock time of 1000 and a game time of 1001 the shelf is not filled here. The
        // request goes out, and UpdateItems(0) follows from OnShopRestockedEvent. At exactly 1000
        // the shelf is filled, and CountTime makes the request because it also counts zero seconds
        // left as due.
        if (ShopDto.NextRestockTimestampUnixSeconds < Clock.GameTime.ToUnixSeconds())
            RequestDailyShopRestockEvent.Raise(new ShopEventDto { Shop = Shop });
        else
            UpdateItems(0);
    }

    /// <summary>Once a second: the time to the daily restock (shown while the screen is), or the restock request when it has come.</summary>
    public void CountTime()
    {
        if (Shop == null || ShopDto == null)
            return;
        var left = ShopDto.NextRestockTimestampUnixSeconds - Clock.GameTime.ToUnixSeconds();
        if (left <= 0)
        {
            // Raised again on each tick until ShopDto holds a later restock time. The timer text
            // is left as it was in the meantime.
            RequestDailyShopRestockEvent.Raise(new ShopEventDto { Shop = Shop });
            return;
        }
        // A hidden screen makes no new text each second; opening it shows the time at once.
        if (IsShown)
            timer.Text = CountdownText.Daily(left);
    }

    /// <summary>The shop state rebuilt this screen's shop.</summary>
    public void OnShopRestockedEvent(ShopEventDto dto)
    {
        // Compares ids, so a restock of another shop leaves this shelf alone.
        if (Shop != null && dto.Shop?.Id == Shop.Id)
        {
            // The record is fetched again before CountTime runs, because the countdown works from
            // the restock time in ShopDto.
            if (ShopsState.TryGetShop(Shop.Id, out var shopData))
                ShopDto = shopData.Data;
            UpdateItems(0);
            if (IsShown)
                CountTime();
        }
    }

    public override void UpdateItems(int newIndex)
    {
        if (Shop == null)
            return;
        // Paging passes the current index minus the page size, so the index is kept from going
        // below zero.
        ElementIndex = Math.Max(0, newIndex);
        if (!ShopsState.TryGetShopItems(Shop.Id, out var entries))
        {
            Log.Warning("[ShopSellerUI] Can't generate shop items data list");
            return;
        }
        var shells = Shells;
        for (var i = 0; i < ItemElements.Count; i++)
        {
            var element = ItemElements[i];
            // Position of this element's entry in the whole selection. With 6 elements and
            // ElementIndex 6, element 2 shows entry 8. It is on the shelf only if that is below
            // both MaxItems and the number of entries.
            var p = ElementIndex + i;
            var onShelf = p < Shop.MaxItems && p < entries.Count;
            element.Data = onShelf ? entries[p] : null;
            // A sold-out entry keeps its place and its data but is hidden, so the entries after it
            // do not move up. The onShelf test comes first because entries[p] would be out of
            // range without it.
            element.Root.SetDisplayed(onShelf && entries[p].Data.QuantityLeft > 0);
            if (!onShelf)
                continue;
            var entry = entries[p];
            Fill(element, entry.ShopItem.Item, entry.ShopItem.BuyCost, entry.Data.QuantityLeft);
            element.PriceContainer.Style.BackgroundImage = BackgroundImage.FromName(shells - entry.ShopItem.BuyCost >= 0 ? PriceAffordable : PriceNotAffordable);
        }
        Left.SetDisplayed(ElementIndex > 0);
        // With 6 elements and MaxItems 8, the arrow shows at index 0 (6 < 8) and is hidden at
        // index 6 (12 is not below 8).
        Right.SetDisplayed(ElementIndex + ItemElements.Count < Shop.MaxItems);
        ShowBackpackLoad();
    }

    /// <summary>
    /// Called by the picker and by Select. It looks the entry up in ShopsState by id, then lets
    /// PurchaseLimits weigh stock, shells and backpack against the quantity already picked. No
    /// shop, backpack or selected entry means no.
    /// </summary>
    public override bool CanIncrement()
    {
        if (Shop == null || BackpackState == null || SelectedElement?.Data is not ShopItemData entry)
            return false;
        if (!ShopsState.TryGetShopItem(Shop.Id, entry.ShopItem.Id, out var cached))
        {
            Log.Warning("[ShopSellerUI] Can't get shop item from the cache");
            return false;
        }
        return PurchaseLimits.CanIncrement(cached.ShopItem.Item, cached.ShopItem.BuyCost, cached.Data.QuantityLeft, ArrowsControl.ItemQuantity, Shells, BackpackState);
    }

    protected override Item? DetailsItem(ShopEntryElement element) => (element.Data as ShopItemData)?.ShopItem.Item;

    /// <summary>
    /// Decides whether Select turns the buy button green and pressable. It tests a single unit,
    /// since the picker starts at 1; larger amounts are held back by CanIncrement.
    /// </summary>
    protected override bool IsActionAllowed(ShopEntryElement element) =>
        BackpackState != null && element.Data is ShopItemData entry && PurchaseLimits.CanBuyOne(entry.ShopItem.Item, entry.ShopItem.BuyCost, Shells, BackpackState);

    protected override int UnitPrice(ShopEntryElement element) => (element.Data as ShopItemData)?.ShopItem.BuyCost ?? 0;

    /// <summary>Buys the picked quantity: the shop state lowers its stock and the backpack takes the items and the shells.</summary>
    protected override void BuyOrSell()
    {
        if (Shop == null || SelectedElement?.Data is not ShopItemData entry)
            return;
        var quantity = ArrowsControl.ItemQuantity;
        // Three items at 40 shells cost 120: with 120 shells the purchase goes through, with 119
        // it stops here before anything is raised or changed.
        var price = quantity * entry.ShopItem.BuyCost;
        if (Shells - price < 0)
            return;
        var dto = new ItemEventDto { Item = entry.ShopItem.Item, Quantity = quantity, CurrencyAmount = price };
        if (SoundEvent != null && ItemBoughtSound != null)
            SoundEvent.Raise(new SoundEventDto { Sound = ItemBoughtSound });
        ShopsState.BuyItem(Shop.Id, entry.ShopItem.Id, dto);
        // Has to follow BuyItem so that the shelf is drawn from the new stock and shells. It also
        // takes the shelf back to its first page.
        SetShopItems();
        HideSelectedItem();
    }

    protected override void SwitchState()
    {
        if (Shop != null)
            OpenShopBuyerEvent.Raise(new ShopEventDto { Shop = Shop });
    }

    public void ShowRestockConfirmation(bool show)
    {
        if (Shop == null)
            return;
        // The price is asked for each time the pop-up opens or closes, so its text and the button
        // follow the current cost and shells. A cost of 0 reads "Free".
        var price = ShopsState.GetShopRestockCost(Shop.Id);
        var affordable = Shells - price >= 0;
        buyRestockButton.PickingMode = affordable ? PickingMode.Position : PickingMode.Ignore;
        buyRestockButton.Style.BackgroundImageTint = affordable ? ShellColors.Green : ShellColors.Grey;
        restockConfirmation.Q<Label>("Price")!.Text = price == 0 ? "Free" : price.ToString();
        restockConfirmation.SetDisplayed(show);
    }

    public void BuyRestock()
    {
        if (Shop == null)
            return;
        // Only asks for the restock. The shelf and the timer change when OnShopRestockedEvent
        // runs, so nothing is redrawn here.
        BuyShopRestockEvent.Raise(new ShopEventDto { Shop = Shop });
        if (SoundEvent != null && ItemBoughtSound != null)
            SoundEvent.Raise(new SoundEventDto { Sound = ItemBoughtSound });
        restockConfirmation.Hide();
    }

    /// <summary>
    /// The base asks this before it looks at the details panel or the area outside the shop, so an
    /// open confirmation gets the press first and the screen stays open.
    /// </summary>
    protected override bool IsPopUpShown => restockConfirmation.IsDisplayed();

    protected override void OnPressWithPopUp(Vector2 position)
    {
        if (!IsInside(restockConfirmation.Q(PanelName), position))
            ShowRestockConfirmation(false);
    }

    /// <summary>
    /// The base closes the screen on presses well above or below the shop. This exempts the restock
    /// button, so a press meant to open the confirmation does not close the screen as well.
    /// </summary>
    protected override bool IsOnOwnButtons(Vector2 position) => IsInside(restockButton, position);
}
