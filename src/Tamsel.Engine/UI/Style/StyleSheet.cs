using ExCSS;

namespace Tamsel.Engine.UI;

/// <summary>
/// A parsed style sheet: rules with type, <c>.class</c>, <c>#name</c>, descendant and child selectors and
/// the pseudo-classes of <see cref="PseudoStates"/>. Sheets attach to an element
/// (<see cref="VisualElement.StyleSheets"/>) and style that element and everything below it.
/// </summary>
/// <remarks>
/// Parsing uses ExCSS for the syntax; selector matching, values and the cascade are the toolkit's own.
/// An unknown property, a value the property cannot take or an unsupported selector is logged as a
/// warning and skipped, so one typo never drops the rest of a sheet. Text the parser cannot read at
/// all (a rule never closed, stray text, binary bytes) is warned about too, with the number of rules
/// lost: the sheet still loads with the rules that could be read.
/// </remarks>
public sealed class StyleSheet
{
    private static readonly StylesheetParser parser = new(
        includeUnknownRules: true,
        includeUnknownDeclarations: true,
        tolerateInvalidSelectors: true,
        tolerateInvalidValues: true);

    private readonly List<StyleRule> rules;

    private StyleSheet(string name, List<StyleRule> rules)
    {
        Name = name;
        this.rules = rules;
        UsesStates = rules.Exists(r => Array.Exists(r.Selectors, s => s.UsesStates));
    }

    public string Name { get; }

    public int RuleCount => rules.Count;

    internal IReadOnlyList<StyleRule> Rules => rules;

    /// <summary>Whether some rule depends on hover, press or disabled states.</summary>
    internal bool UsesStates { get; }

    // One parser serves every sheet; hosts of tests running in parallel take turns with it.
    private static ExCSS.Stylesheet ParseLocked(string css)
    {
        lock (parser)
            return parser.Parse(css);
    }

    /// <summary>Parses sheet text. <paramref name="name"/> appears in warnings (the file name).</summary>
    public static StyleSheet Parse(string css, string name = "inline")
    {
        var sheet = ParseLocked(css);
        ReportUnreadText(css, sheet, name);
        var rules = new List<StyleRule>();
        var scratch = new List<KeyValuePair<StylePropertyId, StyleValue>>();
        foreach (var rule in sheet.StyleRules)
        {
            if (rule is not ExCSS.StyleRule styleRule)
                continue;
            var selectors = new List<Selector>();
            CollectSelectors(styleRule.Selector, styleRule.SelectorText, selectors, name);
            if (selectors.Count == 0)
                continue;
            var declarations = ParseDeclarations(styleRule.Style, name, styleRule.SelectorText, scratch);
            if (declarations.Length == 0)
                continue;
            rules.Add(new StyleRule(selectors.ToArray(), declarations, rules.Count));
        }
        return new StyleSheet(name, rules);
    }

    private static void ReportUnreadText(string css, Stylesheet sheet, string name)
    {
        var outline = StyleSheetOutline.Read(css);
        foreach (var problem in outline.Problems)
            Log.Warning($"[StyleSheet] {name}: {problem}.");
        var read = sheet.StyleRules.Count();
        if (read < outline.Blocks)
            Log.Warning($"[StyleSheet] {name}: {outline.Blocks - read} of {outline.Blocks} rules could not be read and are left out.");
    }

    /// <summary>Parses the declarations of an inline <c>style="..."</c> attribute.</summary>
    internal static ParsedDeclaration[] ParseInline(string declarations, string where)
    {
        var sheet = ParseLocked("* {" + declarations + "}");
        var scratch = new List<KeyValuePair<StylePropertyId, StyleValue>>();
        foreach (var rule in sheet.StyleRules)
        {
            if (rule is ExCSS.StyleRule styleRule)
                return ParseDeclarations(styleRule.Style, where, "style", scratch);
        }
        return Array.Empty<ParsedDeclaration>();
    }

    private static ParsedDeclaration[] ParseDeclarations(ExCSS.StyleDeclaration style, string sheetName, string selectorText,
        List<KeyValuePair<StylePropertyId, StyleValue>> scratch)
    {
        var result = new List<ParsedDeclaration>();
        foreach (var property in style)
        {
            // Original keeps what the author wrote (ExCSS normalises colours and rounds their alpha).
            var text = string.IsNullOrWhiteSpace(property.Original) ? property.Value : property.Original;
            if (IsIgnoredLonghand(property.Name))
                continue;
            scratch.Clear();
            if (!StyleValueParser.TryParseDeclaration(property.Name, text, scratch))
            {
                Log.Warning($"[StyleSheet] {sheetName}: '{selectorText}' has a property it cannot use: {property.Name}: {text}");
                continue;
            }
            foreach (var (id, value) in scratch)
                result.Add(new ParsedDeclaration(id, value, property.IsImportant));
        }
        return result.ToArray();
    }

    // ExCSS expands "border: 2px solid red" into border-*-style entries the toolkit has no use for.
    private static bool IsIgnoredLonghand(string name) => name.EndsWith("-style", StringComparison.Ordinal) && name.StartsWith("border", StringComparison.Ordinal);

    private static void CollectSelectors(ISelector? selector, string text, List<Selector> output, string sheetName)
    {
        switch (selector)
        {
            case null:
                return;
            case ListSelector list:
                foreach (var item in list)
                    CollectSelectors(item, item.Text, output, sheetName);
                return;
        }
        if (TryBuild(selector, out var built))
            output.Add(built);
        else
            Log.Warning($"[StyleSheet] {sheetName}: the selector '{text}' is not supported and was skipped.");
    }

    private static bool TryBuild(ISelector selector, out Selector built)
    {
        built = null!;
        var parts = new List<SelectorPart>();
        var child = new List<bool>();
        if (selector is ComplexSelector complex)
        {
            foreach (var step in complex)
            {
                if (!TryCompound(step.Selector, out var part))
                    return false;
                parts.Add(part);
                var delimiter = step.Delimiter?.Trim() ?? string.Empty;
                if (delimiter == ">")
                    child.Add(true);
                else if (delimiter.Length == 0)
                    child.Add(false);
                else
                    return false;
            }
            // The last step carries no combinator.
            if (child.Count > 0)
                child.RemoveAt(child.Count - 1);
        }
        else
        {
            if (!TryCompound(selector, out var part))
                return false;
            parts.Add(part);
        }
        built = new Selector(parts.ToArray(), child.ToArray(), selector.Text);
        return true;
    }

    private static bool TryCompound(ISelector selector, out SelectorPart part)
    {
        string? typeName = null, name = null;
        var classes = new List<string>();
        PseudoStates states = PseudoStates.None, negated = PseudoStates.None;
        var simple = selector is CompoundSelector compound ? compound.ToList() : new List<ISelector> { selector };
        foreach (var item in simple)
        {
            switch (item)
            {
                case AllSelector:
                    break;
                case TypeSelector type:
                    typeName = type.Name;
                    break;
                case IdSelector id:
                    name = id.Id;
                    break;
                case ClassSelector cls:
                    classes.Add(cls.Class);
                    break;
                case PseudoClassSelector pseudo:
                    switch (pseudo.Class.ToLowerInvariant())
                    {
                        case "hover": states |= PseudoStates.Hover; break;
                        case "active": states |= PseudoStates.Active; break;
                        case "disabled": states |= PseudoStates.Disabled; break;
                        case "enabled": negated |= PseudoStates.Disabled; break;
                        case "checked": states |= PseudoStates.Checked; break;
                        default: states |= PseudoStates.Unknown; break;
                    }
                    break;
                default:
                    part = null!;
                    return false;
            }
        }
        part = new SelectorPart(typeName, name, classes.ToArray(), states, negated);
        return true;
    }
}
