/*
 * Compares each atlas the art build wrote with the SVG and settings files it was made from, and
 * checks the layout inside it. Both theories take their atlas names from ArtAssets.DeclaredAtlases
 * and read the atlas's JSON index: one rebuilds the source hashes from disk and compares them with
 * the recorded set, the other opens the pages and checks the sprite rectangles against them. The
 * tests only read files and share no state, so the art build must have run before them.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Tamsel.Engine.Tests.Art;

/// <summary>
/// The atlases the build generated must match their sources: a build that failed to remake an atlas
/// after an SVG or sprite setting changed fails here, as does a broken page or rectangle.
/// </summary>
public class AtlasIndexTests
{
    public static TheoryData<string> Atlases()
    {
        var data = new TheoryData<string>();
        foreach (var (name, _) in ArtAssets.DeclaredAtlases())
            data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Recorded_source_hashes_match_the_files_under_assets_art(string atlasName)
    {
        var folders = ArtAssets.DeclaredAtlases().Single(a => a.Name == atlasName).Folders;
        var expected = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["atlases.json"] = HashOf(Path.Combine(ArtAssets.ArtRoot, "atlases.json")),
        };
        // Folders may overlap: a file met twice writes the same hash under the same key, so it
        // still counts once.
        foreach (var folder in folders)
        {
            // Settings files above the folder shape its sprites too.
            for (var dir = Path.GetDirectoryName(folder.TrimEnd('/')); dir != null; dir = Path.GetDirectoryName(dir))
            {
                // The walk goes up to the art root itself. For a folder "a/b/" dir is "a", then
                // the empty string, then null, so a/sprites.json and the root's sprites.json are
                // looked for; the folder's own is found by the enumeration below.
                var above = Path.Combine(ArtAssets.ArtRoot, dir, "sprites.json");
                if (File.Exists(above))
                    expected[ArtAssets.Relative(above)] = HashOf(above);
            }
            var full = Path.Combine(ArtAssets.ArtRoot, folder);
            // A declared folder that is not there adds nothing to the expected set, so sources
            // still recorded from it show up as stale.
            if (!Directory.Exists(full))
                continue;
            foreach (var file in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories))
            {
                if (file.EndsWith(".svg", StringComparison.Ordinal) || Path.GetFileName(file) == "sprites.json")
                    expected[ArtAssets.Relative(file)] = HashOf(file);
            }
        }

        using var index = ArtAssets.ReadJson(Path.Combine(ArtAssets.AtlasRoot, atlasName + ".json"));
        var recorded = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in index.RootElement.GetProperty("sources").EnumerateObject())
            recorded[entry.Name] = entry.Value.GetString()!;

        // The comparison runs both ways: a new or changed file fails by its missing or different
        // hash, a deleted or moved one by a recorded key that no file on disk accounts for.
        var stale = expected.Where(e => !recorded.TryGetValue(e.Key, out var hash) || hash != e.Value).Select(e => e.Key)
            .Concat(recorded.Keys.Where(k => !expected.ContainsKey(k) && k != "atlases.json"))
            .ToList();
        Assert.True(stale.Count == 0,
            $"Atlas '{atlasName}' is out of date; run the art build (any dotnet build does). Changed: {string.Join(", ", stale)}");
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Every_source_has_a_sprite_and_every_sprite_lies_inside_its_page_without_overlap(string atlasName)
    {
        using var index = ArtAssets.ReadJson(Path.Combine(ArtAssets.AtlasRoot, atlasName + ".json"));
        var root = index.RootElement;
        Assert.Equal(atlasName, root.GetProperty("name").GetString());

        // ToList makes the asserts inside run here, once, and keeps the order of the index,
        // because sprites name their page by its position in this list.
        var pages = root.GetProperty("pages").EnumerateArray().Select(p =>
        {
            var file = Path.Combine(ArtAssets.AtlasRoot, p.GetProperty("file").GetString()!);
            Assert.True(File.Exists(file), $"Missing page {file}");
            var size = ArtAssets.PngSize(file);
            Assert.Equal((p.GetProperty("width").GetInt32(), p.GetProperty("height").GetInt32()), size);
            Assert.True(size.Width <= 4096 && size.Height <= 4096, $"{file} is bigger than 4096.");
            return size;
        }).ToList();

        var names = new HashSet<string>(StringComparer.Ordinal);
        var rectsByPage = pages.Select(_ => new List<(string Name, int X, int Y, int W, int H)>()).ToList();
        foreach (var sprite in root.GetProperty("sprites").EnumerateArray())
        {
            var name = sprite.GetProperty("name").GetString()!;
            Assert.True(names.Add(name), $"Sprite {name} appears twice.");
            var page = sprite.GetProperty("page").GetInt32();
            var (x, y) = (sprite.GetProperty("x").GetInt32(), sprite.GetProperty("y").GetInt32());
            var (w, h) = (sprite.GetProperty("width").GetInt32(), sprite.GetProperty("height").GetInt32());
            // Has to come before the bounds check, which indexes pages with this number.
            Assert.InRange(page, 0, pages.Count - 1);
            Assert.True(x >= 0 && y >= 0 && w > 0 && h > 0 && x + w <= pages[page].Width && y + h <= pages[page].Height,
                $"{name} at {x},{y} {w}x{h} lies outside page {page}.");
            Assert.True(sprite.GetProperty("pixelsPerUnit").GetSingle() > 0, $"{name} has no pixels per unit.");
            var border = sprite.GetProperty("border").EnumerateArray().Select(b => b.GetInt32()).ToArray();
            // Entries 0 and 2 share the width, 1 and 3 the height. In a sprite 10 wide, 4 and 6
            // just fit while 5 and 6 fail.
            Assert.True(border.Length == 4 && border[0] + border[2] <= w && border[1] + border[3] <= h, $"{name} has a border wider than itself.");
            rectsByPage[page].Add((name, x, y, w, h));
        }

        foreach (var rects in rectsByPage)
        {
            for (var i = 0; i < rects.Count; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    var (a, b) = (rects[i], rects[j]);
                    // The strict comparisons let sprites touch: with a at x 0, 10 wide, and b at x
                    // 10, b.X < a.X + a.W is 10 < 10, so there is no overlap.
                    var overlap = a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                    Assert.False(overlap, $"{a.Name} and {b.Name} overlap.");
                }
            }
        }

        // Cutting the four characters of ".svg" must leave exactly a sprite's name; the settings
        // files among the sources have no sprite and are filtered out.
        foreach (var source in root.GetProperty("sources").EnumerateObject().Select(s => s.Name).Where(s => s.EndsWith(".svg", StringComparison.Ordinal)))
            Assert.Contains(source[..^4], names);
    }

    /// <summary>
    /// Lower-case hex, because the hashes are compared with the recorded strings case by case.
    /// </summary>
    private static string HashOf(string path) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)));
}
