using StbImageSharp;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>
/// The decoding of one atlas page: run once, by a decoding worker or by the thread that needs the
/// pixels before a worker got to it.
/// </summary>
internal sealed class PageDecode
{
    private readonly TaskCompletionSource<ImageResult> result = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int claimed;

    public PageDecode(string path) => Path = path;

    public string Path { get; }

    /// <summary>The page file's size, which orders the queue (the largest take longest, so they go first).</summary>
    public long Length { get; init; }

    public bool IsCompleted => result.Task.IsCompleted;

    /// <summary>Decodes the page here unless someone already began; false when someone had.</summary>
    public bool TryRun()
    {
        if (Interlocked.Exchange(ref claimed, 1) != 0)
            return false;
        try
        {
            result.SetResult(PngPageDecoder.Decode(Path));
        }
        catch (Exception e)
        {
            result.SetException(e);
        }
        return true;
    }

    /// <summary>The decoded pixels, decoding them here if no worker has begun; throws the decoding's fault.</summary>
    public ImageResult Wait()
    {
        TryRun();
        return result.Task.GetAwaiter().GetResult();
    }
}
