namespace Tamsel.Tools.SoundBuild;

/// <summary>Helpers for laying sounds into buffers and finishing them.</summary>
public static class Mix
{
    public static int Samples(float seconds, int sampleRate) => (int)MathF.Round(seconds * sampleRate);

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>; with <paramref name="wrap"/> the tail continues at the start (for loops).</summary>
    public static void AddInto(float[] target, float[] source, int offset, float gain = 1f, bool wrap = false)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var index = offset + i;
            if (wrap)
                index = ((index % target.Length) + target.Length) % target.Length;
            else if (index < 0 || index >= target.Length)
                continue;
            target[index] += source[i] * gain;
        }
    }

    /// <summary>Scales to the given peak and rounds every value through a soft knee so nothing clips.</summary>
    public static float[] Master(float[] samples, float peak = 0.89f)
    {
        var max = 1e-6f;
        foreach (var s in samples)
            max = Math.Max(max, MathF.Abs(s));
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i] / max * 1.15f;
            result[i] = MathF.Tanh(x) / MathF.Tanh(1.15f) * peak;
        }
        return result;
    }

    /// <summary>Short linear fades at both ends so a one-shot starts and stops without a click.</summary>
    public static float[] FadeEnds(float[] samples, int sampleRate, float fadeInSeconds = 0.002f, float fadeOutSeconds = 0.02f)
    {
        var fadeIn = Math.Min(samples.Length / 2, Samples(fadeInSeconds, sampleRate));
        var fadeOut = Math.Min(samples.Length / 2, Samples(fadeOutSeconds, sampleRate));
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= i / (float)fadeOut;
        return samples;
    }

    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);
}
