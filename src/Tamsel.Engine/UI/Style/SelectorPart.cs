namespace Tamsel.Engine.UI;

/// <summary>One compound selector such as <c>Button.blue#Close:hover</c>: all its conditions must hold.</summary>
internal sealed class SelectorPart
{
    public SelectorPart(string? typeName, string? name, string[] classes, PseudoStates states, PseudoStates negatedStates)
    {
        TypeName = typeName;
        Name = name;
        Classes = classes;
        States = states;
        NegatedStates = negatedStates;
    }

    /// <summary>Element type ("Label"), or null for any.</summary>
    public string? TypeName { get; }

    /// <summary>Element name (<c>#name</c>), or null for any.</summary>
    public string? Name { get; }

    public string[] Classes { get; }

    /// <summary>States the element must be in.</summary>
    public PseudoStates States { get; }

    /// <summary>States the element must not be in (<c>:enabled</c> is "not disabled").</summary>
    public PseudoStates NegatedStates { get; }

    public bool Matches(VisualElement element)
    {
        if (TypeName != null && !string.Equals(TypeName, element.TypeName, StringComparison.Ordinal))
            return false;
        if (Name != null && !string.Equals(Name, element.Name, StringComparison.Ordinal))
            return false;
        for (var i = 0; i < Classes.Length; i++)
        {
            if (!element.ClassListContains(Classes[i]))
                return false;
        }
        var current = element.PseudoStates;
        return (current & States) == States && (current & NegatedStates) == 0;
    }
}
