namespace Tamsel.Engine.UI;

/// <summary>
/// A pressable element with a text. Every button carries the standard button style class
/// <see cref="UssClassName"/> (screens attach the click sound to that class). A press holds the
/// pointer until release and shows <c>:active</c>; a release over the button clicks it.
/// </summary>
public class Button : TextElement
{
    /// <summary>The style class every button carries.</summary>
    public const string UssClassName = "button";

    /// <summary>The style class of buttons that act while held (their sound plays on press).</summary>
    public const string HoldButtonClassName = "hold-button";

    private int pressedPointer = -1;

    public Button()
        : this(string.Empty)
    {
    }

    public Button(string text)
        : base(text)
    {
        AddToClassList(UssClassName);
        RegisterCallback<PointerDownEvent>(OnPointerDown);
        RegisterCallback<PointerUpEvent>(OnPointerUp);
        RegisterCallback<PointerCaptureOutEvent>(OnCaptureOut);
        RegisterCallback<ClickEvent>(OnClick);
    }

    public Button(Action clicked, string text = "")
        : this(text)
    {
        Clicked += clicked;
    }

    /// <summary>Raised when the button is clicked, after the <see cref="ClickEvent"/> callbacks on the button.</summary>
    public event Action? Clicked;

    private void OnPointerDown(PointerDownEvent evt)
    {
        if (evt.Button != 0 || pressedPointer >= 0)
            return;
        pressedPointer = evt.PointerId;
        CapturePointer(evt.PointerId);
        SetPseudoState(PseudoStates.Active, true);
        // The press belongs to the button: containers behind it (a list row) do not react to it.
        evt.StopPropagation();
    }

    private void OnPointerUp(PointerUpEvent evt)
    {
        if (evt.PointerId != pressedPointer)
            return;
        pressedPointer = -1;
        SetPseudoState(PseudoStates.Active, false);
        ReleasePointer(evt.PointerId);
    }

    private void OnCaptureOut(PointerCaptureOutEvent evt)
    {
        if (evt.PointerId != pressedPointer)
            return;
        pressedPointer = -1;
        SetPseudoState(PseudoStates.Active, false);
    }

    private void OnClick(ClickEvent evt) => Clicked?.Invoke();

    protected override void OnDetachedFromPanel() => pressedPointer = -1;
}
