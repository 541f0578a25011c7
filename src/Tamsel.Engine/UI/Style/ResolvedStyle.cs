/*
 * Holds the current look and layout box of one element, and converts the animatable values to and
 * from AnimatedValue. SetValue writes one eased property, GetValue reads it back in the same form,
 * and TargetOf packs the matching value of a ComputedStyle, so current and target values can be
 * handled alike whatever the property's type. The three switches have to agree on the components
 * each property uses. The box numbers take no part in that conversion.
 */
using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// What an element looks like this frame: the animatable values as a running transition has eased them
/// (the computed values when none runs), and the box the layout gave it.
/// </summary>
public sealed class ResolvedStyle
{
    public float Opacity { get; internal set; } = 1f;
    public Vector2 Scale { get; internal set; } = Vector2.One;
    /// <summary>Degrees, clockwise.</summary>
    public float Rotate { get; internal set; }
    /// <summary>
    /// Starts as default(Length), which is auto with value 0 and not 0px, so Resolve gives the
    /// caller's fallback until a value is set.
    /// </summary>
    public Length TranslateX { get; internal set; }
    public Length TranslateY { get; internal set; }
    public Color BackgroundColor { get; internal set; } = Color.Transparent;
    public Color Color { get; internal set; } = Color.Black;
    /// <summary>
    /// One colour stands for all four sides here; TargetOf takes it from the top border.
    /// </summary>
    public Color BorderColor { get; internal set; } = Color.Black;
    public Color BackgroundImageTint { get; internal set; } = Color.White;
    public Color TextOutlineColor { get; internal set; } = Color.Transparent;

    /// <summary>Layout box relative to the parent's top-left corner.</summary>
    public float Left { get; internal set; }
    public float Top { get; internal set; }
    public float Width { get; internal set; }
    public float Height { get; internal set; }

    /// <summary>
    /// Unpacks the components in the order GetValue and TargetOf pack them. A property without a
    /// case is ignored, so making another one animatable takes a case in all three methods.
    /// </summary>
    internal void SetValue(TransitionProperty property, in AnimatedValue value)
    {
        switch (property)
        {
            case TransitionProperty.Opacity: Opacity = value.A; break;
            case TransitionProperty.Scale: Scale = new Vector2(value.A, value.B); break;
            case TransitionProperty.Rotate: Rotate = value.A; break;
            // Each axis keeps its own unit: 50% by 10px is stored as Percent 50 and Pixel 10, and
            // the percent stays unresolved.
            case TransitionProperty.Translate:
                TranslateX = new Length(value.A, value.UnitA);
                TranslateY = new Length(value.B, value.UnitB);
                break;
            case TransitionProperty.BackgroundColor: BackgroundColor = value.ToColor(); break;
            case TransitionProperty.Color: Color = value.ToColor(); break;
            case TransitionProperty.BorderColor: BorderColor = value.ToColor(); break;
            case TransitionProperty.BackgroundImageTint: BackgroundImageTint = value.ToColor(); break;
            case TransitionProperty.TextOutlineColor: TextOutlineColor = value.ToColor(); break;
        }
    }

    /// <summary>
    /// Reads what is shown now, which in mid-transition lies between the old and new computed
    /// values. Properties without a case give default.
    /// </summary>
    internal AnimatedValue GetValue(TransitionProperty property) => property switch
    {
        TransitionProperty.Opacity => AnimatedValue.FromNumber(Opacity),
        TransitionProperty.Scale => AnimatedValue.FromNumbers(Scale.X, Scale.Y),
        TransitionProperty.Rotate => AnimatedValue.FromNumber(Rotate),
        TransitionProperty.Translate => AnimatedValue.FromLengths(TranslateX, TranslateY),
        TransitionProperty.BackgroundColor => AnimatedValue.FromColor(BackgroundColor),
        TransitionProperty.Color => AnimatedValue.FromColor(Color),
        TransitionProperty.BorderColor => AnimatedValue.FromColor(BorderColor),
        TransitionProperty.BackgroundImageTint => AnimatedValue.FromColor(BackgroundImageTint),
        TransitionProperty.TextOutlineColor => AnimatedValue.FromColor(TextOutlineColor),
        _ => default,
    };

    /// <summary>
    /// Packs the computed value a property should end at, in the same layout as GetValue.
    /// BorderColor reads only BorderTopColor, so differing colours on the other sides do not reach
    /// the result.
    /// </summary>
    internal static AnimatedValue TargetOf(ComputedStyle style, TransitionProperty property) => property switch
    {
        TransitionProperty.Opacity => AnimatedValue.FromNumber(style.Opacity),
        TransitionProperty.Scale => AnimatedValue.FromNumbers(style.Scale.X, style.Scale.Y),
        TransitionProperty.Rotate => AnimatedValue.FromNumber(style.Rotate),
        TransitionProperty.Translate => AnimatedValue.FromLengths(style.TranslateX, style.TranslateY),
        TransitionProperty.BackgroundColor => AnimatedValue.FromColor(style.BackgroundColor),
        TransitionProperty.Color => AnimatedValue.FromColor(style.Color),
        TransitionProperty.BorderColor => AnimatedValue.FromColor(style.BorderTopColor),
        TransitionProperty.BackgroundImageTint => AnimatedValue.FromColor(style.BackgroundImageTint),
        TransitionProperty.TextOutlineColor => AnimatedValue.FromColor(style.TextOutlineColor),
        _ => default,
    };
}
