namespace Tamsel.Engine.UI;

/// <summary>
/// A complex selector: compound parts joined by descendant (space) or child (<c>&gt;</c>) combinators,
/// with its specificity (ids, then classes and pseudo-classes, then types).
/// </summary>
internal sealed class Selector
{
    /// <param name="parts">Left to right, as written.</param>
    /// <param name="childCombinator">For each part but the last: true when the next part must be a direct child.</param>
    public Selector(SelectorPart[] parts, bool[] childCombinator, string text)
    {
        Parts = parts;
        ChildCombinator = childCombinator;
        Text = text;
        int ids = 0, classes = 0, types = 0;
        foreach (var part in parts)
        {
            if (part.Name != null)
                ids++;
            classes += part.Classes.Length + CountBits(part.States) + CountBits(part.NegatedStates);
            if (part.TypeName != null)
                types++;
        }
        Specificity = (Math.Min(ids, 255) << 16) | (Math.Min(classes, 255) << 8) | Math.Min(types, 255);
    }

    public SelectorPart[] Parts { get; }

    public bool[] ChildCombinator { get; }

    public string Text { get; }

    /// <summary>Higher wins: ids × 65536 + classes × 256 + types.</summary>
    public int Specificity { get; }

    /// <summary>Whether any part asks for an interaction state (such rules need a restyle on hover and press).</summary>
    public bool UsesStates => Array.Exists(Parts, p => p.States != PseudoStates.None || p.NegatedStates != PseudoStates.None);

    public bool Matches(VisualElement element) => MatchFrom(Parts.Length - 1, element);

    // Right to left: the last part must match the element itself; each earlier part must match its
    // parent (child combinator) or some ancestor (descendant combinator, tried nearest first).
    private bool MatchFrom(int index, VisualElement element)
    {
        if (!Parts[index].Matches(element))
            return false;
        if (index == 0)
            return true;
        if (ChildCombinator[index - 1])
            return element.Parent != null && MatchFrom(index - 1, element.Parent);
        for (var ancestor = element.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            if (MatchFrom(index - 1, ancestor))
                return true;
        }
        return false;
    }

    private static int CountBits(PseudoStates states)
    {
        var count = 0;
        for (var bits = (int)states; bits != 0; bits &= bits - 1)
            count++;
        return count;
    }

    public override string ToString() => Text;
}
