using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// One parsed value of one style property, as a sheet declaration or an inline style holds it. Parsed
/// once when the sheet loads, so the cascade only copies fields. Which fields count depends on the
/// property: keywords and numbers in <see cref="Number"/>, lengths in <see cref="Length"/> (and
/// <see cref="Length2"/> for pairs), colours in <see cref="Color"/>, images, shadows and lists in
/// <see cref="Reference"/>.
/// </summary>
internal readonly struct StyleValue
{
    public readonly float Number;
    public readonly float Number2;
    public readonly Length Length;
    public readonly Length Length2;
    public readonly Color Color;
    public readonly object? Reference;

    private StyleValue(float number, float number2, Length length, Length length2, Color color, object? reference)
    {
        Number = number;
        Number2 = number2;
        Length = length;
        Length2 = length2;
        Color = color;
        Reference = reference;
    }

    public static StyleValue FromNumber(float number) => new(number, 0f, default, default, default, null);

    public static StyleValue FromNumbers(float a, float b) => new(a, b, default, default, default, null);

    public static StyleValue FromKeyword<T>(T keyword) where T : struct, Enum => new(Convert.ToInt32(keyword), 0f, default, default, default, null);

    public static StyleValue FromLength(Length length) => new(0f, 0f, length, default, default, null);

    public static StyleValue FromLengths(Length a, Length b) => new(0f, 0f, a, b, default, null);

    public static StyleValue FromColor(Color color) => new(0f, 0f, default, default, color, null);

    public static StyleValue FromReference(object? reference) => new(0f, 0f, default, default, default, reference);

    public int Keyword => (int)Number;
}
