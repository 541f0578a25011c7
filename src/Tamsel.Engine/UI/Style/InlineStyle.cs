/*
 * Holds the style values that code sets on one element, in arrays indexed by StylePropertyId, with
 * a parallel flag array saying which slots count. Typed properties, the four-side helpers and the
 * CSS text route in TrySet end in Set, which skips unchanged values, keeps the count right and
 * tells the owner whether layout is affected. ApplyTo later writes the flagged values onto a
 * ComputedStyle, so it must run after the sheet values are in place for inline values to win.
 * Clear drops all flags at once.
 */
using Tamsel.Engine.Text;
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// Style values set from code on one element (<see cref="VisualElement.Style"/>). A value set here
/// overrides every style sheet; setting null gives the property back to the sheets. Setting the value
/// it already has does nothing, so screens may set styles every time they refresh.
/// </summary>
public sealed class InlineStyle
{
    /// <summary>
    /// Told of each real change through OnInlineStyleChanged; this class does no restyling or
    /// layout itself.
    /// </summary>
    private readonly VisualElement owner;
    /// <summary>
    /// A slot has meaning only while its flag in set is true. Unsetting leaves the old value
    /// behind, so check IsSet before reading.
    /// </summary>
    private readonly StyleValue[] values = new StyleValue[StylePropertyInfo.Count];
    /// <summary>
    /// The authority on what is set. A separate flag is needed because zero or a null reference can
    /// be a genuine inline value, different from having none.
    /// </summary>
    private readonly bool[] set = new bool[StylePropertyInfo.Count];
    /// <summary>
    /// Equals the number of true flags in set. Set and Clear keep it in step so that ApplyTo and
    /// Clear can return early for elements without inline styles.
    /// </summary>
    private int count;

    /// <summary>
    /// Starts with nothing set and does not notify the owner, so an element can create its style
    /// while it is itself being constructed.
    /// </summary>
    internal InlineStyle(VisualElement owner) => this.owner = owner;

    /// <summary>How many properties are set inline.</summary>
    public int Count => count;

    public DisplayStyle? Display
    {
        // Null here means "not set inline", not "no display": the element may still be hidden by a
        // sheet. The other getters follow the same pattern of checking the flag before touching
        // the slot.
        get => IsSet(StylePropertyId.Display) ? (DisplayStyle)values[(int)StylePropertyId.Display].Keyword : null;
        // Enum values are stored as their integer through FromNumber and read back through
        // Keyword. DisplayStyle.None is therefore stored as 1 and overrides the sheets, while null
        // removes the override.
        set => Set(StylePropertyId.Display, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Visibility? Visibility
    {
        get => IsSet(StylePropertyId.Visibility) ? (Visibility)values[(int)StylePropertyId.Visibility].Keyword : null;
        set => Set(StylePropertyId.Visibility, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Position? Position
    {
        get => IsSet(StylePropertyId.Position) ? (Position)values[(int)StylePropertyId.Position].Keyword : null;
        set => Set(StylePropertyId.Position, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Overflow? Overflow
    {
        get => IsSet(StylePropertyId.Overflow) ? (Overflow)values[(int)StylePropertyId.Overflow].Keyword : null;
        set => Set(StylePropertyId.Overflow, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Length? Left
    {
        get => IsSet(StylePropertyId.Left) ? values[(int)StylePropertyId.Left].Length : null;
        // Lengths keep their unit by going through FromLength. Assigning a zero length pins the
        // edge at zero whatever the sheets say; assigning null lets the sheet value through again.
        set => Set(StylePropertyId.Left, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? Top
    {
        get => IsSet(StylePropertyId.Top) ? values[(int)StylePropertyId.Top].Length : null;
        set => Set(StylePropertyId.Top, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? Right
    {
        get => IsSet(StylePropertyId.Right) ? values[(int)StylePropertyId.Right].Length : null;
        set => Set(StylePropertyId.Right, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? Bottom
    {
        get => IsSet(StylePropertyId.Bottom) ? values[(int)StylePropertyId.Bottom].Length : null;
        set => Set(StylePropertyId.Bottom, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? Width
    {
        get => IsSet(StylePropertyId.Width) ? values[(int)StylePropertyId.Width].Length : null;
        // Whether the owner hears of a layout change is not decided here: Set asks
        // StylePropertyInfo.AffectsLayout for the id, so a new property needs a correct answer
        // there as well.
        set => Set(StylePropertyId.Width, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? Height
    {
        get => IsSet(StylePropertyId.Height) ? values[(int)StylePropertyId.Height].Length : null;
        set => Set(StylePropertyId.Height, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? MinWidth
    {
        get => IsSet(StylePropertyId.MinWidth) ? values[(int)StylePropertyId.MinWidth].Length : null;
        // Minimum and maximum limits are stored independently of Width and Height. No comparison
        // between them happens here, so assigning them in any order leaves the same stored values.
        set => Set(StylePropertyId.MinWidth, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? MinHeight
    {
        get => IsSet(StylePropertyId.MinHeight) ? values[(int)StylePropertyId.MinHeight].Length : null;
        set => Set(StylePropertyId.MinHeight, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? MaxWidth
    {
        get => IsSet(StylePropertyId.MaxWidth) ? values[(int)StylePropertyId.MaxWidth].Length : null;
        set => Set(StylePropertyId.MaxWidth, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? MaxHeight
    {
        get => IsSet(StylePropertyId.MaxHeight) ? values[(int)StylePropertyId.MaxHeight].Length : null;
        set => Set(StylePropertyId.MaxHeight, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? MarginLeft
    {
        get => IsSet(StylePropertyId.MarginLeft) ? values[(int)StylePropertyId.MarginLeft].Length : null;
        // Each side is a separate property with its own flag, so one side can be set inline while
        // the other three still come from the sheets.
        set => Set(StylePropertyId.MarginLeft, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? MarginTop
    {
        get => IsSet(StylePropertyId.MarginTop) ? values[(int)StylePropertyId.MarginTop].Length : null;
        set => Set(StylePropertyId.MarginTop, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? MarginRight
    {
        get => IsSet(StylePropertyId.MarginRight) ? values[(int)StylePropertyId.MarginRight].Length : null;
        set => Set(StylePropertyId.MarginRight, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? MarginBottom
    {
        get => IsSet(StylePropertyId.MarginBottom) ? values[(int)StylePropertyId.MarginBottom].Length : null;
        set => Set(StylePropertyId.MarginBottom, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? PaddingLeft
    {
        get => IsSet(StylePropertyId.PaddingLeft) ? values[(int)StylePropertyId.PaddingLeft].Length : null;
        set => Set(StylePropertyId.PaddingLeft, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? PaddingTop
    {
        get => IsSet(StylePropertyId.PaddingTop) ? values[(int)StylePropertyId.PaddingTop].Length : null;
        set => Set(StylePropertyId.PaddingTop, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? PaddingRight
    {
        get => IsSet(StylePropertyId.PaddingRight) ? values[(int)StylePropertyId.PaddingRight].Length : null;
        set => Set(StylePropertyId.PaddingRight, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? PaddingBottom
    {
        get => IsSet(StylePropertyId.PaddingBottom) ? values[(int)StylePropertyId.PaddingBottom].Length : null;
        set => Set(StylePropertyId.PaddingBottom, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public float? BorderLeftWidth
    {
        get => IsSet(StylePropertyId.BorderLeftWidth) ? values[(int)StylePropertyId.BorderLeftWidth].Number : null;
        // Border widths are plain numbers, unlike margins and paddings, which are Length values
        // and can carry a unit such as percent.
        set => Set(StylePropertyId.BorderLeftWidth, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? BorderTopWidth
    {
        get => IsSet(StylePropertyId.BorderTopWidth) ? values[(int)StylePropertyId.BorderTopWidth].Number : null;
        set => Set(StylePropertyId.BorderTopWidth, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? BorderRightWidth
    {
        get => IsSet(StylePropertyId.BorderRightWidth) ? values[(int)StylePropertyId.BorderRightWidth].Number : null;
        set => Set(StylePropertyId.BorderRightWidth, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? BorderBottomWidth
    {
        get => IsSet(StylePropertyId.BorderBottomWidth) ? values[(int)StylePropertyId.BorderBottomWidth].Number : null;
        set => Set(StylePropertyId.BorderBottomWidth, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public FlexDirection? FlexDirection
    {
        get => IsSet(StylePropertyId.FlexDirection) ? (FlexDirection)values[(int)StylePropertyId.FlexDirection].Keyword : null;
        // Column has the value 0, the same as an untouched slot, yet assigning it still counts as
        // set because the flag is tested, not the number.
        set => Set(StylePropertyId.FlexDirection, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Wrap? FlexWrap
    {
        get => IsSet(StylePropertyId.FlexWrap) ? (Wrap)values[(int)StylePropertyId.FlexWrap].Keyword : null;
        set => Set(StylePropertyId.FlexWrap, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public float? FlexGrow
    {
        get => IsSet(StylePropertyId.FlexGrow) ? values[(int)StylePropertyId.FlexGrow].Number : null;
        // Zero is a real override here: FlexGrow = 0 stops growth asked for by a sheet, whereas
        // FlexGrow = null hands the decision back to it.
        set => Set(StylePropertyId.FlexGrow, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? FlexShrink
    {
        get => IsSet(StylePropertyId.FlexShrink) ? values[(int)StylePropertyId.FlexShrink].Number : null;
        set => Set(StylePropertyId.FlexShrink, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public Length? FlexBasis
    {
        get => IsSet(StylePropertyId.FlexBasis) ? values[(int)StylePropertyId.FlexBasis].Length : null;
        set => Set(StylePropertyId.FlexBasis, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Justify? JustifyContent
    {
        get => IsSet(StylePropertyId.JustifyContent) ? (Justify)values[(int)StylePropertyId.JustifyContent].Keyword : null;
        set => Set(StylePropertyId.JustifyContent, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Align? AlignItems
    {
        get => IsSet(StylePropertyId.AlignItems) ? (Align)values[(int)StylePropertyId.AlignItems].Keyword : null;
        set => Set(StylePropertyId.AlignItems, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Align? AlignSelf
    {
        get => IsSet(StylePropertyId.AlignSelf) ? (Align)values[(int)StylePropertyId.AlignSelf].Keyword : null;
        // Shares the Align type with AlignItems and AlignContent but has its own id, so setting
        // one leaves the others untouched.
        set => Set(StylePropertyId.AlignSelf, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Align? AlignContent
    {
        get => IsSet(StylePropertyId.AlignContent) ? (Align)values[(int)StylePropertyId.AlignContent].Keyword : null;
        set => Set(StylePropertyId.AlignContent, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Length? RowGap
    {
        get => IsSet(StylePropertyId.RowGap) ? values[(int)StylePropertyId.RowGap].Length : null;
        set => Set(StylePropertyId.RowGap, value is { } v ? StyleValue.FromLength(v) : null);
    }

    public Length? ColumnGap
    {
        get => IsSet(StylePropertyId.ColumnGap) ? values[(int)StylePropertyId.ColumnGap].Length : null;
        set => Set(StylePropertyId.ColumnGap, value is { } v ? StyleValue.FromLength(v) : null);
    }

    /// <summary>In reference pixels.</summary>
    public float? FontSize
    {
        get => IsSet(StylePropertyId.FontSize) ? values[(int)StylePropertyId.FontSize].Number : null;
        // A bare number with no unit, so percentages or other relative sizes cannot be expressed
        // through this property.
        set => Set(StylePropertyId.FontSize, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public FontWeight? FontWeight
    {
        get => IsSet(StylePropertyId.FontWeight) ? (FontWeight)values[(int)StylePropertyId.FontWeight].Keyword : null;
        set => Set(StylePropertyId.FontWeight, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public WhiteSpace? WhiteSpace
    {
        get => IsSet(StylePropertyId.WhiteSpace) ? (WhiteSpace)values[(int)StylePropertyId.WhiteSpace].Keyword : null;
        set => Set(StylePropertyId.WhiteSpace, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    /// <summary>From 0 to 1; multiplies down the tree.</summary>
    public float? Opacity
    {
        get => IsSet(StylePropertyId.Opacity) ? values[(int)StylePropertyId.Opacity].Number : null;
        // The setter does no clamping, so the caller keeps the value within 0 to 1.
        set => Set(StylePropertyId.Opacity, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public Color? BackgroundColor
    {
        get => IsSet(StylePropertyId.BackgroundColor) ? values[(int)StylePropertyId.BackgroundColor].Color : null;
        set => Set(StylePropertyId.BackgroundColor, value is { } v ? StyleValue.FromColor(v) : null);
    }

    /// <summary>Multiplies the background image's colours.</summary>
    public Color? BackgroundImageTint
    {
        get => IsSet(StylePropertyId.BackgroundImageTint) ? values[(int)StylePropertyId.BackgroundImageTint].Color : null;
        // Stored apart from BackgroundImage, so the tint survives when the image is changed or
        // given back to the sheets.
        set => Set(StylePropertyId.BackgroundImageTint, value is { } v ? StyleValue.FromColor(v) : null);
    }

    public BackgroundFit? BackgroundFit
    {
        get => IsSet(StylePropertyId.BackgroundFit) ? (BackgroundFit)values[(int)StylePropertyId.BackgroundFit].Keyword : null;
        set => Set(StylePropertyId.BackgroundFit, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public float? SliceLeft
    {
        get => IsSet(StylePropertyId.SliceLeft) ? values[(int)StylePropertyId.SliceLeft].Number : null;
        // The four slice values are separate properties with no helper to set them together;
        // assign each side that should differ from the sheets.
        set => Set(StylePropertyId.SliceLeft, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? SliceTop
    {
        get => IsSet(StylePropertyId.SliceTop) ? values[(int)StylePropertyId.SliceTop].Number : null;
        set => Set(StylePropertyId.SliceTop, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? SliceRight
    {
        get => IsSet(StylePropertyId.SliceRight) ? values[(int)StylePropertyId.SliceRight].Number : null;
        set => Set(StylePropertyId.SliceRight, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? SliceBottom
    {
        get => IsSet(StylePropertyId.SliceBottom) ? values[(int)StylePropertyId.SliceBottom].Number : null;
        set => Set(StylePropertyId.SliceBottom, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public Color? BorderLeftColor
    {
        get => IsSet(StylePropertyId.BorderLeftColor) ? values[(int)StylePropertyId.BorderLeftColor].Color : null;
        // Colours are compared by value in Set, so assigning an equal colour on each refresh
        // causes no notification.
        set => Set(StylePropertyId.BorderLeftColor, value is { } v ? StyleValue.FromColor(v) : null);
    }

    public Color? BorderTopColor
    {
        get => IsSet(StylePropertyId.BorderTopColor) ? values[(int)StylePropertyId.BorderTopColor].Color : null;
        set => Set(StylePropertyId.BorderTopColor, value is { } v ? StyleValue.FromColor(v) : null);
    }

    public Color? BorderRightColor
    {
        get => IsSet(StylePropertyId.BorderRightColor) ? values[(int)StylePropertyId.BorderRightColor].Color : null;
        set => Set(StylePropertyId.BorderRightColor, value is { } v ? StyleValue.FromColor(v) : null);
    }

    public Color? BorderBottomColor
    {
        get => IsSet(StylePropertyId.BorderBottomColor) ? values[(int)StylePropertyId.BorderBottomColor].Color : null;
        set => Set(StylePropertyId.BorderBottomColor, value is { } v ? StyleValue.FromColor(v) : null);
    }

    public float? BorderTopLeftRadius
    {
        get => IsSet(StylePropertyId.BorderTopLeftRadius) ? values[(int)StylePropertyId.BorderTopLeftRadius].Number : null;
        set => Set(StylePropertyId.BorderTopLeftRadius, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? BorderTopRightRadius
    {
        get => IsSet(StylePropertyId.BorderTopRightRadius) ? values[(int)StylePropertyId.BorderTopRightRadius].Number : null;
        set => Set(StylePropertyId.BorderTopRightRadius, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? BorderBottomRightRadius
    {
        get => IsSet(StylePropertyId.BorderBottomRightRadius) ? values[(int)StylePropertyId.BorderBottomRightRadius].Number : null;
        set => Set(StylePropertyId.BorderBottomRightRadius, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public float? BorderBottomLeftRadius
    {
        get => IsSet(StylePropertyId.BorderBottomLeftRadius) ? values[(int)StylePropertyId.BorderBottomLeftRadius].Number : null;
        set => Set(StylePropertyId.BorderBottomLeftRadius, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    /// <summary>Text colour.</summary>
    public Color? Color
    {
        get => IsSet(StylePropertyId.Color) ? values[(int)StylePropertyId.Color].Color : null;
        // Kept in its own slot, separate from the border, background and outline colours; setting
        // it changes none of them.
        set => Set(StylePropertyId.Color, value is { } v ? StyleValue.FromColor(v) : null);
    }

    public TextAnchor? TextAlign
    {
        get => IsSet(StylePropertyId.TextAlign) ? (TextAnchor)values[(int)StylePropertyId.TextAlign].Keyword : null;
        set => Set(StylePropertyId.TextAlign, value is { } v ? StyleValue.FromNumber((int)v) : null);
    }

    public Color? TextOutlineColor
    {
        get => IsSet(StylePropertyId.TextOutlineColor) ? values[(int)StylePropertyId.TextOutlineColor].Color : null;
        set => Set(StylePropertyId.TextOutlineColor, value is { } v ? StyleValue.FromColor(v) : null);
    }

    public float? TextOutlineWidth
    {
        get => IsSet(StylePropertyId.TextOutlineWidth) ? values[(int)StylePropertyId.TextOutlineWidth].Number : null;
        set => Set(StylePropertyId.TextOutlineWidth, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    /// <summary>Degrees, clockwise.</summary>
    public float? Rotate
    {
        get => IsSet(StylePropertyId.Rotate) ? values[(int)StylePropertyId.Rotate].Number : null;
        set => Set(StylePropertyId.Rotate, value is { } v ? StyleValue.FromNumber(v) : null);
    }

    public BackgroundImage? BackgroundImage
    {
        // The slot holds an untyped reference, so ToImage rebuilds the image from whichever kind
        // of object was stored.
        get => IsSet(StylePropertyId.BackgroundImage) ? ToImage(values[(int)StylePropertyId.BackgroundImage].Reference) : null;
        // A sprite wins over a name when both are present. With neither, a null reference is
        // stored and still counts as set, so it overrides a sheet's image and reads back as
        // BackgroundImage.None; assigning null instead removes the override.
        set => Set(StylePropertyId.BackgroundImage, value is { } v ? StyleValue.FromReference(v.Sprite ?? (object?)v.Name) : null);
    }

    /// <summary>Horizontal and vertical scale factors.</summary>
    public Vector2? Scale
    {
        // Both factors share one slot, x in Number and y in Number2, so they are set and released
        // together. To change one axis, read the pair, alter it and assign it again.
        get => IsSet(StylePropertyId.Scale) ? new Vector2(values[(int)StylePropertyId.Scale].Number, values[(int)StylePropertyId.Scale].Number2) : null;
        set => Set(StylePropertyId.Scale, value is { } v ? StyleValue.FromNumbers(v.X, v.Y) : null);
    }

    /// <summary>Offsets in pixels or percent of the element's own size.</summary>
    public (Length X, Length Y)? Translate
    {
        // The x offset sits in Length and the y offset in Length2 of the same slot. Each keeps its
        // own unit, so pixels across and percent down can be mixed.
        get => IsSet(StylePropertyId.Translate) ? (values[(int)StylePropertyId.Translate].Length, values[(int)StylePropertyId.Translate].Length2) : null;
        set => Set(StylePropertyId.Translate, value is { } v ? StyleValue.FromLengths(v.X, v.Y) : null);
    }

    public (Length X, Length Y)? TransformOrigin
    {
        // Uses the same two-length layout as Translate, x first, under its own id.
        get => IsSet(StylePropertyId.TransformOrigin) ? (values[(int)StylePropertyId.TransformOrigin].Length, values[(int)StylePropertyId.TransformOrigin].Length2) : null;
        set => Set(StylePropertyId.TransformOrigin, value is { } v ? StyleValue.FromLengths(v.X, v.Y) : null);
    }

    public BoxShadow? BoxShadow
    {
        // The type test means null is also returned when the slot is set but holds something other
        // than a BoxShadow, so a null result does not prove that no inline value exists. Use IsSet
        // for that.
        get => IsSet(StylePropertyId.BoxShadow) && values[(int)StylePropertyId.BoxShadow].Reference is BoxShadow shadow ? shadow : null;
        set => Set(StylePropertyId.BoxShadow, value is { } v ? StyleValue.FromReference(v) : null);
    }

    /// <summary>Sets all four margins.</summary>
    public void SetMargin(Length all) => (MarginLeft, MarginTop, MarginRight, MarginBottom) = (all, all, all, all);

    /// <summary>Sets all four paddings.</summary>
    public void SetPadding(Length all) => (PaddingLeft, PaddingTop, PaddingRight, PaddingBottom) = (all, all, all, all);

    /// <summary>Sets all four border widths.</summary>
    public void SetBorderWidth(float all) => (BorderLeftWidth, BorderTopWidth, BorderRightWidth, BorderBottomWidth) = (all, all, all, all);

    /// <summary>Sets all four border colours.</summary>
    public void SetBorderColor(Color all) => (BorderLeftColor, BorderTopColor, BorderRightColor, BorderBottomColor) = (all, all, all, all);

    /// <summary>Sets all four corner radii.</summary>
    public void SetBorderRadius(float all) =>
        (BorderTopLeftRadius, BorderTopRightRadius, BorderBottomRightRadius, BorderBottomLeftRadius) = (all, all, all, all);

    /// <summary>Sets a property from CSS text, as a sheet would ("width: 50%"). False when the text is refused.</summary>
    public bool TrySet(string property, string value)
    {
        // The parser fills a list because one declaration may yield several properties, as a
        // shorthand does. Count can then rise by more than one for a single call.
        var parsed = new List<KeyValuePair<StylePropertyId, StyleValue>>();
        if (!StyleValueParser.TryParseDeclaration(property, value, parsed))
        {
            // Refused text is logged and leaves the element as it was, since nothing has been
            // passed to Set yet.
            Log.Warning($"[InlineStyle] Cannot set {property}: {value}");
            return false;
        }
        // Each parsed value goes through Set, so unchanged ones are skipped and each changed one
        // notifies the owner separately. If an id occurs twice, the later value stays.
        foreach (var (id, v) in parsed)
            Set(id, v);
        return true;
    }

    /// <summary>Gives every property back to the style sheets.</summary>
    public void Clear()
    {
        // Without inline values there is nothing to give back, so repeated calls cost no restyle
        // or layout.
        if (count == 0)
            return;
        // Only the flags are reset. The old values stay in their slots, and sprites or shadows
        // among them remain referenced until overwritten.
        Array.Clear(set);
        count = 0;
        // Reports a layout change without checking which properties were set. That may be more
        // than needed, but it costs one notification instead of one per property.
        owner.OnInlineStyleChanged(layoutChanged: true);
    }

    /// <summary>
    /// True only for an inline value; a value that comes from a style sheet does not show up here.
    /// </summary>
    internal bool IsSet(StylePropertyId id) => set[(int)id];

    /// <summary>
    /// Does not check the flag: for an unset id it yields the default or a leftover value, so call
    /// IsSet first. The reference points into the live array, so a later Set on the same id changes
    /// what the caller sees.
    /// </summary>
    internal ref readonly StyleValue Get(StylePropertyId id) => ref values[(int)id];

    internal void ApplyTo(ComputedStyle style)
    {
        if (count == 0)
            return;
        // Goes by index, which is also the property id, so values are applied in StylePropertyId
        // order and not in the order they were assigned. Unset slots are skipped, leaving what
        // style already holds.
        for (var i = 0; i < set.Length; i++)
        {
            if (set[i])
                style.Apply((StylePropertyId)i, in values[i]);
        }
    }

    /// <summary>
    /// The single place where one property changes. For Width: assigning 50% raises count from 0 to
    /// 1 and notifies, assigning 50% again returns early, and assigning null lowers count to 0 and
    /// notifies once more.
    /// </summary>
    internal void Set(StylePropertyId id, StyleValue? value)
    {
        var i = (int)id;
        if (value is not { } v)
        {
            // Releasing a property that is not set must stop here, otherwise count would fall
            // below the number of flags and the owner would be notified for nothing.
            if (!set[i])
                return;
            set[i] = false;
            count--;
        }
        else
        {
            // The flag is tested before the value because a released slot keeps its old content.
            // Without that test, setting 50%, then null, then 50% again would be taken for no
            // change and the last assignment lost.
            if (set[i] && SameValue(values[i], v))
                return;
            // Count rises only on the step from unset to set; replacing an existing value leaves
            // it alone. This must run before the flag is raised below.
            if (!set[i])
                count++;
            set[i] = true;
            values[i] = v;
        }
        // Called last, so the owner finds the flag, count and value already updated if it reads
        // this style during the call.
        owner.OnInlineStyleChanged(StylePropertyInfo.AffectsLayout(id));
    }

    /// <summary>
    /// Compares the stored parts one by one, so a new field in StyleValue that affects the result
    /// must be added here or changes to it will be ignored. References go through Equals, so two
    /// separate strings with the same text match. NaN never equals itself, so assigning it counts
    /// as a change each time.
    /// </summary>
    private static bool SameValue(in StyleValue a, in StyleValue b) =>
        a.Number == b.Number && a.Number2 == b.Number2 && a.Length == b.Length && a.Length2 == b.Length2
        && a.Color == b.Color && Equals(a.Reference, b.Reference);

    /// <summary>
    /// Reverses what the BackgroundImage setter stores: a Sprite becomes an image without a name, a
    /// string goes through FromName, and null or any other type becomes None. The UI prefix selects
    /// the type, because this class has a property of the same name.
    /// </summary>
    private static BackgroundImage ToImage(object? reference) => reference switch
    {
        Graphics.Sprite sprite => new BackgroundImage(sprite, null),
        string name => UI.BackgroundImage.FromName(name),
        _ => UI.BackgroundImage.None,
    };
}
