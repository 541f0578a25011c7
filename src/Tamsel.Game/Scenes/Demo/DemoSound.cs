using Tamsel.Engine.Audio;

namespace Tamsel.Scenes.Demo;

/// <summary>A short rising blip made in code, used when no sound file is shipped yet.</summary>
public static class DemoSound
{
    public static AudioClip Blip()
    {
        const int rate = 22050;
        var samples = new short[rate / 5];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            var envelope = MathF.Exp(-t * 18f);
            var frequency = 660f + 900f * t;
            samples[i] = (short)(MathF.Sin(MathF.Tau * frequency * t) * envelope * 9000f);
        }
        return AudioClip.FromSamples("blip", samples, 1, rate);
    }
}
