using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// An animatable value as up to four floats (a number, a pair, two lengths or a colour), so one
/// interpolation serves every animatable property.
/// </summary>
internal readonly record struct AnimatedValue(float A, float B, float C, float D, LengthUnit UnitA = LengthUnit.Pixel, LengthUnit UnitB = LengthUnit.Pixel)
{
    public static AnimatedValue FromNumber(float value) => new(value, 0f, 0f, 0f);

    public static AnimatedValue FromNumbers(float a, float b) => new(a, b, 0f, 0f);

    public static AnimatedValue FromLengths(Length x, Length y) => new(x.Value, y.Value, 0f, 0f, x.Unit, y.Unit);

    public static AnimatedValue FromColor(Color c) => new(c.R, c.G, c.B, c.A);

    public Color ToColor() => new(
        (int)MathF.Round(Math.Clamp(A, 0f, 255f)),
        (int)MathF.Round(Math.Clamp(B, 0f, 255f)),
        (int)MathF.Round(Math.Clamp(C, 0f, 255f)),
        (int)MathF.Round(Math.Clamp(D, 0f, 255f)));

    /// <summary>The value <paramref name="t"/> of the way from <paramref name="from"/> to <paramref name="to"/>.
    /// Lengths in different units cannot blend and jump to the target.</summary>
    public static AnimatedValue Lerp(in AnimatedValue from, in AnimatedValue to, float t)
    {
        if (from.UnitA != to.UnitA || from.UnitB != to.UnitB)
            return to;
        return new AnimatedValue(
            from.A + (to.A - from.A) * t,
            from.B + (to.B - from.B) * t,
            from.C + (to.C - from.C) * t,
            from.D + (to.D - from.D) * t,
            to.UnitA,
            to.UnitB);
    }
}
