/*
 * Stores one element's final style values and builds them step by step. ResetInheriting first
 * copies Initial over the object and takes the inherited values from the parent; Apply then writes
 * one property per call, so a later call for the same property wins. LayoutDiffers compares two
 * finished styles and leaves out what only affects drawing, such as colours, visibility, overflow
 * and transforms. The renderer reads the result through the public getters. Properties are listed
 * by hand in Apply, CopyFrom and LayoutDiffers, so a new one has to be added to each of them that
 * concerns it.
 */
using Tamsel.Engine.Text;
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// The values an element ends up with after its style sheets, inline style and inheritance: what the
/// layout and the renderer read. For the animatable properties these are the target values; a running
/// transition eases the drawn value (<see cref="VisualElement.Resolved"/>) toward them.
/// </summary>
public sealed class ComputedStyle
{
    /// <summary>
    /// These three arrays are shared by the styles that set no transitions, so they must never be
    /// changed in place. Were Initial created before them, its own transition lists would be null.
    /// </summary>
    private static readonly TransitionProperty[] noProperties = Array.Empty<TransitionProperty>();
    /// <summary>
    /// Holds one entry and is not empty, because TryGetTransition divides by the list length.
    /// </summary>
    private static readonly float[] zeroTimes = { 0f };
    private static readonly EasingMode[] defaultEasings = { EasingMode.Ease };

    // Declared after the arrays above: static fields initialise in order.
    internal static readonly ComputedStyle Initial = new();

    /// <summary>
    /// The initialisers from here on are the initial values that Initial captures and CopyFrom
    /// spreads. A property without one starts at its type's default, such as 0 for a number.
    /// </summary>
    public DisplayStyle Display { get; internal set; } = DisplayStyle.Flex;
    public Visibility Visibility { get; internal set; } = Visibility.Visible;
    public Position Position { get; internal set; } = Position.Relative;
    public Overflow Overflow { get; internal set; } = Overflow.Visible;
    public Length Left { get; internal set; } = Length.Auto;
    public Length Top { get; internal set; } = Length.Auto;
    public Length Right { get; internal set; } = Length.Auto;
    public Length Bottom { get; internal set; } = Length.Auto;
    public Length Width { get; internal set; } = Length.Auto;
    public Length Height { get; internal set; } = Length.Auto;
    /// <summary>
    /// The lower limits start as Auto and the upper limits as None, so neither carries a number
    /// until a style sets one.
    /// </summary>
    public Length MinWidth { get; internal set; } = Length.Auto;
    public Length MinHeight { get; internal set; } = Length.Auto;
    public Length MaxWidth { get; internal set; } = Length.None;
    public Length MaxHeight { get; internal set; } = Length.None;
    /// <summary>
    /// Margins and paddings start at the default Length and not at Auto, unlike the offsets and
    /// sizes above.
    /// </summary>
    public Length MarginLeft { get; internal set; }
    public Length MarginTop { get; internal set; }
    public Length MarginRight { get; internal set; }
    public Length MarginBottom { get; internal set; }
    public Length PaddingLeft { get; internal set; }
    public Length PaddingTop { get; internal set; }
    public Length PaddingRight { get; internal set; }
    public Length PaddingBottom { get; internal set; }
    /// <summary>
    /// Border widths are plain numbers, not Lengths, so they have no unit and cannot be
    /// percentages. They count both for layout and for drawing.
    /// </summary>
    public float BorderLeftWidth { get; internal set; }
    public float BorderTopWidth { get; internal set; }
    public float BorderRightWidth { get; internal set; }
    public float BorderBottomWidth { get; internal set; }
    /// <summary>Column by default: children stack from the top, as on most screens.</summary>
    public FlexDirection FlexDirection { get; internal set; } = FlexDirection.Column;
    public Wrap FlexWrap { get; internal set; } = Wrap.NoWrap;
    public float FlexGrow { get; internal set; }
    /// <summary>
    /// Starts at 1 while FlexGrow starts at 0: as in CSS, items give way when space is short but do
    /// not take up spare room unasked.
    /// </summary>
    public float FlexShrink { get; internal set; } = 1f;
    public Length FlexBasis { get; internal set; } = Length.Auto;
    public Justify JustifyContent { get; internal set; } = Justify.FlexStart;
    public Align AlignItems { get; internal set; } = Align.Stretch;
    /// <summary>
    /// Auto defers to the parent's AlignItems, whose own start value is Stretch.
    /// </summary>
    public Align AlignSelf { get; internal set; } = Align.Auto;
    public Align AlignContent { get; internal set; } = Align.FlexStart;
    public Length RowGap { get; internal set; }
    public Length ColumnGap { get; internal set; }
    /// <summary>
    /// Inherited, so setting it on a container reaches its text. The renderer rounds it to a whole
    /// size and draws no text at 0 or below.
    /// </summary>
    public float FontSize { get; internal set; } = 28f;
    public FontWeight FontWeight { get; internal set; } = FontWeight.Medium;
    public WhiteSpace WhiteSpace { get; internal set; } = WhiteSpace.Normal;
    /// <summary>
    /// Not inherited, because the renderer already multiplies it down the tree; inheriting it as
    /// well would apply a parent's 0.5 twice and show the child at 0.25.
    /// </summary>
    public float Opacity { get; internal set; } = 1f;
    /// <summary>
    /// Alpha 0 makes the renderer skip the background altogether.
    /// </summary>
    public Color BackgroundColor { get; internal set; } = Color.Transparent;
    /// <summary>
    /// The default value has neither sprite nor name and so counts as None.
    /// </summary>
    public BackgroundImage BackgroundImage { get; internal set; }
    /// <summary>
    /// White leaves the image's own colours unchanged, as the tint is multiplied in.
    /// </summary>
    public Color BackgroundImageTint { get; internal set; } = Color.White;
    public BackgroundFit BackgroundFit { get; internal set; } = BackgroundFit.Stretch;
    /// <summary>9-slice insets in image pixels; all zero uses the sprite's own border.</summary>
    public float SliceLeft { get; internal set; }
    /// <summary>
    /// The four insets act together: as soon as one is above 0, the renderer uses all four and
    /// ignores the sprite's border.
    /// </summary>
    public float SliceTop { get; internal set; }
    public float SliceRight { get; internal set; }
    public float SliceBottom { get; internal set; }
    /// <summary>
    /// Black shows only once a width is above 0. The renderer compares the four colours to decide
    /// whether a square box needs a separate strip per side.
    /// </summary>
    public Color BorderLeftColor { get; internal set; } = Color.Black;
    public Color BorderTopColor { get; internal set; } = Color.Black;
    public Color BorderRightColor { get; internal set; } = Color.Black;
    public Color BorderBottomColor { get; internal set; } = Color.Black;
    /// <summary>
    /// May be larger than the box; the renderer limits it to half the shorter side when drawing, so
    /// the stored value stays as written.
    /// </summary>
    public float BorderTopLeftRadius { get; internal set; }
    public float BorderTopRightRadius { get; internal set; }
    public float BorderBottomRightRadius { get; internal set; }
    public float BorderBottomLeftRadius { get; internal set; }
    public Color Color { get; internal set; } = Color.Black;
    public TextAnchor TextAlign { get; internal set; } = TextAnchor.UpperLeft;
    /// <summary>
    /// An outline appears only with both a visible colour here and a width above 0.
    /// </summary>
    public Color TextOutlineColor { get; internal set; } = Color.Transparent;
    public float TextOutlineWidth { get; internal set; }
    public Vector2 Scale { get; internal set; } = Vector2.One;
    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotate { get; internal set; }
    public Length TranslateX { get; internal set; }
    public Length TranslateY { get; internal set; }
    /// <summary>
    /// The start value of 50% on both axes puts the pivot for scaling and turning at the centre of
    /// the box.
    /// </summary>
    public Length TransformOriginX { get; internal set; } = Length.Percent(50f);
    public Length TransformOriginY { get; internal set; } = Length.Percent(50f);
    /// <summary>
    /// The default colour has alpha 0, which BoxShadow treats as no shadow.
    /// </summary>
    public BoxShadow BoxShadow { get; internal set; }

    /// <summary>
    /// The four lists belong together by position: the property at index i takes its duration,
    /// delay and easing from the same index, wrapped around in shorter lists. The three lists of
    /// timings must never be empty.
    /// </summary>
    internal TransitionProperty[] TransitionProperties { get; set; } = noProperties;
    internal float[] TransitionDurations { get; set; } = zeroTimes;
    internal EasingMode[] TransitionEasings { get; set; } = defaultEasings;
    internal float[] TransitionDelays { get; set; } = zeroTimes;

    /// <summary>
    /// One side is enough. With every width at 0 the renderer skips the border, whatever its
    /// colours.
    /// </summary>
    public bool HasBorder => BorderLeftWidth > 0f || BorderTopWidth > 0f || BorderRightWidth > 0f || BorderBottomWidth > 0f;

    /// <summary>
    /// A single rounded corner is enough to move the background and border from plain quads to
    /// atlas shapes.
    /// </summary>
    public bool HasRadius => BorderTopLeftRadius > 0f || BorderTopRightRadius > 0f || BorderBottomRightRadius > 0f || BorderBottomLeftRadius > 0f;

    /// <summary>The transition that eases <paramref name="property"/>, if the style asks for one.</summary>
    public bool TryGetTransition(TransitionProperty property, out TransitionTiming timing)
    {
        // As in CSS, the last entry naming the property (or "all") wins; the time lists repeat.
        for (var i = TransitionProperties.Length - 1; i >= 0; i--)
        {
            // The search runs from the end and stops at the first match, so a later "all" also
            // overrides an earlier entry for the property itself.
            var named = TransitionProperties[i];
            if (named != property && named != TransitionProperty.All)
                continue;
            // With three properties and the durations 0.2 and 0.5, the third property has index 2
            // and 2 % 2 is 0, so it takes 0.2.
            var duration = TransitionDurations[i % TransitionDurations.Length];
            var delay = TransitionDelays[i % TransitionDelays.Length];
            var easing = TransitionEasings[i % TransitionEasings.Length];
            // The timing carries the name from the matching entry, which may be All and not the
            // property that was asked for.
            timing = new TransitionTiming(named, duration, delay, easing);
            // A delay without a duration still counts, since the change has to wait. If both are 0
            // the answer is false and earlier entries are not tried, so "all 1s, opacity 0s"
            // switches the easing off for opacity.
            return duration > 0f || delay > 0f;
        }
        timing = default;
        return false;
    }

    /// <summary>Starts from the initial values, taking the inherited ones from <paramref name="parent"/>.</summary>
    internal void ResetInheriting(ComputedStyle? parent)
    {
        // Overwrites the whole object, so a reused style keeps nothing from its last computation.
        // Calls to Apply made before this are lost.
        CopyFrom(Initial);
        // The root has no parent and stays on the initial values.
        if (parent == null)
            return;
        // Only the values below pass from parent to child. The parent must be fully computed
        // first, or the child picks up values that are about to change. Declared values are
        // applied afterwards and so override the inherited ones.
        Visibility = parent.Visibility;
        FontSize = parent.FontSize;
        FontWeight = parent.FontWeight;
        WhiteSpace = parent.WhiteSpace;
        Color = parent.Color;
        TextAlign = parent.TextAlign;
        TextOutlineColor = parent.TextOutlineColor;
        TextOutlineWidth = parent.TextOutlineWidth;
    }

    /// <summary>
    /// The property id alone decides which part of the value is read, so whoever builds the value
    /// must have filled that part: Keyword, Number, Length, Color or Reference. An id without a
    /// case is ignored.
    /// </summary>
    internal void Apply(StylePropertyId id, in StyleValue v)
    {
        switch (id)
        {
            // Keywords are cast without a check, so the stored number must be a valid value of
            // this property's own enum.
            case StylePropertyId.Display: Display = (DisplayStyle)v.Keyword; break;
            case StylePropertyId.Visibility: Visibility = (Visibility)v.Keyword; break;
            case StylePropertyId.Position: Position = (Position)v.Keyword; break;
            case StylePropertyId.Overflow: Overflow = (Overflow)v.Keyword; break;
            case StylePropertyId.Left: Left = v.Length; break;
            case StylePropertyId.Top: Top = v.Length; break;
            case StylePropertyId.Right: Right = v.Length; break;
            case StylePropertyId.Bottom: Bottom = v.Length; break;
            case StylePropertyId.Width: Width = v.Length; break;
            case StylePropertyId.Height: Height = v.Length; break;
            case StylePropertyId.MinWidth: MinWidth = v.Length; break;
            case StylePropertyId.MinHeight: MinHeight = v.Length; break;
            case StylePropertyId.MaxWidth: MaxWidth = v.Length; break;
            case StylePropertyId.MaxHeight: MaxHeight = v.Length; break;
            case StylePropertyId.MarginLeft: MarginLeft = v.Length; break;
            case StylePropertyId.MarginTop: MarginTop = v.Length; break;
            case StylePropertyId.MarginRight: MarginRight = v.Length; break;
            case StylePropertyId.MarginBottom: MarginBottom = v.Length; break;
            case StylePropertyId.PaddingLeft: PaddingLeft = v.Length; break;
            case StylePropertyId.PaddingTop: PaddingTop = v.Length; break;
            case StylePropertyId.PaddingRight: PaddingRight = v.Length; break;
            case StylePropertyId.PaddingBottom: PaddingBottom = v.Length; break;
            case StylePropertyId.BorderLeftWidth: BorderLeftWidth = v.Number; break;
            case StylePropertyId.BorderTopWidth: BorderTopWidth = v.Number; break;
            case StylePropertyId.BorderRightWidth: BorderRightWidth = v.Number; break;
            case StylePropertyId.BorderBottomWidth: BorderBottomWidth = v.Number; break;
            case StylePropertyId.FlexDirection: FlexDirection = (FlexDirection)v.Keyword; break;
            case StylePropertyId.FlexWrap: FlexWrap = (Wrap)v.Keyword; break;
            case StylePropertyId.FlexGrow: FlexGrow = v.Number; break;
            case StylePropertyId.FlexShrink: FlexShrink = v.Number; break;
            case StylePropertyId.FlexBasis: FlexBasis = v.Length; break;
            case StylePropertyId.JustifyContent: JustifyContent = (Justify)v.Keyword; break;
            case StylePropertyId.AlignItems: AlignItems = (Align)v.Keyword; break;
            case StylePropertyId.AlignSelf: AlignSelf = (Align)v.Keyword; break;
            case StylePropertyId.AlignContent: AlignContent = (Align)v.Keyword; break;
            case StylePropertyId.RowGap: RowGap = v.Length; break;
            case StylePropertyId.ColumnGap: ColumnGap = v.Length; break;
            case StylePropertyId.FontSize: FontSize = v.Number; break;
            case StylePropertyId.FontWeight: FontWeight = (FontWeight)v.Keyword; break;
            case StylePropertyId.WhiteSpace: WhiteSpace = (WhiteSpace)v.Keyword; break;
            case StylePropertyId.Opacity: Opacity = v.Number; break;
            case StylePropertyId.BackgroundColor: BackgroundColor = v.Color; break;
            // The reference may be a sprite object from code or a sprite name from a sheet. Null
            // or another type clears the image.
            case StylePropertyId.BackgroundImage:
                BackgroundImage = v.Reference switch
                {
                    Graphics.Sprite sprite => new BackgroundImage(sprite, null),
                    string name => BackgroundImage.FromName(name),
                    _ => BackgroundImage.None,
                };
                break;
            case StylePropertyId.BackgroundImageTint: BackgroundImageTint = v.Color; break;
            case StylePropertyId.BackgroundFit: BackgroundFit = (BackgroundFit)v.Keyword; break;
            case StylePropertyId.SliceLeft: SliceLeft = v.Number; break;
            case StylePropertyId.SliceTop: SliceTop = v.Number; break;
            case StylePropertyId.SliceRight: SliceRight = v.Number; break;
            case StylePropertyId.SliceBottom: SliceBottom = v.Number; break;
            case StylePropertyId.BorderLeftColor: BorderLeftColor = v.Color; break;
            case StylePropertyId.BorderTopColor: BorderTopColor = v.Color; break;
            case StylePropertyId.BorderRightColor: BorderRightColor = v.Color; break;
            case StylePropertyId.BorderBottomColor: BorderBottomColor = v.Color; break;
            case StylePropertyId.BorderTopLeftRadius: BorderTopLeftRadius = v.Number; break;
            case StylePropertyId.BorderTopRightRadius: BorderTopRightRadius = v.Number; break;
            case StylePropertyId.BorderBottomRightRadius: BorderBottomRightRadius = v.Number; break;
            case StylePropertyId.BorderBottomLeftRadius: BorderBottomLeftRadius = v.Number; break;
            case StylePropertyId.Color: Color = v.Color; break;
            case StylePropertyId.TextAlign: TextAlign = (TextAnchor)v.Keyword; break;
            case StylePropertyId.TextOutlineColor: TextOutlineColor = v.Color; break;
            case StylePropertyId.TextOutlineWidth: TextOutlineWidth = v.Number; break;
            // Takes two numbers, one per axis, so even a uniform scale must arrive with both set.
            case StylePropertyId.Scale: Scale = new Vector2(v.Number, v.Number2); break;
            case StylePropertyId.Rotate: Rotate = v.Number; break;
            // One property in the style fills two here, and both lengths are overwritten together;
            // TransformOrigin works the same way.
            case StylePropertyId.Translate:
                TranslateX = v.Length;
                TranslateY = v.Length2;
                break;
            case StylePropertyId.TransformOrigin:
                TransformOriginX = v.Length;
                TransformOriginY = v.Length2;
                break;
            // The shadow is a struct kept boxed in the reference; null or another type means no
            // shadow.
            case StylePropertyId.BoxShadow: BoxShadow = v.Reference is BoxShadow shadow ? shadow : BoxShadow.None; break;
            // An empty list is allowed here, unlike for the timings below: the search in
            // TryGetTransition then finds nothing and no property eases.
            case StylePropertyId.TransitionProperty: TransitionProperties = v.Reference as TransitionProperty[] ?? noProperties; break;
            // NonEmpty replaces a missing or empty list with a one-entry default, which keeps the
            // remainder by list length in TryGetTransition from dividing by zero.
            case StylePropertyId.TransitionDuration: TransitionDurations = NonEmpty(v.Reference as float[], zeroTimes); break;
            case StylePropertyId.TransitionTimingFunction: TransitionEasings = NonEmpty(v.Reference as EasingMode[], defaultEasings); break;
            case StylePropertyId.TransitionDelay: TransitionDelays = NonEmpty(v.Reference as float[], zeroTimes); break;
        }
    }

    /// <summary>
    /// Returns the given array itself and not a copy, so the style shares it with the value it came
    /// from.
    /// </summary>
    private static T[] NonEmpty<T>(T[]? values, T[] fallback) => values is { Length: > 0 } ? values : fallback;

    /// <summary>
    /// ResetInheriting relies on this to clear old values. A property left out here would keep its
    /// value from the element's previous computation.
    /// </summary>
    internal void CopyFrom(ComputedStyle o)
    {
        Display = o.Display; Visibility = o.Visibility; Position = o.Position; Overflow = o.Overflow;
        Left = o.Left; Top = o.Top; Right = o.Right; Bottom = o.Bottom;
        Width = o.Width; Height = o.Height; MinWidth = o.MinWidth; MinHeight = o.MinHeight; MaxWidth = o.MaxWidth; MaxHeight = o.MaxHeight;
        MarginLeft = o.MarginLeft; MarginTop = o.MarginTop; MarginRight = o.MarginRight; MarginBottom = o.MarginBottom;
        PaddingLeft = o.PaddingLeft; PaddingTop = o.PaddingTop; PaddingRight = o.PaddingRight; PaddingBottom = o.PaddingBottom;
        BorderLeftWidth = o.BorderLeftWidth; BorderTopWidth = o.BorderTopWidth; BorderRightWidth = o.BorderRightWidth; BorderBottomWidth = o.BorderBottomWidth;
        FlexDirection = o.FlexDirection; FlexWrap = o.FlexWrap; FlexGrow = o.FlexGrow; FlexShrink = o.FlexShrink; FlexBasis = o.FlexBasis;
        JustifyContent = o.JustifyContent; AlignItems = o.AlignItems; AlignSelf = o.AlignSelf; AlignContent = o.AlignContent;
        RowGap = o.RowGap; ColumnGap = o.ColumnGap;
        FontSize = o.FontSize; FontWeight = o.FontWeight; WhiteSpace = o.WhiteSpace;
        Opacity = o.Opacity; BackgroundColor = o.BackgroundColor; BackgroundImage = o.BackgroundImage; BackgroundImageTint = o.BackgroundImageTint;
        BackgroundFit = o.BackgroundFit; SliceLeft = o.SliceLeft; SliceTop = o.SliceTop; SliceRight = o.SliceRight; SliceBottom = o.SliceBottom;
        BorderLeftColor = o.BorderLeftColor; BorderTopColor = o.BorderTopColor; BorderRightColor = o.BorderRightColor; BorderBottomColor = o.BorderBottomColor;
        BorderTopLeftRadius = o.BorderTopLeftRadius; BorderTopRightRadius = o.BorderTopRightRadius;
        BorderBottomRightRadius = o.BorderBottomRightRadius; BorderBottomLeftRadius = o.BorderBottomLeftRadius;
        Color = o.Color; TextAlign = o.TextAlign; TextOutlineColor = o.TextOutlineColor; TextOutlineWidth = o.TextOutlineWidth;
        Scale = o.Scale; Rotate = o.Rotate; TranslateX = o.TranslateX; TranslateY = o.TranslateY;
        TransformOriginX = o.TransformOriginX; TransformOriginY = o.TransformOriginY; BoxShadow = o.BoxShadow;
        // Only the references are copied, so both styles then share the same arrays. That works as
        // long as a transition list is replaced as a whole, as Apply does, and never edited in
        // place.
        TransitionProperties = o.TransitionProperties; TransitionDurations = o.TransitionDurations;
        TransitionEasings = o.TransitionEasings; TransitionDelays = o.TransitionDelays;
    }

    /// <summary>True when a value the layout reads differs between the two styles.</summary>
    internal static bool LayoutDiffers(ComputedStyle a, ComputedStyle b) =>
        a.Display != b.Display || a.Position != b.Position
        || a.Left != b.Left || a.Top != b.Top || a.Right != b.Right || a.Bottom != b.Bottom
        || a.Width != b.Width || a.Height != b.Height || a.MinWidth != b.MinWidth || a.MinHeight != b.MinHeight
        || a.MaxWidth != b.MaxWidth || a.MaxHeight != b.MaxHeight
        || a.MarginLeft != b.MarginLeft || a.MarginTop != b.MarginTop || a.MarginRight != b.MarginRight || a.MarginBottom != b.MarginBottom
        || a.PaddingLeft != b.PaddingLeft || a.PaddingTop != b.PaddingTop || a.PaddingRight != b.PaddingRight || a.PaddingBottom != b.PaddingBottom
        || a.BorderLeftWidth != b.BorderLeftWidth || a.BorderTopWidth != b.BorderTopWidth
        || a.BorderRightWidth != b.BorderRightWidth || a.BorderBottomWidth != b.BorderBottomWidth
        || a.FlexDirection != b.FlexDirection || a.FlexWrap != b.FlexWrap || a.FlexGrow != b.FlexGrow || a.FlexShrink != b.FlexShrink
        || a.FlexBasis != b.FlexBasis || a.JustifyContent != b.JustifyContent || a.AlignItems != b.AlignItems
        || a.AlignSelf != b.AlignSelf || a.AlignContent != b.AlignContent || a.RowGap != b.RowGap || a.ColumnGap != b.ColumnGap
        || a.FontSize != b.FontSize || a.FontWeight != b.FontWeight || a.WhiteSpace != b.WhiteSpace;
}
