/*
 * Restyles dirty elements in one walk down the tree, parents before children, because a child
 * inherits from its parent's finished computed style. Update starts the walk, Visit keeps a stack
 * of the sheets in scope and decides who needs work, and Compute matches rules and applies their
 * declarations. The lists and the snapshot are shared by the whole walk, so each holds valid data
 * only for the element being processed.
 */
using Tamsel.Engine.Text;
namespace Tamsel.Engine.UI;

/// <summary>
/// Works out computed styles for the elements marked dirty: every rule of every sheet attached to the
/// element or above it is matched; matches apply in order of specificity, then sheet (outer sheets
/// first), then rule order, with <c>!important</c> declarations after the rest; the inline style comes
/// last and wins. Inherited properties start from the parent's values.
/// </summary>
internal sealed class StyleCascade
{
    private readonly List<StyleSheet> sheetStack = new();
    private readonly List<Match> matches = new();
    /// <summary>
    /// One reused snapshot of the element's style before Compute overwrites it; the next restyled
    /// element replaces its contents.
    /// </summary>
    private readonly ComputedStyle previous = new();
    private readonly MatchComparer comparer = new();
    private readonly TransitionAnimator animator;

    public StyleCascade(TransitionAnimator animator) => this.animator = animator;

    /// <summary>Elements whose style was worked out in the last pass.</summary>
    public int LastPassCount { get; private set; }

    public void Update(VisualElement root)
    {
        LastPassCount = 0;
        // With none of the three marks on the root nothing below is looked at, so a dirty
        // descendant must have marked its ancestors up to here.
        if (!root.styleDirty && !root.childStyleDirty && !root.subtreeStyleDirty)
            return;
        sheetStack.Clear();
        // Sheets above the root (none for the panel root) would go first; the root's own come in Visit.
        Visit(root, root.Parent?.Computed, force: false);
    }

    private void Visit(VisualElement e, ComputedStyle? parentStyle, bool force)
    {
        // Pushed even when this element is clean, since dirty descendants still match against its
        // sheets.
        var sheets = e.StyleSheetsOrNull;
        var pushed = sheets?.Count ?? 0;
        for (var i = 0; i < pushed; i++)
            sheetStack.Add(sheets![i]);

        var childForce = force || e.subtreeStyleDirty;
        if (force || e.styleDirty)
        {
            LastPassCount++;
            var firstTime = !e.hasBeenStyled;
            // Must come before Compute, which rewrites e.Computed in place.
            previous.CopyFrom(e.Computed);
            Compute(e, parentStyle);
            if (firstTime || ComputedStyle.LayoutDiffers(previous, e.Computed))
                e.MarkLayoutDirty();
            animator.OnStyleComputed(e, previous, firstTime);
            // Children hold copies of inherited values, so a change such as a new font size forces
            // them to restyle even when they are clean.
            if (!firstTime && InheritedDiffers(previous, e.Computed))
                childForce = true;
            e.hasBeenStyled = true;
            e.OnStyleResolved();
        }
        e.styleDirty = false;
        e.subtreeStyleDirty = false;

        if (childForce || e.childStyleDirty)
        {
            // Cleared before the children are visited, so a mark set during their visit stays for
            // the next pass.
            e.childStyleDirty = false;
            var children = e.HierarchyList;
            for (var i = 0; i < children.Count; i++)
                Visit(children[i], e.Computed, childForce);
        }

        // Takes off exactly what this element pushed, so siblings do not see its sheets.
        if (pushed > 0)
            sheetStack.RemoveRange(sheetStack.Count - pushed, pushed);
    }

    private void Compute(VisualElement e, ComputedStyle? parentStyle)
    {
        matches.Clear();
        for (var s = 0; s < sheetStack.Count; s++)
        {
            var rules = sheetStack[s].Rules;
            for (var r = 0; r < rules.Count; r++)
            {
                var rule = rules[r];
                // Starts below zero so that a selector with no conditions, whose specificity is 0,
                // can still match.
                var best = -1;
                var selectors = rule.Selectors;
                for (var k = 0; k < selectors.Length; k++)
                {
                    // A rule counts once, with its strongest matching selector: if "Label" (1) and
                    // ".title" (256) both match, 256 is kept. The cheap comparison comes first and
                    // spares needless tree walks.
                    if (selectors[k].Specificity > best && selectors[k].Matches(e))
                        best = selectors[k].Specificity;
                }
                if (best >= 0)
                    matches.Add(new Match(rule, best, s));
            }
        }
        if (matches.Count > 1)
            matches.Sort(comparer);

        var style = e.Computed;
        // Clears out the last result, so a property no rule sets any more falls back to its
        // inherited or initial value.
        style.ResetInheriting(parentStyle);
        var anyImportant = false;
        for (var m = 0; m < matches.Count; m++)
        {
            var declarations = matches[m].Rule.Declarations;
            for (var d = 0; d < declarations.Length; d++)
            {
                if (declarations[d].Important)
                    anyImportant = true;
                else
                    style.Apply(declarations[d].Property, declarations[d].Value);
            }
        }
        // The second run uses the same sorted order, so between two important declarations the
        // later match still wins.
        if (anyImportant)
        {
            for (var m = 0; m < matches.Count; m++)
            {
                var declarations = matches[m].Rule.Declarations;
                for (var d = 0; d < declarations.Length; d++)
                {
                    if (declarations[d].Important)
                        style.Apply(declarations[d].Property, declarations[d].Value);
                }
            }
        }
        e.InlineStyleOrNull?.ApplyTo(style);
    }

    /// <summary>
    /// Has to name the same properties that StylePropertyInfo marks as inherited; one left out here
    /// would not reach clean children when it changes.
    /// </summary>
    private static bool InheritedDiffers(ComputedStyle a, ComputedStyle b) =>
        a.Visibility != b.Visibility || a.FontSize != b.FontSize || a.FontWeight != b.FontWeight || a.WhiteSpace != b.WhiteSpace
        || a.Color != b.Color || a.TextAlign != b.TextAlign || a.TextOutlineColor != b.TextOutlineColor || a.TextOutlineWidth != b.TextOutlineWidth;

    private readonly record struct Match(StyleRule Rule, int Specificity, int SheetIndex);

    private sealed class MatchComparer : IComparer<Match>
    {
        /// <summary>
        /// Sorts weakest first, because later declarations overwrite earlier ones. ".blue:hover"
        /// (512) therefore lands after "Button.blue" (257). On a tie the sheet pushed later,
        /// attached nearer the element, wins, then the higher rule order.
        /// </summary>
        public int Compare(Match a, Match b)
        {
            var bySpecificity = a.Specificity.CompareTo(b.Specificity);
            if (bySpecificity != 0)
                return bySpecificity;
            var bySheet = a.SheetIndex.CompareTo(b.SheetIndex);
            return bySheet != 0 ? bySheet : a.Rule.Order.CompareTo(b.Rule.Order);
        }
    }
}
