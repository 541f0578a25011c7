/*
 * Turns a signal into its room echo, one sample per call: the combs run side by side on the input,
 * and their average passes through the all-passes in series. Delay lines keep their contents
 * between calls, so each signal needs its own instance and its samples in order.
 */
namespace Tamsel.Tools.SoundBuild;

/// <summary>A small room: four parallel feedback combs into two all-passes.</summary>
public sealed class Reverb
{
    private readonly Comb[] combs;
    private readonly AllPass[] allPasses;

    public Reverb(int rate, float roomSize = 0.8f, float damping = 0.35f)
    {
        combs = new[] { 0.0297f, 0.0371f, 0.0411f, 0.0437f }
            .Select(s => new Comb((int)(s * rate), roomSize, damping)).ToArray();
        allPasses = new[] { 0.005f, 0.0017f }.Select(s => new AllPass((int)(s * rate), 0.7f)).ToArray();
    }

    public float Process(float x)
    {
        var sum = 0f;
        foreach (var comb in combs)
            sum += comb.Process(x);
        sum *= 0.25f;
        foreach (var allPass in allPasses)
            sum = allPass.Process(sum);
        return sum;
    }

    private sealed class Comb(int length, float feedback, float damping)
    {
        private readonly float[] line = new float[Math.Max(1, length)];
        private int position;
        private float store;

        public float Process(float x)
        {
            var output = line[position];
            // Low-passes the feedback, so highs die sooner: damping 0.35 mixes 65% new output with
            // 35% old store. Feedback must stay below 1 for echoes to fade.
            store = output * (1f - damping) + store * damping;
            line[position] = x + store * feedback;
            position = (position + 1) % line.Length;
            return output;
        }
    }

    private sealed class AllPass(int length, float gain)
    {
        private readonly float[] line = new float[Math.Max(1, length)];
        private int position;

        public float Process(float x)
        {
            var delayed = line[position];
            // With gain 0.7, a single 1 gives -0.7 at once, 1 after a full line, then 0.7 and
            // 0.49.
            var output = delayed - gain * x;
            line[position] = x + gain * delayed;
            position = (position + 1) % line.Length;
            return output;
        }
    }
}
