using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Sequences;
using Tamsel.Engine.UI;

namespace Tamsel.UI.Common;

/// <summary>
/// The quantity picker of the discard, move and shop dialogs: up, down and max buttons around a
/// number. Holding up or down repeats the step, faster the longer it is held.
/// </summary>
/// <remarks>
/// The picker is attached to one dialog at a time (<see cref="SetRoot"/>); attaching it elsewhere
/// lets go of the previous dialog's buttons. Main thread only.
/// </remarks>
public sealed class ArrowsControl : Component
{
    public const string UpButtonName = "UpButton";
    public const string DownButtonName = "DownButton";
    public const string MaxButtonName = "MaxButton";
    public const string QuantityName = "Quantity";

    private VisualElement? upButton;
    private VisualElement? downButton;
    private Button? maxButton;
    private Label? quantityLabel;
    private SequenceHandle? repeating;

    public int ItemQuantity { get; private set; } = 1;

    public VisualElement? Root { get; private set; }

    public string UpButton0 { get; set; } = "ui/icons/arrow_up";
    public string UpButton1 { get; set; } = "ui/icons/arrow_up";
    public string DownButton0 { get; set; } = "ui/icons/arrow_down";
    public string DownButton1 { get; set; } = "ui/icons/arrow_down";

    /// <summary>The first wait of a held button, in seconds.</summary>
    public float InitialRepeatRate { get; set; } = 0.5f;

    /// <summary>The shortest wait between two steps of a held button.</summary>
    public float MinimumRepeatRate { get; set; } = 0.15f;

    /// <summary>How fast the wait shrinks with the time held.</summary>
    public float Multiplier { get; set; } = 5f;

    /// <summary>Whether one more unit may be picked; none means never.</summary>
    public Func<bool>? CanIncrementCallback { get; set; }

    public Action? OnQuantityChangedCallback { get; set; }

    public bool IsHoldingIncButton { get; private set; }

    public bool IsHoldingDecButton { get; private set; }

    /// <summary>The wait after a step taken when the button has been held for <paramref name="holdSeconds"/>.</summary>
    public float NextRepeatWait(float holdSeconds) => MathF.Max(MinimumRepeatRate, InitialRepeatRate - holdSeconds * Multiplier);

    /// <summary>Binds the picker to the four elements under <paramref name="root"/>, letting go of the previous ones.</summary>
    public void SetRoot(VisualElement root)
    {
        if (ReferenceEquals(root, Root))
            return;
        Detach();
        Root = root;
        upButton = root.Q(UpButtonName);
        downButton = root.Q(DownButtonName);
        maxButton = root.Q<Button>(MaxButtonName);
        quantityLabel = root.Q<Label>(QuantityName);
        upButton?.RegisterCallback<PointerDownEvent>(OnUpPressed, TrickleDown.TrickleDown);
        downButton?.RegisterCallback<PointerDownEvent>(OnDownPressed, TrickleDown.TrickleDown);
        upButton?.RegisterCallback<PointerUpEvent>(OnReleased);
        downButton?.RegisterCallback<PointerUpEvent>(OnReleased);
        upButton?.RegisterCallback<PointerCaptureOutEvent>(OnCaptureLost);
        downButton?.RegisterCallback<PointerCaptureOutEvent>(OnCaptureLost);
        if (maxButton != null)
            maxButton.Clicked += SetMaxQuantity;
        root.RegisterCallback<NavigationMoveEvent>(OnNavigationMove);
        ShowQuantity();
    }

    public void ResetQuantity()
    {
        ItemQuantity = 1;
        ShowQuantity();
    }

    public void IncrementAmount()
    {
        if (!CanIncrement())
            return;
        ItemQuantity++;
        EnableUpButton(CanIncrement());
        EnableDownButton(true);
        ShowQuantity();
        OnQuantityChangedCallback?.Invoke();
    }

    public void DecrementAmount()
    {
        ItemQuantity--;
        if (ItemQuantity <= 1)
        {
            ItemQuantity = 1;
            EnableDownButton(false);
        }
        EnableUpButton(true);
        ShowQuantity();
        OnQuantityChangedCallback?.Invoke();
    }

    public void SetMaxQuantity()
    {
        while (CanIncrement())
            IncrementAmount();
        ShowQuantity();
    }

    public void EnableUpButton(bool enabled) => SetLook(upButton, enabled, enabled ? UpButton1 : UpButton0);

    public void EnableDownButton(bool enabled) => SetLook(downButton, enabled, enabled ? DownButton1 : DownButton0);

    /// <summary>Lets go of both held buttons; a running repeat ends at its next step.</summary>
    public void StopChangingAmount()
    {
        IsHoldingIncButton = false;
        IsHoldingDecButton = false;
    }

    /// <summary>A press on up (or down) began: step at once and keep stepping until <see cref="StopChangingAmount"/>.</summary>
    public void BeginHolding(bool increment)
    {
        StopChangingAmount();
        StopSequence(repeating);
        if (increment)
            IsHoldingIncButton = true;
        else
            IsHoldingDecButton = true;
        repeating = StartSequence(RepeatWhileHeld(increment));
    }

    /// <summary>The held-button repeat: a step at once, then again after each shrinking wait, until let go.</summary>
    public IEnumerator RepeatWhileHeld(bool increment)
    {
        var held = 0f;
        while (increment ? IsHoldingIncButton : IsHoldingDecButton)
        {
            if (increment)
                IncrementAmount();
            else
                DecrementAmount();
            held += Time.DeltaTime;
            yield return Wait.Seconds(NextRepeatWait(held));
        }
    }

    protected override void OnDestroyed() => Detach();

    private bool CanIncrement() => CanIncrementCallback?.Invoke() ?? false;

    private void OnUpPressed(PointerDownEvent e) => StartHolding(e, upButton, increment: true);

    private void OnDownPressed(PointerDownEvent e) => StartHolding(e, downButton, increment: false);

    private void StartHolding(PointerDownEvent e, VisualElement? button, bool increment)
    {
        if (button == null || !button.EnabledInHierarchy)
            return;
        button.CapturePointer(e.PointerId);
        BeginHolding(increment);
    }

    private void OnReleased(PointerUpEvent e)
    {
        StopChangingAmount();
        upButton?.ReleasePointer(e.PointerId);
        downButton?.ReleasePointer(e.PointerId);
    }

    private void OnCaptureLost(PointerCaptureOutEvent e) => StopChangingAmount();

    // With the focus in the picker, Up and Down count (repeating while held, as a held arrow button does); Left and Right move on.
    private void OnNavigationMove(NavigationMoveEvent e)
    {
        if (e.Direction == NavigationDirection.Up)
            IncrementAmount();
        else if (e.Direction == NavigationDirection.Down && ItemQuantity > 1)
            DecrementAmount();
        else
            return;
        e.PreventDefault();
    }

    private void ShowQuantity()
    {
        if (quantityLabel != null)
            quantityLabel.Text = ItemQuantity.ToString();
    }

    private static void SetLook(VisualElement? button, bool enabled, string sprite)
    {
        if (button == null)
            return;
        button.SetEnabled(enabled);
        button.Style.BackgroundImage = BackgroundImage.FromName(sprite);
        button.Style.Opacity = enabled ? 1f : 0.4f;
    }

    private void Detach()
    {
        StopChangingAmount();
        if (Root == null)
            return;
        upButton?.UnregisterCallback<PointerDownEvent>(OnUpPressed, TrickleDown.TrickleDown);
        downButton?.UnregisterCallback<PointerDownEvent>(OnDownPressed, TrickleDown.TrickleDown);
        upButton?.UnregisterCallback<PointerUpEvent>(OnReleased);
        downButton?.UnregisterCallback<PointerUpEvent>(OnReleased);
        upButton?.UnregisterCallback<PointerCaptureOutEvent>(OnCaptureLost);
        downButton?.UnregisterCallback<PointerCaptureOutEvent>(OnCaptureLost);
        if (maxButton != null)
            maxButton.Clicked -= SetMaxQuantity;
        Root.UnregisterCallback<NavigationMoveEvent>(OnNavigationMove);
        Root = null;
    }
}
