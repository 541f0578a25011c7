namespace Tamsel.Tools;

/// <summary>
/// An exclusive lock file around a generation step, so that builds started together in one checkout
/// take turns instead of writing the same files at once; and whole-file writes by rename.
/// </summary>
public sealed class GenerationLock : IDisposable
{
    private readonly FileStream stream;

    private GenerationLock(FileStream stream) => this.stream = stream;

    /// <summary>Waits (up to two minutes) until no other build holds the lock at <paramref name="path"/>.</summary>
    public static GenerationLock Acquire(string path)
    {
        var deadline = DateTime.UtcNow.AddMinutes(2);
        while (true)
        {
            try
            {
                return new GenerationLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    /// <summary>Writes the text beside <paramref name="path"/> and renames it over, so readers never see half a file.</summary>
    public static void WriteAllText(string path, string text)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }

    public void Dispose() => stream.Dispose();
}
