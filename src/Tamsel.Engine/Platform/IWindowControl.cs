namespace Tamsel.Engine.Platform;

/// <summary>The game's window as the game may change it: full screen or not, and its size.</summary>
public interface IWindowControl
{
    bool IsFullscreen { get; }

    /// <summary>Switches between full screen and the window; the choice is remembered in the settings.</summary>
    void SetFullscreen(bool fullscreen);

    /// <summary>Gives the window a new client size in pixels, as a player dragging its edge would.</summary>
    void Resize(int width, int height);
}
