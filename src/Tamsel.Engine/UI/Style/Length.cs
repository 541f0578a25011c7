namespace Tamsel.Engine.UI;

/// <summary>How a <see cref="Length"/> is measured.</summary>
public enum LengthUnit : byte
{
    /// <summary>Worked out by the layout (the content, the stretch, the flex).</summary>
    Auto,
    Pixel,
    /// <summary>Of the containing box: its width for horizontal lengths, its height for vertical ones
    /// (for translate and transform origin: of the element's own size).</summary>
    Percent,
    /// <summary>No limit (the initial value of max-width and max-height).</summary>
    None,
}

/// <summary>A length in reference pixels or percent, or auto. Plain numbers convert to pixels.</summary>
public readonly record struct Length(float Value, LengthUnit Unit)
{
    public static Length Auto => new(0f, LengthUnit.Auto);

    public static Length None => new(0f, LengthUnit.None);

    public static Length Zero => new(0f, LengthUnit.Pixel);

    public static Length Px(float value) => new(value, LengthUnit.Pixel);

    public static Length Percent(float value) => new(value, LengthUnit.Percent);

    public static implicit operator Length(float pixels) => new(pixels, LengthUnit.Pixel);

    public bool IsAuto => Unit == LengthUnit.Auto;

    public bool IsNone => Unit == LengthUnit.None;

    /// <summary>A fixed number of pixels, or a percent of a known base.</summary>
    public bool IsDefinite(float percentBase) => Unit == LengthUnit.Pixel || (Unit == LengthUnit.Percent && !float.IsNaN(percentBase));

    /// <summary>The length in pixels against <paramref name="percentBase"/>; <paramref name="fallback"/> for
    /// auto, none or a percent of an unknown base (NaN).</summary>
    public float Resolve(float percentBase, float fallback = float.NaN) => Unit switch
    {
        LengthUnit.Pixel => Value,
        LengthUnit.Percent when !float.IsNaN(percentBase) => Value * percentBase / 100f,
        _ => fallback,
    };

    /// <summary>Linear blend between two lengths of the same unit; otherwise the target.</summary>
    public static Length Lerp(Length from, Length to, float t) =>
        from.Unit == to.Unit ? new Length(from.Value + (to.Value - from.Value) * t, to.Unit) : to;

    public override string ToString() => Unit switch
    {
        LengthUnit.Pixel => FormattableString.Invariant($"{Value}px"),
        LengthUnit.Percent => FormattableString.Invariant($"{Value}%"),
        LengthUnit.None => "none",
        _ => "auto",
    };
}
