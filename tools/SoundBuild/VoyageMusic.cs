namespace Tamsel.Tools.SoundBuild;

/// <summary>
/// "Open water", for the world map and the fishing places: 28 bars at 100 beats a minute (about 67
/// seconds) in G major. A rolling bass and plucked eighths keep the boat moving under a whistling
/// marimba tune; the second half lifts to C before it sails home to G.
/// </summary>
public static class VoyageMusic
{
    public const int Rate = 22050;
    private const float Bpm = 100f;
    private const int BeatsPerBar = 4;

    private static float BeatSeconds => 60f / Bpm;

    private static readonly string[] bars =
    {
        "G", "D", "Em", "C", "G", "D", "C", "D",
        "Em", "C", "G", "D", "Em", "C", "Am", "D",
        "C", "G", "Am", "D", "C", "G", "Am", "D",
        "G", "D", "C", "G",
    };

    private static readonly Dictionary<string, (int Root, int[] Tones)> chords = new()
    {
        ["G"] = (43, new[] { 0, 4, 7 }),
        ["D"] = (50, new[] { 0, 4, 7 }),
        ["Em"] = (52, new[] { 0, 3, 7 }),
        ["C"] = (48, new[] { 0, 4, 7 }),
        ["Am"] = (45, new[] { 0, 3, 7 }),
    };

    // A tune of four-bar phrases as chord-tone steps: (beat, index into the chord's tones + octave, length).
    private static readonly (float Beat, int Tone, float Length)[][] motifs =
    {
        new[] { (0f, 2, 1f), (1f, 1, 0.5f), (1.5f, 2, 0.5f), (2f, 3, 1.5f), (3.5f, 2, 0.5f) },
        new[] { (0f, 1, 1.5f), (1.5f, 0, 0.5f), (2f, 1, 2f) },
        new[] { (0f, 3, 1f), (1f, 2, 1f), (2f, 1, 1f), (3f, 2, 1f) },
        new[] { (0f, 0, 3f), (3f, 2, 1f) },
    };

    public static float[] Render()
    {
        var length = Mix.Samples(bars.Length * BeatsPerBar * BeatSeconds, Rate);
        var dry = new float[length];
        var noise = new Noise(1844);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var (root, tones) = chords[bars[bar]];
            var start = bar * BeatsPerBar * BeatSeconds;
            var pad = Voices.Pad(tones.Select(t => Mix.MidiToHz(root + 12 + t)).ToList(), BeatsPerBar * BeatSeconds, Rate, 0.4f, 0.8f, 1100f);
            Mix.AddInto(dry, pad, Mix.Samples(start, Rate), 0.2f, wrap: true);
            // Rolling bass: root, fifth, octave, fifth on the beats.
            var walk = new[] { 0, 7, 12, 7 };
            for (var beat = 0; beat < BeatsPerBar; beat++)
            {
                var note = root + walk[beat] - (root >= 48 ? 24 : 12);
                var bass = Voices.Bass(Mix.MidiToHz(note), BeatSeconds * 0.9f, Rate);
                Mix.AddInto(dry, bass, Mix.Samples(start + beat * BeatSeconds, Rate), beat == 0 ? 0.2f : 0.14f, wrap: true);
            }
            for (var i = 0; i < 8; i++)
            {
                var step = new[] { 0, 1, 2, 1, 2, 3, 2, 1 }[i];
                var note = root + 12 + (step == 3 ? 12 : tones[step]);
                var pluck = Voices.Pluck(Mix.MidiToHz(note), 1.1f, Rate, noise, 0.35f, 0.995f);
                Mix.AddInto(dry, pluck, Mix.Samples(start + i * 0.5f * BeatSeconds, Rate), i % 2 == 0 ? 0.42f : 0.3f, wrap: true);
            }
            if (bar >= 24 && bar == bars.Length - 1)
                continue; // the last bar only rings out, so the return to the top feels like setting sail again
            foreach (var (beat, tone, beats) in motifs[bar % motifs.Length])
            {
                var note = root + 24 + (tone == 3 ? 12 : tones[tone]);
                var hz = Mix.MidiToHz(note > 81 ? note - 12 : note);
                var mallet = Voices.Marimba(hz, beats * BeatSeconds + 0.8f, Rate, 2.6f);
                Mix.AddInto(dry, mallet, Mix.Samples(start + beat * BeatSeconds, Rate), 0.2f, wrap: true);
            }
            for (var i = 0; i < 8 && bar % 8 != 7; i++)
            {
                var hit = Voices.Swish(0.07f, Rate, noise, 7000f, 5500f, 0.008f, 60f, 1.5f);
                Mix.AddInto(dry, hit, Mix.Samples(start + i * 0.5f * BeatSeconds, Rate), i % 2 == 1 ? 0.05f : 0.025f, wrap: true);
            }
        }
        LoopRoom.AddSea(dry, noise, Rate, 7f, 0.07f);
        return LoopRoom.Finish(dry, Rate, 0.78f, 0.45f, 0.85f, 0.45f, 0.72f);
    }
}
