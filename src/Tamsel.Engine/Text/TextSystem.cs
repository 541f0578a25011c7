namespace Tamsel.Engine.Text;

/// <summary>Gives components and the UI the run's font service (<see cref="IFontService"/>).</summary>
/// <remarks>
/// The system disposes the service at shutdown only when it owns it; a service shared by several
/// hosts (the bench makes one host per section) is left to whoever made it.
/// </remarks>
public sealed class TextSystem : EngineSystem
{
    private readonly bool ownsFonts;

    public TextSystem(IFontService fonts, bool ownsFonts = true)
    {
        Fonts = fonts;
        this.ownsFonts = ownsFonts;
    }

    public IFontService Fonts { get; }

    protected internal override void OnShutdown()
    {
        if (ownsFonts && Fonts is IDisposable disposable)
            disposable.Dispose();
    }
}
