/*
 * Reads the WAV files under assets/audio with a small parser of its own and checks their format,
 * length, loudness and loop points. Each theory row names one file; Wav.Read walks the file's
 * chunks and returns the header values with the raw samples, which the two tests then judge.
 * Because the parser is separate from the game's loader, a mistake in one does not hide in the
 * other.
 */
namespace Tamsel.Engine.Tests.Art;

/// <summary>The synthesised sounds the game's content names must exist in a format the audio layer reads.</summary>
public class AudioFileTests
{
    /// <summary>
    /// The number is a lower limit in seconds, not the exact length.
    /// </summary>
    public static TheoryData<string, double> Sounds() => new()
    {
        { "button_click", 0.03 }, { "hold_button_press", 0.03 }, { "item_received", 0.2 }, { "bought", 0.2 },
        { "sold", 0.2 }, { "discarded", 0.2 }, { "moved", 0.1 }, { "fish_caught", 0.5 }, { "level_up", 0.8 },
        { "xp_gain_loop", 0.2 }, { "dialogue_typing", 0.02 }, { "shovel", 0.2 }, { "purchase", 0.5 },
        { "offer_received", 0.3 }, { "splash", 0.3 }, { "music_coast_loop", 60.0 }, { "music_night_loop", 60.0 },
        { "music_voyage_loop", 60.0 }, { "ambient_waves", 20.0 }, { "ambient_birds", 20.0 }, { "ambient_crickets", 20.0 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Sound_is_16_bit_pcm_with_sound_in_it(string name, double minimumSeconds)
    {
        var wav = Wav.Read(Path.Combine(ArtAssets.Repository, "assets", "audio", name + ".wav"));
        Assert.Equal(1, wav.Format);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.True(wav.Seconds >= minimumSeconds, $"{name} lasts {wav.Seconds:0.00} s, expected at least {minimumSeconds} s.");
        // The cast to int comes first because Math.Abs throws on the short value -32768. That
        // sample then gives 32768 and fails the upper limit below, while a nearly silent file
        // fails the lower one.
        var peak = wav.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 3000, 32767);
    }

    [Theory]
    [InlineData("music_coast_loop")]
    [InlineData("music_night_loop")]
    [InlineData("music_voyage_loop")]
    [InlineData("ambient_waves")]
    [InlineData("ambient_birds")]
    [InlineData("ambient_crickets")]
    [InlineData("xp_gain_loop")]
    public void Looping_sound_joins_its_end_to_its_start_without_a_jump(string name)
    {
        var samples = Wav.Read(Path.Combine(ArtAssets.Repository, "assets", "audio", name + ".wav")).Samples;
        var steps = new List<int>(samples.Length);
        for (var i = 1; i < samples.Length; i++)
            steps.Add(Math.Abs(samples[i] - samples[i - 1]));
        steps.Sort();
        // The step that about nine tenths of the others do not exceed: of 100 sorted steps, index
        // 90. Using the largest step instead would let a single sharp sound excuse a click at the
        // seam.
        var typical = steps[(int)(steps.Count * 0.9)];
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= typical, $"{name} jumps by {seam} at the loop point; a typical step is at most {typical}.");
    }

    private sealed record Wav(int Format, int Channels, int Rate, int BitsPerSample, short[] Samples)
    {
        /// <summary>
        /// Samples counts the values of all channels together: 88200 samples in 2 channels at 44100
        /// Hz last 1 second. The cast keeps the division from dropping the fraction.
        /// </summary>
        public double Seconds => Samples.Length / (double)Channels / Rate;

        public static Wav Read(string path)
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            Assert.Equal("RIFF", new string(reader.ReadChars(4)));
            reader.ReadInt32();
            Assert.Equal("WAVE", new string(reader.ReadChars(4)));
            int format = 0, channels = 0, rate = 0, bits = 0;
            while (reader.BaseStream.Position < reader.BaseStream.Length)
            {
                var id = new string(reader.ReadChars(4));
                var size = reader.ReadInt32();
                if (id == "fmt ")
                {
                    format = reader.ReadInt16();
                    channels = reader.ReadInt16();
                    rate = reader.ReadInt32();
                    reader.ReadInt32();
                    reader.ReadInt16();
                    bits = reader.ReadInt16();
                    // Sixteen bytes of the chunk have been read, so a longer one, say 18, has 2
                    // left to skip before the next chunk id.
                    reader.BaseStream.Seek(size - 16, SeekOrigin.Current);
                }
                else if (id == "data")
                {
                    // Reads two bytes a sample whatever the header says and returns at once, so
                    // the format chunk has to come earlier in the file; otherwise the header
                    // values would still be zero.
                    var samples = new short[size / 2];
                    for (var i = 0; i < samples.Length; i++)
                        samples[i] = reader.ReadInt16();
                    return new Wav(format, channels, rate, bits, samples);
                }
                else
                {
                    reader.BaseStream.Seek(size, SeekOrigin.Current);
                }
            }
            throw new InvalidDataException($"{path} has no data chunk.");
        }
    }
}
