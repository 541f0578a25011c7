/*
 * Synthesises the loop as one array of float samples, with nothing read from disk. Render walks
 * the chord table bar by bar, and the private Add methods each mix one instrument into the same
 * dry buffer at that bar's start time. The melody, flattened once into a static array, is laid
 * over it in a second pass, then the sea, and LoopRoom.Finish adds the room and sets the final
 * level. One Noise object is handed on through the plucks, the shaker and the sea, so reordering
 * those calls can change the rendered samples.
 */
namespace Tamsel.Tools.SoundBuild;

/// <summary>
/// "Coast", the village's music: 24 bars at 90 beats a minute (64 seconds) in F major, with plucked
/// arpeggios, a warm pad, a round bass, a mallet melody, a soft shaker and the sea behind it all.
/// Every note tail and the reverb are folded back onto the start, so the loop has no seam.
/// </summary>
public static class CoastMusic
{
    public const int Rate = 22050;
    private const float Bpm = 90f;
    private const int BeatsPerBar = 4;

    /// <summary>
    /// At 90 beats a minute this is 0.667 s, so a bar of four beats lasts 2.667 s.
    /// </summary>
    private static float BeatSeconds => 60f / Bpm;

    // Chords of the 24 bars: A (8), B (8), A' (8).
    private static readonly string[] barChords =
    {
        "F", "Am", "Bb", "C", "F", "Am", "Bb", "Csus",
        "Dm", "Bb", "F", "C", "Dm", "Bb", "Gm", "C",
        "F", "Am", "Bb", "C", "Gm", "C", "F", "F",
    };

    /// <summary>
    /// Root is a MIDI note and Tones are semitones above it. Each name in barChords needs an entry
    /// here or the lookup in Render throws. Keep three tones in the order root, middle, fifth,
    /// because the bass and arpeggio pick them by index.
    /// </summary>
    private static readonly Dictionary<string, (int Root, int[] Tones)> chords = new()
    {
        ["F"] = (41, new[] { 0, 4, 7 }),
        ["Am"] = (45, new[] { 0, 3, 7 }),
        ["Bb"] = (46, new[] { 0, 4, 7 }),
        ["C"] = (48, new[] { 0, 4, 7 }),
        ["Csus"] = (48, new[] { 0, 5, 7 }),
        ["Dm"] = (50, new[] { 0, 3, 7 }),
        ["Gm"] = (43, new[] { 0, 3, 7 }),
    };

    // Melody: (bar, beat in bar, midi note, length in beats).
    private static readonly (int Bar, float Beat, int Note, float Length)[] melodyNotes = BuildMelody();

    public static float[] Render()
    {
        var loopBeats = barChords.Length * BeatsPerBar;
        // 24 bars of 4 beats give 96 beats, or 64 s, which is 1,411,200 samples.
        var length = Mix.Samples(loopBeats * BeatSeconds, Rate);
        var dry = new float[length];
        var noise = new Noise(2026);

        for (var bar = 0; bar < barChords.Length; bar++)
        {
            var (root, tones) = chords[barChords[bar]];
            var barStart = bar * BeatsPerBar * BeatSeconds;
            AddPad(dry, root, tones, barStart);
            AddBass(dry, root, tones, barStart, bar);
            AddArpeggio(dry, root, tones, barStart, noise, bar);
            AddShaker(dry, barStart, noise, bar);
        }
        foreach (var note in melodyNotes)
        {
            var at = (note.Bar * BeatsPerBar + note.Beat) * BeatSeconds;
            var hz = Mix.MidiToHz(note.Note);
            // The extra 1.2 s lets the note ring past its written length. The last one starts at
            // beat 92 (61.33 s) and is asked to last 3.2 s, so about half a second wraps onto the
            // start.
            var tone = Voices.Marimba(hz, note.Length * BeatSeconds + 1.2f, Rate, 2.2f);
            var shimmer = Voices.Bell(hz * 2f, note.Length * BeatSeconds + 0.6f, Rate, 0.5f, 2f, 3f);
            Mix.AddInto(dry, tone, Mix.Samples(at, Rate), 0.22f, wrap: true);
            Mix.AddInto(dry, shimmer, Mix.Samples(at, Rate), 0.04f, wrap: true);
        }
        // Eight swells in 64 s make one wave every 8 s, or three bars. Added before Finish, the
        // sea passes through the reverb too.
        LoopRoom.AddSea(dry, noise, Rate, 8f, 0.1f);
        // Mastering divides by the loudest sample, so the gains above set only the balance between
        // parts; the last argument, 0.72, sets the peak.
        return LoopRoom.Finish(dry, Rate, 0.82f, 0.4f, 0.8f, 0.55f, 0.72f);
    }

    private static void AddPad(float[] target, int root, int[] tones, float barStart)
    {
        // Chord tones one octave up, closed by the root two octaves up: F gives 53, 57, 60 and 65.
        var notes = tones.Select(t => Mix.MidiToHz(root + 12 + t)).Append(Mix.MidiToHz(root + 24)).ToList();
        var pad = Voices.Pad(notes, BeatsPerBar * BeatSeconds, Rate, 0.6f, 1.2f, 900f);
        Mix.AddInto(target, pad, Mix.Samples(barStart, Rate), 0.31f, wrap: true);
    }

    private static void AddBass(float[] target, int root, int[] tones, float barStart, int bar)
    {
        var fifth = root + tones[2];
        // The fifth drops an octave unless that would go below 36. F just fits: 41 + 7 - 12 = 36.
        var pattern = new (float Beat, int Note, float Length)[] { (0f, root, 1.5f), (2f, fifth - 12 < 36 ? fifth : fifth - 12, 1f), (3f, root, 1f) };
        foreach (var (beat, note, lengthBeats) in pattern)
        {
            // Notes from 48 up drop an octave, so the C root plays at 36 and Dm at 38 while F
            // stays at 41.
            var bass = Voices.Bass(Mix.MidiToHz(note - (note >= 48 ? 12 : 0)), lengthBeats * BeatSeconds, Rate);
            Mix.AddInto(target, bass, Mix.Samples(barStart + beat * BeatSeconds, Rate), 0.17f, wrap: true);
        }
    }

    private static void AddArpeggio(float[] target, int root, int[] tones, float barStart, Noise noise, int bar)
    {
        // Eighth notes over the chord: low root, fifth, octave, third above, and back.
        var steps = new[] { 0, tones[2], 12, 12 + tones[1], 12 + tones[2], 12, 12 + tones[1], tones[2] };
        var sectionB = bar is >= 8 and < 16;
        for (var i = 0; i < steps.Length; i++)
        {
            // Drops the fourth and eighth notes of the bar; the others keep their times, since
            // those come from i.
            if (sectionB && i % 4 == 3)
                continue; // the middle section breathes a little
            // Off-beats come 0.06 beat (0.04 s) late. AddShaker uses the same figure, so change
            // both to keep them together.
            var swing = i % 2 == 1 ? 0.06f : 0f;
            var at = barStart + (i * 0.5f + swing) * BeatSeconds;
            var note = root + 12 + steps[i];
            var velocity = i % 2 == 0 ? 0.6f : 0.42f;
            var pluck = Voices.Pluck(Mix.MidiToHz(note), 1.6f, Rate, noise, 0.2f, 0.9965f);
            Mix.AddInto(target, pluck, Mix.Samples(at, Rate), velocity, wrap: true);
        }
    }

    private static void AddShaker(float[] target, float barStart, Noise noise, int bar)
    {
        // Bars count from zero, so the first two and last two are silent, four in a row across the
        // loop point.
        if (bar < 2 || (bar >= 22))
            return; // the shaker rests at the turn of the loop, so the start feels like an arrival
        for (var i = 0; i < 8; i++)
        {
            var swing = i % 2 == 1 ? 0.06f : 0f;
            var at = barStart + (i * 0.5f + swing) * BeatSeconds;
            var hit = Voices.Swish(0.08f, Rate, noise, 6000f, 5000f, 0.01f, 50f, 1.5f);
            Mix.AddInto(target, hit, Mix.Samples(at, Rate), i % 2 == 0 ? 0.05f : 0.03f, wrap: true);
        }
    }

    private static (int, float, int, float)[] BuildMelody()
    {
        var a1 = new (float, int, float)[][]
        {
            new[] { (0f, 72, 1.5f), (1.5f, 69, 0.5f), (2f, 72, 1f), (3f, 74, 1f) },
            new[] { (0f, 76, 2f), (2f, 72, 1f), (3f, 69, 1f) },
            new[] { (0f, 74, 1.5f), (1.5f, 72, 0.5f), (2f, 70, 1f), (3f, 74, 1f) },
            new[] { (0f, 72, 3f), (3f, 67, 1f) },
        };
        var a2 = new (float, int, float)[][]
        {
            new[] { (0f, 69, 1f), (1f, 72, 1f), (2f, 77, 1.5f), (3.5f, 76, 0.5f) },
            new[] { (0f, 76, 1f), (1f, 74, 1f), (2f, 72, 2f) },
            new[] { (0f, 74, 1f), (1f, 77, 1f), (2f, 76, 1f), (3f, 74, 1f) },
            new[] { (0f, 72, 2f), (2f, 76, 1f), (3f, 79, 1f) },
        };
        var b = new (float, int, float)[][]
        {
            new[] { (0f, 77, 2f), (2f, 76, 1f), (3f, 74, 1f) },
            new[] { (0f, 74, 2f), (2f, 72, 1f), (3f, 70, 1f) },
            new[] { (0f, 69, 1f), (1f, 72, 1f), (2f, 77, 2f) },
            new[] { (0f, 76, 2f), (2f, 79, 2f) },
            new[] { (0f, 81, 1.5f), (1.5f, 79, 0.5f), (2f, 77, 1f), (3f, 74, 1f) },
            new[] { (0f, 77, 2f), (2f, 74, 2f) },
            new[] { (0f, 70, 1f), (1f, 74, 1f), (2f, 79, 1f), (3f, 77, 1f) },
            new[] { (0f, 76, 3f), (3f, 72, 1f) },
        };
        var ending = new (float, int, float)[][]
        {
            new[] { (0f, 70, 1f), (1f, 74, 1f), (2f, 79, 1.5f), (3.5f, 77, 0.5f) },
            new[] { (0f, 76, 2f), (2f, 74, 1f), (3f, 72, 1f) },
            new[] { (0f, 69, 2f), (2f, 72, 2f) },
            new[] { (0f, 65, 3f) },
        };
        // A bar's position here is its number, so the blocks (4 + 4 + 8 + 4 + 4) must add up to
        // the 24 entries of barChords. a1 plays at bars 0 and 16, over the same four chords, and
        // an edit to it changes both.
        var bars = a1.Concat(a2).Concat(b).Concat(a1).Concat(ending).ToArray();
        var result = new List<(int, float, int, float)>();
        for (var bar = 0; bar < bars.Length; bar++)
        {
            foreach (var (beat, note, lengthBeats) in bars[bar])
                result.Add((bar, beat, note, lengthBeats));
        }
        return result.ToArray();
    }
}
