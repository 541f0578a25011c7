using StbImageSharp;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>
/// Atlas pages being decoded on worker threads, by full path. Decoding is most of the cost of a page,
/// and it needs no graphics device, so it can begin before the window opens and go on while the first
/// scene is built; the GPU textures are made later, on the main thread.
/// </summary>
internal sealed class PageDecodes
{
    private readonly object gate = new();
    private readonly Dictionary<string, Task<ImageResult>> waiting = new(StringComparer.Ordinal);
    private readonly HashSet<string> handedOut = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts decoding every page named by the atlas indexes in <paramref name="folder"/>, from a
    /// worker. A folder or index that cannot be read starts nothing here: the atlas load reports it.
    /// </summary>
    public void BeginFolder(string folder)
    {
        Task.Run(() =>
        {
            try
            {
                foreach (var atlas in AtlasFolder.Read(folder))
                {
                    foreach (var page in atlas.PagePaths)
                        Begin(page);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
            }
        });
    }

    /// <summary>The decode of <paramref name="path"/>, begun now unless it already was. Each page is handed out once.</summary>
    public Task<ImageResult> Take(string path)
    {
        var key = Path.GetFullPath(path);
        lock (gate)
        {
            if (!waiting.Remove(key, out var decode))
                decode = Task.Run(() => PngPageDecoder.Decode(key));
            handedOut.Add(key);
            return decode;
        }
    }

    private void Begin(string path)
    {
        var key = Path.GetFullPath(path);
        lock (gate)
        {
            if (!handedOut.Contains(key) && !waiting.ContainsKey(key))
                waiting[key] = Task.Run(() => PngPageDecoder.Decode(key));
        }
    }
}
