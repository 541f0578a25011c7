namespace Tamsel.Engine.Audio;

/// <summary>
/// A sound in memory: 16-bit PCM, mono or stereo, at its own sample rate. Made from the bytes of a
/// WAV file (<see cref="FromWav"/>); the backend turns it into a playable buffer on first play.
/// </summary>
public sealed class AudioClip
{
    private AudioClip(string name, byte[] pcm, int channels, int sampleRate)
    {
        Name = name;
        Pcm = pcm;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Interleaved little-endian 16-bit samples.</summary>
    public byte[] Pcm { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Pcm.Length / (2 * Channels);

    public float DurationSeconds => FrameCount / (float)SampleRate;

    /// <summary>The backend's buffer for this clip (made on first play).</summary>
    internal object? NativeBuffer { get; set; }

    /// <summary>
    /// Reads a RIFF/WAVE file holding 16-bit PCM (plain or extensible format), mono or stereo, at any
    /// rate from 8 to 96 kHz. Anything else throws <see cref="InvalidDataException"/> naming the clip.
    /// </summary>
    public static AudioClip FromWav(string name, byte[] wav)
    {
        var span = wav.AsSpan();
        if (span.Length < 12 || !Is(span, 0, "RIFF") || !Is(span, 8, "WAVE"))
            throw new InvalidDataException($"[AudioClip] {name} is not a WAV file.");
        int channels = 0, sampleRate = 0, bits = 0;
        var haveFormat = false;
        var offset = 12;
        while (offset + 8 <= span.Length)
        {
            var size = BitConverter.ToInt32(wav, offset + 4);
            var body = offset + 8;
            if (size < 0 || body + (long)size > span.Length)
                size = span.Length - body;
            if (Is(span, offset, "fmt "))
            {
                if (size < 16)
                    throw new InvalidDataException($"[AudioClip] {name} has a short format chunk.");
                var format = BitConverter.ToUInt16(wav, body);
                channels = BitConverter.ToUInt16(wav, body + 2);
                sampleRate = BitConverter.ToInt32(wav, body + 4);
                bits = BitConverter.ToUInt16(wav, body + 14);
                if (format == 0xFFFE && size >= 26)
                    format = BitConverter.ToUInt16(wav, body + 24);
                if (format != 1)
                    throw new InvalidDataException($"[AudioClip] {name} is not PCM (format {format}).");
                haveFormat = true;
            }
            else if (Is(span, offset, "data"))
            {
                if (!haveFormat)
                    throw new InvalidDataException($"[AudioClip] {name} has its data before its format.");
                if (bits != 16)
                    throw new InvalidDataException($"[AudioClip] {name} has {bits}-bit samples; 16-bit is needed.");
                if (channels is not (1 or 2))
                    throw new InvalidDataException($"[AudioClip] {name} has {channels} channels; mono or stereo is needed.");
                if (sampleRate is < 8000 or > 96000)
                    throw new InvalidDataException($"[AudioClip] {name} has a sample rate of {sampleRate}.");
                var blockAlign = 2 * channels;
                var usable = size - size % blockAlign;
                var pcm = span.Slice(body, usable).ToArray();
                return new AudioClip(name, pcm, channels, sampleRate);
            }
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException($"[AudioClip] {name} has no sound data.");
    }

    /// <summary>A clip from samples made in code (tests, synthesised sounds).</summary>
    public static AudioClip FromSamples(string name, short[] interleaved, int channels, int sampleRate)
    {
        var pcm = new byte[interleaved.Length * 2];
        Buffer.BlockCopy(interleaved, 0, pcm, 0, pcm.Length);
        if (!BitConverter.IsLittleEndian)
            throw new PlatformNotSupportedException("[AudioClip] Big-endian machines are not supported.");
        return new AudioClip(name, pcm, channels, sampleRate);
    }

    private static bool Is(Span<byte> span, int offset, string tag) =>
        offset + 4 <= span.Length && span[offset] == tag[0] && span[offset + 1] == tag[1] && span[offset + 2] == tag[2] && span[offset + 3] == tag[3];

    public override string ToString() => $"{Name} ({DurationSeconds:0.##} s)";
}
