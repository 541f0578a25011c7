namespace Tamsel.Engine.Platform;

/// <summary>A file is larger than anything the game writes in its place, so it is not read at all.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException(string path, long limit)
        : base($"{path} is larger than {limit / (1024 * 1024)} MB, far more than such a file ever holds")
    {
        FilePath = path;
    }

    public string FilePath { get; }
}
