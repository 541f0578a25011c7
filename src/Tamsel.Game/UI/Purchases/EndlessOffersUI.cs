/*
 * Shows a chain of offers of which the first can be taken, with a countdown to the next chain.
 * Start begins the repeating Tick and draws the chain; Tick asks for a reset when the time is up,
 * and Load redraws from EndlessOffersState. Taking an offer raises BuyOfferEvent, directly for a
 * free one and through the confirmation for a paid one. ShowReceivedContainer answers the received
 * event, and closing that panel reloads the chain after a short delay. Offers are held as ids and
 * looked up in OffersTable at each use, so a missing id has to be handled each time.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Content.Tables;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Rewards.EndlessOffers;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.Time;
using Tamsel.UI.Common;

namespace Tamsel.UI.Purchases;

/// <summary>
/// The endless-offers page of the purchases menu: the chain with only its first offer takeable, the
/// countdown to the daily fresh chain (which asks for the reset when it runs out), the confirmation of
/// a paid offer and the panel that shows what was received.
/// </summary>
public sealed class EndlessOffersUI
{
    public const string ConfirmationPanelName = "ConfirmationPanel";
    public const string ReceivedPanelName = "ReceivedPanel";
    public const string TimerName = "Timer";
    public const string ArrowName = "Arrow";
    public const string DescriptionName = "Description";
    public const string TitleName = "Title";
    public const string NameName = "Name";
    public const string IconName = "Icon";
    public const string QuantityName = "Quantity";
    public const string PriceName = "Price";
    public const string PebbleName = "Pebble";
    public const string FirstOfferButtonName = "FirstOfferButton";
    public const string ConfirmationContainerName = "ConfirmationContainer";
    public const string BuyButtonName = "BuyButton";
    public const string CloseButtonName = "CloseButton";
    public const string ReceivedContainerName = "ReceivedContainer";
    public const string IconWrapperName = "IconWrapper";
    public const string GlowName = "Glow";
    public const string OfferNameFormat = "Offer{0}";
    public const string ScaleDownClass = "scaleDown";
    public const string SpinningClass = "spinning";
    public const string FreeText = "Free";
    public const float DimmedAlpha = 0.3f;

    private readonly Component owner;
    private readonly VisualElement page;
    private readonly Label timer;
    /// <summary>
    /// One button serves the head of the chain; it is a separate element and not part of the offer
    /// elements, so Load and UpdateOfferElement set its display and enabled state on their own.
    /// </summary>
    private readonly Button firstOfferButton;
    private readonly VisualElement confirmation;
    private readonly Button buyButton;
    private readonly VisualElement received;
    private readonly Button receivedClose;
    private readonly VisualElement iconWrapper;
    private readonly VisualElement glow;
    /// <summary>
    /// Element i shows CurrentOffers[i]; the list is built once, in the order of the numbered
    /// names.
    /// </summary>
    private readonly List<VisualElement> offerElements = new();

    /// <param name="owner">The component whose timed calls run the countdown and the panel's animation.</param>
    public EndlessOffersUI(Component owner, VisualElement page, VisualElement overlay, EndlessOffersState endlessOffersState,
        CurrenciesState currenciesState, Currency pebbles, OffersTable offersTable)
    {
        this.owner = owner;
        this.page = page;
        EndlessOffersState = endlessOffersState;
        CurrenciesState = currenciesState;
        PebblesCurrency = pebbles;
        OffersTable = offersTable;
        timer = Require<Label>(page, TimerName);
        firstOfferButton = Require<Button>(page, FirstOfferButtonName);
        confirmation = Require<VisualElement>(overlay, ConfirmationContainerName);
        buyButton = Require<Button>(confirmation, BuyButtonName);
        received = Require<VisualElement>(overlay, ReceivedContainerName);
        receivedClose = Require<Button>(received, CloseButtonName);
        iconWrapper = Require<VisualElement>(received, IconWrapperName);
        glow = Require<VisualElement>(received, GlowName);
        // Collects Offer1, Offer2 and so on until a name is missing. A gap ends the search: with
        // Offer1, Offer2 and Offer4 on the page, two positions are used.
        for (var i = 1; page.Q(string.Format(OfferNameFormat, i)) is { } element; i++)
            offerElements.Add(element);

        firstOfferButton.Clicked += SelectFirstOffer;
        buyButton.Clicked += BuyFirstOffer;
        Require<Button>(confirmation, CloseButtonName).Clicked += CloseConfirmationContainer;
        receivedClose.Clicked += CloseReceivedContainer;
        confirmation.Hide();
        received.Hide();
        // The close button starts hidden, as ShowReceivedContainer brings it in later than the
        // rest of the panel.
        receivedClose.Hide();
    }

    public EndlessOffersState EndlessOffersState { get; }

    public CurrenciesState CurrenciesState { get; }

    public Currency PebblesCurrency { get; }

    public OffersTable OffersTable { get; }

    public GameEvent RequestResetEndlessOffers { get; set; } = new("RequestResetEndlessOffers");

    public OfferEvent BuyOfferEvent { get; set; } = new("BuyOffer");

    public SoundEvent? SoundEvent { get; set; }

    public Sound? OfferReceivedSound { get; set; }

    /// <summary>
    /// Also the wait, in seconds, before the received panel's close button appears.
    /// </summary>
    public float GlowAnimationDurationSeconds { get; set; } = 0.8f;

    /// <summary>
    /// How long the chain stays invisible after the received panel closes, before it is reloaded.
    /// </summary>
    public float ListUpdateDelaySeconds { get; set; } = 0.15f;

    public string ButtonBlue { get; set; } = "ui/buttons/button_blue";

    public string ButtonGreen { get; set; } = "ui/buttons/button_green";

    public string PanelGrey { get; set; } = "ui/panels/inset";

    public string PanelBlue { get; set; } = "ui/panels/pill_blue";

    public string ArrowGrey { get; set; } = "ui/icons/arrow_down";

    public string ArrowBlue { get; set; } = "ui/icons/arrow_down";

    public Color ArrowGreyTint { get; set; } = new(0x9a, 0x8f, 0x84);

    public Color ArrowBlueTint { get; set; } = new(0x3d, 0x8f, 0xc9);

    public bool IsConfirmationShown => confirmation.IsDisplayed();

    public bool IsReceivedShown => received.IsDisplayed();

    /// <summary>What the countdown shows now.</summary>
    public string TimerText => timer.Text;

    private int Balance => CurrenciesState.GetCurrencyAmount(PebblesCurrency);

    /// <summary>Starts the once-a-second countdown; a chain whose time is up (or a fresh save) is reset at once.</summary>
    public void Start()
    {
        // The countdown keeps running while the page is hidden, so a reset is asked for even when
        // the player is looking elsewhere.
        owner.ScheduleRepeating(Tick, 0f, 1f);
        Load();
    }

    /// <summary>One step of the countdown: asks for the reset when the time is up, else shows the time left while the page is shown.</summary>
    public void Tick()
    {
        // Whole seconds left. With a reset at 1000 and the time at 940 this gives 60; at 1000 it
        // gives 0, which already counts as time up.
        var left = EndlessOffersState.NextResetTimestampUnixSeconds - Clock.GameTime.ToUnixSeconds();
        if (left <= 0)
        {
            RequestResetEndlessOffers.Raise();
            // The timestamp is read again because a listener may have moved it during Raise. If it
            // has not moved, the label is held at zero instead of going negative, and the next
            // tick asks again.
            left = Math.Max(0, EndlessOffersState.NextResetTimestampUnixSeconds - Clock.GameTime.ToUnixSeconds());
        }
        // A hidden page is not rewritten, except that an empty label gets its first text in any
        // case.
        if (page.IsDisplayed() || timer.Text.Length == 0)
            timer.Text = CountdownText.Daily(left);
    }

    /// <summary>Fills each chain position with its offer.</summary>
    public void Load()
    {
        var offers = EndlessOffersState.CurrentOffers;
        for (var i = 0; i < offerElements.Count; i++)
        {
            var element = offerElements[i];
            // Positions beyond the end of a short chain are hidden; offers beyond the last element
            // are simply not drawn.
            if (i >= offers.Count)
            {
                element.Hide();
                continue;
            }
            if (!OffersTable.TryGet(offers[i], out var offer))
            {
                Log.Warning("[EndlessOffersUI] Can not get offet from the table" + offers[i]);
                // An unknown id hides its own position and the later offers stay where they are,
                // so nothing moves up to fill the gap.
                element.Hide();
                continue;
            }
            element.Show();
            UpdateOfferElement(offer, element, i == 0);
        }
        firstOfferButton.SetDisplayed(offers.Count > 0);
    }

    public void UpdateOfferElement(Offer offer, VisualElement element, bool firstOffer)
    {
        Require<Image>(element, IconName).SpriteName = offer.OfferedEntity.Icon;
        var quantity = Require<Label>(element, QuantityName);
        quantity.Text = "x" + offer.Quantity;
        // A single item shows no count: a quantity of 1 hides the label and 3 shows "x3".
        quantity.SetDisplayed(offer.Quantity > 1);
        var price = Require<Label>(element, PriceName);
        var pebble = Require<Image>(element, PebbleName);
        // Looked up with Q instead of Require, so an offer element without an arrow is accepted.
        var arrow = element.Q<Image>(ArrowName);
        var free = EndlessOffersManager.IsFree(offer);
        element.Style.BackgroundImage = BackgroundImage.FromName(free ? PanelGrey : PanelBlue);
        if (arrow != null)
        {
            arrow.SpriteName = free ? ArrowGrey : ArrowBlue;
            arrow.Tint = free ? ArrowGreyTint : ArrowBlueTint;
        }
        price.Style.BackgroundImage = BackgroundImage.FromName(free ? ButtonGreen : ButtonBlue);
        if (free)
        {
            price.Text = FreeText;
            // Elements are reused as the chain moves, so the colour is set back to white in case a
            // dimmed paid price stood here before.
            price.Style.Color = Color.White;
            pebble.Hide();
        }
        else
        {
            price.Text = offer.CostInPebbles.ToString();
            // Undoes the hiding left by a free offer that was shown in this element earlier.
            pebble.Show();
            // A cost equal to the balance counts as affordable; a balance of 40 against a cost of
            // 50 dims both price and pebble.
            var tint = Color.White * (Balance >= offer.CostInPebbles ? 1f : DimmedAlpha);
            price.Style.Color = tint;
            pebble.Tint = tint;
        }
        // Other positions must not touch the shared button, or the last one drawn would decide
        // whether the first can be taken.
        if (firstOffer)
            firstOfferButton.SetEnabled(free || Balance >= offer.CostInPebbles);
    }

    /// <summary>A free first offer is taken at once; a paid one asks first.</summary>
    public void SelectFirstOffer()
    {
        var id = EndlessOffersState.FirstOffer;
        // Covers both an empty chain, where the id is null, and an id that the table does not
        // hold.
        if (id == null || !OffersTable.TryGet(id, out var offer))
        {
            Log.Warning("[EndlessOffersUI] Can not get offer from the table" + id);
            return;
        }
        if (EndlessOffersManager.IsFree(offer))
        {
            BuyFirstOffer();
            return;
        }
        Require<Label>(confirmation, TitleName).Text = offer.OfferedEntity.GetName(offer.Quantity);
        Require<Image>(confirmation, IconName).SpriteName = offer.OfferedEntity.Icon;
        Require<Label>(confirmation, DescriptionName).Text = offer.OfferedEntity.Description;
        var quantity = Require<Label>(confirmation, QuantityName);
        quantity.Text = "x" + offer.Quantity;
        quantity.SetDisplayed(offer.Quantity > 1);
        Require<Label>(confirmation, PriceName).Text = offer.CostInPebbles.ToString();
        // The confirmation opens even when the balance is too low, with the buy button disabled.
        // The state is set on each opening, as the same button serves all offers.
        buyButton.SetEnabled(Balance >= offer.CostInPebbles);
        confirmation.Show();
    }

    public void BuyFirstOffer()
    {
        // Looks up the head of the chain afresh, because this runs both from the buy button and
        // straight from SelectFirstOffer. With no valid offer nothing is raised, but the
        // confirmation still closes.
        var id = EndlessOffersState.FirstOffer;
        if (id != null && OffersTable.TryGet(id, out var offer))
            BuyOfferEvent.Raise(new OfferEventDto { Offer = offer });
        CloseConfirmationContainer();
    }

    public void CloseConfirmationContainer() => confirmation.Hide();

    /// <summary>Listener of the offer-received channel: shows what came, with the glow spinning behind it.</summary>
    public void ShowReceivedContainer(OfferEventDto dto)
    {
        var offer = dto.Offer;
        Require<Label>(received, NameName).Text = offer.OfferedEntity.GetName(offer.Quantity);
        Require<Label>(received, QuantityName).Text = offer.Quantity.ToString();
        Require<Image>(received, IconName).SpriteName = offer.OfferedEntity.Icon;
        received.Show();
        // The closing method adds this class and the opening removes it, so the icon leaves its
        // scaled-down style each time the panel is shown.
        iconWrapper.RemoveFromClassList(ScaleDownClass);
        glow.AddToClassList(SpinningClass);
        if (OfferReceivedSound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = OfferReceivedSound });
        // The close button appears after GlowAnimationDurationSeconds, by default 0.8 seconds.
        owner.Schedule(() => receivedClose.Show(), GlowAnimationDurationSeconds);
    }

    public void CloseReceivedContainer()
    {
        // HidePopups calls this on each page change; without the check, every change would blank
        // and reload the chain even though no panel was open.
        if (!received.IsDisplayed())
            return;
        received.Hide();
        // Visibility is used here because Load decides with Show and Hide which positions are
        // displayed; the two settings do not overwrite each other.
        foreach (var element in offerElements)
            element.Style.Visibility = Visibility.Hidden;
        // The chain moves up by one once the panel has gone.
        owner.Schedule(() =>
        {
            // Reloads while the elements are still invisible, so the player does not see the old
            // chain before the new one.
            Load();
            foreach (var element in offerElements)
                element.Style.Visibility = Visibility.Visible;
        }, ListUpdateDelaySeconds);
        iconWrapper.AddToClassList(ScaleDownClass);
        glow.RemoveFromClassList(SpinningClass);
        receivedClose.Hide();
    }

    /// <summary>The menu hides the page: pop-ups go with it.</summary>
    public void HidePopups()
    {
        confirmation.Hide();
        // Goes through the full closing, not a bare Hide, so the classes and the close button are
        // reset and the chain is reloaded as well.
        CloseReceivedContainer();
    }

    /// <summary>A press while the page is shown; answers whether a pop-up took it.</summary>
    public bool OnMouseDown(Vector2 position)
    {
        // The received panel is tested before the confirmation, so it gets the press if both are
        // displayed.
        if (received.IsDisplayed())
        {
            if (!PurchasesMenuUI.IsInside(received.Q(ReceivedPanelName), position) && !PurchasesMenuUI.IsInside(receivedClose, position))
                CloseReceivedContainer();
            return true;
        }
        if (confirmation.IsDisplayed())
        {
            // Presses on the panel or its buttons are left to the Clicked handlers. They still
            // count as taken below, so that the menu does not read them as a press outside.
            if (!PurchasesMenuUI.IsInside(confirmation.Q(ConfirmationPanelName), position)
                && !PurchasesMenuUI.IsInside(confirmation.Q(CloseButtonName), position)
                && !PurchasesMenuUI.IsInside(buyButton, position))
                CloseConfirmationContainer();
            return true;
        }
        return false;
    }

    private static T Require<T>(VisualElement scope, string name) where T : VisualElement =>
        ElementLookup.Require<T>(scope, name, nameof(EndlessOffersUI), "PurchasesMenuUI");
}
