namespace Tamsel.Engine.Text;

/// <summary>Gives components and the UI the run's font service (<see cref="IFontService"/>).</summary>
public sealed class TextSystem : EngineSystem
{
    public TextSystem(IFontService fonts) => Fonts = fonts;

    public IFontService Fonts { get; }

    protected internal override void OnShutdown()
    {
        if (Fonts is IDisposable disposable)
            disposable.Dispose();
    }
}
