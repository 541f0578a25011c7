using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// A horizontal value picker from <see cref="LowValue"/> to <see cref="HighValue"/>. Its parts: an
/// optional <see cref="LabelElement"/>, the <see cref="DragContainer"/> that takes the presses, the
/// <see cref="Tracker"/> (the groove), the <see cref="Dragger"/> (the filled part from the low end to
/// the value) and the <see cref="Knob"/> at the dragger's end. Disabled, it is a read-only progress bar.
/// Every change of <see cref="Value"/> sends a <see cref="ChangeEvent{TValue}"/> of float.
/// </summary>
public class Slider : VisualElement
{
    public const string UssClassName = "slider";
    public const string LabelUssClassName = "slider__label";
    public const string DragContainerUssClassName = "slider__drag-container";
    public const string TrackerUssClassName = "slider__tracker";
    public const string DraggerUssClassName = "slider__dragger";
    public const string KnobUssClassName = "slider__knob";

    private float lowValue;
    private float highValue = 100f;
    private float value;
    private int dragPointer = -1;

    public Slider()
        : this(string.Empty, 0f, 100f)
    {
    }

    public Slider(string label, float lowValue, float highValue)
    {
        AddToClassList(UssClassName);
        LabelElement = new Label(label) { Name = "SliderLabel" };
        LabelElement.AddToClassList(LabelUssClassName);
        LabelElement.Style.Display = string.IsNullOrEmpty(label) ? DisplayStyle.None : null;
        DragContainer = new VisualElement { Name = "DragContainer" };
        DragContainer.AddToClassList(DragContainerUssClassName);
        Tracker = new VisualElement { Name = "Tracker", PickingMode = PickingMode.Ignore };
        Tracker.AddToClassList(TrackerUssClassName);
        Dragger = new VisualElement { Name = "Dragger", PickingMode = PickingMode.Ignore };
        Dragger.AddToClassList(DraggerUssClassName);
        Knob = new VisualElement { Name = "Knob", PickingMode = PickingMode.Ignore };
        Knob.AddToClassList(KnobUssClassName);
        HierarchyAdd(LabelElement);
        HierarchyAdd(DragContainer);
        DragContainer.HierarchyAdd(Tracker);
        DragContainer.HierarchyAdd(Dragger);
        Dragger.HierarchyAdd(Knob);
        this.lowValue = lowValue;
        this.highValue = highValue;
        value = lowValue;
        UpdateDragger();

        DragContainer.RegisterCallback<PointerDownEvent>(OnPointerDown);
        DragContainer.RegisterCallback<PointerMoveEvent>(OnPointerMove);
        DragContainer.RegisterCallback<PointerUpEvent>(OnPointerUp);
        DragContainer.RegisterCallback<PointerCaptureOutEvent>(_ => dragPointer = -1);
        RegisterCallback<NavigationMoveEvent>(OnNavigationMove);
    }

    /// <summary>How far one press of Left or Right moves the value, as a share of the range.</summary>
    public float KeyStep { get; set; } = 0.05f;

    // Left and Right move the value; Up and Down leave the slider.
    private void OnNavigationMove(NavigationMoveEvent evt)
    {
        if (evt.Direction is not (NavigationDirection.Left or NavigationDirection.Right))
            return;
        var step = (highValue - lowValue) * KeyStep;
        Value = value + (evt.Direction == NavigationDirection.Right ? step : -step);
        evt.PreventDefault();
    }

    public Label LabelElement { get; }

    public VisualElement DragContainer { get; }

    public VisualElement Tracker { get; }

    public VisualElement Dragger { get; }

    public VisualElement Knob { get; }

    /// <summary>The caption left of the bar; empty hides it.</summary>
    public string Label
    {
        get => LabelElement.Text;
        set
        {
            LabelElement.Text = value;
            LabelElement.Style.Display = string.IsNullOrEmpty(value) ? DisplayStyle.None : null;
        }
    }

    public float LowValue
    {
        get => lowValue;
        set
        {
            lowValue = value;
            Value = this.value;
            UpdateDragger();
        }
    }

    public float HighValue
    {
        get => highValue;
        set
        {
            highValue = value;
            Value = this.value;
            UpdateDragger();
        }
    }

    /// <summary>The value, kept between the low and the high value. A change sends a change event.</summary>
    public float Value
    {
        get => value;
        set
        {
            var clamped = Clamp(value);
            if (clamped == this.value)
                return;
            var previous = this.value;
            this.value = clamped;
            UpdateDragger();
            var evt = Dispatcher.Rent<ChangeEvent<float>>();
            evt.PreviousValue = previous;
            evt.NewValue = clamped;
            SendEvent(evt);
        }
    }

    /// <summary>Sets the value without a change event.</summary>
    public void SetValueWithoutNotify(float newValue)
    {
        value = Clamp(newValue);
        UpdateDragger();
    }

    /// <summary>Where the value lies between low (0) and high (1).</summary>
    public float NormalizedValue => highValue == lowValue ? 0f : Math.Clamp((value - lowValue) / (highValue - lowValue), 0f, 1f);

    private float Clamp(float v)
    {
        var min = MathF.Min(lowValue, highValue);
        var max = MathF.Max(lowValue, highValue);
        return Math.Clamp(v, min, max);
    }

    private void UpdateDragger() => Dragger.Style.Width = Length.Percent(NormalizedValue * 100f);

    private void OnPointerDown(PointerDownEvent evt)
    {
        if (evt.Button != 0 || dragPointer >= 0)
            return;
        dragPointer = evt.PointerId;
        DragContainer.CapturePointer(evt.PointerId);
        MoveTo(evt.Position);
        evt.StopPropagation();
    }

    private void OnPointerMove(PointerMoveEvent evt)
    {
        if (evt.PointerId == dragPointer)
            MoveTo(evt.Position);
    }

    private void OnPointerUp(PointerUpEvent evt)
    {
        if (evt.PointerId != dragPointer)
            return;
        MoveTo(evt.Position);
        dragPointer = -1;
        DragContainer.ReleasePointer(evt.PointerId);
    }

    protected override void OnDetachedFromPanel() => dragPointer = -1;

    private void MoveTo(Vector2 panelPosition)
    {
        var local = DragContainer.WorldToLocal(panelPosition);
        var width = DragContainer.LayoutRect.Width;
        if (width <= 0f)
            return;
        var t = Math.Clamp(local.X / width, 0f, 1f);
        Value = lowValue + (highValue - lowValue) * t;
    }
}
