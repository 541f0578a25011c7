namespace Tamsel.Engine.Platform;

/// <summary>The game's window as the game may change it: full screen or not.</summary>
public interface IWindowControl
{
    bool IsFullscreen { get; }

    /// <summary>Switches between full screen and the window; the choice is remembered in the settings.</summary>
    void SetFullscreen(bool fullscreen);
}
