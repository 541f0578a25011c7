namespace Tamsel.Testing;

/// <summary>
/// Compares parts of a drawn frame with stored reference pictures. Setting the environment variable
/// <see cref="RefreshVariable"/> to 1 stores the parts as the new references instead (look at them before
/// committing); a part that differs too much is kept in a folder named in the failure for a look.
/// </summary>
public static class ReferenceImages
{
    public const string RefreshVariable = "TAMSEL_REFRESH_REFERENCE_IMAGES";

    /// <summary>Stored references must stay small; crop a part rather than storing a whole screen.</summary>
    public const long MaxReferenceBytes = 200 * 1024;

    public static bool Refreshing => Environment.GetEnvironmentVariable(RefreshVariable) == "1";

    /// <summary>
    /// Checks <paramref name="actual"/> against the reference at <paramref name="referencePath"/>: their
    /// similarity (see <see cref="PngImage.SimilarityTo"/>) must reach <paramref name="minSimilarity"/>.
    /// Returns null when it does (or after a refresh), else what went wrong.
    /// </summary>
    public static string? Check(PngImage actual, string referencePath, double minSimilarity)
    {
        if (Refreshing)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(referencePath)!);
            actual.Write(referencePath);
            var size = new FileInfo(referencePath).Length;
            return size > MaxReferenceBytes ? $"{referencePath} is {size / 1024} KB; crop a smaller part (at most {MaxReferenceBytes / 1024} KB)" : null;
        }
        if (!File.Exists(referencePath))
            return $"there is no reference {referencePath}; run with {RefreshVariable}=1 to make it, and look at it";
        var expected = PngImage.Read(referencePath);
        var similarity = actual.SimilarityTo(expected);
        if (expected.Width == actual.Width && expected.Height == actual.Height && similarity >= minSimilarity)
            return null;
        var kept = Path.Combine(Path.GetTempPath(), "tamsel-reference-failures", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(kept);
        var keptPath = Path.Combine(kept, Path.GetFileName(referencePath));
        actual.Write(keptPath);
        return expected.Width != actual.Width || expected.Height != actual.Height
            ? $"{Path.GetFileName(referencePath)}: the part is {actual.Width}x{actual.Height}, the reference {expected.Width}x{expected.Height}; drawn part kept at {keptPath}"
            : $"{Path.GetFileName(referencePath)}: similarity {similarity:0.0000} is below {minSimilarity:0.0000} ({actual.ChangedShare(expected):P1} of the pixels changed); drawn part kept at {keptPath}";
    }
}
