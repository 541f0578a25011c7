/*
 * Expands one raw declaration, a name and its text, into the longhand values that the cascade
 * stores. TryParseDeclaration is the way in: a name that has its own property id goes straight to
 * TryParse, and other names pick a shorthand helper by name. The helpers cut the text into parts,
 * check them with the same parsers the longhands use, and append the results to the caller's list.
 * Each one appends only after its whole text has been accepted, so a refused declaration leaves
 * the list as it was. The caller owns that list and clears it between declarations.
 */
namespace Tamsel.Engine.UI;

/// <summary>The shorthand properties: one declaration that sets several longhands.</summary>
internal static partial class StyleValueParser
{
    /// <summary>Adds the longhand values of <paramref name="name"/>: <paramref name="text"/> to <paramref name="output"/>.</summary>
    public static bool TryParseDeclaration(string name, string text, List<KeyValuePair<StylePropertyId, StyleValue>> output)
    {
        // Names are matched in lower case, so the name is folded here. The text is only trimmed,
        // because an image path inside it must keep its case.
        name = name.Trim().ToLowerInvariant();
        text = text.Trim();
        if (StylePropertyInfo.TryGetId(name, out var id))
        {
            // A name with its own id never reaches the switch below, so a shorthand case works
            // only for names that TryGetId does not know.
            if (!TryParse(id, text, out var value))
                return false;
            output.Add(new(id, value));
            return true;
        }
        // Parts suit the shorthands separated by spaces. Transition and background take the whole
        // text instead, since one needs its commas and the other is a single colour.
        var parts = SplitSpaces(text);
        switch (name)
        {
            case "margin":
                return FourSides(parts, output, StylePropertyId.MarginTop, StylePropertyId.MarginRight, StylePropertyId.MarginBottom, StylePropertyId.MarginLeft);
            case "padding":
                return FourSides(parts, output, StylePropertyId.PaddingTop, StylePropertyId.PaddingRight, StylePropertyId.PaddingBottom, StylePropertyId.PaddingLeft);
            case "border-width":
                return FourSides(parts, output, StylePropertyId.BorderTopWidth, StylePropertyId.BorderRightWidth, StylePropertyId.BorderBottomWidth, StylePropertyId.BorderLeftWidth);
            case "border-color":
                return FourSides(parts, output, StylePropertyId.BorderTopColor, StylePropertyId.BorderRightColor, StylePropertyId.BorderBottomColor, StylePropertyId.BorderLeftColor);
            // The four slots hold corners here, clockwise from the top left. "8px 4px" gives 8 to
            // top left and bottom right, and 4 to top right and bottom left.
            case "border-radius":
                return FourSides(parts, output, StylePropertyId.BorderTopLeftRadius, StylePropertyId.BorderTopRightRadius, StylePropertyId.BorderBottomRightRadius, StylePropertyId.BorderBottomLeftRadius);
            case "background-slice":
                return FourSides(parts, output, StylePropertyId.SliceTop, StylePropertyId.SliceRight, StylePropertyId.SliceBottom, StylePropertyId.SliceLeft);
            case "border":
                return Border(parts, output);
            case "gap":
                return Gap(parts, output);
            case "flex":
                return Flex(parts, output);
            case "transition":
                return Transition(text, output);
            case "text-outline":
                return TextOutline(parts, output);
            case "background":
                // Only the colour form of the shorthand: "background: #fff".
                if (!ColorParser.TryParse(text, out var background))
                    return false;
                output.Add(new(StylePropertyId.BackgroundColor, StyleValue.FromColor(background)));
                return true;
            // An unknown name ends here, and the false makes the style sheet log a warning and go
            // on with the next declaration.
            default:
                return false;
        }
    }

    /// <summary>
    /// Spreads one to four parts over four longhands in the order top, right, bottom, left. Each
    /// part is parsed by the rules of its target id, which is why the same method serves lengths,
    /// plain pixels and colours.
    /// </summary>
    private static bool FourSides(List<string> parts, List<KeyValuePair<StylePropertyId, StyleValue>> output,
        StylePropertyId top, StylePropertyId right, StylePropertyId bottom, StylePropertyId left)
    {
        if (parts.Count is < 1 or > 4)
            return false;
        var t = parts[0];
        var r = parts.Count > 1 ? parts[1] : t;
        var b = parts.Count > 2 ? parts[2] : t;
        // A missing left copies right, not top: "1px 2px 3px" gives top 1, right 2, bottom 3, left
        // 2. With a single part right is already top, so all four sides match.
        var l = parts.Count > 3 ? parts[3] : r;
        // All four sides must parse before the first Add; otherwise a bad last side would leave
        // three values behind.
        if (!TryParse(top, t, out var vt) || !TryParse(right, r, out var vr) || !TryParse(bottom, b, out var vb) || !TryParse(left, l, out var vl))
            return false;
        output.Add(new(top, vt));
        output.Add(new(right, vr));
        output.Add(new(bottom, vb));
        output.Add(new(left, vl));
        return true;
    }

    /// <summary>
    /// Sorts the parts by what they parse as, so their order is free. "2px solid #fff" yields eight
    /// longhands: four widths of 2 and four white colours.
    /// </summary>
    private static bool Border(List<string> parts, List<KeyValuePair<StylePropertyId, StyleValue>> output)
    {
        // Null means the part was not given. Its longhands are then not added, and this
        // declaration leaves them alone.
        StyleValue? width = null, color = null;
        foreach (var part in parts)
        {
            // Line styles are accepted so that ordinary CSS parses, but they add no value of their
            // own.
            if (part is "solid" or "none" or "dashed" or "dotted")
                continue;
            if (Pixels(part, out var w))
                width = w;
            else if (ColorParser.TryParse(part, out var c))
                color = StyleValue.FromColor(c);
            else
                return false;
        }
        if (width is { } wv)
        {
            output.Add(new(StylePropertyId.BorderTopWidth, wv));
            output.Add(new(StylePropertyId.BorderRightWidth, wv));
            output.Add(new(StylePropertyId.BorderBottomWidth, wv));
            output.Add(new(StylePropertyId.BorderLeftWidth, wv));
        }
        if (color is { } cv)
        {
            output.Add(new(StylePropertyId.BorderTopColor, cv));
            output.Add(new(StylePropertyId.BorderRightColor, cv));
            output.Add(new(StylePropertyId.BorderBottomColor, cv));
            output.Add(new(StylePropertyId.BorderLeftColor, cv));
        }
        // A declaration that gave neither a width nor a colour set nothing, so it counts as
        // refused.
        return width != null || color != null;
    }

    /// <summary>
    /// The row comes first: "8px 4px" is a row gap of 8 and a column gap of 4. One part serves
    /// both, which works because both ids accept the same lengths.
    /// </summary>
    private static bool Gap(List<string> parts, List<KeyValuePair<StylePropertyId, StyleValue>> output)
    {
        if (parts.Count is < 1 or > 2)
            return false;
        if (!TryParse(StylePropertyId.RowGap, parts[0], out var row))
            return false;
        var column = row;
        if (parts.Count == 2 && !TryParse(StylePropertyId.ColumnGap, parts[1], out column))
            return false;
        output.Add(new(StylePropertyId.RowGap, row));
        output.Add(new(StylePropertyId.ColumnGap, column));
        return true;
    }

    private static bool Flex(List<string> parts, List<KeyValuePair<StylePropertyId, StyleValue>> output)
    {
        // "none" = 0 0 auto; "auto" = 1 1 auto; "<grow> [<shrink>] [<basis>]"; a lone number has basis 0.
        float grow, shrink;
        Length basis;
        if (parts.Count == 1 && parts[0].Equals("none", StringComparison.OrdinalIgnoreCase))
            (grow, shrink, basis) = (0f, 0f, Length.Auto);
        else if (parts.Count == 1 && parts[0].Equals("auto", StringComparison.OrdinalIgnoreCase))
            (grow, shrink, basis) = (1f, 1f, Length.Auto);
        else
        {
            // The first part must be a plain number. The keywords above count only when they stand
            // alone, so "none 1" is refused here.
            if (parts.Count is < 1 or > 3 || !TryNumber(parts[0], out grow))
                return false;
            shrink = 1f;
            basis = Length.Zero;
            var next = 1;
            // A second part that is a plain number is the shrink factor; anything else is left for
            // the basis. So "1 100px" means grow 1, shrink 1, basis 100px, while "1 0 100px" sets
            // all three.
            if (parts.Count > next && TryNumber(parts[next], out var s))
            {
                shrink = s;
                next++;
            }
            if (parts.Count > next && !TryLength(parts[next], out basis))
                return false;
        }
        output.Add(new(StylePropertyId.FlexGrow, StyleValue.FromNumber(grow)));
        output.Add(new(StylePropertyId.FlexShrink, StyleValue.FromNumber(shrink)));
        output.Add(new(StylePropertyId.FlexBasis, StyleValue.FromLength(basis)));
        return true;
    }

    /// <summary>
    /// Fills four parallel arrays in which index i describes one comma-separated entry. "opacity
    /// 200ms 50ms, scale 1s" gives the properties opacity and scale, durations 0.2 and 1, and
    /// delays 0.05 and 0. Anything an entry leaves out keeps its array default, so a missing time
    /// is 0.
    /// </summary>
    private static bool Transition(string text, List<KeyValuePair<StylePropertyId, StyleValue>> output)
    {
        var entries = SplitCommas(text);
        var properties = new TransitionProperty[entries.Count];
        var durations = new float[entries.Count];
        var delays = new float[entries.Count];
        var easings = new EasingMode[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var haveProperty = false;
            var timesSeen = 0;
            foreach (var part in SplitSpaces(entries[i]))
            {
                // Times can stand anywhere in an entry, and only their order tells them apart: the
                // first is the duration, a later one the delay.
                if (TryTime(part, out var time))
                {
                    if (timesSeen == 0)
                        durations[i] = time;
                    else
                        delays[i] = time;
                    timesSeen++;
                }
                else if (Easing.TryParse(part, out var easing))
                    easings[i] = easing;
                else if (!haveProperty && TryTransitionProperty(part, out var property))
                {
                    properties[i] = property;
                    haveProperty = true;
                }
                else
                    return false;
            }
            if (!haveProperty)
                properties[i] = TransitionProperty.All;
        }
        // The arrays have the same element types as the ones the transition longhands build, so a
        // reader need not know which spelling the sheet used.
        output.Add(new(StylePropertyId.TransitionProperty, StyleValue.FromReference(properties)));
        output.Add(new(StylePropertyId.TransitionDuration, StyleValue.FromReference(durations)));
        output.Add(new(StylePropertyId.TransitionTimingFunction, StyleValue.FromReference(easings)));
        output.Add(new(StylePropertyId.TransitionDelay, StyleValue.FromReference(delays)));
        return true;
    }

    /// <summary>
    /// Works like Border but knows no line styles, so any part that is neither a pixel width nor a
    /// colour refuses the whole declaration.
    /// </summary>
    private static bool TextOutline(List<string> parts, List<KeyValuePair<StylePropertyId, StyleValue>> output)
    {
        StyleValue? width = null, color = null;
        foreach (var part in parts)
        {
            if (Pixels(part, out var w))
                width = w;
            else if (ColorParser.TryParse(part, out var c))
                color = StyleValue.FromColor(c);
            else
                return false;
        }
        if (width is { } wv)
            output.Add(new(StylePropertyId.TextOutlineWidth, wv));
        if (color is { } cv)
            output.Add(new(StylePropertyId.TextOutlineColor, cv));
        return width != null || color != null;
    }
}
