namespace Tamsel.Engine.Platform;

/// <summary>The <see cref="PlatformKind"/> of the machine the desktop build runs on.</summary>
public static class PlatformDetection
{
    public static PlatformKind Current =>
        OperatingSystem.IsWindows() ? PlatformKind.WindowsPlayer
        : OperatingSystem.IsMacOS() ? PlatformKind.OSXPlayer
        : PlatformKind.LinuxPlayer;
}
