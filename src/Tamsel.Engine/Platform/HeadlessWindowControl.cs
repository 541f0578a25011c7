using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Platform;

/// <summary>The window of a run without one: it keeps the full-screen choice in the settings like a real one, and its size in the display.</summary>
public sealed class HeadlessWindowControl(ISettingsStore settings, Display display) : IWindowControl
{
    public bool IsFullscreen { get; private set; } = WindowSettings.ReadFullscreen(settings);

    public void SetFullscreen(bool fullscreen)
    {
        IsFullscreen = fullscreen;
        WindowSettings.WriteFullscreen(settings, fullscreen);
    }

    public void Resize(int width, int height) => display.Resize(width, height);
}
