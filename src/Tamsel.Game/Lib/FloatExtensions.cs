namespace Tamsel.Lib;

public static class FloatExtensions
{
    /// <summary>|<paramref name="a"/> − <paramref name="b"/>| ≤ <paramref name="epsilon"/> (callers pass 0.01).</summary>
    public static bool NearlyEquals(this float a, float b, float epsilon) => MathF.Abs(a - b) <= epsilon;
}
