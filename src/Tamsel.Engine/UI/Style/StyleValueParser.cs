/*
 * Reads the text of a style declaration into a typed value by switching on the property id and
 * handing the trimmed text to a small parser for that kind of value: keyword, length, number,
 * colour, image, transform, shadow or list. The small parsers share a few building blocks:
 * TryNumber reads the digits, TryLength adds units on top of it, and SplitSpaces and SplitCommas
 * cut text without breaking up parenthesised functions. The parsers shown keep no state between
 * calls, so results depend on the arguments alone. Success is reported by the returned bool, and
 * the out value has meaning when that is true.
 */
using Tamsel.Engine.Text;
using System.Globalization;
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// Turns the text of one declaration into the <see cref="StyleValue"/> of its property, and expands the
/// shorthands the toolkit knows (margin, padding, border, border-width/-color/-radius, gap, flex,
/// transition, background-slice, text-outline). Refused text answers false; the loader logs it.
/// </summary>
internal static partial class StyleValueParser
{
    /// <summary>
    /// The text is trimmed here once, so the private parsers can compare whole keywords such as
    /// "none" directly. Do not read the value after a false result: some refusals leave it filled,
    /// for instance "none" for a width.
    /// </summary>
    public static bool TryParse(StylePropertyId id, string text, out StyleValue value)
    {
        value = default;
        text = text.Trim();
        switch (id)
        {
            case StylePropertyId.Display:
                // "block" is taken as another name for the flex display, so both give the same
                // stored value.
                return Keyword(text, out value, ("flex", DisplayStyle.Flex), ("none", DisplayStyle.None), ("block", DisplayStyle.Flex));
            case StylePropertyId.Visibility:
                return Keyword(text, out value, ("visible", Visibility.Visible), ("hidden", Visibility.Hidden));
            case StylePropertyId.Position:
                return Keyword(text, out value, ("relative", Position.Relative), ("absolute", Position.Absolute));
            case StylePropertyId.Overflow:
                return Keyword(text, out value, ("visible", Overflow.Visible), ("hidden", Overflow.Hidden));
            case StylePropertyId.FlexDirection:
                return Keyword(text, out value, ("column", FlexDirection.Column), ("column-reverse", FlexDirection.ColumnReverse),
                    ("row", FlexDirection.Row), ("row-reverse", FlexDirection.RowReverse));
            case StylePropertyId.FlexWrap:
                return Keyword(text, out value, ("nowrap", Wrap.NoWrap), ("wrap", Wrap.Wrap), ("wrap-reverse", Wrap.WrapReverse));
            case StylePropertyId.JustifyContent:
                // The short and the "flex-" spellings are synonyms: "start" and "flex-start" store
                // the same number.
                return Keyword(text, out value, ("flex-start", Justify.FlexStart), ("start", Justify.FlexStart), ("center", Justify.Center),
                    ("flex-end", Justify.FlexEnd), ("end", Justify.FlexEnd), ("space-between", Justify.SpaceBetween),
                    ("space-around", Justify.SpaceAround), ("space-evenly", Justify.SpaceEvenly));
            case StylePropertyId.AlignItems:
            case StylePropertyId.AlignSelf:
            case StylePropertyId.AlignContent:
                // The three align properties share one keyword table, so a word added here becomes
                // valid for all of them.
                return Keyword(text, out value, ("auto", Align.Auto), ("flex-start", Align.FlexStart), ("start", Align.FlexStart),
                    ("center", Align.Center), ("flex-end", Align.FlexEnd), ("end", Align.FlexEnd), ("stretch", Align.Stretch),
                    ("space-between", Align.SpaceBetween), ("space-around", Align.SpaceAround));
            case StylePropertyId.FontWeight:
                // Names are tried before numbers. The result has two weights to choose from, so
                // "lighter" lands on Medium and "bolder" on Bold.
                if (Keyword(text, out value, ("normal", FontWeight.Medium), ("medium", FontWeight.Medium), ("bold", FontWeight.Bold), ("bolder", FontWeight.Bold), ("lighter", FontWeight.Medium)))
                    return true;
                if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var weight))
                    return false;
                // Numeric weights collapse to the two weights with the border at 600: "500" gives
                // Medium, "600" and "700" give Bold.
                value = StyleValue.FromKeyword(weight >= 600f ? FontWeight.Bold : FontWeight.Medium);
                return true;
            case StylePropertyId.WhiteSpace:
                return Keyword(text, out value, ("normal", WhiteSpace.Normal), ("nowrap", WhiteSpace.NoWrap));
            case StylePropertyId.BackgroundFit:
                return Keyword(text, out value, ("stretch", BackgroundFit.Stretch), ("fill", BackgroundFit.Stretch),
                    ("contain", BackgroundFit.Contain), ("cover", BackgroundFit.Cover));
            case StylePropertyId.TextAlign:
                return TextAlign(text, out value);

            case StylePropertyId.Left:
            case StylePropertyId.Top:
            case StylePropertyId.Right:
            case StylePropertyId.Bottom:
            case StylePropertyId.Width:
            case StylePropertyId.Height:
            case StylePropertyId.MinWidth:
            case StylePropertyId.MinHeight:
            case StylePropertyId.FlexBasis:
                // These accept pixels, percentages and "auto", but refuse "none". The sign is not
                // tested, so "-4px" is a valid left offset.
                return LengthValue(text, out value, allowAuto: true, allowNone: false);
            case StylePropertyId.MaxWidth:
            case StylePropertyId.MaxHeight:
                // The maximum sizes are the reverse of the group above: "none" is accepted and
                // "auto" refused.
                return LengthValue(text, out value, allowAuto: false, allowNone: true);
            case StylePropertyId.MarginLeft:
            case StylePropertyId.MarginTop:
            case StylePropertyId.MarginRight:
            case StylePropertyId.MarginBottom:
                // "auto" margins are read as zero: the flex layout here does not distribute them.
                if (text.Equals("auto", StringComparison.OrdinalIgnoreCase))
                {
                    value = StyleValue.FromLength(Length.Zero);
                    return true;
                }
                return LengthValue(text, out value, allowAuto: false, allowNone: false);
            case StylePropertyId.PaddingLeft:
            case StylePropertyId.PaddingTop:
            case StylePropertyId.PaddingRight:
            case StylePropertyId.PaddingBottom:
            case StylePropertyId.RowGap:
            case StylePropertyId.ColumnGap:
                return LengthValue(text, out value, allowAuto: false, allowNone: false);

            case StylePropertyId.BorderLeftWidth:
            case StylePropertyId.BorderTopWidth:
            case StylePropertyId.BorderRightWidth:
            case StylePropertyId.BorderBottomWidth:
            case StylePropertyId.FontSize:
            case StylePropertyId.TextOutlineWidth:
            case StylePropertyId.SliceLeft:
            case StylePropertyId.SliceTop:
            case StylePropertyId.SliceRight:
            case StylePropertyId.SliceBottom:
                // Pixels stores a plain float, so the value of these properties is read from
                // Number and not from Length.
                return Pixels(text, out value);
            case StylePropertyId.BorderTopLeftRadius:
            case StylePropertyId.BorderTopRightRadius:
            case StylePropertyId.BorderBottomRightRadius:
            case StylePropertyId.BorderBottomLeftRadius:
                // "12px 12px" (horizontal and vertical radius): elliptic corners are drawn round.
                return Pixels(FirstToken(text), out value);
            case StylePropertyId.FlexGrow:
            case StylePropertyId.FlexShrink:
                // A negative factor is refused outright, unlike opacity below, which is pulled
                // into range.
                return NonNegativeNumber(text, out value);
            case StylePropertyId.Opacity:
                if (!TryNumber(text, out var opacity))
                    return false;
                // Out-of-range opacity is clamped instead of refused: "1.5" becomes 1 and "-0.2"
                // becomes 0.
                value = StyleValue.FromNumber(Math.Clamp(opacity, 0f, 1f));
                return true;

            case StylePropertyId.BackgroundColor:
            case StylePropertyId.BackgroundImageTint:
            case StylePropertyId.BorderLeftColor:
            case StylePropertyId.BorderTopColor:
            case StylePropertyId.BorderRightColor:
            case StylePropertyId.BorderBottomColor:
            case StylePropertyId.Color:
            case StylePropertyId.TextOutlineColor:
                if (!ColorParser.TryParse(text, out var color))
                    return false;
                value = StyleValue.FromColor(color);
                return true;
            case StylePropertyId.BackgroundImage:
                return Image(text, out value);

            case StylePropertyId.Scale:
                return Scale(text, out value);
            case StylePropertyId.Rotate:
                if (text.Equals("none", StringComparison.OrdinalIgnoreCase))
                {
                    // No rotation is the same as zero degrees, so readers need no special case for
                    // "none".
                    value = StyleValue.FromNumber(0f);
                    return true;
                }
                if (!TryAngle(text, out var degrees))
                    return false;
                // The unit is already gone here: whatever the text used, the stored number is in
                // degrees.
                value = StyleValue.FromNumber(degrees);
                return true;
            case StylePropertyId.Translate:
                return Translate(text, out value);
            case StylePropertyId.TransformOrigin:
                return Origin(text, out value);
            case StylePropertyId.BoxShadow:
                return Shadow(text, out value);

            // A shorthand split into longhands leaves the parts it was not given "initial".
            case StylePropertyId.TransitionProperty:
                return IsInitial(text) ? Reference(out value, new[] { TransitionProperty.All }) : TransitionProperties(text, out value);
            case StylePropertyId.TransitionDuration:
            case StylePropertyId.TransitionDelay:
                return IsInitial(text) ? Reference(out value, new[] { 0f }) : Times(text, out value);
            case StylePropertyId.TransitionTimingFunction:
                return IsInitial(text) ? Reference(out value, new[] { EasingMode.Ease }) : Easings(text, out value);
            default:
                // A property id without a case above is refused, with the value left at its
                // default.
                return false;
        }
    }

    /// <summary>
    /// Reads "auto", a percentage, or pixels with or without the "px": "50%" gives Percent(50),
    /// while "12px" and "12" both give Px(12). Negative numbers pass, so a caller that cannot take
    /// them must test the sign itself, as Pixels does.
    /// </summary>
    public static bool TryLength(string text, out Length length, bool allowAuto = true)
    {
        text = text.Trim();
        length = default;
        if (text.Equals("auto", StringComparison.OrdinalIgnoreCase))
        {
            // The length is set to Auto even when the caller forbids it; the returned flag alone
            // tells whether it counts.
            length = Length.Auto;
            return allowAuto;
        }
        if (text.EndsWith('%'))
        {
            if (!TryNumber(text[..^1], out var percent))
                return false;
            // The percentage is kept as written, 50 for "50%", and not as a fraction.
            // TryScaleFactor differs by dividing by 100.
            length = Length.Percent(percent);
            return true;
        }
        // Dropping the suffix lets "12px" and "12" share the number parse below. Any other unit
        // stays in the text and makes that parse fail, so "2em" is refused.
        if (text.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            text = text[..^2];
        if (!TryNumber(text, out var pixels))
            return false;
        length = Length.Px(pixels);
        return true;
    }

    /// <summary>
    /// The invariant culture keeps "0.5" readable on machines whose decimal sign is a comma. The
    /// finite test turns away NaN and infinity, which float parsing accepts and which would spread
    /// through later arithmetic.
    /// </summary>
    public static bool TryNumber(string text, out float number) =>
        float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    /// <summary>
    /// Times come out in seconds and must carry a unit: "200ms" gives 0.2, "0.5s" gives 0.5, and a
    /// bare "0" is refused.
    /// </summary>
    public static bool TryTime(string text, out float seconds)
    {
        text = text.Trim().ToLowerInvariant();
        seconds = 0f;
        var factor = 1f;
        // "ms" has to be tested before "s", because it ends in "s" too; the other order would
        // leave "200m", which is no number.
        if (text.EndsWith("ms"))
            (text, factor) = (text[..^2], 0.001f);
        else if (text.EndsWith('s'))
            text = text[..^1];
        else
            return false;
        // Negative times are refused, for delays as well as durations, since both go through this
        // method.
        var ok = TryNumber(text, out seconds) && seconds >= 0f;
        seconds *= factor;
        return ok;
    }

    /// <summary>
    /// Runs of whitespace produce no empty parts, and blank text gives an empty list, so callers
    /// check the count before indexing.
    /// </summary>
    public static List<string> SplitSpaces(string text)
    {
        // Splits on spaces outside parentheses, so "0 4px rgba(0, 0, 0, 0.3)" gives three parts.
        var parts = new List<string>();
        var depth = 0;
        // Start holds the index where the current part began, or -1 while between parts.
        var start = -1;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '(')
                depth++;
            else if (c == ')')
                depth--;
            // Whitespace inside parentheses fails this test and falls through to the branch below,
            // where start is already set, so the part simply goes on.
            if (char.IsWhiteSpace(c) && depth == 0)
            {
                if (start >= 0)
                    parts.Add(text[start..i]);
                start = -1;
            }
            else if (start < 0)
                start = i;
        }
        // The last part has no whitespace after it to close it, so it is added here.
        if (start >= 0)
            parts.Add(text[start..]);
        return parts;
    }

    /// <summary>
    /// Splits on commas outside parentheses and trims the parts. Unlike SplitSpaces it keeps empty
    /// parts and returns at least one: "" gives one empty part and "a,,b" gives three. Shadow
    /// relies on this when it takes the first entry, and CommaList when it refuses a stray comma.
    /// </summary>
    public static List<string> SplitCommas(string text)
    {
        var parts = new List<string>();
        var depth = 0;
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '(')
                depth++;
            else if (c == ')')
                depth--;
            else if (c == ',' && depth == 0)
            {
                parts.Add(text[start..i].Trim());
                // After a trailing comma start equals the text length, which is still a valid
                // range start and yields an empty last part.
                start = i + 1;
            }
        }
        parts.Add(text[start..].Trim());
        return parts;
    }

    /// <summary>
    /// Blank text is returned unchanged, leaving the refusal to the parser that receives it.
    /// </summary>
    private static string FirstToken(string text)
    {
        var parts = SplitSpaces(text);
        return parts.Count > 0 ? parts[0] : text;
    }

    /// <summary>
    /// Looks the text up in the given pairs, ignoring case, and stores the enum as a number that
    /// StyleValue.Keyword reads back. Pairs are tried in order and the first match wins.
    /// </summary>
    private static bool Keyword<T>(string text, out StyleValue value, params (string Name, T Value)[] options) where T : struct, Enum
    {
        foreach (var (name, option) in options)
        {
            if (text.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                value = StyleValue.FromKeyword(option);
                return true;
            }
        }
        value = default;
        return false;
    }

    /// <summary>
    /// The one-word forms mean the upper row: "center" is UpperCenter, and vertical centring has to
    /// be asked for with "middle-center".
    /// </summary>
    private static bool TextAlign(string text, out StyleValue value) => Keyword(text, out value,
        ("upper-left", TextAnchor.UpperLeft), ("upper-center", TextAnchor.UpperCenter), ("upper-right", TextAnchor.UpperRight),
        ("middle-left", TextAnchor.MiddleLeft), ("middle-center", TextAnchor.MiddleCenter), ("middle-right", TextAnchor.MiddleRight),
        ("lower-left", TextAnchor.LowerLeft), ("lower-center", TextAnchor.LowerCenter), ("lower-right", TextAnchor.LowerRight),
        ("left", TextAnchor.UpperLeft), ("center", TextAnchor.UpperCenter), ("right", TextAnchor.UpperRight));

    /// <summary>
    /// Puts "none" on top of TryLength, which does not know that word, and wraps the result as a
    /// style value.
    /// </summary>
    private static bool LengthValue(string text, out StyleValue value, bool allowAuto, bool allowNone)
    {
        value = default;
        if (text.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            value = StyleValue.FromLength(Length.None);
            return allowNone;
        }
        if (!TryLength(text, out var length, allowAuto))
            return false;
        value = StyleValue.FromLength(length);
        return true;
    }

    /// <summary>
    /// Takes a non-negative pixel length and keeps just its number. Percentages must be refused
    /// because a bare float has nowhere to hold the unit: "12px" gives 12, "50%" and "-1px" fail.
    /// </summary>
    private static bool Pixels(string text, out StyleValue value)
    {
        value = default;
        if (!TryLength(text, out var length, allowAuto: false) || length.Unit != LengthUnit.Pixel || length.Value < 0f)
            return false;
        value = StyleValue.FromNumber(length.Value);
        return true;
    }

    private static bool NonNegativeNumber(string text, out StyleValue value)
    {
        value = default;
        if (!TryNumber(text, out var number) || number < 0f)
            return false;
        value = StyleValue.FromNumber(number);
        return true;
    }

    /// <summary>
    /// Stores the path between the parentheses as a string without loading anything. "none"
    /// succeeds with a null reference, so null here means no image and not a failed parse.
    /// </summary>
    private static bool Image(string text, out StyleValue value)
    {
        value = default;
        if (text.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            value = StyleValue.FromReference(null);
            return true;
        }
        // Passing both tests guarantees at least five characters, so the slice below cannot run
        // out of range.
        if (!text.StartsWith("url(", StringComparison.OrdinalIgnoreCase) || !text.EndsWith(')'))
            return false;
        // Drops "url(" and ")", then blanks, then surrounding quotes of either kind. An empty
        // path, as in "url()", is refused next.
        var inner = text[4..^1].Trim().Trim('"', '\'');
        if (inner.Length == 0)
            return false;
        value = StyleValue.FromReference(inner);
        return true;
    }

    private static bool Scale(string text, out StyleValue value)
    {
        value = default;
        if (text.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            // The neutral scale is 1 on both axes; the default value of 0 would shrink the element
            // to nothing.
            value = StyleValue.FromNumbers(1f, 1f);
            return true;
        }
        var parts = SplitSpaces(text);
        // Up to three parts are accepted, but a third is not read, since the value has two axes.
        if (parts.Count is < 1 or > 3 || !TryScaleFactor(parts[0], out var x))
            return false;
        // A single factor applies to both axes: "2" gives 2 and 2, while "2 50%" gives 2 and 0.5.
        var y = x;
        if (parts.Count >= 2 && !TryScaleFactor(parts[1], out y))
            return false;
        value = StyleValue.FromNumbers(x, y);
        return true;
    }

    private static bool TryScaleFactor(string text, out float factor)
    {
        if (text.EndsWith('%'))
        {
            var ok = TryNumber(text[..^1], out factor);
            factor /= 100f;
            return ok;
        }
        return TryNumber(text, out factor);
    }

    /// <summary>
    /// Converts an angle to degrees: "0.25turn" and "100grad" both give 90. A number without a unit
    /// is taken as degrees already.
    /// </summary>
    private static bool TryAngle(string text, out float degrees)
    {
        text = text.Trim().ToLowerInvariant();
        var factor = 1f;
        // "grad" must be tested before "rad", which it ends with; otherwise "100grad" would be cut
        // to "100g" and refused.
        if (text.EndsWith("deg"))
            text = text[..^3];
        else if (text.EndsWith("grad"))
            (text, factor) = (text[..^4], 0.9f);
        else if (text.EndsWith("rad"))
            (text, factor) = (text[..^3], 180f / MathF.PI);
        else if (text.EndsWith("turn"))
            (text, factor) = (text[..^4], 360f);
        var ok = TryNumber(text, out degrees);
        degrees *= factor;
        return ok;
    }

    /// <summary>
    /// Reads one or two lengths, keeping percentages as percentages in the stored pair. A third
    /// part is allowed but not read.
    /// </summary>
    private static bool Translate(string text, out StyleValue value)
    {
        value = default;
        if (text.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            value = StyleValue.FromLengths(Length.Zero, Length.Zero);
            return true;
        }
        var parts = SplitSpaces(text);
        if (parts.Count is < 1 or > 3 || !TryLength(parts[0], out var x, allowAuto: false))
            return false;
        // A missing second part means no vertical movement, where Scale would repeat the first:
        // "10px" gives 10 pixels and zero.
        var y = Length.Zero;
        if (parts.Count >= 2 && !TryLength(parts[1], out y, allowAuto: false))
            return false;
        value = StyleValue.FromLengths(x, y);
        return true;
    }

    /// <summary>
    /// Keywords name their own axis, so "top left" and "left top" give the same origin. Lengths
    /// have no axis of their own and fill the free ones, horizontal first.
    /// </summary>
    private static bool Origin(string text, out StyleValue value)
    {
        value = default;
        var parts = SplitSpaces(text);
        if (parts.Count is < 1 or > 3)
            return false;
        // Both axes start in the middle, so an axis that is not given stays at 50%: "left" alone
        // gives 0% and 50%.
        Length x = Length.Percent(50f), y = Length.Percent(50f);
        var haveX = false;
        var haveY = false;
        foreach (var part in parts.Take(2))
        {
            // The continue statements move on to the next part, so only text that is no keyword
            // reaches the length parse below.
            switch (part.ToLowerInvariant())
            {
                case "left": x = Length.Percent(0f); haveX = true; continue;
                case "right": x = Length.Percent(100f); haveX = true; continue;
                case "top": y = Length.Percent(0f); haveY = true; continue;
                case "bottom": y = Length.Percent(100f); haveY = true; continue;
                case "center": continue;
            }
            if (!TryLength(part, out var length, allowAuto: false))
                return false;
            // The flags record which axis is taken. In "left 20px" the keyword has claimed the
            // horizontal one, so 20 pixels goes to the vertical.
            if (!haveX)
            {
                x = length;
                haveX = true;
            }
            else if (!haveY)
            {
                y = length;
                haveY = true;
            }
        }
        value = StyleValue.FromLengths(x, y);
        return true;
    }

    /// <summary>
    /// Collects pixel lengths by position (two offsets, blur, spread) and lets the colour stand
    /// anywhere among them. "2px 4px 6px" gives offsets 2 and 4, blur 6, spread 0 and the default
    /// colour.
    /// </summary>
    private static bool Shadow(string text, out StyleValue value)
    {
        value = default;
        if (text.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            // "none" is stored as a BoxShadow value and not as null, unlike "none" for an image.
            value = StyleValue.FromReference(BoxShadow.None);
            return true;
        }
        // Only the first shadow of a list is drawn.
        var first = SplitCommas(text)[0];
        var numbers = new List<float>(4);
        // Used when the text names no colour: black at alpha 128 of 255, about half opaque.
        var color = new Color(0, 0, 0, 128);
        foreach (var part in SplitSpaces(first))
        {
            // An inner shadow refuses the whole declaration instead of being drawn as an outer
            // one.
            if (part.Equals("inset", StringComparison.OrdinalIgnoreCase))
                return false;
            // A part is tried as a length first and as a colour second. A percentage parses as a
            // length but fails the unit test, so it goes on to the colour parser.
            if (TryLength(part, out var length, allowAuto: false) && length.Unit == LengthUnit.Pixel)
                numbers.Add(length.Value);
            else if (ColorParser.TryParse(part, out var parsed))
                color = parsed;
            else
                return false;
        }
        // Both offsets are required; blur and spread are optional and default to 0.
        if (numbers.Count < 2)
            return false;
        // A negative blur is raised to 0, while a negative spread is kept.
        var blur = numbers.Count > 2 ? Math.Max(0f, numbers[2]) : 0f;
        var spread = numbers.Count > 3 ? numbers[3] : 0f;
        value = StyleValue.FromReference(new BoxShadow(numbers[0], numbers[1], blur, spread, color));
        return true;
    }

    /// <summary>
    /// Maps a property name to its enum member. For an unknown name the All it writes is just a
    /// filler for the out parameter; the false result is what counts.
    /// </summary>
    private static bool TryTransitionProperty(string name, out TransitionProperty property)
    {
        switch (name.Trim().ToLowerInvariant())
        {
            case "all": property = TransitionProperty.All; return true;
            case "opacity": property = TransitionProperty.Opacity; return true;
            case "scale": property = TransitionProperty.Scale; return true;
            case "rotate": property = TransitionProperty.Rotate; return true;
            case "translate": property = TransitionProperty.Translate; return true;
            case "background-color": property = TransitionProperty.BackgroundColor; return true;
            case "color": property = TransitionProperty.Color; return true;
            case "border-color": property = TransitionProperty.BorderColor; return true;
            case "background-image-tint": property = TransitionProperty.BackgroundImageTint; return true;
            case "text-outline-color": property = TransitionProperty.TextOutlineColor; return true;
            default: property = TransitionProperty.All; return false;
        }
    }

    private static bool TransitionProperties(string text, out StyleValue value)
    {
        if (text.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            // An empty array means that no property eases, which is the opposite of "initial",
            // where the list holds All. The word counts only as the whole text; inside a list it
            // is refused as an unknown name.
            value = StyleValue.FromReference(Array.Empty<TransitionProperty>());
            return true;
        }
        return CommaList<TransitionProperty>(text, TryTransitionProperty, out value);
    }

    private static bool IsInitial(string text) => text.Equals("initial", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Returns true in all cases so that it fits the conditional expressions in TryParse, beside
    /// parsers that can fail.
    /// </summary>
    private static bool Reference<T>(out StyleValue value, T[] items)
    {
        value = StyleValue.FromReference(items);
        return true;
    }

    /// <summary>
    /// The stored array is of floats in seconds, whichever unit the items used: "0.2s, 100ms" gives
    /// 0.2 and 0.1.
    /// </summary>
    private static bool Times(string text, out StyleValue value) => CommaList<float>(text, TryTime, out value);

    private static bool Easings(string text, out StyleValue value) => CommaList<EasingMode>(text, Easing.TryParse, out value);

    /// <summary>
    /// A delegate type of its own is needed because the standard Func types cannot describe an out
    /// parameter.
    /// </summary>
    private delegate bool ItemParser<T>(string text, out T item);

    /// <summary>A comma-separated list whose every item must parse; the value holds the items as an array.</summary>
    private static bool CommaList<T>(string text, ItemParser<T> parse, out StyleValue value)
    {
        // The value stays at its default until the last item has parsed, so a bad item never
        // leaves a partly filled list behind.
        value = default;
        var parts = SplitCommas(text);
        var items = new T[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            // One bad item refuses the whole list. That includes an empty one, so "0.2s," fails on
            // the part after the comma.
            if (!parse(parts[i], out items[i]))
                return false;
        }
        value = StyleValue.FromReference(items);
        return true;
    }
}
