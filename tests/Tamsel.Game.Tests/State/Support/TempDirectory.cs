namespace Tamsel.Game.Tests.State.Support;

/// <summary>A fresh directory of its own under the system's temp folder, removed again on dispose.</summary>
public sealed class TempDirectory : IDisposable
{
    private readonly bool owned;

    public TempDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tamsel-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        owned = true;
    }

    /// <summary>A view of a folder someone else owns (a test scope's), left in place on dispose.</summary>
    public TempDirectory(string existing) => Path = existing;

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Sorted because Directory.GetFiles guarantees no order.
    /// </summary>
    public string[] FileNames() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order().ToArray()!;

    public void Dispose()
    {
        if (!owned)
            return;
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
