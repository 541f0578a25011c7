using System.Diagnostics;
using Tamsel.Tools;
using Tamsel.Tools.ArtBuild;

// Rebuilds the atlas pages and indexes under assets/atlas from the SVG sources under assets/art.
//   dotnet run --project tools/ArtBuild              rebuild every atlas
//   dotnet run --project tools/ArtBuild -- --check   only report atlases whose sources changed (exit 1)
//   dotnet run --project tools/ArtBuild -- --stale-only  rebuild only atlases whose sources changed
//                                                    (what every build of the game runs)
//   dotnet run --project tools/ArtBuild -- ui icons  rebuild only the named atlases
//   dotnet run --project tools/ArtBuild -- --pose-sheet tamsel [SKIN] OUT.png
//                                                    draw a rig's animations as a sheet of poses
//   dotnet run --project tools/ArtBuild -- --lineup RIG,RIG,... ANIMATION OUT.png
//                                                    draw several rigs side by side
//   dotnet run --project tools/ArtBuild -- --render IN.svg OUT.png SIZE
//                                                    one drawing as a square PNG (the desktop icon)

if (args.Length >= 3 && args[0] == "--pose-sheet")
{
    var root = FindRepository() ?? throw new InvalidOperationException("[ArtBuild] Run this inside the checkout.");
    var skin = args.Length >= 4 ? args[2] : null;
    var output = args[^1];
    PoseSheet.Write(root, args[1], skin, output, args[1] == "tamsel" ? new[] { "backpack" } : null);
    Console.WriteLine($"[ArtBuild] pose sheet of {args[1]} written to {output}");
    return 0;
}

if (args.Length == 4 && args[0] == "--lineup")
{
    var root = FindRepository() ?? throw new InvalidOperationException("[ArtBuild] Run this inside the checkout.");
    PoseSheet.WriteLineup(root, args[1].Split(','), args[2], args[3]);
    Console.WriteLine($"[ArtBuild] line-up written to {args[3]}");
    return 0;
}

if (args.Length == 4 && args[0] == "--render")
{
    if (!int.TryParse(args[3], out var size) || size is < 8 or > 4096)
    {
        Console.Error.WriteLine($"[ArtBuild] --render wants a size from 8 to 4096 pixels, not '{args[3]}'.");
        return 2;
    }
    var (image, canvasWidth, _) = SvgRasterizer.Render(args[1], 1f);
    (image, _, _) = SvgRasterizer.Render(args[1], size / Math.Max(1f, canvasWidth));
    image.SavePng(args[2]);
    Console.WriteLine($"[ArtBuild] {args[1]} drawn at {image.Width}x{image.Height} into {args[2]}");
    return 0;
}

var check = args.Contains("--check");
var staleOnly = args.Contains("--stale-only");
var only = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToHashSet(StringComparer.Ordinal);
var repository = FindRepository();
if (repository == null)
{
    Console.Error.WriteLine("[ArtBuild] Run this inside the checkout (no Tamsel.slnx found above the current folder).");
    return 2;
}
var artRoot = Path.Combine(repository, "assets", "art");
var atlasRoot = Path.Combine(repository, "assets", "atlas");
var settingsPath = Path.Combine(artRoot, "atlases.json");
// Text in the drawings uses the game's own bold font, never a font of the build machine.
SvgRasterizer.UseFont(Path.Combine(repository, "assets", "fonts", "Quicksand-Bold.ttf"));
var settings = ArtSettings.Load(settingsPath);
var scanner = new ArtSourceScanner(artRoot);
var builder = new AtlasBuilder(settings);
Directory.CreateDirectory(atlasRoot);
// Parallel builds of one checkout may start the art build together: one rebuilds, the others wait
// and then find the atlases fresh.
using var buildLock = GenerationLock.Acquire(Path.Combine(atlasRoot, ".build.lock"));
var stale = 0;

foreach (var atlas in settings.Atlases)
{
    if (only.Count > 0 && !only.Contains(atlas.Name))
        continue;
    var watch = Stopwatch.StartNew();
    var sources = scanner.FindSources(atlas);
    var hashes = new Dictionary<string, string>(StringComparer.Ordinal) { ["atlases.json"] = ArtSourceScanner.Sha256Of(settingsPath) };
    foreach (var source in sources)
        hashes[source.RelativePath] = ArtSourceScanner.Sha256Of(source.FullPath);
    foreach (var meta in scanner.FindMetaFiles(atlas))
        hashes[meta] = ArtSourceScanner.Sha256Of(Path.Combine(artRoot, meta));
    var indexPath = Path.Combine(atlasRoot, atlas.Name + ".json");

    if (check || staleOnly)
    {
        var recorded = AtlasIndexWriter.ReadSources(indexPath);
        var changed = hashes.Where(h => !recorded.TryGetValue(h.Key, out var r) || r != h.Value).Select(h => h.Key)
            .Concat(recorded.Keys.Where(k => !hashes.ContainsKey(k))).ToList();
        var pagesMissing = !AtlasIndexWriter.PagesExist(indexPath);
        if (staleOnly)
        {
            if (changed.Count == 0 && !pagesMissing)
                continue;
        }
        else if (changed.Count > 0)
        {
            stale++;
            Console.WriteLine($"[ArtBuild] {atlas.Name}: out of date ({string.Join(", ", changed.Take(5))}{(changed.Count > 5 ? ", ..." : "")})");
        }
        else
        {
            Console.WriteLine($"[ArtBuild] {atlas.Name}: up to date");
        }
        if (check)
            continue;
    }

    if (sources.Count == 0)
    {
        Console.WriteLine($"[ArtBuild] {atlas.Name}: no sources, skipped");
        continue;
    }
    var prepared = builder.Prepare(sources);
    var (placed, pageSizes) = builder.Pack(prepared, atlas.PageSize);
    var pages = new List<(string File, int Width, int Height)>();
    for (var p = 0; p < pageSizes.Count; p++)
    {
        var (width, height) = pageSizes[p];
        var page = new RasterImage(width, height);
        foreach (var sprite in placed.Where(s => s.Page == p))
            page.Blit(sprite.Sprite.Image, sprite.X, sprite.Y, settings.Padding);
        var file = $"{atlas.Name}-{p}.png";
        page.SavePng(Path.Combine(atlasRoot, file));
        pages.Add((file, width, height));
    }
    // Pages left over from a bigger earlier build would otherwise linger beside the index.
    for (var p = pages.Count; File.Exists(Path.Combine(atlasRoot, $"{atlas.Name}-{p}.png")); p++)
        File.Delete(Path.Combine(atlasRoot, $"{atlas.Name}-{p}.png"));
    GenerationLock.WriteAllText(indexPath, AtlasIndexWriter.Write(atlas.Name, pages, placed, hashes));
    Console.WriteLine($"[ArtBuild] {atlas.Name}: {placed.Count} sprites on {pages.Count} page(s) " +
        $"({string.Join(", ", pages.Select(p => $"{p.Width}x{p.Height}"))}) in {watch.ElapsedMilliseconds} ms");
}

return check && stale > 0 ? 1 : 0;

static string? FindRepository()
{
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
