using Tamsel.Content;
using Tamsel.Engine.Assets;

namespace Tamsel.Composition;

/// <summary>
/// The shipped content, read on a worker from the first moments of the run (while the window opens and
/// the atlases are read), then handed to the run's registry before the first scene asks for it. The
/// content and the channels it names are made into a registry of their own, which nothing else touches
/// until the hand-over.
/// </summary>
public sealed class ContentPreload
{
    private readonly AssetRegistry registry = new();
    private readonly Task load;

    private ContentPreload()
    {
        load = Task.Run(() => registry.Register(GameContent.AssetKey, GameContent.LoadShipped(registry)));
    }

    /// <summary>Starts reading the content. The fault switches of the run must be set before.</summary>
    public static ContentPreload Begin() => new();

    /// <summary>
    /// Waits for the content and moves it, with its channels, into <paramref name="target"/>. Throws what
    /// the load threw (a development build's content faults, a missing folder), as a load on the main
    /// thread would have.
    /// </summary>
    public void HandTo(AssetRegistry target)
    {
        load.GetAwaiter().GetResult();
        target.Adopt(registry);
    }
}
