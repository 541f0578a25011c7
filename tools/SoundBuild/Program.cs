/*
 * Renders each entry of EffectSounds.All and then the coast music loop, and writes them as mono
 * WAV files into assets/audio under the repository root. The exit code is 0 after a full run and 2
 * when no root is found, in which case nothing is written.
 */
using System.Diagnostics;
using Tamsel.Tools.SoundBuild;

// Synthesises every sound of the game into assets/audio (16-bit PCM WAV, mono).
//   dotnet run --project tools/SoundBuild

var repository = FindRepository();
if (repository == null)
{
    Console.Error.WriteLine("[SoundBuild] Run this inside the checkout (no Tamsel.slnx found above the current folder).");
    return 2;
}
var audioRoot = Path.Combine(repository, "assets", "audio");
Directory.CreateDirectory(audioRoot);
var watch = Stopwatch.StartNew();
foreach (var (name, make) in EffectSounds.All)
{
    var samples = make();
    WavFile.WriteMono16(Path.Combine(audioRoot, name + ".wav"), samples, EffectSounds.Rate);
    Console.WriteLine($"[SoundBuild] {name}.wav  {samples.Length / (float)EffectSounds.Rate:0.00} s");
}
var music = CoastMusic.Render();
WavFile.WriteMono16(Path.Combine(audioRoot, "music_coast_loop.wav"), music, CoastMusic.Rate);
Console.WriteLine($"[SoundBuild] music_coast_loop.wav  {music.Length / (float)CoastMusic.Rate:0.00} s");
Console.WriteLine($"[SoundBuild] done in {watch.ElapsedMilliseconds} ms");
return 0;

static string? FindRepository()
{
    // The current folder goes first, so the checkout being worked in wins over the one holding the
    // binary. Each walk ends past the drive root, where Parent is null.
    foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tamsel.slnx")))
                return dir.FullName;
        }
    }
    return null;
}
