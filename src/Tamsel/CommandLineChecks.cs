using Tamsel.Engine.Platform;

namespace Tamsel;

/// <summary>
/// Checks, before the first frame, that the places the command line names can be used: the data
/// directory can be made and is a folder, and every picture the run will save (--screenshot, a
/// script's screenshot steps) can be written. A long run must not find out at its last frame.
/// </summary>
public static class CommandLineChecks
{
    /// <summary>Makes the data directory when needed; throws <see cref="IOException"/> naming it (and the option) when it cannot be one.</summary>
    public static void PrepareDataDirectory(string path, bool fromOption)
    {
        var name = fromOption ? $"--data-dir: {path}" : $"The data directory {path}";
        var kind = BoundedFile.KindOf(path);
        if (kind is FileKind.Regular or FileKind.Special)
            throw new IOException($"{name} is a file, not a folder.");
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{name} cannot be made ({e.Message}).", e);
        }
    }

    /// <summary>
    /// Makes the folder of a picture to be saved and tries the file itself (a file that was not there
    /// before is removed again). Throws <see cref="IOException"/> naming <paramref name="source"/>.
    /// </summary>
    public static void PrepareOutputFile(string path, string source)
    {
        var full = Path.GetFullPath(path);
        if (BoundedFile.KindOf(full) is FileKind.Directory or FileKind.Special)
            throw new IOException($"{source}: {path} is not a file that a picture can be saved as.");
        var existed = File.Exists(full);
        try
        {
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite))
            {
            }
            if (!existed)
                File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"{source}: {path} cannot be written ({e.Message}).", e);
        }
    }
}
