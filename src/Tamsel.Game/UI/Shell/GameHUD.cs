using System.Collections;
using System.Globalization;
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Presentation.Preferences;
using Tamsel.State;
using Tamsel.UI.Common;

namespace Tamsel.UI.Shell;

/// <summary>
/// The head-up display: the pebbles and shells balances with their icons, counted up or down when a
/// balance changes (the icon pulses with "scaleUp" on every step up), and the rows of main buttons.
/// The rows themselves let taps through to the world; only their buttons take them.
/// </summary>
public sealed class GameHUD : Component
{
    public const string HUDTopName = "HUDTop";
    public const string HUDBottomName = "HUDBottom";
    public const string PebbleIconName = "PebbleIcon";
    public const string PebblesAmountName = "PebblesAmount";
    public const string ShellIconName = "ShellIcon";
    public const string ShellsAmountName = "ShellsAmount";
    public const string DivPlayerName = "DivPlayer";
    public const string DivInventoryName = "DivInventory";
    public const string IconPlayerName = "IconPlayer";
    public const string IconInventoryName = "IconInventory";
    public const string IconJournalName = "IconJournal";
    public const string SelectedClassName = "selected";
    public const string ScaleUpClassName = "scaleUp";

    private readonly UIDocument document;
    private SequenceHandle? pebblesCounting;
    private SequenceHandle? shellsCounting;
    private VisualElement divPlayer = null!;
    private VisualElement divInventory = null!;
    private bool elementsFound;

    public GameHUD(UIDocument document) => this.document = document;

    public GameState? State { get; set; }

    public CurrenciesState CurrenciesState { get; set; } = null!;

    public Currency PebblesCurrency { get; set; } = null!;

    public Currency ShellsCurrency { get; set; } = null!;

    /// <summary>The wait between two counted steps of a balance.</summary>
    public float IncrementAnimationDelaySeconds { get; set; } = 0.12f;

    public VisualElement Root => document.RootVisualElement;

    public VisualElement PebbleIcon { get; private set; } = null!;

    public Label PebblesAmount { get; private set; } = null!;

    public VisualElement ShellIcon { get; private set; } = null!;

    public Label ShellsAmount { get; private set; } = null!;

    /// <summary>Sets the pebbles text to the balance at once.</summary>
    public void UpdatePebbles() => PebblesAmount.Text = Format(CurrenciesState.GetCurrencyAmount(PebblesCurrency));

    /// <summary>Sets the shells text to the balance at once.</summary>
    public void UpdateShells() => ShellsAmount.Text = Format(CurrenciesState.GetCurrencyAmount(ShellsCurrency));

    /// <summary>Counts the pebbles text from the event's quantity (the balance before the change) to the balance.</summary>
    public void ShowPebblesChangedAnimation(CurrencyEventDto currencyEventDto)
    {
        StopSequence(pebblesCounting);
        pebblesCounting = StartSequence(Count(currencyEventDto.Quantity, CurrenciesState.GetCurrencyAmount(PebblesCurrency), PebbleIcon, PebblesAmount));
    }

    /// <summary>Counts the shells text from the event's quantity (the balance before the change) to the balance.</summary>
    public void ShowShellsChangedAnimation(CurrencyEventDto currencyEventDto)
    {
        StopSequence(shellsCounting);
        shellsCounting = StartSequence(Count(currencyEventDto.Quantity, CurrenciesState.GetCurrencyAmount(ShellsCurrency), ShellIcon, ShellsAmount));
    }

    /// <summary>Clears the "selected" mark of the player and inventory buttons.</summary>
    public void Close()
    {
        FindElements();
        divPlayer.RemoveFromClassList(SelectedClassName);
        divInventory.RemoveFromClassList(SelectedClassName);
    }

    protected override void OnStarted()
    {
        FindElements();
        Find(HUDTopName).PickingMode = PickingMode.Ignore;
        Find(HUDBottomName).PickingMode = PickingMode.Ignore;
        Find<Button>(IconPlayerName).Clicked += () => Select(divPlayer, divInventory);
        Find<Button>(IconInventoryName).Clicked += () => Select(divInventory, divPlayer);
        Find<Button>(IconJournalName).Clicked += Close;
        Close();
        UpdatePebbles();
        UpdateShells();
    }

    private IEnumerator Count(int previous, int current, VisualElement icon, Label amount)
    {
        var wait = new WaitSeconds(IncrementAnimationDelaySeconds);
        while (previous != current)
        {
            if (previous < current)
            {
                // Calm motion counts without the pulse.
                if (!DisplayPreferences.IsReducedMotion(Host))
                    icon.AddToClassList(ScaleUpClassName);
                previous++;
            }
            else
                previous--;
            amount.Text = Format(previous);
            yield return wait;
        }
    }

    private void FindElements()
    {
        if (elementsFound)
            return;
        PebbleIcon = Find(PebbleIconName);
        PebblesAmount = Find<Label>(PebblesAmountName);
        ShellIcon = Find(ShellIconName);
        ShellsAmount = Find<Label>(ShellsAmountName);
        divPlayer = Find(DivPlayerName);
        divInventory = Find(DivInventoryName);
        // The pulse is one step out and back: the class comes off when the growing transition ends.
        PebbleIcon.RegisterCallback<TransitionEndEvent>(_ => PebbleIcon.RemoveFromClassList(ScaleUpClassName));
        ShellIcon.RegisterCallback<TransitionEndEvent>(_ => ShellIcon.RemoveFromClassList(ScaleUpClassName));
        elementsFound = true;
    }

    private static void Select(VisualElement selected, VisualElement other)
    {
        selected.AddToClassList(SelectedClassName);
        other.RemoveFromClassList(SelectedClassName);
    }

    private static string Format(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    private T Find<T>(string name) where T : VisualElement => ElementLookup.Require<T>(Root, name, nameof(GameHUD), SceneObject.Name);

    private VisualElement Find(string name) => Find<VisualElement>(name);
}
