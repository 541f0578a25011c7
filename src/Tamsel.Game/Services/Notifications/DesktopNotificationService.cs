using System.Diagnostics;
using System.Globalization;
using Tamsel.Engine;

namespace Tamsel.Services.Notifications;

/// <summary>
/// Real desktop notifications that appear even when the game is closed: each one is a transient user
/// timer of the session's service manager that runs the desktop's notification command at its time.
/// </summary>
/// <remarks>
/// Every program is started directly with its arguments as a list (never through a shell), so a title
/// or text cannot change what runs. The timer units carry the game's prefix and the notification id,
/// which lets a later run find and cancel them. A failing command is logged and the game goes on.
/// </remarks>
public sealed class DesktopNotificationService : INotificationService
{
    /// <summary>Prefix of the timer units this game creates.</summary>
    public const string UnitPrefix = "shoalkin-notification-";

    private readonly string systemdRun;
    private readonly string systemctl;
    private readonly string notifySend;
    private readonly Func<string, IReadOnlyList<string>, int> run;

    /// <param name="run">Runs a program with its arguments and answers its exit code; a real process when null.</param>
    public DesktopNotificationService(string systemdRun, string systemctl, string notifySend, Func<string, IReadOnlyList<string>, int>? run = null)
    {
        this.systemdRun = systemdRun;
        this.systemctl = systemctl;
        this.notifySend = notifySend;
        this.run = run ?? RunProcess;
    }

    /// <summary>The service when this desktop has a user service manager and a notification command; otherwise null.</summary>
    public static DesktopNotificationService? TryCreate()
    {
        var systemdRun = FindOnPath("systemd-run");
        var systemctl = FindOnPath("systemctl");
        var notifySend = FindOnPath("notify-send");
        return systemdRun != null && systemctl != null && notifySend != null
            ? new DesktopNotificationService(systemdRun, systemctl, notifySend)
            : null;
    }

    public static string UnitName(int id) => UnitPrefix + ((uint)id).ToString("x8", CultureInfo.InvariantCulture);

    public void RegisterChannel(string id, string name, string description, int importance)
    {
        // Desktop notifications need neither a permission nor a channel.
    }

    public void Schedule(int id, string title, string text, int fireInSeconds)
    {
        Cancel(id);
        var unit = UnitName(id);
        var exit = run(systemdRun,
        [
            "--user", "--quiet", "--collect",
            "--unit=" + unit,
            "--on-active=" + Math.Max(1, fireInSeconds).ToString(CultureInfo.InvariantCulture) + "s",
            "--timer-property=AccuracySec=1s",
            notifySend, "--app-name=Shoalkin", "--", title, text,
        ]);
        if (exit != 0)
            Log.Warning($"[NotificationsManager] Could not schedule the notification \"{title}\" (systemd-run exit code {exit}).");
    }

    public NotificationStatus GetStatus(int id) =>
        run(systemctl, ["--user", "--quiet", "is-active", UnitName(id) + ".timer"]) == 0 ? NotificationStatus.Scheduled : NotificationStatus.Unknown;

    public void Cancel(int id) => run(systemctl, ["--user", "--quiet", "stop", UnitName(id) + ".timer"]);

    public void CancelAll() => run(systemctl, ["--user", "--quiet", "stop", UnitPrefix + "*.timer"]);

    private static int RunProcess(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
                return -1;
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return -1;
            }
            return process.ExitCode;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"[NotificationsManager] {program} could not be started: {e.Message}");
            return -1;
        }
    }

    private static string? FindOnPath(string program)
    {
        foreach (var directory in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(directory, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
