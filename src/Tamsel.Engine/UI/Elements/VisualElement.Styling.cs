namespace Tamsel.Engine.UI;

public partial class VisualElement
{
    private InlineStyle? inlineStyle;
    private StyleSheetList? styleSheets;
    private PseudoStates ownStates;

    // Restyle bookkeeping: this element, all its descendants, or some descendant needs a new computed style.
    internal bool styleDirty = true;
    internal bool subtreeStyleDirty = true;
    internal bool childStyleDirty;
    internal bool layoutDirty = true;
    internal bool hasBeenStyled;
    // Asked for a new layout of itself (not only on behalf of a child).
    internal bool layoutSelfDirty = true;
    internal float documentSortOrder;

    /// <summary>A document root's drawing scale, set by the panel from the player's interface scale.</summary>
    internal float documentScale = 1f;

    /// <summary>Values set from code; they override every sheet.</summary>
    public InlineStyle Style => inlineStyle ??= new InlineStyle(this);

    internal InlineStyle? InlineStyleOrNull => inlineStyle;

    /// <summary>The sheets attached here; they style this element and everything below it.</summary>
    public StyleSheetList StyleSheets => styleSheets ??= new StyleSheetList(this);

    internal StyleSheetList? StyleSheetsOrNull => styleSheets;

    /// <summary>The cascaded values (for animated properties: the values being eased toward).</summary>
    public ComputedStyle Computed { get; } = new();

    /// <summary>The values drawn this frame: the computed ones, or their in-between values during a transition.</summary>
    public ResolvedStyle Resolved { get; } = new();

    /// <summary>Hover, press, checked and disabled as selectors see them.</summary>
    public PseudoStates PseudoStates => EnabledInHierarchy ? ownStates : ownStates | PseudoStates.Disabled;

    internal void SetPseudoState(PseudoStates state, bool on)
    {
        var next = on ? ownStates | state : ownStates & ~state;
        if (next == ownStates)
            return;
        ownStates = next;
        // Only sheets that mention states care; a tree without them skips the restyle.
        if (Panel == null || Panel.SheetsUseStates)
            MarkStyleDirty(subtree: true);
    }

    private void ClearPointerStates()
    {
        if ((ownStates & (PseudoStates.Hover | PseudoStates.Active)) == 0)
            return;
        ownStates &= ~(PseudoStates.Hover | PseudoStates.Active);
        MarkStyleDirty(subtree: true);
    }

    /// <summary>Marks the element (and with <paramref name="subtree"/> everything below it) for a new computed style.</summary>
    internal void MarkStyleDirty(bool subtree)
    {
        styleDirty = true;
        if (subtree)
            subtreeStyleDirty = true;
        for (var e = Parent; e != null && !e.childStyleDirty; e = e.Parent)
            e.childStyleDirty = true;
    }

    /// <summary>Asks for a new layout of this element's tree at the next update.</summary>
    public void MarkLayoutDirty()
    {
        layoutSelfDirty = true;
        for (var e = this; e != null; e = e.Parent)
        {
            if (e.layoutDirty && e != this)
                break;
            e.layoutDirty = true;
        }
    }

    internal void OnInlineStyleChanged(bool layoutChanged)
    {
        MarkStyleDirty(subtree: false);
        if (layoutChanged)
            MarkLayoutDirty();
    }

    internal void OnStyleSheetsChanged() => MarkStyleDirty(subtree: true);

    /// <summary>Called after the element got a new computed style; controls refresh their parts here.</summary>
    protected internal virtual void OnStyleResolved()
    {
    }
}
