using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// The flex layout: places an element's children by direction, grow, shrink, basis, wrap, justify,
/// align items/self/content and gaps, clamps to min/max sizes, and places absolute children against
/// the padding box. Sizes are border-box sizes (width includes padding and border).
/// </summary>
/// <remarks>
/// Differences from CSS, kept on purpose for a game UI: the automatic minimum size of an item in a row
/// is 0 (text wraps or is cut instead of pushing the line wider; in a column it is the content's height,
/// as in CSS), auto margins count as 0, and percentages of an unknown size count as auto.
/// </remarks>
internal sealed partial class FlexLayout
{
    private readonly List<List<Item>> itemPool = new();
    private readonly List<List<Line>> linePool = new();
    private ITextMeasurer measurer = FixedTextMeasurer.Default;
    private int depth;
    private int stamp;

    /// <summary>Elements placed in the last pass (for the benchmark and tests).</summary>
    public int LastPassElementCount { get; private set; }

    /// <summary>Lays out <paramref name="root"/> at the given position and size, and everything below it.</summary>
    public void LayoutRoot(VisualElement root, float x, float y, float width, float height, ITextMeasurer textMeasurer)
    {
        measurer = textMeasurer;
        stamp++;
        LastPassElementCount = 0;
        ResolveEdges(root, width);
        root.SetLayout(x, y, width, height);
        Arrange(root);
    }

    private static void ResolveEdges(VisualElement e, float containingWidth)
    {
        var s = e.Computed;
        e.margin = new Edges(s.MarginLeft.Resolve(containingWidth, 0f), s.MarginTop.Resolve(containingWidth, 0f),
            s.MarginRight.Resolve(containingWidth, 0f), s.MarginBottom.Resolve(containingWidth, 0f));
        e.padding = new Edges(s.PaddingLeft.Resolve(containingWidth, 0f), s.PaddingTop.Resolve(containingWidth, 0f),
            s.PaddingRight.Resolve(containingWidth, 0f), s.PaddingBottom.Resolve(containingWidth, 0f));
        e.border = new Edges(s.BorderLeftWidth, s.BorderTopWidth, s.BorderRightWidth, s.BorderBottomWidth);
    }

    private static bool InFlow(VisualElement e) => e.Computed.Display != DisplayStyle.None && e.Computed.Position == Position.Relative;

    private static float Clamp(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));

    private static float MinOf(Length min, float basis) => min.IsAuto ? 0f : min.Resolve(basis, 0f);

    private static float MaxOf(Length max, float basis) => max.IsNone ? float.PositiveInfinity : max.Resolve(basis, float.PositiveInfinity);

    /// <summary>
    /// The border-box size of <paramref name="e"/> inside a containing box of (<paramref name="cw"/>,
    /// <paramref name="ch"/>) (NaN: unknown). A fixed width or height (NaN: not fixed) is taken as is; an
    /// auto size shrinks to the content, limited by the available room.
    /// </summary>
    private Vector2 Measure(VisualElement e, float fixedWidth, float fixedHeight, float availableWidth, float availableHeight, float cw, float ch)
    {
        if (e.measureStamp == stamp && Same(e.measureFixedWidth, fixedWidth) && Same(e.measureFixedHeight, fixedHeight)
            && Same(e.measureAvailWidth, availableWidth) && Same(e.measureAvailHeight, availableHeight))
            return e.measureResult;

        var s = e.Computed;
        ResolveEdges(e, cw);
        var frameW = e.padding.Horizontal + e.border.Horizontal;
        var frameH = e.padding.Vertical + e.border.Vertical;
        var minW = MathF.Max(MinOf(s.MinWidth, cw), frameW);
        var maxW = MaxOf(s.MaxWidth, cw);
        var minH = MathF.Max(MinOf(s.MinHeight, ch), frameH);
        var maxH = MaxOf(s.MaxHeight, ch);

        var width = !float.IsNaN(fixedWidth) ? fixedWidth : s.Width.Resolve(cw);
        var height = !float.IsNaN(fixedHeight) ? fixedHeight : s.Height.Resolve(ch);
        if (!float.IsNaN(width))
            width = Clamp(width, minW, maxW);
        if (!float.IsNaN(height))
            height = Clamp(height, minH, maxH);

        if (float.IsNaN(width) || float.IsNaN(height))
        {
            var roomW = !float.IsNaN(width) ? width - frameW : (float.IsNaN(availableWidth) ? float.NaN : MathF.Min(availableWidth, maxW) - frameW);
            var roomH = !float.IsNaN(height) ? height - frameH : (float.IsNaN(availableHeight) ? float.NaN : MathF.Min(availableHeight, maxH) - frameH);
            var content = MeasureContent(e, roomW, roomH, !float.IsNaN(width), !float.IsNaN(height));
            if (float.IsNaN(width))
                width = Clamp(content.X + frameW, minW, maxW);
            if (float.IsNaN(height))
            {
                // Text wraps at the width just found, so measure its height again at that width.
                if (!Same(roomW, width - frameW) && e.HasOwnContent)
                    content = MeasureContent(e, width - frameW, roomH, true, false);
                height = Clamp(content.Y + frameH, minH, maxH);
            }
        }

        var result = new Vector2(width, height);
        e.measureStamp = stamp;
        e.measureFixedWidth = fixedWidth;
        e.measureFixedHeight = fixedHeight;
        e.measureAvailWidth = availableWidth;
        e.measureAvailHeight = availableHeight;
        e.measureResult = result;
        return result;
    }

    private static bool Same(float a, float b) => a == b || (float.IsNaN(a) && float.IsNaN(b));

    /// <summary>The size inside the padding that the element's text or image and its in-flow children need.</summary>
    private Vector2 MeasureContent(VisualElement e, float innerWidth, float innerHeight, bool widthDefinite, bool heightDefinite)
    {
        var size = Vector2.Zero;
        if (e.TryMeasureContent(measurer, innerWidth, innerHeight, out var own))
            size = own;
        var children = e.HierarchyList;
        var any = false;
        for (var i = 0; i < children.Count && !any; i++)
            any = InFlow(children[i]);
        if (!any)
            return size;
        var flex = RunFlex(e, innerWidth, innerHeight, widthDefinite, heightDefinite, place: false);
        return Vector2.Max(size, flex);
    }

    /// <summary>Lays out the children of an element whose own box is final.</summary>
    private void Arrange(VisualElement e)
    {
        LastPassElementCount++;
        // Cleared before the children are placed: a change made by a child's layout callback (a list
        // showing a row's button as it binds the row) then marks the whole chain up to the panel again,
        // and the panel lays out once more in the same update instead of leaving the change unplaced.
        e.layoutDirty = false;
        var content = e.ContentRect;
        if (e.HierarchyChildCount > 0)
        {
            RunFlex(e, content.Width, content.Height, true, true, place: true);
            PlaceAbsolute(e);
        }
        e.OnLayoutDone(measurer);
    }

    private void PlaceAbsolute(VisualElement parent)
    {
        var children = parent.HierarchyList;
        var pb = parent.PaddingRect;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var s = c.Computed;
            if (s.Display == DisplayStyle.None || s.Position != Position.Absolute)
                continue;
            ResolveEdges(c, pb.Width);
            var left = s.Left.Resolve(pb.Width);
            var right = s.Right.Resolve(pb.Width);
            var top = s.Top.Resolve(pb.Height);
            var bottom = s.Bottom.Resolve(pb.Height);
            var fixedW = float.NaN;
            var fixedH = float.NaN;
            if (s.Width.IsAuto && !float.IsNaN(left) && !float.IsNaN(right))
                fixedW = MathF.Max(0f, pb.Width - left - right - c.margin.Horizontal);
            if (s.Height.IsAuto && !float.IsNaN(top) && !float.IsNaN(bottom))
                fixedH = MathF.Max(0f, pb.Height - top - bottom - c.margin.Vertical);
            var availW = float.IsNaN(fixedW) ? pb.Width - (float.IsNaN(left) ? 0f : left) - (float.IsNaN(right) ? 0f : right) - c.margin.Horizontal : fixedW;
            var availH = float.IsNaN(fixedH) ? pb.Height - (float.IsNaN(top) ? 0f : top) - (float.IsNaN(bottom) ? 0f : bottom) - c.margin.Vertical : fixedH;
            var size = Measure(c, fixedW, fixedH, availW, availH, pb.Width, pb.Height);
            float x, y;
            if (!float.IsNaN(left))
                x = pb.X + left + c.margin.Left;
            else if (!float.IsNaN(right))
                x = pb.XMax - right - c.margin.Right - size.X;
            else
                x = pb.X + parent.padding.Left + c.margin.Left;
            if (!float.IsNaN(top))
                y = pb.Y + top + c.margin.Top;
            else if (!float.IsNaN(bottom))
                y = pb.YMax - bottom - c.margin.Bottom - size.Y;
            else
                y = pb.Y + parent.padding.Top + c.margin.Top;
            c.SetLayout(x, y, size.X, size.Y);
            Arrange(c);
        }
    }
}
