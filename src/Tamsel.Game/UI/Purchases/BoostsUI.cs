/*
 * Runs the boosts page: the constructor pairs the page's panels with the available boosts, writes
 * their fixed texts and wires the clicks, and Load then sets what depends on purchases and
 * balance. A click on an affordable boost or on the bundle opens one of two confirmations, and the
 * buy button there raises an event instead of changing any state itself. Panels and boosts are
 * matched by index, so their number and order must agree. Load has to be called again whenever
 * purchases or the balance change, since nothing here watches them.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Engine.UI;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Rewards.Boosts;
using Tamsel.Lib.UI;
using Tamsel.State;

namespace Tamsel.UI.Purchases;

/// <summary>
/// The boosts page of the purchases menu: every boost with its price, and all of them as a bundle at
/// a discount while no single boost is bought. Only what the pebbles balance covers can be chosen; a
/// choice opens its confirmation, whose buy button asks the boosts manager through the channels.
/// </summary>
public sealed class BoostsUI
{
    public const string ConfirmationPanelName = "ConfirmationPanel";
    public const string BoostName = "Boost";
    public const string BoostsBundleName = "BoostsBundle";
    public const string BundleDiscountName = "BundleDiscount";
    public const string BoughtOverlayName = "BoughtOverlay";
    public const string DescriptionName = "Description";
    public const string TitleName = "Title";
    public const string IconName = "Icon";
    public const string PriceName = "Price";
    public const string PebbleName = "Pebble";
    public const string ConfirmationContainerName = "ConfirmationContainer";
    public const string AllBundleConfirmationContainerName = "AllBundleConfirmationContainer";
    public const string BuyButtonName = "BuyButton";
    public const string WarningName = "Warning";
    public const string CloseConfirmButtonName = "CloseConfirmButton";

    /// <summary>Dimmed: bought, or more than the balance.</summary>
    public const float DimmedAlpha = 0.3f;

    /// <summary>
    /// Panel i belongs to AvailableBoosts[i]; both the constructor and Load rely on this.
    /// </summary>
    private readonly List<Button> boostsPanels = new();
    private readonly Button bundle;
    private readonly VisualElement confirmation;
    private readonly VisualElement bundleConfirmation;

    /// <param name="page">The page's container.</param>
    /// <param name="overlay">Where the two confirmations live (they cover the whole menu).</param>
    public BoostsUI(VisualElement page, VisualElement overlay, BoostsState boostsState, CurrenciesState currenciesState, Currency pebbles)
    {
        Page = page;
        BoostsState = boostsState;
        CurrenciesState = currenciesState;
        PebblesCurrency = pebbles;
        foreach (var element in page.Query(BoostName))
            boostsPanels.Add((Button)element);
        bundle = Require<Button>(page, BoostsBundleName);
        confirmation = Require<VisualElement>(overlay, ConfirmationContainerName);
        bundleConfirmation = Require<VisualElement>(overlay, AllBundleConfirmationContainerName);
        // Stops a page whose panels do not match the boosts one to one, which would otherwise give
        // an index out of range or leave boosts without a panel.
        if (boostsPanels.Count != boostsState.AvailableBoosts.Count)
            throw new InvalidOperationException($"[BoostsUI] The page has {boostsPanels.Count} boost panels for {boostsState.AvailableBoosts.Count} boosts.");

        Require<Label>(bundle, BundleDiscountName).Text = boostsState.BundleDiscountPercentage + "%";
        for (var i = 0; i < boostsPanels.Count; i++)
        {
            // Declared inside the loop so that each click handler below captures its own boost.
            var boost = boostsState.AvailableBoosts[i];
            var panel = boostsPanels[i];
            Require<Image>(panel, IconName).SpriteName = boost.Icon;
            Require<Label>(panel, TitleName).Text = boost.GetName(1);
            Require<Label>(panel, DescriptionName).Text = boost.Description;
            Require<Label>(panel, PriceName).Text = boost.CostInPebbles.ToString();
            panel.Clicked += () =>
            {
                // Checked again at the click, because the balance or the purchases may have
                // changed since Load last set the enabled state.
                if (IsSelectable(boost))
                    SelectBoost(boost);
            };
        }
        bundle.Clicked += () =>
        {
            if (IsBundleSelectable)
                SelectBundle();
        };
        Require<Button>(confirmation, BuyButtonName).Clicked += BuyBoost;
        Require<Button>(bundleConfirmation, BuyButtonName).Clicked += BuyBundle;
        Require<Button>(confirmation, CloseConfirmButtonName).Clicked += CloseConfirmationContainer;
        Require<Button>(bundleConfirmation, CloseConfirmButtonName).Clicked += CloseConfirmationContainer;
        // Worked out once and kept for the life of the page. It must be set before Load runs
        // below, since Load compares the balance with it and would otherwise see 0.
        BundlePrice = boostsState.GetBundlePrice();
        Require<Label>(bundle, PriceName).Text = BundlePrice.ToString();
        Require<Label>(bundleConfirmation, PriceName).Text = BundlePrice.ToString();
        CloseConfirmationContainer();
        Load();
    }

    public VisualElement Page { get; }

    public BoostsState BoostsState { get; }

    public CurrenciesState CurrenciesState { get; }

    public Currency PebblesCurrency { get; }

    /// <summary>
    /// Read at the moment of buying, so a shared channel can be assigned after construction.
    /// </summary>
    public BoostEvent BuyBoostEvent { get; set; } = new("BuyBoost");

    public GameEvent BuyAllBoostsEvent { get; set; } = new("BuyAllBoosts");

    public SoundEvent? SoundEvent { get; set; }

    public Sound? BoughtSound { get; set; }

    /// <summary>
    /// Keeps its value after the confirmation closes, so a non-null value does not mean that a
    /// choice is still open.
    /// </summary>
    public Boost? SelectedBoost { get; private set; }

    /// <summary>Every boost together, less the discount.</summary>
    public int BundlePrice { get; }

    public IReadOnlyList<Button> BoostsPanels => boostsPanels;

    public bool IsConfirmationShown => confirmation.IsDisplayed() || bundleConfirmation.IsDisplayed();

    /// <summary>
    /// Read from the state at each use and never cached, so the checks made at a click see the
    /// current amount.
    /// </summary>
    private int Balance => CurrenciesState.GetCurrencyAmount(PebblesCurrency);

    private bool IsBundleSelectable => BoostsState.CanBuyBundle() && Balance >= BundlePrice;

    private bool IsSelectable(Boost boost) => !BoostsState.IsBoostBought(boost) && Balance >= boost.CostInPebbles;

    /// <summary>Brings every panel up to date with the purchases and the pebbles balance.</summary>
    public void Load()
    {
        for (var i = 0; i < boostsPanels.Count; i++)
        {
            var boost = BoostsState.AvailableBoosts[i];
            var bought = BoostsState.IsBoostBought(boost);
            // A boost costing 50 with a balance of 40 is dimmed without the overlay; a bought one
            // gets both, whatever the balance. With a balance of exactly 50 it is bright and can
            // be chosen.
            ShowPrice(boostsPanels[i], bought, dimmed: bought || Balance < boost.CostInPebbles);
            boostsPanels[i].SetEnabled(IsSelectable(boost));
        }
        // The state's refusal of the bundle is shown as bought: overlay on, price dimmed and
        // warning hidden. Being short of pebbles dims the price but leaves the warning visible.
        var anyBought = !BoostsState.CanBuyBundle();
        ShowPrice(bundle, anyBought, dimmed: anyBought || Balance < BundlePrice);
        Require<VisualElement>(bundle, WarningName).SetDisplayed(!anyBought);
        bundle.SetEnabled(IsBundleSelectable);
    }

    public void SelectBoost(Boost boost)
    {
        SelectedBoost = boost;
        // Hides the other confirmation first, so the two are not up together; SelectBundle does
        // the same the other way round.
        bundleConfirmation.Hide();
        Require<Image>(confirmation, IconName).SpriteName = boost.Icon;
        Require<Label>(confirmation, TitleName).Text = boost.GetName(1);
        Require<Label>(confirmation, DescriptionName).Text = boost.Description;
        Require<Label>(confirmation, PriceName).Text = boost.CostInPebbles.ToString();
        confirmation.Show();
    }

    public void SelectBundle()
    {
        confirmation.Hide();
        bundleConfirmation.Show();
    }

    public void BuyBoost()
    {
        // The second test is needed because SelectedBoost outlives its confirmation; without it, a
        // call after closing would buy the last choice again.
        if (SelectedBoost == null || !confirmation.IsDisplayed())
            return;
        // The selected boost travels with the event, while the bundle's event carries no data.
        // Neither buy method calls Load, so the overlays and prices change when a caller next
        // does.
        BuyBoostEvent.Raise(new BoostEventDto { Boost = SelectedBoost });
        PlayBought();
        CloseConfirmationContainer();
    }

    public void BuyBundle()
    {
        if (!bundleConfirmation.IsDisplayed())
            return;
        BuyAllBoostsEvent.Raise();
        PlayBought();
        CloseConfirmationContainer();
    }

    public void CloseConfirmationContainer()
    {
        confirmation.Hide();
        bundleConfirmation.Hide();
    }

    /// <summary>
    /// A press while the page is shown. With a confirmation up, a press outside its panel closes it;
    /// answers whether the press was taken (the menu then leaves it alone).
    /// </summary>
    public bool OnMouseDown(Vector2 position)
    {
        // False hands the press back to the menu, which may then treat it as a press outside and
        // leave the store.
        if (!IsConfirmationShown)
            return false;
        foreach (var container in new[] { confirmation, bundleConfirmation })
        {
            if (!container.IsDisplayed())
                continue;
            // A press on the panel or the close button is reported as taken but not acted on here;
            // the buttons' own Clicked handlers do the work.
            if (PurchasesMenuUI.IsInside(container.Q(ConfirmationPanelName), position) || PurchasesMenuUI.IsInside(container.Q(CloseConfirmButtonName), position))
                return true;
        }
        CloseConfirmationContainer();
        return true;
    }

    private static void ShowPrice(VisualElement panel, bool bought, bool dimmed)
    {
        Require<VisualElement>(panel, BoughtOverlayName).SetDisplayed(bought);
        // Multiplying a Color scales alpha along with red, green and blue, so 0.3 turns white's
        // 255 into about 76 in all four channels.
        var tint = Color.White * (dimmed ? DimmedAlpha : 1f);
        Require<Label>(panel, PriceName).Style.Color = tint;
        Require<Image>(panel, PebbleName).Tint = tint;
    }

    private void PlayBought()
    {
        // Needs both a sound and a channel; with either one missing the purchase goes on silently.
        if (BoughtSound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = BoughtSound });
    }

    private static T Require<T>(VisualElement scope, string name) where T : VisualElement =>
        Common.ElementLookup.Require<T>(scope, name, nameof(BoostsUI), "PurchasesMenuUI");
}
