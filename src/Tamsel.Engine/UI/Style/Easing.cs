/*
 * Turns linear progress into eased progress and CSS keywords into curve names. Apply picks a
 * formula by mode: the four CSS bezier curves go through CubicBezier, the bounce through Bounce,
 * and the rest are computed in place. No state is kept between calls.
 */
namespace Tamsel.Engine.UI;

/// <summary>Maps a transition's linear progress (0 to 1) through its <see cref="EasingMode"/>.</summary>
public static class Easing
{
    public static float Apply(EasingMode mode, float t)
    {
        // Clamping covers the input only. EaseOutBack still passes 1 on its way: t = 0.5 gives
        // about 1.088, so callers must accept results above 1.
        t = Math.Clamp(t, 0f, 1f);
        return mode switch
        {
            EasingMode.Linear => t,
            EasingMode.Ease => CubicBezier(0.25f, 0.1f, 0.25f, 1f, t),
            EasingMode.EaseIn => CubicBezier(0.42f, 0f, 1f, 1f, t),
            EasingMode.EaseOut => CubicBezier(0f, 0f, 0.58f, 1f, t),
            EasingMode.EaseInOut => CubicBezier(0.42f, 0f, 0.58f, 1f, t),
            EasingMode.EaseInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EasingMode.EaseOutSine => MathF.Sin(t * MathF.PI / 2f),
            EasingMode.EaseInOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            EasingMode.EaseOutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3f) + 1.70158f * MathF.Pow(t - 1f, 2f),
            EasingMode.EaseOutBounce => Bounce(t),
            _ => t,
        };
    }

    /// <summary>
    /// Matching ignores case but does not trim, so " ease" fails. On failure mode is still assigned
    /// Ease, and only the return value tells the two apart.
    /// </summary>
    public static bool TryParse(string keyword, out EasingMode mode)
    {
        switch (keyword.ToLowerInvariant())
        {
            case "ease": mode = EasingMode.Ease; return true;
            case "linear": mode = EasingMode.Linear; return true;
            case "ease-in": mode = EasingMode.EaseIn; return true;
            case "ease-out": mode = EasingMode.EaseOut; return true;
            case "ease-in-out": mode = EasingMode.EaseInOut; return true;
            case "ease-in-sine": mode = EasingMode.EaseInSine; return true;
            case "ease-out-sine": mode = EasingMode.EaseOutSine; return true;
            case "ease-in-out-sine": mode = EasingMode.EaseInOutSine; return true;
            case "ease-out-back": mode = EasingMode.EaseOutBack; return true;
            case "ease-out-bounce": mode = EasingMode.EaseOutBounce; return true;
            default: mode = EasingMode.Ease; return false;
        }
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas joined end to end. Each later branch shifts t to its own centre inside
        // the expression, and the second factor reads the shifted t. For t = 0.5 the second branch
        // gives 7.5625 * 0.04545² + 0.75, about 0.766.
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }

    // The CSS cubic-bezier timing curve through (0,0), (x1,y1), (x2,y2), (1,1): solve x(s) = t for s by
    // Newton steps with a bisection fallback, then return y(s).
    private static float CubicBezier(float x1, float y1, float x2, float y2, float t)
    {
        var s = t;
        for (var i = 0; i < 8; i++)
        {
            var x = Bezier(x1, x2, s) - t;
            if (MathF.Abs(x) < 1e-5f)
                return Bezier(y1, y2, s);
            // A nearly flat slope would throw the Newton step far away, so the loop stops and
            // bisection takes over.
            var dx = BezierSlope(x1, x2, s);
            if (MathF.Abs(dx) < 1e-6f)
                break;
            s -= x / dx;
        }
        // Bisection starts afresh from t and relies on x rising with s, which holds while x1 and
        // x2 lie in 0 to 1.
        float low = 0f, high = 1f;
        s = t;
        for (var i = 0; i < 30; i++)
        {
            var x = Bezier(x1, x2, s);
            if (MathF.Abs(x - t) < 1e-5f)
                break;
            if (x < t)
                low = s;
            else
                high = s;
            s = (low + high) / 2f;
        }
        return Bezier(y1, y2, s);
    }

    private static float Bezier(float p1, float p2, float s) =>
        3f * (1f - s) * (1f - s) * s * p1 + 3f * (1f - s) * s * s * p2 + s * s * s;

    /// <summary>
    /// Derivative of Bezier by s; the two must change together.
    /// </summary>
    private static float BezierSlope(float p1, float p2, float s) =>
        3f * (1f - s) * (1f - s) * p1 + 6f * (1f - s) * s * (p2 - p1) + 3f * s * s * (1f - p2);
}
