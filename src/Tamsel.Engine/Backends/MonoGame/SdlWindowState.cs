using System.Reflection;
using System.Runtime.InteropServices;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>
/// Asks SDL (shipped with MonoGame) what MonoGame does not offer: whether the window is minimised, and
/// the smallest size the player may drag it to. When the library or a call cannot be found, the window
/// simply never counts as minimised and has no minimum size.
/// </summary>
internal static unsafe class SdlWindowState
{
    private const uint MinimizedFlag = 0x00000040;
    private static delegate* unmanaged<IntPtr, uint> getWindowFlags;
    private static delegate* unmanaged<IntPtr, int, int, void> setWindowMinimumSize;
    private static bool looked;

    public static bool IsMinimized(IntPtr window)
    {
        if (window == IntPtr.Zero)
            return false;
        EnsureResolved();
        return getWindowFlags != null && (getWindowFlags(window) & MinimizedFlag) != 0;
    }

    /// <summary>Keeps the player from dragging the window smaller than <paramref name="width"/> x <paramref name="height"/>; false when SDL cannot.</summary>
    public static bool TrySetMinimumSize(IntPtr window, int width, int height)
    {
        if (window == IntPtr.Zero)
            return false;
        EnsureResolved();
        if (setWindowMinimumSize == null)
            return false;
        setWindowMinimumSize(window, width, height);
        return true;
    }

    private static void EnsureResolved()
    {
        if (looked)
            return;
        looked = true;
        Resolve();
    }

    private static void Resolve()
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2.so" })
        {
            if (!NativeLibrary.TryLoad(name, assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var library)
                && !NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", name), out library))
                continue;
            if (!NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var flags))
                continue;
            getWindowFlags = (delegate* unmanaged<IntPtr, uint>)flags;
            if (NativeLibrary.TryGetExport(library, "SDL_SetWindowMinimumSize", out var minimum))
                setWindowMinimumSize = (delegate* unmanaged<IntPtr, int, int, void>)minimum;
            return;
        }
    }
}
