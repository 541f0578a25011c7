namespace Tamsel.Tools.SoundBuild;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class WavFile
{
    public static void WriteMono16(string path, float[] samples, int sampleRate)
    {
        // Written beside and renamed over, so a game started meanwhile never reads half a sound.
        var temporary = path + ".tmp";
        using (var stream = File.Create(temporary))
            Write(stream, samples, sampleRate);
        File.Move(temporary, path, overwrite: true);
    }

    private static void Write(Stream stream, float[] samples, int sampleRate)
    {
        using var writer = new BinaryWriter(stream);
        var dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);            // size of the format block
        writer.Write((short)1);      // PCM
        writer.Write((short)1);      // mono
        writer.Write(sampleRate);
        writer.Write(sampleRate * 2); // bytes per second
        writer.Write((short)2);      // bytes per frame
        writer.Write((short)16);     // bits per sample
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767f));
    }
}
