using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>
/// Atlas pages decoded by a few workers, by full path. Decoding is most of the cost of a page, and it
/// needs no graphics device, so it can begin before the window opens and go on while the first scene
/// is built; the GPU textures are made later, on the main thread.
/// </summary>
/// <remarks>
/// The workers are fewer than the cores, so the main thread (and the software renderer's threads) keep
/// room to open the window and build the first scene. They take the largest pages first; a page that
/// is needed before its turn is decoded by the thread that needs it.
/// </remarks>
internal sealed class PageDecodes
{
    private readonly object gate = new();
    private readonly Dictionary<string, PageDecode> byPath = new(StringComparer.Ordinal);
    private readonly HashSet<string> handedOut = new(StringComparer.Ordinal);
    private readonly List<PageDecode> queue = new();
    private readonly int workerLimit = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);
    private int workers;

    /// <summary>
    /// Queues every page named by the atlas indexes in <paramref name="folder"/>, from a worker. A
    /// folder or index that cannot be read queues nothing here: the atlas load reports it.
    /// </summary>
    public void BeginFolder(string folder)
    {
        Task.Run(() =>
        {
            try
            {
                var pages = AtlasFolder.Read(folder).SelectMany(atlas => atlas.PagePaths).Select(Path.GetFullPath).ToList();
                var lengths = pages.ToDictionary(path => path, path => File.Exists(path) ? new FileInfo(path).Length : 0L);
                lock (gate)
                {
                    foreach (var path in pages)
                    {
                        if (!handedOut.Contains(path) && !byPath.ContainsKey(path))
                            byPath[path] = Queue(path, lengths[path]);
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
            }
        });
    }

    /// <summary>
    /// The decoding of <paramref name="path"/>, queued now unless it already was. Each decoding is
    /// handed out once, so its pixels go once the texture is made.
    /// </summary>
    public PageDecode Take(string path)
    {
        path = Path.GetFullPath(path);
        lock (gate)
        {
            handedOut.Add(path);
            return byPath.Remove(path, out var decode) ? decode : Queue(path, 0L);
        }
    }

    private PageDecode Queue(string path, long length)
    {
        var decode = new PageDecode(path) { Length = length };
        var at = queue.FindIndex(queued => queued.Length < length);
        queue.Insert(at < 0 ? queue.Count : at, decode);
        if (workers < workerLimit)
        {
            workers++;
            Task.Run(Work);
        }
        return decode;
    }

    private void Work()
    {
        while (true)
        {
            PageDecode next;
            lock (gate)
            {
                if (queue.Count == 0)
                {
                    workers--;
                    return;
                }
                next = queue[0];
                queue.RemoveAt(0);
            }
            next.TryRun();
        }
    }
}
