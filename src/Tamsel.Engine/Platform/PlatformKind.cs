namespace Tamsel.Engine.Platform;

/// <summary>What the game runs on.</summary>
public enum PlatformKind
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
    /// <summary>No window, no sound: tests and tools.</summary>
    Headless,
}
