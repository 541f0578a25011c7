using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Platform;

/// <summary>The window's remembered state in the settings file: full screen, and the windowed size and place.</summary>
public static class WindowSettings
{
    public const string FullscreenKey = "Fullscreen";
    public const string WindowXKey = "WindowX";
    public const string WindowYKey = "WindowY";
    public const string WindowWidthKey = "WindowWidth";
    public const string WindowHeightKey = "WindowHeight";

    /// <summary>The smallest window the player may drag to: below it the HUD's labels stop being readable.</summary>
    public const int PlayerMinimumWidth = 640;

    public const int PlayerMinimumHeight = 360;

    /// <summary>Smaller windows than this are not restored (a damaged value must not hide the game).</summary>
    public const int MinimumSize = 320;

    public static bool ReadFullscreen(ISettingsStore settings) => settings.GetInt(FullscreenKey) != 0;

    public static void WriteFullscreen(ISettingsStore settings, bool fullscreen) => settings.SetInt(FullscreenKey, fullscreen ? 1 : 0);

    /// <summary>The windowed bounds stored last, or null when none (or none usable) are stored.</summary>
    public static Rectangle? ReadBounds(ISettingsStore settings)
    {
        if (!settings.HasKey(WindowWidthKey) || !settings.HasKey(WindowHeightKey))
            return null;
        var width = settings.GetInt(WindowWidthKey);
        var height = settings.GetInt(WindowHeightKey);
        if (width < MinimumSize || height < MinimumSize || width > 16384 || height > 16384)
            return null;
        return new Rectangle(settings.GetInt(WindowXKey, int.MinValue), settings.GetInt(WindowYKey, int.MinValue), width, height);
    }

    public static void WriteBounds(ISettingsStore settings, Rectangle bounds)
    {
        settings.SetInt(WindowXKey, bounds.X);
        settings.SetInt(WindowYKey, bounds.Y);
        settings.SetInt(WindowWidthKey, bounds.Width);
        settings.SetInt(WindowHeightKey, bounds.Height);
    }
}
