/*
 * Locates the art sources and the packed atlases in the repository and reads them for the art
 * checks. The folder properties build on Repository, so they throw when no repository root is
 * found. DeclaredAtlases goes through ReadJson, whose other callers must dispose the document they
 * get.
 */
using System.Text.Json;
using Tamsel.Engine.Assets;

namespace Tamsel.Engine.Tests.Art;

/// <summary>Paths and small readers shared by the art checks.</summary>
internal static class ArtAssets
{
    /// <summary>
    /// The parser's defaults would throw on a comment or a trailing comma.
    /// </summary>
    public static readonly JsonDocumentOptions JsonOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static string Repository => AssetPaths.RepositoryRoot()
        ?? throw new InvalidOperationException("The art checks run from a checkout.");

    public static string ArtRoot => Path.Combine(Repository, "assets", "art");

    public static string AtlasRoot => Path.Combine(Repository, "assets", "atlas");

    public static JsonDocument ReadJson(string path) => JsonDocument.Parse(File.ReadAllText(path), JsonOptions);

    /// <summary>Names of the atlases the art settings declare, with their folders.</summary>
    public static IEnumerable<(string Name, string[] Folders)> DeclaredAtlases()
    {
        // Runs lazily: the file is opened when enumeration starts and the document is released
        // when it ends. The yielded strings and arrays are copies, so they outlive it.
        using var settings = ReadJson(Path.Combine(ArtRoot, "atlases.json"));
        foreach (var atlas in settings.RootElement.GetProperty("atlases").EnumerateArray())
        {
            yield return (atlas.GetProperty("name").GetString()!,
                atlas.GetProperty("folders").EnumerateArray().Select(f => f.GetString()!).ToArray());
        }
    }

    /// <summary>
    /// Forward slashes on each platform let the result match the source names recorded in the atlas
    /// index.
    /// </summary>
    public static string Relative(string fullPath) =>
        Path.GetRelativePath(ArtRoot, fullPath).Replace(Path.DirectorySeparatorChar, '/');

    /// <summary>Width and height from a PNG file's header.</summary>
    public static (int Width, int Height) PngSize(string path)
    {
        // A PNG starts with an 8-byte signature, then the header chunk's length and type (4 bytes
        // each), so width sits at byte 16 and height at byte 20. A shorter file makes ReadExactly
        // throw.
        Span<byte> header = stackalloc byte[24];
        using (var file = File.OpenRead(path))
            file.ReadExactly(header);
        Assert.True(header[1] == 'P' && header[2] == 'N' && header[3] == 'G', $"{path} is not a PNG file.");
        return (ReadBigEndian(header[16..20]), ReadBigEndian(header[20..24]));
    }

    /// <summary>
    /// The first byte is the most significant: 0, 0, 4, 0 gives 4 &lt;&lt; 8 = 1024.
    /// </summary>
    private static int ReadBigEndian(ReadOnlySpan<byte> bytes) => (bytes[0] << 24) | (bytes[1] << 16) | (bytes[2] << 8) | bytes[3];
}
