namespace Tamsel.Engine.UI;

/// <summary>One rule of a sheet: its selectors and the declarations they bring, in sheet order.</summary>
internal sealed class StyleRule
{
    public StyleRule(Selector[] selectors, ParsedDeclaration[] declarations, int order)
    {
        Selectors = selectors;
        Declarations = declarations;
        Order = order;
    }

    public Selector[] Selectors { get; }

    public ParsedDeclaration[] Declarations { get; }

    /// <summary>Position in its sheet: of two rules with equal specificity, the later one wins.</summary>
    public int Order { get; }
}

/// <summary>A property and its parsed value, as one rule sets it.</summary>
internal readonly record struct ParsedDeclaration(StylePropertyId Property, StyleValue Value, bool Important);
