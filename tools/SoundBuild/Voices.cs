namespace Tamsel.Tools.SoundBuild;

/// <summary>The instruments every sound is made of. Each returns a fresh buffer at the given rate.</summary>
public static class Voices
{
    /// <summary>A soft bell: two-operator FM with an inharmonic ratio and a brightness that fades faster than the tone.</summary>
    public static float[] Bell(float hz, float seconds, int rate, float brightness = 1.5f, float ratio = 3.5f, float decay = 2.5f)
    {
        var buffer = new float[Mix.Samples(seconds, rate)];
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)rate;
            var index = brightness * MathF.Exp(-t * decay * 2.2f);
            var modulator = MathF.Sin(2f * MathF.PI * hz * ratio * t) * index;
            var envelope = MathF.Exp(-t * decay) * Math.Min(1f, t * 800f);
            buffer[i] = MathF.Sin(2f * MathF.PI * hz * t + modulator) * envelope;
        }
        return Tail(buffer, rate);
    }

    /// <summary>A wooden mallet note: the fundamental with a quickly dying fourth and tenth partial.</summary>
    public static float[] Marimba(float hz, float seconds, int rate, float decay = 3.2f)
    {
        var buffer = new float[Mix.Samples(seconds, rate)];
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)rate;
            var attack = Math.Min(1f, t * 500f);
            var body = MathF.Sin(2f * MathF.PI * hz * t) * MathF.Exp(-t * decay);
            var overtone = 0.3f * MathF.Sin(2f * MathF.PI * hz * 3.93f * t) * MathF.Exp(-t * decay * 5f);
            // The knock is left out where it would land in the shrill top octave.
            var knock = hz * 9.7f > 9000f ? 0f : 0.12f * MathF.Sin(2f * MathF.PI * hz * 9.7f * t) * MathF.Exp(-t * 90f);
            buffer[i] = (body + overtone + knock) * attack;
        }
        return Tail(buffer, rate);
    }

    /// <summary>A plucked string (a delay line fed with noise and softened on every pass).</summary>
    public static float[] Pluck(float hz, float seconds, int rate, Noise noise, float brightness = 0.5f, float sustain = 0.996f)
    {
        var buffer = new float[Mix.Samples(seconds, rate)];
        var period = rate / hz;
        var length = Math.Max(2, (int)period);
        var fraction = period - length;
        var line = new float[length];
        var low = new OnePoleLowPass();
        for (var i = 0; i < line.Length; i++)
            line[i] = low.Process(noise.NextSigned(), 800f + 6000f * brightness, rate);
        var mean = line.Average();
        for (var i = 0; i < line.Length; i++)
            line[i] -= mean;
        var position = 0;
        var previous = 0f;
        var blend = 0.5f + 0.4f * (1f - brightness);
        for (var i = 0; i < buffer.Length; i++)
        {
            var current = line[position];
            var next = line[(position + 1) % length];
            var output = current + (next - current) * fraction;
            var filtered = (output * (1f - blend) + previous * blend) * sustain;
            previous = output;
            line[position] = filtered;
            position = (position + 1) % length;
            buffer[i] = output * Math.Min(1f, i / (rate * 0.002f));
        }
        return Tail(buffer, rate);
    }

    /// <summary>A sine that glides from one pitch to another with a plucky envelope.</summary>
    public static float[] Blip(float fromHz, float toHz, float seconds, int rate, float decay = 30f, float glide = 40f)
    {
        var buffer = new float[Mix.Samples(seconds, rate)];
        var phase = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)rate;
            var hz = toHz + (fromHz - toHz) * MathF.Exp(-t * glide);
            phase += 2f * MathF.PI * hz / rate;
            buffer[i] = MathF.Sin(phase) * MathF.Exp(-t * decay) * Math.Min(1f, t * 2000f);
        }
        return Tail(buffer, rate);
    }

    /// <summary>Noise through a band-pass whose centre glides between two frequencies, shaped by attack and decay.</summary>
    public static float[] Swish(float seconds, int rate, Noise noise, float fromHz, float toHz, float attack, float decay, float resonance = 1.2f)
    {
        var buffer = new float[Mix.Samples(seconds, rate)];
        var filter = new StateVariableFilter();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)rate;
            var progress = t / seconds;
            var hz = fromHz * MathF.Pow(toHz / fromHz, progress);
            filter.Process(noise.NextSigned(), hz, resonance, rate);
            var envelope = Math.Min(1f, t / Math.Max(attack, 1e-4f)) * MathF.Exp(-Math.Max(0f, t - attack) * decay);
            buffer[i] = filter.Band * envelope;
        }
        return Tail(buffer, rate);
    }

    /// <summary>A warm held chord: slightly detuned triangles per note, softened, with slow fades.</summary>
    public static float[] Pad(IReadOnlyList<float> notesHz, float seconds, int rate, float attack, float release, float cutoffHz = 1400f)
    {
        var buffer = new float[Mix.Samples(seconds + release, rate)];
        var low = new OnePoleLowPass();
        var low2 = new OnePoleLowPass();
        var detune = new[] { -0.0035f, 0f, 0.004f };
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)rate;
            var sum = 0f;
            foreach (var hz in notesHz)
            {
                foreach (var d in detune)
                    sum += Triangle(hz * (1f + d) * t + d * 7f);
            }
            var envelope = Math.Min(1f, t / attack) * (t > seconds ? MathF.Exp(-(t - seconds) * 4f / release) : 1f);
            buffer[i] = low2.Process(low.Process(sum, cutoffHz, rate), cutoffHz * 1.5f, rate) * envelope / (notesHz.Count * detune.Length);
        }
        return Tail(buffer, rate);
    }

    /// <summary>A round bass note: sine with a touch of second harmonic.</summary>
    public static float[] Bass(float hz, float seconds, int rate)
    {
        var buffer = new float[Mix.Samples(seconds, rate)];
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)rate;
            var envelope = Math.Min(1f, t * 200f) * MathF.Exp(-t * 1.6f) * Math.Min(1f, (seconds - t) * 30f);
            buffer[i] = (MathF.Sin(2f * MathF.PI * hz * t) + 0.25f * MathF.Sin(4f * MathF.PI * hz * t)) * envelope;
        }
        return Tail(buffer, rate);
    }

    /// <summary>Fades the last few milliseconds, so a voice cut short by its buffer never clicks.</summary>
    private static float[] Tail(float[] buffer, int rate)
    {
        var fade = Math.Min(buffer.Length, Mix.Samples(0.012f, rate));
        for (var i = 0; i < fade; i++)
            buffer[buffer.Length - 1 - i] *= i / (float)fade;
        return buffer;
    }

    /// <summary>Triangle wave of unit amplitude at the given phase in cycles.</summary>
    public static float Triangle(float cycles)
    {
        var x = cycles - MathF.Floor(cycles);
        return 4f * MathF.Abs(x - 0.5f) - 1f;
    }
}
