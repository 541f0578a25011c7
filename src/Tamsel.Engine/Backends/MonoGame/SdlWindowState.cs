using System.Reflection;
using System.Runtime.InteropServices;

namespace Tamsel.Engine.Backends.MonoGame;

/// <summary>
/// Asks SDL (shipped with MonoGame) whether the window is minimised, which MonoGame does not report.
/// When the library or the call cannot be found, the window simply never counts as minimised.
/// </summary>
internal static unsafe class SdlWindowState
{
    private const uint MinimizedFlag = 0x00000040;
    private static delegate* unmanaged<IntPtr, uint> getWindowFlags;
    private static bool looked;

    public static bool IsMinimized(IntPtr window)
    {
        if (window == IntPtr.Zero)
            return false;
        if (!looked)
        {
            looked = true;
            Resolve();
        }
        return getWindowFlags != null && (getWindowFlags(window) & MinimizedFlag) != 0;
    }

    private static void Resolve()
    {
        var assembly = typeof(Microsoft.Xna.Framework.Game).Assembly;
        foreach (var name in new[] { "libSDL2-2.0.so.0", "SDL2", "libSDL2.so" })
        {
            if (!NativeLibrary.TryLoad(name, assembly, DllImportSearchPath.AssemblyDirectory | DllImportSearchPath.SafeDirectories, out var library)
                && !NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", name), out library))
                continue;
            if (NativeLibrary.TryGetExport(library, "SDL_GetWindowFlags", out var export))
            {
                getWindowFlags = (delegate* unmanaged<IntPtr, uint>)export;
                return;
            }
        }
    }
}
