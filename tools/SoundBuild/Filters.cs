namespace Tamsel.Tools.SoundBuild;

/// <summary>One-pole low-pass: a gentle slope for softening noise and pads.</summary>
public sealed class OnePoleLowPass
{
    private float y;

    public float Process(float x, float cutoffHz, int sampleRate)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / sampleRate);
        y += a * (x - y);
        return y;
    }
}

/// <summary>A two-pole state-variable filter with low-, band- and high-pass outputs; cutoff may change per sample.</summary>
public sealed class StateVariableFilter
{
    private float low;
    private float band;

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    public void Process(float x, float cutoffHz, float resonance, int sampleRate)
    {
        var f = 2f * MathF.Sin(MathF.PI * Math.Min(cutoffHz, sampleRate * 0.24f) / sampleRate);
        var q = 1f / Math.Max(0.5f, resonance);
        low += f * band;
        var high = x - low - q * band;
        band += f * high;
        Low = low;
        Band = band;
        High = high;
    }
}
