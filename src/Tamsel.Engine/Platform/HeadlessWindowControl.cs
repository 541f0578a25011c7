namespace Tamsel.Engine.Platform;

/// <summary>The window of a run without one: it only keeps the choice, in the settings like a real one.</summary>
public sealed class HeadlessWindowControl(ISettingsStore settings) : IWindowControl
{
    public bool IsFullscreen { get; private set; } = WindowSettings.ReadFullscreen(settings);

    public void SetFullscreen(bool fullscreen)
    {
        IsFullscreen = fullscreen;
        WindowSettings.WriteFullscreen(settings, fullscreen);
    }
}
