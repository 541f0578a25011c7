namespace Tamsel.Tools.SoundBuild;

/// <summary>
/// The beds of sound under the music: waves on the shore, birds by day and crickets by night. Each is
/// a seamless loop of 24 seconds; the game plays them quietly and picks by scene and time of day.
/// </summary>
public static class AmbientBeds
{
    public const int Rate = 22050;
    private const float Seconds = 24f;

    public static IReadOnlyList<(string Name, Func<float[]> Make)> All { get; } = new (string, Func<float[]>)[]
    {
        ("ambient_waves", Waves),
        ("ambient_birds", Birds),
        ("ambient_crickets", Crickets),
    };

    /// <summary>Six waves that roll in and hiss back out, with a low rumble underneath.</summary>
    public static float[] Waves()
    {
        var bed = new float[Mix.Samples(Seconds, Rate)];
        var noise = new Noise(31);
        LoopRoom.AddSea(bed, noise, Rate, 6f, 0.6f);
        var hiss = new StateVariableFilter();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < bed.Length; i++)
            {
                var phase = i / (float)bed.Length * 6f;
                // The backwash comes just after each swell's top.
                var wash = MathF.Pow(Math.Max(0f, MathF.Sin(2f * MathF.PI * (phase - 0.15f))), 3f);
                hiss.Process(noise.NextSigned(), 2500f + 1500f * wash, 0.8f, Rate);
                if (pass == 1)
                    bed[i] += hiss.Band * 0.12f * wash;
            }
        }
        return Mix.Master(bed, 0.7f);
    }

    /// <summary>A few small birds: short chirps and two-note calls at uneven times.</summary>
    public static float[] Birds()
    {
        var bed = new float[Mix.Samples(Seconds, Rate)];
        var noise = new Noise(77);
        var at = 0.4f;
        while (at < Seconds)
        {
            var pitch = noise.Range(2200f, 3600f);
            var calls = 1 + (int)(noise.NextFloat() * 4f);
            for (var c = 0; c < calls; c++)
            {
                var chirp = Voices.Blip(pitch * 1.25f, pitch, noise.Range(0.06f, 0.12f), Rate, 28f, 55f);
                Mix.AddInto(bed, chirp, Mix.Samples(at + c * 0.13f, Rate), noise.Range(0.1f, 0.22f), wrap: true);
            }
            at += noise.Range(0.9f, 3.2f);
        }
        LoopRoom.AddSea(bed, noise, Rate, 6f, 0.015f);
        return LoopRoom.Finish(bed, Rate, 0.6f, 0.6f, 0.9f, 0.25f, 0.45f);
    }

    /// <summary>Crickets: fast trills of a high tone in pulses, two insects slightly out of step.</summary>
    public static float[] Crickets()
    {
        var bed = new float[Mix.Samples(Seconds, Rate)];
        var noise = new Noise(5);
        foreach (var (hz, pulse, offset, level) in new[] { (4200f, 0.9f, 0f, 0.16f), (4650f, 1.15f, 0.37f, 0.11f) })
        {
            // Whole pulses per loop, so the trill lands on the same spot at the loop point.
            var pulses = MathF.Round(Seconds / pulse);
            var period = Seconds / pulses;
            for (var i = 0; i < bed.Length; i++)
            {
                var t = i / (float)Rate;
                var inPulse = ((t + offset) % period) / period;
                var gate = inPulse < 0.35f ? MathF.Sin(MathF.PI * inPulse / 0.35f) : 0f;
                var trill = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 40f * t);
                bed[i] += MathF.Sin(2f * MathF.PI * hz * t) * gate * trill * level;
            }
        }
        LoopRoom.AddSea(bed, noise, Rate, 4f, 0.02f);
        return Mix.Master(bed, 0.4f);
    }
}
