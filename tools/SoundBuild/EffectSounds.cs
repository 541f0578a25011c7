namespace Tamsel.Tools.SoundBuild;

/// <summary>
/// The game's sound effects. Each is short, soft and rounded (no harsh highs), so that they sit
/// well together and under the music.
/// </summary>
public static class EffectSounds
{
    public const int Rate = 44100;

    public static IReadOnlyList<(string Name, Func<float[]> Make)> All { get; } = new (string, Func<float[]>)[]
    {
        ("button_click", ButtonClick),
        ("hold_button_press", HoldButtonPress),
        ("item_received", ItemReceived),
        ("bought", Bought),
        ("sold", Sold),
        ("discarded", Discarded),
        ("moved", Moved),
        ("fish_caught", FishCaught),
        ("level_up", LevelUp),
        ("xp_gain_loop", XpGainLoop),
        ("dialogue_typing", DialogueTyping),
        ("shovel", Shovel),
        ("purchase", Purchase),
        ("offer_received", OfferReceived),
        ("splash", Splash),
    };

    private static float Hz(float midi) => Mix.MidiToHz(midi);

    /// <summary>A soft wooden tick.</summary>
    public static float[] ButtonClick()
    {
        var buffer = new float[Mix.Samples(0.09f, Rate)];
        Mix.AddInto(buffer, Voices.Blip(1500f, 820f, 0.09f, Rate, decay: 60f, glide: 120f), 0, 0.8f);
        Mix.AddInto(buffer, Voices.Marimba(Hz(84), 0.09f, Rate, decay: 45f), 0, 0.35f);
        return Finish(buffer, 0.02f, peak: 0.6f);
    }

    /// <summary>A rounder, lower press for buttons that are held.</summary>
    public static float[] HoldButtonPress()
    {
        var buffer = new float[Mix.Samples(0.16f, Rate)];
        Mix.AddInto(buffer, Voices.Blip(420f, 640f, 0.16f, Rate, decay: 26f, glide: 35f), 0, 0.9f);
        Mix.AddInto(buffer, Voices.Marimba(Hz(72), 0.16f, Rate, decay: 24f), 0, 0.3f);
        return Finish(buffer, 0.02f, peak: 0.6f);
    }

    /// <summary>Two bright mallet notes going up: something landed in the backpack.</summary>
    public static float[] ItemReceived()
    {
        var buffer = new float[Mix.Samples(0.75f, Rate)];
        Mix.AddInto(buffer, Voices.Marimba(Hz(79), 0.6f, Rate, 5f), 0, 0.7f);
        Mix.AddInto(buffer, Voices.Marimba(Hz(86), 0.6f, Rate, 4.5f), Mix.Samples(0.09f, Rate), 0.75f);
        Mix.AddInto(buffer, Voices.Bell(Hz(98), 0.5f, Rate, 0.8f, 2f, 7f), Mix.Samples(0.09f, Rate), 0.18f);
        return Finish(buffer);
    }

    /// <summary>Coins into the till: two quick metallic pings.</summary>
    public static float[] Bought()
    {
        var buffer = new float[Mix.Samples(0.6f, Rate)];
        Mix.AddInto(buffer, Voices.Bell(Hz(88), 0.5f, Rate, 2.2f, 2.76f, 7f), 0, 0.6f);
        Mix.AddInto(buffer, Voices.Bell(Hz(93), 0.5f, Rate, 2.2f, 2.76f, 6f), Mix.Samples(0.07f, Rate), 0.6f);
        Mix.AddInto(buffer, Voices.Marimba(Hz(76), 0.3f, Rate, 12f), 0, 0.3f);
        return Finish(buffer);
    }

    /// <summary>A rattle of coins and a happy falling-then-rising figure.</summary>
    public static float[] Sold()
    {
        var noise = new Noise(11);
        var buffer = new float[Mix.Samples(0.8f, Rate)];
        var notes = new[] { 91f, 88f, 93f };
        for (var i = 0; i < notes.Length; i++)
            Mix.AddInto(buffer, Voices.Bell(Hz(notes[i]), 0.55f, Rate, 2f, 2.76f, 6f), Mix.Samples(0.065f * i, Rate), 0.5f);
        Mix.AddInto(buffer, Voices.Swish(0.18f, Rate, noise, 5200f, 4200f, 0.005f, 28f, 3f), 0, 0.25f);
        return Finish(buffer);
    }

    /// <summary>A soft falling whoosh with a small thud: something was thrown away.</summary>
    public static float[] Discarded()
    {
        var noise = new Noise(23);
        var buffer = new float[Mix.Samples(0.5f, Rate)];
        Mix.AddInto(buffer, Voices.Swish(0.35f, Rate, noise, 2400f, 500f, 0.06f, 9f, 1.4f), 0, 0.9f);
        Mix.AddInto(buffer, Voices.Blip(180f, 90f, 0.2f, Rate, 22f, 25f), Mix.Samples(0.26f, Rate), 0.7f);
        return Finish(buffer);
    }

    /// <summary>A short rising swish and a light tap: an item changed place.</summary>
    public static float[] Moved()
    {
        var noise = new Noise(31);
        var buffer = new float[Mix.Samples(0.3f, Rate)];
        Mix.AddInto(buffer, Voices.Swish(0.2f, Rate, noise, 700f, 2600f, 0.05f, 18f, 1.3f), 0, 0.8f);
        Mix.AddInto(buffer, Voices.Marimba(Hz(81), 0.15f, Rate, 25f), Mix.Samples(0.12f, Rate), 0.35f);
        return Finish(buffer, 0.02f, peak: 0.65f);
    }

    /// <summary>A splash, then a bright plucked arpeggio: a fish is on the line.</summary>
    public static float[] FishCaught()
    {
        var noise = new Noise(47);
        var buffer = new float[Mix.Samples(1.4f, Rate)];
        Mix.AddInto(buffer, SplashLayer(noise, 0.45f), 0, 0.55f);
        var notes = new[] { 72f, 76f, 79f, 84f };
        for (var i = 0; i < notes.Length; i++)
        {
            var at = Mix.Samples(0.18f + 0.085f * i, Rate);
            Mix.AddInto(buffer, Voices.Pluck(Hz(notes[i]), 1.1f, Rate, noise, 0.6f, 0.997f), at, 0.55f);
            Mix.AddInto(buffer, Voices.Marimba(Hz(notes[i] + 12), 0.6f, Rate, 6f), at, 0.22f);
        }
        return Finish(buffer);
    }

    /// <summary>A rising major fanfare with a shimmer of bells on top.</summary>
    public static float[] LevelUp()
    {
        var noise = new Noise(59);
        var buffer = new float[Mix.Samples(2.0f, Rate)];
        var notes = new[] { 67f, 72f, 76f, 79f, 84f };
        for (var i = 0; i < notes.Length; i++)
        {
            var at = Mix.Samples(0.11f * i, Rate);
            Mix.AddInto(buffer, Voices.Marimba(Hz(notes[i]), 1.0f, Rate, 3.5f), at, 0.5f);
            Mix.AddInto(buffer, Voices.Pluck(Hz(notes[i] - 12), 1.3f, Rate, noise, 0.45f, 0.998f), at, 0.35f);
        }
        var chord = new[] { Hz(60), Hz(64), Hz(67), Hz(72) };
        Mix.AddInto(buffer, Voices.Pad(chord, 0.9f, Rate, 0.15f, 0.8f, 2200f), Mix.Samples(0.44f, Rate), 0.45f);
        for (var i = 0; i < 7; i++)
            Mix.AddInto(buffer, Voices.Bell(Hz(84 + (i % 3) * 5), 0.6f, Rate, 0.9f, 2f, 6f), Mix.Samples(0.55f + 0.07f * i, Rate), 0.12f);
        return Finish(buffer, 0.08f);
    }

    /// <summary>
    /// A steady patter of tiny bright ticks for the experience count-up. It loops seamlessly: tails
    /// that run past the end are folded back onto the start.
    /// </summary>
    public static float[] XpGainLoop()
    {
        var length = Mix.Samples(0.48f, Rate);
        var buffer = new float[length];
        var notes = new[] { 84f, 88f, 91f, 88f, 86f, 89f };
        var step = length / notes.Length;
        for (var i = 0; i < notes.Length; i++)
        {
            Mix.AddInto(buffer, Voices.Marimba(Hz(notes[i]), 0.12f, Rate, 30f), i * step, 0.5f, wrap: true);
            Mix.AddInto(buffer, Voices.Bell(Hz(notes[i] + 12), 0.1f, Rate, 0.6f, 2f, 40f), i * step, 0.12f, wrap: true);
        }
        return Mix.Master(buffer, 0.7f);
    }

    /// <summary>A tiny voiced blip, one per typed letter group.</summary>
    public static float[] DialogueTyping()
    {
        var buffer = new float[Mix.Samples(0.06f, Rate)];
        var formant = new StateVariableFilter();
        var voice = Voices.Blip(560f, 500f, 0.06f, Rate, 55f, 60f);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = i / (float)Rate;
            var buzz = Voices.Triangle(520f * t) * MathF.Exp(-t * 60f);
            formant.Process(buzz, 1100f, 2f, Rate);
            buffer[i] = voice[i] * 0.7f + formant.Band * 0.4f;
        }
        return Finish(buffer, 0.01f, peak: 0.45f);
    }

    /// <summary>A spade biting into soft earth: a crunchy scrape and a dull thunk.</summary>
    public static float[] Shovel()
    {
        var noise = new Noise(71);
        var buffer = new float[Mix.Samples(0.55f, Rate)];
        var grit = Voices.Swish(0.3f, Rate, noise, 1800f, 900f, 0.02f, 9f, 0.9f);
        var crunch = new Noise(72);
        for (var i = 0; i < grit.Length; i++)
        {
            // Grainy texture: the scrape comes in small bursts like soil breaking.
            var grain = crunch.NextFloat() < 0.08f ? 1.6f : 0.7f;
            grit[i] *= grain;
        }
        Mix.AddInto(buffer, grit, 0, 0.85f);
        Mix.AddInto(buffer, Voices.Blip(150f, 70f, 0.25f, Rate, 18f, 30f), Mix.Samples(0.02f, Rate), 0.8f);
        Mix.AddInto(buffer, Voices.Swish(0.2f, Rate, noise, 600f, 300f, 0.01f, 20f, 1f), Mix.Samples(0.25f, Rate), 0.4f);
        return Finish(buffer);
    }

    /// <summary>A sparkling upward run of bells: something special was bought.</summary>
    public static float[] Purchase()
    {
        var noise = new Noise(83);
        var buffer = new float[Mix.Samples(1.6f, Rate)];
        var notes = new[] { 72f, 74f, 76f, 79f, 81f, 84f, 86f, 88f, 91f };
        for (var i = 0; i < notes.Length; i++)
            Mix.AddInto(buffer, Voices.Bell(Hz(notes[i]), 0.9f, Rate, 1.4f, 3.01f, 4f), Mix.Samples(0.045f * i, Rate), 0.3f);
        Mix.AddInto(buffer, Voices.Marimba(Hz(84), 1.0f, Rate, 3f), Mix.Samples(0.42f, Rate), 0.5f);
        Mix.AddInto(buffer, Voices.Marimba(Hz(79), 1.0f, Rate, 3f), Mix.Samples(0.42f, Rate), 0.4f);
        Mix.AddInto(buffer, Voices.Swish(0.8f, Rate, noise, 3000f, 7000f, 0.3f, 4f, 2f), 0, 0.08f);
        return Finish(buffer, 0.1f);
    }

    /// <summary>A friendly two-tone chime: a new offer has arrived.</summary>
    public static float[] OfferReceived()
    {
        var buffer = new float[Mix.Samples(1.0f, Rate)];
        Mix.AddInto(buffer, Voices.Bell(Hz(76), 0.9f, Rate, 1.0f, 2f, 3.5f), 0, 0.6f);
        Mix.AddInto(buffer, Voices.Bell(Hz(83), 0.9f, Rate, 1.0f, 2f, 3.2f), Mix.Samples(0.16f, Rate), 0.6f);
        Mix.AddInto(buffer, Voices.Marimba(Hz(88), 0.6f, Rate, 5f), Mix.Samples(0.16f, Rate), 0.25f);
        return Finish(buffer, 0.08f);
    }

    /// <summary>Water breaking and a few bubbles.</summary>
    public static float[] Splash()
    {
        var noise = new Noise(97);
        var buffer = new float[Mix.Samples(1.0f, Rate)];
        Mix.AddInto(buffer, SplashLayer(noise, 0.9f), 0, 1f);
        return Finish(buffer, 0.08f);
    }

    private static float[] SplashLayer(Noise noise, float seconds)
    {
        var buffer = new float[Mix.Samples(seconds, Rate)];
        Mix.AddInto(buffer, Voices.Swish(seconds * 0.8f, Rate, noise, 700f, 2200f, 0.015f, 7f, 1.1f), 0, 0.8f);
        Mix.AddInto(buffer, Voices.Swish(seconds * 0.6f, Rate, noise, 250f, 600f, 0.01f, 9f, 1f), 0, 0.7f);
        // Water is soft on top: roll the hiss off above a few kilohertz.
        var soften = new StateVariableFilter();
        for (var i = 0; i < buffer.Length; i++)
        {
            soften.Process(buffer[i], 4200f, 0.7f, Rate);
            buffer[i] = soften.Low;
        }
        var bubbles = (int)(seconds * 9f);
        for (var i = 0; i < bubbles; i++)
        {
            var at = Mix.Samples(0.05f + noise.Range(0f, seconds * 0.6f), Rate);
            var from = noise.Range(500f, 900f);
            Mix.AddInto(buffer, Voices.Blip(from, from * 2.2f, 0.09f, Rate, 40f, 35f), at, 0.22f);
        }
        return buffer;
    }

    /// <summary>Masters a one-shot to <paramref name="peak"/>: frequent little sounds sit lower than rewards.</summary>
    private static float[] Finish(float[] buffer, float fadeOut = 0.02f, float peak = 0.8f) =>
        Mix.FadeEnds(Mix.Master(buffer, peak), Rate, 0.001f, fadeOut);
}
