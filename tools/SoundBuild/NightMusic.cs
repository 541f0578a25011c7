namespace Tamsel.Tools.SoundBuild;

/// <summary>
/// "Lantern", the village by night: 18 bars at 66 beats a minute (about 65 seconds) in D minor turning
/// to B-flat, with a slow pad, soft bells, a music-box answer and a low hum; crickets and the sea are in
/// the ambient beds, so the loop itself stays sparse and calm.
/// </summary>
public static class NightMusic
{
    public const int Rate = 22050;
    private const float Bpm = 66f;
    private const int BeatsPerBar = 4;

    private static float BeatSeconds => 60f / Bpm;

    private static readonly (int Root, int[] Tones)[] bars =
    {
        (50, new[] { 0, 3, 7 }), (46, new[] { 0, 4, 7 }), (53, new[] { 0, 4, 7 }), (48, new[] { 0, 4, 7 }),
        (50, new[] { 0, 3, 7 }), (46, new[] { 0, 4, 11 }), (43, new[] { 0, 3, 7 }), (45, new[] { 0, 5, 7 }),
        (46, new[] { 0, 4, 7 }), (53, new[] { 0, 4, 7 }), (48, new[] { 0, 4, 7 }), (50, new[] { 0, 3, 7 }),
        (46, new[] { 0, 4, 7 }), (48, new[] { 0, 4, 7 }), (41, new[] { 0, 4, 7 }), (45, new[] { 0, 3, 7 }),
        (46, new[] { 0, 4, 11 }), (45, new[] { 0, 5, 7 }),
    };

    // One bell phrase per bar: (beat, semitones above the bar's root + 24, length in beats).
    private static readonly (float Beat, int Step, float Length)[][] phrases =
    {
        new[] { (0f, 7, 2f), (2f, 12, 1f), (3f, 10, 1f) },
        new[] { (0f, 7, 3f) },
        new[] { (0f, 4, 1f), (1f, 7, 1f), (2f, 12, 2f) },
        new[] { (1f, 11, 1f), (2f, 7, 2f) },
    };

    public static float[] Render()
    {
        var length = Mix.Samples(bars.Length * BeatsPerBar * BeatSeconds, Rate);
        var dry = new float[length];
        var noise = new Noise(1966);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var (root, tones) = bars[bar];
            var start = bar * BeatsPerBar * BeatSeconds;
            var pad = Voices.Pad(tones.Select(t => Mix.MidiToHz(root + 12 + t)).ToList(), BeatsPerBar * BeatSeconds, Rate, 1.4f, 2.2f, 700f);
            Mix.AddInto(dry, pad, Mix.Samples(start, Rate), 0.36f, wrap: true);
            var hum = Voices.Bass(Mix.MidiToHz(root - 12), BeatsPerBar * BeatSeconds * 0.9f, Rate);
            Mix.AddInto(dry, hum, Mix.Samples(start, Rate), 0.13f, wrap: true);

            var phrase = phrases[(bar + (bar >= 8 ? 2 : 0)) % phrases.Length];
            foreach (var (beat, step, beats) in phrase)
            {
                var hz = Mix.MidiToHz(root + 24 + step);
                var bell = Voices.Bell(hz, beats * BeatSeconds + 2.5f, Rate, 0.9f, 3.5f, 1.1f);
                Mix.AddInto(dry, bell, Mix.Samples(start + beat * BeatSeconds, Rate), 0.14f, wrap: true);
            }
            // The music box answers every other bar, an octave up and a little late.
            if (bar % 2 == 1)
            {
                var answer = Voices.Bell(Mix.MidiToHz(root + 36 + tones[2]), 1.8f, Rate, 0.5f, 2f, 2.2f);
                Mix.AddInto(dry, answer, Mix.Samples(start + (3.5f + noise.Range(0f, 0.05f)) * BeatSeconds, Rate), 0.05f, wrap: true);
            }
        }
        LoopRoom.AddSea(dry, noise, Rate, 6f, 0.06f);
        return LoopRoom.Finish(dry, Rate, 0.88f, 0.5f, 0.7f, 0.7f, 0.62f);
    }
}
