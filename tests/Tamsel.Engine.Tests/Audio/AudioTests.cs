/*
 * Tests how sound files are decoded, how the mixer turns decibels into gain, and how playing
 * sounds are counted as the host steps. The Wav helper builds silent files in memory, so the
 * format and playback tests can pick channels, rate, depth and length freely; only the last test
 * reads the shipped files. The playback test depends on the order of its steps, since sounds end
 * as the host's time moves on.
 */
using Tamsel.Engine.Audio;
using Tamsel.Engine.Tests.Support;
using Tamsel.Testing;

namespace Tamsel.Engine.Tests.Audio;

public class AudioTests
{
    private static byte[] Wav(int channels, int rate, int bits, int frames, ushort format = 1, bool extensible = false)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var dataSize = frames * channels * bits / 8;
        var fmtSize = extensible ? 40 : 16;
        w.Write("RIFF"u8.ToArray());
        // The RIFF size counts everything after this field: the WAVE tag, then the format, LIST
        // and data chunks with their 8-byte headers. For 100 mono 16-bit frames in the plain form
        // it is 48 + 200 = 248.
        w.Write(4 + 8 + fmtSize + 8 + 4 + 8 + dataSize);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(fmtSize);
        // In the extensible form this field holds only a marker, and the real format code opens
        // the 16-byte subformat written below. The 40 bytes are the usual 16, a 2-byte length and
        // the 22 bytes it announces.
        w.Write(extensible ? (ushort)0xFFFE : format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        if (extensible)
        {
            w.Write((ushort)22);
            w.Write((ushort)bits);
            w.Write(0);
            w.Write(format);
            w.Write(new byte[14]);
        }
        w.Write("LIST"u8.ToArray()); // an unrelated chunk before the data is skipped
        w.Write(4);
        w.Write("INFO"u8.ToArray());
        w.Write("data"u8.ToArray());
        w.Write(dataSize);
        w.Write(new byte[dataSize]);
        return stream.ToArray();
    }

    [Theory]
    [InlineData(1, 22050, false, 0.5f)]
    [InlineData(2, 44100, false, 0.25f)]
    [InlineData(2, 48000, true, 1f)]
    public void Sixteen_bit_pcm_wavs_load_with_their_length(int channels, int rate, bool extensible, float seconds)
    {
        var clip = AudioClip.FromWav("s", Wav(channels, rate, 16, (int)(rate * seconds), extensible: extensible));
        Assert.Equal((channels, rate), (clip.Channels, clip.SampleRate));
        Assert.Equal(seconds, clip.DurationSeconds, 4);
    }

    [Theory]
    [InlineData(1, 22050, 8, (ushort)1, "8-bit")]
    [InlineData(6, 22050, 16, (ushort)1, "6 channels")]
    [InlineData(1, 22050, 16, (ushort)3, "not PCM")]
    [InlineData(1, 4000, 16, (ushort)1, "sample rate")]
    public void Other_wavs_are_refused_with_a_message_naming_the_clip(int channels, int rate, int bits, ushort format, string message)
    {
        // Each row differs from an accepted file in one property, so the expected words show which
        // check refused it.
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("splash", Wav(channels, rate, bits, 100, format)));
        Assert.Contains("splash", error.Message);
        Assert.Contains(message, error.Message);
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("junk", "not a sound file at all"u8.ToArray()));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-13.8629f, 0.2031f)] // 20 ln(0.5), as the settings screen sets it
    [InlineData(-80f, 0f)]
    [InlineData(float.NegativeInfinity, 0f)] // 20 ln(0) from a slider at zero
    [InlineData(40f, 10f)]                    // clamped to +20 dB
    public void Mixer_parameters_are_decibels_clamped_to_the_mixer_range(float decibels, float gain)
    {
        var mixer = new AudioMixer();
        Assert.True(mixer.SetFloat(AudioMixer.MusicVolumeParameter, decibels));
        // The gain is 10^(dB/20), compared after rounding to three decimals: -13.8629 gives
        // 0.2027, which rounds to 0.203 as 0.2031 does, and 40 is cut to 20 and gives 10.
        Assert.Equal(gain, mixer.Music.Gain, 3);
        Assert.Equal(1f, mixer.Sfx.Gain);
        using var log = Log.Capture();
        Assert.False(mixer.SetFloat("MasterVolume", 0f));
        Assert.Contains("[AudioMixer] There is no exposed parameter called MasterVolume.", log.Lines);
    }

    [Fact]
    public void One_shots_overlap_a_loop_keeps_playing_and_everything_stops_with_the_source()
    {
        using var scope = new TestScope();
        AudioSource? source = null;
        var (host, _) = scope.Load(scene => source = scene.CreateObject("speaker").AddComponent(new AudioSource()));
        var audio = host.RequireSystem<AudioSystem>();
        // 5512 frames at 22050 Hz last just under 0.25 s, so the pops outlive two steps of 0.1 s
        // but not three.
        var shortClip = AudioClip.FromWav("pop", Wav(1, 22050, 16, 22050 / 4));
        var music = AudioClip.FromWav("music", Wav(1, 22050, 16, 22050));
        host.Step(0.1f);

        source!.PlayOneShot(shortClip);
        source.PlayOneShot(shortClip);
        source.Clip = music;
        source.Loop = true;
        source.Play();
        // Two pops and the loop: neither a second one-shot nor Play replaces what the source is
        // already playing.
        Assert.Equal(3, audio.PlayingCount);

        for (var i = 0; i < 3; i++)
            host.Step(0.1f); // the quarter-second pops end; the loop goes on
        Assert.Equal(1, audio.PlayingCount);
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);
        host.Step(0.1f);
        Assert.Equal(0, audio.PlayingCount);
        host.Quit();
    }

    [Fact]
    public void Every_shipped_sound_loads()
    {
        var files = Directory.GetFiles(Assets.AssetPaths.Resolve("audio"), "*.wav");
        // Assert.All passes on an empty list, so without this a wrong or empty folder would go
        // unnoticed.
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            // The clip is named after its file, so a refusal by the loader tells which file is at
            // fault.
            var clip = AudioClip.FromWav(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
            Assert.True(clip.DurationSeconds > 0f, $"{file} holds no sound");
        });
    }
}
