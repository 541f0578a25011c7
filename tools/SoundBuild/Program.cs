using System.Diagnostics;
using System.Security.Cryptography;
using Tamsel.Tools;
using Tamsel.Tools.SoundBuild;

// Synthesises every sound of the game into assets/audio (16-bit PCM WAV, mono).
//   dotnet run --project tools/SoundBuild                  synthesise every sound
//   dotnet run --project tools/SoundBuild -- --stale-only  only when this tool changed or a sound is
//                                                          missing (what every build of the game runs)

var repository = FindRepository();
if (repository == null)
{
    Console.Error.WriteLine("[SoundBuild] Run this inside the checkout (no Tamsel.slnx found above the current folder).");
    return 2;
}
var audioRoot = Path.Combine(repository, "assets", "audio");
Directory.CreateDirectory(audioRoot);
using var buildLock = GenerationLock.Acquire(Path.Combine(audioRoot, ".build.lock"));
// The sounds are a pure function of this tool's code: its assembly's hash says whether they are fresh.
var stampPath = Path.Combine(audioRoot, ".generated-by");
var toolHash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(typeof(WavFile).Assembly.Location)));
var loops = new (string Name, Func<float[]> Make, int Rate)[]
{
    ("music_coast_loop", CoastMusic.Render, CoastMusic.Rate),
    ("music_night_loop", NightMusic.Render, NightMusic.Rate),
    ("music_voyage_loop", VoyageMusic.Render, VoyageMusic.Rate),
}.Concat(AmbientBeds.All.Select(b => (b.Name, b.Make, AmbientBeds.Rate))).ToList();
var names = EffectSounds.All.Select(e => e.Name).Concat(loops.Select(l => l.Name));
if (args.Contains("--stale-only") && File.Exists(stampPath) && File.ReadAllText(stampPath).Trim() == toolHash &&
    names.All(n => File.Exists(Path.Combine(audioRoot, n + ".wav"))))
    return 0;
var watch = Stopwatch.StartNew();
foreach (var (name, make) in EffectSounds.All)
{
    var samples = make();
    WavFile.WriteMono16(Path.Combine(audioRoot, name + ".wav"), samples, EffectSounds.Rate);
    Console.WriteLine($"[SoundBuild] {name}.wav  {samples.Length / (float)EffectSounds.Rate:0.00} s");
}
// The loops are long: render them side by side.
var rendered = loops.AsParallel().AsOrdered().Select(l => (l.Name, Samples: l.Make(), l.Rate)).ToList();
foreach (var (name, samples, rate) in rendered)
{
    WavFile.WriteMono16(Path.Combine(audioRoot, name + ".wav"), samples, rate);
    Console.WriteLine($"[SoundBuild] {name}.wav  {samples.Length / (float)rate:0.00} s");
}
GenerationLock.WriteAllText(stampPath, toolHash);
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
