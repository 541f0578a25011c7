namespace Tamsel.Presentation.Ambient;

/// <summary>The two wave shapes the ambient motion is made of: a smooth bob and a triangle swing.</summary>
public static class AmbientWaves
{
    /// <summary>The bob of the moment <paramref name="t"/>: amplitude × sin(t + jitter), or cos when asked.</summary>
    public static float Delta(float amplitude, float jitter, bool useCosine, float t) =>
        amplitude * (useCosine ? MathF.Cos(t + jitter) : MathF.Sin(t + jitter));

    /// <summary>
    /// A triangle wave that climbs from 0 to <paramref name="peak"/> and back as <paramref name="u"/>
    /// runs over 2 × peak (and repeats); a peak of 0 or less stays at 0.
    /// </summary>
    public static float Triangle(float u, float peak)
    {
        if (peak <= 0f)
            return 0f;
        var period = 2f * peak;
        var phase = u % period;
        if (phase < 0f)
            phase += period;
        return peak - MathF.Abs(phase - peak);
    }
}
