namespace Tamsel.Tools.SoundBuild;

/// <summary>The finishing touches every music loop shares: a room folded onto the loop and the sea.</summary>
public static class LoopRoom
{
    /// <summary>
    /// Runs the room over the loop twice and keeps the second pass: the reverb's tail from the end of
    /// the loop is then already ringing at its start, so the loop point has no seam.
    /// </summary>
    public static float[] Finish(float[] dry, int rate, float roomSize, float damping, float dryGain, float wetGain, float peak)
    {
        var reverb = new Reverb(rate, roomSize, damping);
        var wet = new float[dry.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < dry.Length; i++)
                wet[i] = reverb.Process(dry[i]);
        }
        var mixed = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++)
            mixed[i] = dry[i] * dryGain + wet[i] * wetGain;
        return Mix.Master(mixed, peak);
    }

    /// <summary>Slow waves: soft noise that swells <paramref name="swells"/> times per loop.</summary>
    public static void AddSea(float[] target, Noise noise, int rate, float swells, float level)
    {
        var filter = new StateVariableFilter();
        // Like the reverb, the filter runs over the loop twice so that its state at the end flows into the start.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < target.Length; i++)
            {
                var phase = i / (float)target.Length * swells;
                var swell = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * phase);
                filter.Process(noise.NextSigned(), 350f + 500f * swell, 0.7f, rate);
                if (pass == 1)
                    target[i] += filter.Low * level * (0.3f + swell * swell);
            }
        }
    }
}
