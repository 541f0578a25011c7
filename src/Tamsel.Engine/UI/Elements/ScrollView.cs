using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// A clipped view onto content that can be taller (or wider) than it: dragged with a finger or the
/// mouse, and turned with the wheel. Children added to it go into <see cref="ContentContainer"/>. A drag
/// that moves further than <see cref="DragThreshold"/> takes the pointer, so the button it started
/// on is not clicked.
/// </summary>
public class ScrollView : VisualElement
{
    public const string UssClassName = "scroll-view";
    public const string ViewportUssClassName = "scroll-view__viewport";
    public const string ContentUssClassName = "scroll-view__content";
    public const string ScrollerUssClassName = "scroll-view__scroller";
    public const string ThumbUssClassName = "scroll-view__thumb";

    private readonly VisualElement content;
    private ScrollViewMode mode;
    private ScrollerVisibility scrollerVisibility = ScrollerVisibility.Auto;
    private Vector2 scrollOffset;
    private int pressPointer = -1;
    private bool dragging;
    private Vector2 pressPosition;
    private Vector2 pressOffset;

    public ScrollView()
        : this(ScrollViewMode.Vertical)
    {
    }

    public ScrollView(ScrollViewMode mode)
    {
        AddToClassList(UssClassName);
        Viewport = new VisualElement { Name = "Viewport" };
        Viewport.AddToClassList(ViewportUssClassName);
        content = new VisualElement { Name = "Content" };
        content.AddToClassList(ContentUssClassName);
        Scroller = new VisualElement { Name = "Scroller", PickingMode = PickingMode.Ignore };
        Scroller.AddToClassList(ScrollerUssClassName);
        Thumb = new VisualElement { Name = "Thumb", PickingMode = PickingMode.Ignore };
        Thumb.AddToClassList(ThumbUssClassName);
        HierarchyAdd(Viewport);
        Viewport.HierarchyAdd(content);
        HierarchyAdd(Scroller);
        Scroller.HierarchyAdd(Thumb);
        Mode = mode;

        RegisterCallback<PointerDownEvent>(OnPointerDown, TrickleDown.TrickleDown);
        RegisterCallback<PointerMoveEvent>(OnPointerMove, TrickleDown.TrickleDown);
        RegisterCallback<PointerUpEvent>(OnPointerUp, TrickleDown.TrickleDown);
        RegisterCallback<PointerCaptureOutEvent>(OnCaptureOut);
        RegisterCallback<WheelEvent>(OnWheel);
    }

    /// <summary>How far a press must travel before it becomes a drag of the content, in reference pixels.</summary>
    public float DragThreshold { get; set; } = 12f;

    /// <summary>Reference pixels moved per wheel notch.</summary>
    public float WheelStep { get; set; } = 80f;

    public VisualElement Viewport { get; }

    public VisualElement Scroller { get; }

    public VisualElement Thumb { get; }

    public override VisualElement ContentContainer => content;

    public ScrollViewMode Mode
    {
        get => mode;
        set
        {
            mode = value;
            Viewport.Style.FlexDirection = value == ScrollViewMode.Horizontal ? FlexDirection.Row : FlexDirection.Column;
            Viewport.Style.AlignItems = value == ScrollViewMode.Horizontal ? Align.FlexStart : Align.Stretch;
            UpdateScroller();
        }
    }

    public ScrollerVisibility VerticalScrollerVisibility
    {
        get => scrollerVisibility;
        set
        {
            scrollerVisibility = value;
            UpdateScroller();
        }
    }

    /// <summary>How far the content is scrolled, kept between zero and <see cref="MaxScrollOffset"/>.</summary>
    public Vector2 ScrollOffset
    {
        get => scrollOffset;
        set
        {
            var clamped = Vector2.Clamp(value, Vector2.Zero, MaxScrollOffset);
            if (float.IsNaN(clamped.X) || float.IsNaN(clamped.Y))
                clamped = Vector2.Zero;
            if (mode == ScrollViewMode.Vertical)
                clamped.X = 0f;
            else
                clamped.Y = 0f;
            if (clamped == scrollOffset)
                return;
            scrollOffset = clamped;
            Viewport.childOffset = clamped;
            Panel?.OnTransformsDirty();
            UpdateThumbPosition();
            ScrollOffsetChanged?.Invoke(clamped);
        }
    }

    /// <summary>The furthest the content can scroll: its size beyond the viewport's.</summary>
    public Vector2 MaxScrollOffset => Vector2.Max(Vector2.Zero, new Vector2(
        content.LayoutRect.Width - Viewport.ContentRect.Width,
        content.LayoutRect.Height - Viewport.ContentRect.Height));

    /// <summary>Raised after the offset changed (by a drag, the wheel or code).</summary>
    public event Action<Vector2>? ScrollOffsetChanged;

    /// <summary>Scrolls the least needed to show <paramref name="child"/> whole.</summary>
    public void ScrollTo(VisualElement child)
    {
        if (!content.Contains(child))
            return;
        var top = 0f;
        for (var e = child; e != content && e != null; e = e.Parent)
            top += e.layoutY;
        var viewHeight = Viewport.ContentRect.Height;
        var offset = scrollOffset;
        if (top < offset.Y)
            offset.Y = top;
        else if (top + child.layoutHeight > offset.Y + viewHeight)
            offset.Y = top + child.layoutHeight - viewHeight;
        ScrollOffset = offset;
    }

    protected internal override void OnLayoutDone(ITextMeasurer measurer)
    {
        // The content may have shrunk: keep the offset inside it.
        ScrollOffset = scrollOffset;
        UpdateScroller();
    }

    private void UpdateScroller()
    {
        var viewSize = mode == ScrollViewMode.Vertical ? Viewport.ContentRect.Height : Viewport.ContentRect.Width;
        var contentSize = mode == ScrollViewMode.Vertical ? content.LayoutRect.Height : content.LayoutRect.Width;
        var needed = contentSize > viewSize + 0.5f;
        var show = mode == ScrollViewMode.Vertical && scrollerVisibility switch
        {
            ScrollerVisibility.AlwaysVisible => true,
            ScrollerVisibility.Hidden => false,
            _ => needed,
        };
        Scroller.Style.Display = show ? DisplayStyle.Flex : DisplayStyle.None;
        if (!show)
            return;
        var ratio = contentSize <= 0f ? 1f : Math.Clamp(viewSize / contentSize, 0.05f, 1f);
        Thumb.Style.Height = Length.Percent(ratio * 100f);
        UpdateThumbPosition();
    }

    // The thumb moves by translate, so scrolling never asks for a new layout.
    private void UpdateThumbPosition()
    {
        var max = MaxScrollOffset.Y;
        var ratio = max <= 0f ? 0f : scrollOffset.Y / max;
        var travel = MathF.Max(0f, Scroller.ContentRect.Height - Thumb.LayoutRect.Height);
        Thumb.Style.Translate = (Length.Zero, Length.Px(travel * ratio));
    }

    private void OnPointerDown(PointerDownEvent evt)
    {
        // A new press replaces one whose release happened elsewhere.
        pressPointer = evt.PointerId;
        dragging = false;
        pressPosition = evt.Position;
        pressOffset = scrollOffset;
    }

    private void OnPointerMove(PointerMoveEvent evt)
    {
        if (evt.PointerId != pressPointer)
            return;
        if (DragTo(evt.Position))
            evt.StopPropagation();
    }

    /// <summary>Moves the content with the pointer once it travelled past the threshold; true while dragging.</summary>
    private bool DragTo(Vector2 position)
    {
        var delta = position - pressPosition;
        var along = mode == ScrollViewMode.Vertical ? delta.Y : delta.X;
        if (!dragging)
        {
            if (MathF.Abs(along) < DragThreshold || MaxScrollOffset == Vector2.Zero)
                return false;
            dragging = true;
            CapturePointer(pressPointer);
        }
        // Offsets are in the view's own units, which differ from panel units under a scale.
        var scale = WorldTransform.Scale;
        ScrollOffset = pressOffset - new Vector2(delta.X / MathF.Max(0.0001f, scale.X), delta.Y / MathF.Max(0.0001f, scale.Y));
        return true;
    }

    private void OnPointerUp(PointerUpEvent evt)
    {
        if (evt.PointerId != pressPointer)
            return;
        if (dragging)
        {
            DragTo(evt.Position);
            dragging = false;
            pressPointer = -1;
            ReleasePointer(evt.PointerId);
            evt.StopPropagation();
        }
        pressPointer = -1;
    }

    private void OnCaptureOut(PointerCaptureOutEvent evt)
    {
        if (evt.PointerId != pressPointer)
            return;
        if (dragging)
        {
            dragging = false;
            pressPointer = -1;
        }
    }

    protected override void OnDetachedFromPanel()
    {
        pressPointer = -1;
        dragging = false;
    }

    private void OnWheel(WheelEvent evt)
    {
        var before = scrollOffset;
        var step = evt.Delta * WheelStep;
        ScrollOffset = scrollOffset + (mode == ScrollViewMode.Vertical ? new Vector2(0f, step.Y) : new Vector2(step.Y, 0f));
        if (scrollOffset != before)
            evt.StopPropagation();
    }
}
