namespace Tamsel.Engine.Platform;

/// <summary>A path the game was to read names a folder, a pipe or a device instead of a file.</summary>
public sealed class NotARegularFileException : IOException
{
    public NotARegularFileException(string path, FileKind kind)
        : base($"{path} is {Describe(kind)}, not a file")
    {
        FilePath = path;
        Kind = kind;
    }

    public string FilePath { get; }

    public FileKind Kind { get; }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Missing => "missing",
        _ => "a pipe or a device",
    };
}
