/*
 * Runs the store menu: it switches between three pages, fills the pebble packs once from the store
 * and passes purchases on through an event. Page changes go through ChangeUIContainer, which first
 * calls Close, so pop-ups are closed and a waiting purchase question is answered with no before
 * the next page appears. OnScreenCreated must run first, as it finds the elements and builds the
 * two sub-pages, which stay null without a factory. For a purchase, Ask stores two callbacks and
 * AnswerConfirmation runs one of them. Presses are offered to the pop-ups first, and leave the
 * store only if nothing takes them.
 */
using System.Globalization;
using Microsoft.Xna.Framework;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Lib.UI;
using Tamsel.Services.Analytics;
using Tamsel.Services.Store;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Purchases;

/// <summary>
/// The premium store: a main page of pebble packs sold through the store, and the boosts and
/// endless-offers pages, reached by the tabs and by the main page's buttons. It also asks the player
/// to confirm a pack for the desktop store, and says plainly when the store cannot sell.
/// </summary>
public sealed class PurchasesMenuUI : UIScreen, IPurchaseConfirmation
{
    public const string MainMenuContainerName = "MainMenuContainer";
    public const string BoostsContainerName = "BoostsContainer";
    public const string EndlessOffersContainerName = "EndlessOffersContainer";
    public const string HUDName = "HUD";
    public const string DivBoostsName = "DivBoosts";
    public const string DivEndlessOffersName = "DivEndlessOffers";
    public const string DivMainMenuName = "DivMainMenu";
    public const string IconBoostsName = "IconBoosts";
    public const string IconEndlessOffersName = "IconEndlessOffers";
    public const string IconMainMenuName = "IconMainMenu";
    public const string EndlessOffersButtonName = "EndlessOffersButton";
    public const string BoostsButtonName = "BoostsButton";
    public const string ShellsTradeButtonName = "ShellsTradeButton";
    public const string PebbleName = "Pebble";
    public const string QuantityName = "Quantity";
    public const string PriceName = "Price";
    public const string StoreMessageName = "StoreMessage";
    public const string BoostsOverlayName = "BoostsOverlay";
    public const string EndlessOffersOverlayName = "EndlessOffersOverlay";
    public const string StoreConfirmationContainerName = "StoreConfirmationContainer";
    public const string StoreConfirmationPanelName = "StoreConfirmationPanel";
    public const string StoreConfirmationTextName = "StoreConfirmationText";
    public const string ConfirmPurchaseButtonName = "ConfirmPurchaseButton";
    public const string CancelPurchaseButtonName = "CancelPurchaseButton";
    public const string SelectedClass = "selected";
    public const string SaleMark = "sale";

    public const string CancelledText = "No pebbles were taken: the purchase was cancelled.";
    public const string UnavailableText = "The shop cannot sell pebbles just now.";

    /// <summary>
    /// Found once in page order; panel i shows shownProducts[i], and panels without a product are
    /// hidden.
    /// </summary>
    private readonly List<VisualElement> pebblePanels = new();
    private readonly List<Product> shownProducts = new();
    private VisualElement mainMenuContainer = null!;
    private VisualElement boostsContainer = null!;
    private VisualElement endlessOffersContainer = null!;
    private VisualElement divMainMenu = null!;
    private VisualElement divBoosts = null!;
    private VisualElement divEndlessOffers = null!;
    private VisualElement hud = null!;
    private Label storeMessage = null!;
    private VisualElement storeConfirmation = null!;
    /// <summary>
    /// The two answers are held from Ask until AnswerConfirmation, and are null while no question
    /// is waiting.
    /// </summary>
    private Action? onConfirmed;
    private Action? onCancelled;

    public PurchasesMenuUI(UIDocument document) : base(document)
    {
    }

    /// <summary>Builds the two further pages once the menu's elements exist (the installer supplies it).</summary>
    public Func<PurchasesMenuUI, VisualElement, VisualElement, BoostsUI>? CreateBoostsUI { get; set; }

    public Func<PurchasesMenuUI, VisualElement, VisualElement, EndlessOffersUI>? CreateEndlessOffersUI { get; set; }

    /// <summary>
    /// Null until OnScreenCreated, and afterwards too if no factory was supplied, hence the
    /// null-conditional calls throughout.
    /// </summary>
    public BoostsUI? BoostsUI { get; private set; }

    public EndlessOffersUI? EndlessOffersUI { get; private set; }

    public IAPManager? IAPManager { get; set; }

    public ProductEvent PurchaseProductEvent { get; set; } = new("PurchaseProduct");

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    /// <summary>The packs were filled from the store (once per scene).</summary>
    public bool IsInitialized { get; private set; }

    public IReadOnlyList<VisualElement> PebblePanels => pebblePanels;

    /// <summary>The products on the pack panels, in panel order.</summary>
    public IReadOnlyList<Product> ShownProducts => shownProducts;

    public bool IsMainPageShown => mainMenuContainer.IsDisplayed();

    public bool IsBoostsPageShown => boostsContainer.IsDisplayed();

    public bool IsEndlessOffersPageShown => endlessOffersContainer.IsDisplayed();

    public bool IsStoreConfirmationShown => storeConfirmation.IsDisplayed();

    /// <summary>
    /// Reads as empty while the label is hidden, even though the label keeps its old text.
    /// </summary>
    public string StoreMessage => storeMessage.IsDisplayed() ? storeMessage.Text : "";

    /// <summary>
    /// The packs to show: the store's products up to, not including, the first whose id holds "sale",
    /// cheapest first.
    /// </summary>
    public static List<Product> PacksToShow(IReadOnlyList<Product> products)
    {
        var kept = new List<Product>();
        foreach (var product in products)
        {
            // Ends the loop instead of skipping one product: ids "small", "big", "sale_small",
            // "huge" keep just the first two. The match is case-sensitive, so "Sale" does not end
            // the list.
            if (product.Id.Contains(SaleMark, StringComparison.Ordinal))
                break;
            kept.Add(product);
        }
        // A stable sort: packs of one price keep the store's order.
        return kept.OrderBy(p => p.Metadata.LocalizedPrice).ToList();
    }

    /// <summary>
    /// Opens the base class's helper to the two page classes, which do not derive from UIScreen.
    /// </summary>
    internal static new bool IsInside(VisualElement? element, Vector2 position) => UIScreen.IsInside(element, position);

    protected override void OnScreenCreated()
    {
        mainMenuContainer = Q(MainMenuContainerName);
        boostsContainer = Q(BoostsContainerName);
        endlessOffersContainer = Q(EndlessOffersContainerName);
        divMainMenu = Q(DivMainMenuName);
        divBoosts = Q(DivBoostsName);
        divEndlessOffers = Q(DivEndlessOffersName);
        hud = Q(HUDName);
        storeMessage = Q<Label>(StoreMessageName);
        storeConfirmation = Q(StoreConfirmationContainerName);
        Q<Label>(StoreConfirmationTextName).Text = DesktopStoreService.ConfirmationText;
        OnClick(Q<Button>(IconBoostsName), ShowBoosts);
        OnClick(Q<Button>(BoostsButtonName), ShowBoosts);
        OnClick(Q<Button>(IconEndlessOffersName), ShowEndlessOffers);
        OnClick(Q<Button>(EndlessOffersButtonName), ShowEndlessOffers);
        OnClick(Q<Button>(IconMainMenuName), ShowMainMenu);
        OnClick(Q<Button>(ShellsTradeButtonName), () => Shell?.OpenShellsTrade());
        Q<Button>(ConfirmPurchaseButtonName).Clicked += () => AnswerConfirmation(true);
        Q<Button>(CancelPurchaseButtonName).Clicked += () => AnswerConfirmation(false);
        foreach (var panel in mainMenuContainer.Query(PebbleName))
            pebblePanels.Add(panel);
        storeConfirmation.Hide();
        storeMessage.Hide();
        // The factories run here because they need the page containers and overlays, which have to
        // be found first.
        BoostsUI = CreateBoostsUI?.Invoke(this, boostsContainer, Q(BoostsOverlayName));
        EndlessOffersUI = CreateEndlessOffersUI?.Invoke(this, endlessOffersContainer, Q(EndlessOffersOverlayName));
        // Comes last because it uses the fields and sub-pages set above; it leaves the menu with
        // no page shown and no tab marked.
        Close();
    }

    /// <summary>
    /// Starts the countdown with the screen, not with the first visit to the page, so resets are
    /// requested without the page being opened.
    /// </summary>
    protected override void OnStarted() => EndlessOffersUI?.Start();

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        // Acts after the change and for this one request; the name is taken with nameof, so it
        // follows a rename of the shell's method.
        if (afterChange && request.Operation == nameof(GameUI.OpenPurchasesMenu))
            Open();
    }

    public override void OnShellHide() => Close();

    /// <summary>The shell opened the menu: its main page, with the packs filled.</summary>
    public void Open()
    {
        ShowMainMenu();
        Load();
    }

    public void ShowMainMenu() => ChangeUIContainer(mainMenuContainer, divMainMenu);

    public void ShowBoosts()
    {
        ChangeUIContainer(boostsContainer, divBoosts);
        // Reloaded on each visit, since pebbles or boosts may have changed while another page was
        // up.
        BoostsUI?.Load();
    }

    public void ShowEndlessOffers()
    {
        ChangeUIContainer(endlessOffersContainer, divEndlessOffers);
        EndlessOffersUI?.Load();
        // Has to follow the page change: Tick writes the label while the page is displayed, so the
        // time is right at once and not up to a second late.
        EndlessOffersUI?.Tick();
        Analytics.RecordEvent(new AnalyticsEvent("viewedEndlessOffers"));
    }

    public void ChangeUIContainer(VisualElement show, VisualElement selectedDiv)
    {
        // Closing everything first is what keeps a single page shown and a single tab marked.
        Close();
        show.Show();
        selectedDiv.AddToClassList(SelectedClass);
    }

    /// <summary>Hides the three pages, their pop-ups and the tab marks; the shell calls it on every screen change.</summary>
    public new void Close()
    {
        // This method hides the base Close instead of overriding it, so a call through a UIScreen
        // reference reaches the base version and skips these steps.
        foreach (var page in new[] { mainMenuContainer, boostsContainer, endlessOffersContainer })
            page.Hide();
        foreach (var div in new[] { divMainMenu, divBoosts, divEndlessOffers })
            div.RemoveFromClassList(SelectedClass);
        BoostsUI?.CloseConfirmationContainer();
        EndlessOffersUI?.HidePopups();
        // Leaving with the question open counts as a no, so the store gets its cancelled callback
        // and is not left waiting.
        if (storeConfirmation.IsDisplayed())
            AnswerConfirmation(false);
    }

    /// <summary>Fills the pack panels from the store, once; without a ready store it says why instead.</summary>
    public void Load()
    {
        // A second fill would add another Clicked handler to each price button, and one click
        // would then raise the purchase twice.
        if (IsInitialized)
            return;
        var controller = IAPManager?.StoreController;
        if (controller == null)
        {
            foreach (var panel in pebblePanels)
                panel.Hide();
            // The store's own problem text is preferred, with a general text when there is none or
            // no manager is set. IsInitialized stays false, so a later Open or OnStoreInitialized
            // tries again.
            ShowMessage(string.IsNullOrEmpty(IAPManager?.Problem) ? UnavailableText : IAPManager!.Problem);
            return;
        }
        storeMessage.Hide();
        shownProducts.Clear();
        shownProducts.AddRange(PacksToShow(controller.Products));
        for (var i = 0; i < pebblePanels.Count; i++)
        {
            var panel = pebblePanels[i];
            if (i >= shownProducts.Count)
            {
                panel.Hide();
                continue;
            }
            // A local of the loop body, so each price button's handler keeps the product of its
            // own panel.
            var product = shownProducts[i];
            panel.Show();
            panel.Q<Label>(QuantityName)!.Text = product.Metadata.LocalizedDescription;
            var price = panel.Q<Button>(PriceName)!;
            // Trim drops the trailing space when the currency code is empty: "4.99" with "EUR"
            // gives "4.99 EUR", and with no code just "4.99".
            price.Text = (product.Metadata.LocalizedPriceString + " " + product.Metadata.IsoCurrencyCode).Trim();
            price.Clicked += () =>
            {
                // Ignores clicks while input is guarded or a purchase question is already open, so
                // a second purchase cannot start from here behind it.
                if (!IsInputGuarded && !storeConfirmation.IsDisplayed())
                    Purchase(product);
            };
        }
        IsInitialized = true;
    }

    public void Purchase(Product product)
    {
        // Clears the message of an earlier failure before the new attempt, which may set its own.
        storeMessage.Hide();
        PurchaseProductEvent.Raise(new ProductEventDto { Product = product });
    }

    /// <summary>The desktop store asks the player here before it pays out.</summary>
    public void Ask(Product product, Action confirmed, Action cancelled)
    {
        // Neither callback runs here; the player's button, a press outside the panel or a page
        // change settles which one is called.
        onConfirmed = confirmed;
        onCancelled = cancelled;
        storeConfirmation.Show();
    }

    /// <summary>Listener of the store's failure channel: the player reads why nothing happened.</summary>
    public void OnPurchaseFailed()
    {
        var reason = IAPManager?.LastPurchaseFailure;
        // A cancellation by the player comes first, then the store's problem text, then the
        // general text. Without a manager the reason is null and the general text is shown.
        ShowMessage(reason == PurchaseFailureReason.UserCancelled ? CancelledText : string.IsNullOrEmpty(IAPManager?.Problem) ? UnavailableText : IAPManager!.Problem);
    }

    /// <summary>The store became ready after the menu was first opened: fill the packs now.</summary>
    public void OnStoreInitialized()
    {
        // If the main page is not showing, nothing is done, because the next Open calls Load
        // anyway.
        if (IsShown && IsMainPageShown)
            Load();
    }

    protected override void OnPressAnywhere(Vector2 position)
    {
        // An open purchase question takes every press: outside its panel means no, inside is left
        // to its buttons, and the checks below are not reached.
        if (storeConfirmation.IsDisplayed())
        {
            if (!IsInside(Q(StoreConfirmationPanelName), position))
                AnswerConfirmation(false);
            return;
        }
        // The shown page's pop-ups are asked before the outside test, so a press that closes a
        // pop-up does not also leave the store.
        if (IsBoostsPageShown && BoostsUI?.OnMouseDown(position) == true)
            return;
        if (IsEndlessOffersPageShown && EndlessOffersUI?.OnMouseDown(position) == true)
            return;
        // What remains is a press beside the menu, which returns to the game's HUD; the panel, the
        // close button and the menu's own HUD element are excepted.
        if (IsInside(Panel, position) || IsInside(CloseButton, position) || IsInside(hud, position))
            return;
        Shell?.OpenGameHUD();
    }

    private void AnswerConfirmation(bool yes)
    {
        storeConfirmation.Hide();
        var answer = yes ? onConfirmed : onCancelled;
        // Cleared before the call, so a callback that asks a new question keeps its new pair, and
        // a repeated answer finds nothing to run.
        onConfirmed = onCancelled = null;
        answer?.Invoke();
    }

    private void ShowMessage(string text)
    {
        storeMessage.Text = text;
        storeMessage.Show();
    }
}
