/*
 * Sizes and places one container's in-flow children along a main and a cross axis, so the same
 * steps serve rows and columns. RunFlex turns children into items, breaks them into lines, lets
 * ResolveFlexible settle main sizes when the main size is known, then measures cross sizes and, if
 * asked, writes the boxes. MeasureContent calls it to learn a size only; Arrange calls it to
 * place, and is called back for each placed child. Both routes re-enter RunFlex for nested
 * containers, so the working lists are pooled by nesting depth. NaN stands for an unknown size
 * throughout.
 */
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>The flex pass over one container's children: lines, flexible lengths, cross sizes, positions.</summary>
internal sealed partial class FlexLayout
{
    /// <summary>
    /// A struct kept in a List, so the indexer hands out a copy: each change has to be written back
    /// with items[i] = item or it is lost.
    /// </summary>
    private struct Item
    {
        public VisualElement Element;
        /// <summary>
        /// The main size before min and max are applied; growing and shrinking start from here.
        /// </summary>
        public float Basis;
        /// <summary>
        /// Basis clamped to Min and Max. Line breaking and the choice between growing and shrinking
        /// use this value.
        /// </summary>
        public float Target;
        public float Min;
        public float Max;
        /// <summary>
        /// The resulting main size, without margins. It starts as Target and is changed only by
        /// ResolveFlexible.
        /// </summary>
        public float Main;
        public float Cross;
        public float MarginMainStart;
        public float MarginMainEnd;
        public float MarginCrossStart;
        public float MarginCrossEnd;
        public float Grow;
        public float Shrink;
        /// <summary>
        /// Set once the size is settled for the current line; a frozen item takes no further share
        /// of the free room.
        /// </summary>
        public bool Frozen;
        public bool Stretch;
        public Align Align;

        /// <summary>
        /// Gaps are not included, so callers add them for every item but the first of a line.
        /// </summary>
        public readonly float OuterMain => Main + MarginMainStart + MarginMainEnd;

        public readonly float OuterCross => Cross + MarginCrossStart + MarginCrossEnd;
    }

    /// <summary>
    /// A run of consecutive entries in the item list, from Start up to but excluding Start + Count.
    /// It is also a struct, so changes need writing back.
    /// </summary>
    private struct Line
    {
        public int Start;
        public int Count;
        public float Cross;
    }

    /// <summary>
    /// The flex algorithm over one container's in-flow children, inside a content box of
    /// (<paramref name="innerW"/>, <paramref name="innerH"/>). With <paramref name="place"/> the children
    /// get their final boxes and are arranged in turn; without, only the content size is worked out.
    /// </summary>
    private Vector2 RunFlex(VisualElement container, float innerW, float innerH, bool widthDefinite, bool heightDefinite, bool place)
    {
        var s = container.Computed;
        var row = s.FlexDirection is FlexDirection.Row or FlexDirection.RowReverse;
        var reverse = s.FlexDirection is FlexDirection.RowReverse or FlexDirection.ColumnReverse;
        var innerMain = row ? innerW : innerH;
        var innerCross = row ? innerH : innerW;
        // The flag alone is not enough: a NaN size counts as unknown even when the caller calls it
        // definite.
        var mainDefinite = (row ? widthDefinite : heightDefinite) && !float.IsNaN(innerMain);
        var crossDefinite = (row ? heightDefinite : widthDefinite) && !float.IsNaN(innerCross);
        // NaN as a percentage base makes percentages of an unknown size count as auto.
        var percentW = widthDefinite ? innerW : float.NaN;
        var percentH = heightDefinite ? innerH : float.NaN;
        var mainGap = (row ? s.ColumnGap : s.RowGap).Resolve(row ? percentW : percentH, 0f);
        var crossGap = (row ? s.RowGap : s.ColumnGap).Resolve(row ? percentH : percentW, 0f);
        var wrap = s.FlexWrap != Wrap.NoWrap;

        // Measure and Arrange below can re-enter this method while the lists are still being read,
        // so each nesting level owns a pair. With one shared pair, a nested container would clear
        // its parent's items. Depth rises one at a time, so adding a single pair is enough.
        if (depth >= itemPool.Count)
        {
            itemPool.Add(new List<Item>());
            linePool.Add(new List<Line>());
        }
        var items = itemPool[depth];
        var lines = linePool[depth];
        items.Clear();
        lines.Clear();
        depth++;
        try
        {
            // 1. Items and their hypothetical main sizes.
            var children = container.HierarchyList;
            for (var i = 0; i < children.Count; i++)
            {
                var c = children[i];
                if (!InFlow(c))
                    continue;
                var cs = c.Computed;
                // Must run before the margins, padding and border are read below, as it writes
                // them onto the child. Vertical edges also resolve against the width.
                ResolveEdges(c, percentW);
                var item = new Item
                {
                    Element = c,
                    Grow = cs.FlexGrow,
                    Shrink = cs.FlexShrink,
                    MarginMainStart = row ? c.margin.Left : c.margin.Top,
                    MarginMainEnd = row ? c.margin.Right : c.margin.Bottom,
                    MarginCrossStart = row ? c.margin.Top : c.margin.Left,
                    MarginCrossEnd = row ? c.margin.Bottom : c.margin.Right,
                };
                item.Align = cs.AlignSelf == Align.Auto ? s.AlignItems : cs.AlignSelf;
                var crossSize = row ? cs.Height : cs.Width;
                // An explicit width or height on the cross axis wins over stretching.
                item.Stretch = item.Align == Align.Stretch && crossSize.IsAuto;

                var frameMain = row ? c.padding.Horizontal + c.border.Horizontal : c.padding.Vertical + c.border.Vertical;
                var mainBase = row ? percentW : percentH;
                // Sizes include padding and border, so an item can't get smaller than that frame.
                item.Min = MathF.Max(MinOf(row ? cs.MinWidth : cs.MinHeight, mainBase), frameMain);
                item.Max = MaxOf(row ? cs.MaxWidth : cs.MaxHeight, mainBase);

                // The cross size a stretched item will get when the line's cross size is already known.
                var stretchedCross = float.NaN;
                // With wrapping, a line's cross size depends on the items that land in it, so it
                // can't be known yet and stays NaN.
                if (item.Stretch && crossDefinite && !wrap)
                    stretchedCross = MathF.Max(0f, innerCross - item.MarginCrossStart - item.MarginCrossEnd);

                var availMainRoom = mainDefinite ? innerMain - item.MarginMainStart - item.MarginMainEnd : float.NaN;
                var availCrossRoom = crossDefinite ? innerCross - item.MarginCrossStart - item.MarginCrossEnd : float.NaN;
                var specifiedMain = (row ? cs.Width : cs.Height).Resolve(mainBase);
                // The basis comes from flex-basis, else from the width or height on the main axis,
                // else from measuring the content.
                var basis = cs.FlexBasis.Resolve(mainBase);
                if (float.IsNaN(basis))
                    basis = specifiedMain;
                var itemContent = float.NaN;
                if (float.IsNaN(basis))
                {
                    var measured = row
                        ? Measure(c, float.NaN, stretchedCross, availMainRoom, availCrossRoom, percentW, percentH)
                        : Measure(c, stretchedCross, float.NaN, availCrossRoom, availMainRoom, percentW, percentH);
                    basis = row ? measured.X : measured.Y;
                    itemContent = basis;
                }
                // In a column, an item with an automatic minimum height does not shrink below its content
                // (as in CSS), so wrapped text never ends up drawn over its neighbours. Rows keep a minimum
                // of 0: text there wraps or is cut rather than pushing the row wider.
                if (!row && cs.MinHeight.IsAuto && cs.Overflow == Overflow.Visible && item.Shrink > 0f)
                {
                    if (float.IsNaN(itemContent))
                        itemContent = ContentHeight(c, stretchedCross, availCrossRoom, percentW, percentH);
                    // A column item with height 200 and content 120 may shrink to 120; with height
                    // 80 it may shrink to 80. Capping at Max keeps this automatic minimum from
                    // overriding a smaller maximum.
                    var automatic = float.IsNaN(specifiedMain) ? itemContent : MathF.Min(specifiedMain, itemContent);
                    item.Min = MathF.Max(item.Min, MathF.Min(automatic, item.Max));
                }
                item.Basis = basis;
                item.Target = Clamp(basis, item.Min, item.Max);
                item.Main = item.Target;
                items.Add(item);
            }

            // 2. Lines.
            if (items.Count > 0)
            {
                var start = 0;
                var used = 0f;
                for (var i = 0; i < items.Count; i++)
                {
                    var outer = items[i].Target + items[i].MarginMainStart + items[i].MarginMainEnd;
                    var gap = i > start ? mainGap : 0f;
                    // With a room of 300, a gap of 10 and items of 140, 140 and 100, the first two
                    // use 290 and the third would reach 400, so it opens a new line. The i > start
                    // test lets an oversized item have a line to itself instead of leaving an
                    // empty one. The 0.01 absorbs rounding, and an unknown main size never breaks
                    // lines.
                    if (wrap && mainDefinite && i > start && used + gap + outer > innerMain + 0.01f)
                    {
                        lines.Add(new Line { Start = start, Count = i - start });
                        start = i;
                        used = outer;
                    }
                    else
                        used += gap + outer;
                }
                lines.Add(new Line { Start = start, Count = items.Count - start });
            }

            // 3. Flexible lengths, then cross sizes, per line.
            var contentMain = 0f;
            for (var l = 0; l < lines.Count; l++)
            {
                var line = lines[l];
                // Without a known main size there is no free room to share, so items keep their
                // Target.
                if (mainDefinite)
                    ResolveFlexible(items, line, innerMain, mainGap);
                var lineMain = 0f;
                var lineCross = 0f;
                for (var i = line.Start; i < line.Start + line.Count; i++)
                {
                    var item = items[i];
                    var c = item.Element;
                    var stretchedCross = item.Stretch && crossDefinite && !wrap
                        ? MathF.Max(0f, innerCross - item.MarginCrossStart - item.MarginCrossEnd)
                        : float.NaN;
                    var availCross = crossDefinite ? innerCross - item.MarginCrossStart - item.MarginCrossEnd : float.NaN;
                    // Measured only after the main size is settled, because the height of wrapped
                    // text depends on the width it ends up with.
                    var size = row
                        ? Measure(c, item.Main, stretchedCross, item.Main, availCross, percentW, percentH)
                        : Measure(c, stretchedCross, item.Main, availCross, item.Main, percentW, percentH);
                    item.Cross = row ? size.Y : size.X;
                    items[i] = item;
                    lineMain += item.OuterMain + (i > line.Start ? mainGap : 0f);
                    lineCross = MathF.Max(lineCross, item.OuterCross);
                }
                // A single line takes the container's whole cross size, so items align against the
                // container and not against the largest item.
                if (!wrap && crossDefinite)
                    lineCross = innerCross;
                line.Cross = lineCross;
                lines[l] = line;
                contentMain = MathF.Max(contentMain, lineMain);
            }

            var contentCross = 0f;
            for (var l = 0; l < lines.Count; l++)
                contentCross += lines[l].Cross + (l > 0 ? crossGap : 0f);

            // Wrapped lines fill a known cross size when align-content stretches.
            if (wrap && crossDefinite && s.AlignContent == Align.Stretch && lines.Count > 0)
            {
                // Two lines of 100 and 80 with a gap of 20 use 200; in a cross size of 300 each
                // gains 50, giving 150 and 130.
                var extra = (innerCross - contentCross) / lines.Count;
                if (extra > 0f)
                {
                    for (var l = 0; l < lines.Count; l++)
                    {
                        var line = lines[l];
                        line.Cross += extra;
                        lines[l] = line;
                    }
                    contentCross = innerCross;
                }
            }

            // Stretched items take their line's cross size (and are measured again for it).
            for (var l = 0; l < lines.Count; l++)
            {
                var line = lines[l];
                for (var i = line.Start; i < line.Start + line.Count; i++)
                {
                    var item = items[i];
                    if (!item.Stretch)
                        continue;
                    var c = item.Element;
                    var cs = c.Computed;
                    var crossBase = row ? percentH : percentW;
                    var frameCross = row ? c.padding.Vertical + c.border.Vertical : c.padding.Horizontal + c.border.Horizontal;
                    var min = MathF.Max(MinOf(row ? cs.MinHeight : cs.MinWidth, crossBase), frameCross);
                    var max = MaxOf(row ? cs.MaxHeight : cs.MaxWidth, crossBase);
                    // Runs after the lines have their last cross size. The item's own limits still
                    // apply, and the minimum wins if it exceeds the maximum. Only the number
                    // changes here; the item's children meet it when Arrange runs on the placed
                    // box.
                    item.Cross = Clamp(line.Cross - item.MarginCrossStart - item.MarginCrossEnd, min, max);
                    items[i] = item;
                }
            }

            var contentSize = row ? new Vector2(contentMain, contentCross) : new Vector2(contentCross, contentMain);
            // A measuring call ends here, before any child gets a box.
            if (!place)
                return contentSize;

            // 4. Positions: lines along the cross axis, items along the main axis.
            var crossFree = crossDefinite ? innerCross - contentCross : 0f;
            var crossStart = 0f;
            var crossBetween = crossGap;
            if (wrap && lines.Count > 0 && crossFree > 0f)
            {
                switch (s.AlignContent)
                {
                    case Align.Center: crossStart = crossFree / 2f; break;
                    case Align.FlexEnd: crossStart = crossFree; break;
                    // The guard avoids dividing by zero; a single line simply stays at the start.
                    case Align.SpaceBetween when lines.Count > 1: crossBetween += crossFree / (lines.Count - 1); break;
                    case Align.SpaceAround:
                        // With 60 free and three lines, each gap grows by 20 and the first line
                        // starts at 10.
                        crossBetween += crossFree / lines.Count;
                        crossStart = crossFree / lines.Count / 2f;
                        break;
                }
            }
            var content = container.ContentRect;
            var cursorCross = crossStart;
            for (var l = 0; l < lines.Count; l++)
            {
                var line = lines[l];
                // Wrap-reverse only swaps the order in which lines are taken; the cursor still
                // advances from the cross start.
                var lineIndex = s.FlexWrap == Wrap.WrapReverse ? lines.Count - 1 - l : l;
                line = lines[lineIndex];
                var used = 0f;
                for (var i = line.Start; i < line.Start + line.Count; i++)
                    used += items[i].OuterMain + (i > line.Start ? mainGap : 0f);
                var free = mainDefinite ? innerMain - used : 0f;
                var mainStart = 0f;
                var between = mainGap;
                // Spare room is spread by justify-content: 90 free around two items under
                // SpaceEvenly gives 30 before, between and after. When items overflow, only Center
                // and FlexEnd move the start, to a negative position: 40 too much under Center
                // starts at -20. The other modes then begin at 0.
                if (free > 0.001f)
                {
                    switch (s.JustifyContent)
                    {
                        case Justify.Center: mainStart = free / 2f; break;
                        case Justify.FlexEnd: mainStart = free; break;
                        case Justify.SpaceBetween when line.Count > 1: between += free / (line.Count - 1); break;
                        case Justify.SpaceBetween: break;
                        case Justify.SpaceAround:
                            between += free / line.Count;
                            mainStart = free / line.Count / 2f;
                            break;
                        case Justify.SpaceEvenly:
                            between += free / (line.Count + 1);
                            mainStart = free / (line.Count + 1);
                            break;
                    }
                }
                else if (free < 0f && s.JustifyContent is Justify.Center)
                    mainStart = free / 2f;
                else if (free < 0f && s.JustifyContent is Justify.FlexEnd)
                    mainStart = free;

                var cursor = mainStart;
                for (var i = line.Start; i < line.Start + line.Count; i++)
                {
                    var item = items[i];
                    var mainPos = cursor + item.MarginMainStart;
                    cursor += item.OuterMain + between;
                    var crossPos = item.MarginCrossStart;
                    // Can be negative when the item is larger than its line; a centred item then
                    // sticks out equally on both sides.
                    var crossSlack = line.Cross - item.OuterCross;
                    switch (item.Align)
                    {
                        case Align.Center: crossPos += crossSlack / 2f; break;
                        case Align.FlexEnd: crossPos += crossSlack; break;
                    }
                    crossPos += cursorCross;
                    // Positions are worked out as for the forward direction, then mirrored: in a
                    // room of 300, a 50 wide item at 0 moves to 250. Justification is mirrored
                    // along with them.
                    if (reverse)
                        mainPos = (mainDefinite ? innerMain : contentMain) - mainPos - item.Main;
                    var x = row ? mainPos : crossPos;
                    var y = row ? crossPos : mainPos;
                    var w = row ? item.Main : item.Cross;
                    var h = row ? item.Cross : item.Main;
                    item.Element.SetLayout(content.X + x, content.Y + y, w, h);
                }
                cursorCross += line.Cross + crossBetween;
            }

            // Arrange needs each child's box to be final, so it follows the placing loop. Nested
            // calls use the next depth, leaving this list intact.
            for (var i = 0; i < items.Count; i++)
                Arrange(items[i].Element);
            return contentSize;
        }
        finally
        {
            // In a finally so that the early return and exceptions also give the level back;
            // otherwise later calls would use ever deeper lists.
            depth--;
        }
    }

    /// <summary>The height the element's content needs at its width, whatever height it was given (the automatic minimum in a column).</summary>
    private float ContentHeight(VisualElement c, float fixedWidth, float availableWidth, float percentW, float percentH)
    {
        // Without a fixed width, the width is measured first, since the height of wrapped text
        // follows from it.
        var width = float.IsNaN(fixedWidth) ? Measure(c, float.NaN, float.NaN, availableWidth, float.NaN, percentW, percentH).X : fixedWidth;
        ResolveEdges(c, percentW);
        var frameW = c.padding.Horizontal + c.border.Horizontal;
        var frameH = c.padding.Vertical + c.border.Vertical;
        // Calls MeasureContent directly because Measure would apply the element's own height. The
        // frame is taken off the width and added back to the height, giving a border-box result.
        return MeasureContent(c, MathF.Max(0f, width - frameW), float.NaN, true, false).Y + frameH;
    }

    /// <summary>Grows or shrinks the items of one line to fill <paramref name="innerMain"/>, honouring min and max.</summary>
    private static void ResolveFlexible(List<Item> items, Line line, float innerMain, float gap)
    {
        var end = line.Start + line.Count;
        var used = 0f;
        // Sums the clamped sizes to pick one direction, which then holds for every round.
        for (var i = line.Start; i < end; i++)
            used += items[i].Target + items[i].MarginMainStart + items[i].MarginMainEnd + (i > line.Start ? gap : 0f);
        var growing = innerMain - used > 0f;
        for (var i = line.Start; i < end; i++)
        {
            var item = items[i];
            // Items without a factor for that direction stay at their clamped size from the start.
            item.Frozen = growing ? item.Grow <= 0f : item.Shrink <= 0f;
            item.Main = item.Frozen ? item.Target : item.Basis;
            items[i] = item;
        }

        // Distribute, freeze the items that hit a limit, and go again until nothing moves.
        for (var round = 0; round < line.Count + 1; round++)
        {
            // Recounted each round: frozen items take their settled size, the others go back to
            // Basis. Each round that continues freezes at least one item, so the round limit is
            // enough to finish.
            var free = innerMain;
            var weight = 0f;
            for (var i = line.Start; i < end; i++)
            {
                var item = items[i];
                free -= (item.Frozen ? item.Main : item.Basis) + item.MarginMainStart + item.MarginMainEnd + (i > line.Start ? gap : 0f);
                // Shrinking is weighted by size: bases of 300 and 100 with equal factors and 100
                // too much lose 75 and 25.
                if (!item.Frozen)
                    weight += growing ? item.Grow : item.Shrink * item.Basis;
            }
            // Nothing is left to flex, and the division by weight below must not run with zero.
            if (weight <= 0f)
                break;
            // Below a total grow of 1, only that fraction of the free room is handed out (as in CSS).
            if (growing && weight < 1f)
                free *= weight;
            var violation = 0f;
            for (var i = line.Start; i < end; i++)
            {
                var item = items[i];
                if (item.Frozen)
                    continue;
                var share = growing ? item.Grow / weight : item.Shrink * item.Basis / weight;
                var size = item.Basis + free * share;
                var clamped = Clamp(size, item.Min, item.Max);
                // Net room added by minimums (positive) or given up by maximums (negative). Near
                // zero, the line's sizes stand as they are.
                violation += clamped - size;
                item.Main = clamped;
                items[i] = item;
            }
            if (MathF.Abs(violation) < 0.001f)
                break;
            for (var i = line.Start; i < end; i++)
            {
                var item = items[i];
                if (item.Frozen)
                    continue;
                var size = item.Main;
                // Freezes only the side that caused the net error. Three items of basis 0 and grow
                // 1 in 300, one with a maximum of 50: each is offered 100, the violation is -50,
                // and the capped item freezes. The next round shares 250 between two, giving 125
                // each.
                if ((violation > 0f && size <= item.Min + 0.0001f) || (violation < 0f && size >= item.Max - 0.0001f))
                {
                    item.Frozen = true;
                    items[i] = item;
                }
            }
        }
    }
}
