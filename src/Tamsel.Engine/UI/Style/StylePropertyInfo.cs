/*
 * Keeps a fixed table of style properties, giving each id its CSS name, whether children inherit
 * it and whether changing it calls for a new layout. The static constructor fills the table
 * through Define before first use, and afterwards the members only read it. Three arrays indexed
 * by the numeric id answer questions about an id, while a dictionary leads from a CSS name back to
 * the id.
 */
using Tamsel.Engine.Text;
namespace Tamsel.Engine.UI;

/// <summary>What the cascade and the layout need to know about each <see cref="StylePropertyId"/>.</summary>
internal static class StylePropertyInfo
{
    /// <summary>
    /// Relies on TransitionDelay having the highest value in the enum. An id placed after it would
    /// fall outside the arrays, and defining it would throw inside the static constructor, leaving
    /// the whole class unusable.
    /// </summary>
    public const int Count = (int)StylePropertyId.TransitionDelay + 1;

    private static readonly string[] cssNames = new string[Count];
    private static readonly bool[] inherited = new bool[Count];
    private static readonly bool[] affectsLayout = new bool[Count];
    /// <summary>
    /// Ignores case, so "Font-Size" and "font-size" find the same id.
    /// </summary>
    private static readonly Dictionary<string, StylePropertyId> byName = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Every id needs a line here: one left out would have a null name, count as neither inherited
    /// nor affecting layout, and not be found by name. Only single properties are listed, so
    /// "margin-left" is found but the shorthand "margin" is not.
    /// </summary>
    static StylePropertyInfo()
    {
        Define(StylePropertyId.Display, "display", layout: true);
        // Inherited without affecting layout: a change must reach the children, but no box moves.
        // Display, by contrast, affects layout and is not inherited.
        Define(StylePropertyId.Visibility, "visibility", inherit: true);
        Define(StylePropertyId.Position, "position", layout: true);
        Define(StylePropertyId.Overflow, "overflow");
        Define(StylePropertyId.Left, "left", layout: true);
        Define(StylePropertyId.Top, "top", layout: true);
        Define(StylePropertyId.Right, "right", layout: true);
        Define(StylePropertyId.Bottom, "bottom", layout: true);
        Define(StylePropertyId.Width, "width", layout: true);
        Define(StylePropertyId.Height, "height", layout: true);
        Define(StylePropertyId.MinWidth, "min-width", layout: true);
        Define(StylePropertyId.MinHeight, "min-height", layout: true);
        Define(StylePropertyId.MaxWidth, "max-width", layout: true);
        Define(StylePropertyId.MaxHeight, "max-height", layout: true);
        Define(StylePropertyId.MarginLeft, "margin-left", layout: true);
        Define(StylePropertyId.MarginTop, "margin-top", layout: true);
        Define(StylePropertyId.MarginRight, "margin-right", layout: true);
        Define(StylePropertyId.MarginBottom, "margin-bottom", layout: true);
        Define(StylePropertyId.PaddingLeft, "padding-left", layout: true);
        Define(StylePropertyId.PaddingTop, "padding-top", layout: true);
        Define(StylePropertyId.PaddingRight, "padding-right", layout: true);
        Define(StylePropertyId.PaddingBottom, "padding-bottom", layout: true);
        // Border widths take up room in the box and so affect layout; the border colours and
        // corner radii further down only change how it is drawn.
        Define(StylePropertyId.BorderLeftWidth, "border-left-width", layout: true);
        Define(StylePropertyId.BorderTopWidth, "border-top-width", layout: true);
        Define(StylePropertyId.BorderRightWidth, "border-right-width", layout: true);
        Define(StylePropertyId.BorderBottomWidth, "border-bottom-width", layout: true);
        Define(StylePropertyId.FlexDirection, "flex-direction", layout: true);
        Define(StylePropertyId.FlexWrap, "flex-wrap", layout: true);
        Define(StylePropertyId.FlexGrow, "flex-grow", layout: true);
        Define(StylePropertyId.FlexShrink, "flex-shrink", layout: true);
        Define(StylePropertyId.FlexBasis, "flex-basis", layout: true);
        Define(StylePropertyId.JustifyContent, "justify-content", layout: true);
        Define(StylePropertyId.AlignItems, "align-items", layout: true);
        Define(StylePropertyId.AlignSelf, "align-self", layout: true);
        Define(StylePropertyId.AlignContent, "align-content", layout: true);
        Define(StylePropertyId.RowGap, "row-gap", layout: true);
        Define(StylePropertyId.ColumnGap, "column-gap", layout: true);
        // The three text properties from here on carry both flags: children take them over, and
        // they change the room text needs.
        Define(StylePropertyId.FontSize, "font-size", inherit: true, layout: true);
        Define(StylePropertyId.FontWeight, "font-weight", inherit: true, layout: true);
        Define(StylePropertyId.WhiteSpace, "white-space", inherit: true, layout: true);
        Define(StylePropertyId.Opacity, "opacity");
        Define(StylePropertyId.BackgroundColor, "background-color");
        // Background images never size their element (Image elements do), so swapping one needs no new layout.
        Define(StylePropertyId.BackgroundImage, "background-image");
        Define(StylePropertyId.BackgroundImageTint, "background-image-tint");
        Define(StylePropertyId.BackgroundFit, "background-fit");
        // The CSS names of the slices carry a "background-" prefix that their ids lack, so a name
        // cannot be derived from the id's spelling.
        Define(StylePropertyId.SliceLeft, "background-slice-left");
        Define(StylePropertyId.SliceTop, "background-slice-top");
        Define(StylePropertyId.SliceRight, "background-slice-right");
        Define(StylePropertyId.SliceBottom, "background-slice-bottom");
        Define(StylePropertyId.BorderLeftColor, "border-left-color");
        Define(StylePropertyId.BorderTopColor, "border-top-color");
        Define(StylePropertyId.BorderRightColor, "border-right-color");
        Define(StylePropertyId.BorderBottomColor, "border-bottom-color");
        Define(StylePropertyId.BorderTopLeftRadius, "border-top-left-radius");
        Define(StylePropertyId.BorderTopRightRadius, "border-top-right-radius");
        Define(StylePropertyId.BorderBottomRightRadius, "border-bottom-right-radius");
        Define(StylePropertyId.BorderBottomLeftRadius, "border-bottom-left-radius");
        // These four text properties are inherited like the font ones but leave layout alone; even
        // a wider outline is not counted as changing the size of the text. Together with
        // visibility and the three above they make up the eight that StyleCascade.InheritedDiffers
        // compares, so a change to an inherit flag belongs in both places.
        Define(StylePropertyId.Color, "color", inherit: true);
        Define(StylePropertyId.TextAlign, "text-align", inherit: true);
        Define(StylePropertyId.TextOutlineColor, "text-outline-color", inherit: true);
        Define(StylePropertyId.TextOutlineWidth, "text-outline-width", inherit: true);
        // Transforms act on the finished box, so moving or scaling an element leaves its
        // neighbours where they are and needs no layout.
        Define(StylePropertyId.Scale, "scale");
        Define(StylePropertyId.Rotate, "rotate");
        Define(StylePropertyId.Translate, "translate");
        Define(StylePropertyId.TransformOrigin, "transform-origin");
        Define(StylePropertyId.BoxShadow, "box-shadow");
        Define(StylePropertyId.TransitionProperty, "transition-property");
        Define(StylePropertyId.TransitionDuration, "transition-duration");
        Define(StylePropertyId.TransitionTimingFunction, "transition-timing-function");
        Define(StylePropertyId.TransitionDelay, "transition-delay");
    }

    /// <summary>
    /// Indexes directly without a range check, so an id outside the defined values throws.
    /// </summary>
    public static string CssName(StylePropertyId id) => cssNames[(int)id];

    public static bool IsInherited(StylePropertyId id) => inherited[(int)id];

    public static bool AffectsLayout(StylePropertyId id) => affectsLayout[(int)id];

    /// <summary>
    /// On an unknown name returns false and sets id to the enum's zero value, which looks like an
    /// ordinary id; check the result before using it. A null name throws.
    /// </summary>
    public static bool TryGetId(string cssName, out StylePropertyId id) => byName.TryGetValue(cssName, out id);

    /// <summary>
    /// Both flags are off unless named in the call, so a property that only affects drawing needs
    /// just its id and name.
    /// </summary>
    private static void Define(StylePropertyId id, string name, bool inherit = false, bool layout = false)
    {
        cssNames[(int)id] = name;
        inherited[(int)id] = inherit;
        affectsLayout[(int)id] = layout;
        // The indexer overwrites silently: if two ids were given one name, the later would win the
        // lookup while both kept that name in cssNames.
        byName[name] = id;
    }
}
