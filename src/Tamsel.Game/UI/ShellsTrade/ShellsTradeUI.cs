using Microsoft.Xna.Framework;
using Tamsel.Content.Audio;
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Rewards.Currencies;
using Tamsel.Lib.UI;
using Tamsel.State;
using Tamsel.UI.Shell;

namespace Tamsel.UI.ShellsTrade;

/// <summary>
/// The exchange of pebbles for shells: the currency manager's fixed pebble amounts with the shells
/// each gives. Only an amount the balance covers can be chosen; the trade button asks the currency
/// manager through the trade channel.
/// </summary>
public sealed class ShellsTradeUI : UIScreen
{
    public const string ShellsName = "Shells";
    public const string PebblesName = "Pebbles";
    public const string QuantityName = "Quantity";
    public const string ButtonName = "Button";
    public const string TradeButtonName = "TradeButton";
    public const string OptionNameFormat = "Option{0}";

    /// <summary>How strongly the chosen option's button is marked.</summary>
    public const float SelectedAlpha = 0.6f;

    private readonly List<VisualElement> options = new();
    private readonly List<Button> optionButtons = new();
    private Button tradeButton = null!;

    public ShellsTradeUI(UIDocument document) : base(document)
    {
    }

    public CurrenciesState CurrenciesState { get; set; } = null!;

    public Currency PebblesCurrency { get; set; } = null!;

    /// <summary>The scene's currency manager; found in the scene at creation when not set.</summary>
    public CurrencyManager? CurrencyManager { get; set; }

    public CurrencyEvent TradePebblesForShellsEvent { get; set; } = new("TradePebblesForShells");

    public SoundEvent? SoundEvent { get; set; }

    public Sound? PurchaseSound { get; set; }

    /// <summary>The pebble amounts on offer, taken from the currency manager at start.</summary>
    public IReadOnlyList<int> PebblesTradeAmounts { get; private set; } = Array.Empty<int>();

    /// <summary>The chosen amount; 0 while none is chosen.</summary>
    public int SelectedPebblesQuantity { get; private set; }

    public bool IsTradeButtonShown => tradeButton.IsDisplayed();

    /// <summary>Whether the option at <paramref name="index"/> (0-based) takes taps.</summary>
    public bool IsOptionSelectable(int index) => optionButtons[index].EnabledSelf;

    protected override void OnScreenCreated()
    {
        CurrencyManager ??= SceneObject.Scene?.FindComponent<CurrencyManager>();
        if (CurrencyManager == null)
            Log.Warning("[ShellsTradeUI] The scene has no currency manager; nothing can be traded here.");
        PebblesTradeAmounts = CurrencyManager?.GetPebbleTradeAmounts() ?? (IReadOnlyList<int>)Array.Empty<int>();
        tradeButton = Q<Button>(TradeButtonName);
        // Options beyond the amounts on offer stay hidden.
        for (var i = PebblesTradeAmounts.Count + 1; Root.Q(string.Format(OptionNameFormat, i)) is { } spare; i++)
            spare.Hide();
        for (var i = 0; i < PebblesTradeAmounts.Count; i++)
        {
            var option = Q(string.Format(OptionNameFormat, i + 1));
            var button = ElementLookup(option, ButtonName);
            var index = i;
            OnClick(button, () => SelectOpion(index));
            options.Add(option);
            optionButtons.Add(button);
        }
        OnClick(tradeButton, Trade);
        Load();
    }

    public override void OnShellRequest(ShellRequest request, bool afterChange)
    {
        if (!afterChange && request.Operation == nameof(GameUI.OpenShellsTrade))
            Load();
    }

    /// <summary>Shows every amount with its shells, greys out what the balance does not cover, and clears the choice.</summary>
    public void Load()
    {
        var balance = CurrenciesState.GetCurrencyAmount(PebblesCurrency);
        var ratio = CurrencyManager?.GetPebblesToShellsTradeRatio() ?? 0;
        for (var i = 0; i < options.Count; i++)
        {
            var amount = PebblesTradeAmounts[i];
            var pebbles = options[i].Q(PebblesName)!;
            pebbles.Q<Label>(QuantityName)!.Text = amount.ToString();
            options[i].Q(ShellsName)!.Q<Label>(QuantityName)!.Text = (amount * ratio).ToString();
            var affordable = balance >= amount;
            pebbles.Style.BackgroundColor = affordable ? BlueColor : GreyColor;
            optionButtons[i].SetEnabled(affordable);
            Mark(optionButtons[i], 0f);
        }
        SelectedPebblesQuantity = 0;
        tradeButton.Hide();
    }

    public void SelectOpion(int optionIndex)
    {
        SelectedPebblesQuantity = PebblesTradeAmounts[optionIndex];
        for (var i = 0; i < optionButtons.Count; i++)
            Mark(optionButtons[i], i == optionIndex ? SelectedAlpha : 0f);
        tradeButton.Show();
    }

    public void Trade()
    {
        if (SelectedPebblesQuantity <= 0 || CurrenciesState.GetCurrencyAmount(PebblesCurrency) < SelectedPebblesQuantity)
            return;
        if (PurchaseSound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = PurchaseSound });
        TradePebblesForShellsEvent.Raise(new CurrencyEventDto { Currency = PebblesCurrency, Quantity = SelectedPebblesQuantity });
        Load();
    }

    protected override void OnPressAnywhere(Vector2 position)
    {
        if (IsInside(Panel, position) || IsInside(CloseButton, position) || IsInside(tradeButton, position))
            return;
        Close();
    }

    private Button ElementLookup(VisualElement scope, string name) =>
        Common.ElementLookup.Require<Button>(scope, name, nameof(ShellsTradeUI), DocumentName);

    // The mark is the button's own colour, shown at the given strength.
    private void Mark(Button button, float alpha)
    {
        var colour = BlueColor;
        button.Style.BackgroundColor = new Color(colour.R, colour.G, colour.B, (byte)(alpha * 255));
    }
}
