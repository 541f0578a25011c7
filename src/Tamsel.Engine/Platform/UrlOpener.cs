using System.Diagnostics;

namespace Tamsel.Engine.Platform;

/// <summary>
/// Opens web addresses in the system browser (<c>xdg-open</c> on Linux). Only absolute http and
/// https addresses are passed on, as a single argument without a shell, so an address can never
/// run a command or open a local file.
/// </summary>
public static class UrlOpener
{
    /// <summary>Whether <paramref name="url"/> is an address this opener passes on.</summary>
    public static bool IsOpenable(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>Opens the address; refusals and failures are logged and answered false.</summary>
    public static bool TryOpen(string url)
    {
        if (!IsOpenable(url))
        {
            Log.Warning($"[UrlOpener] Refusing to open '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(url) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { url } };
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"[UrlOpener] Could not open {url}: {e.Message}");
            return false;
        }
    }
}
