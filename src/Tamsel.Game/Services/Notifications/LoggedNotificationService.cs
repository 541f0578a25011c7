using Tamsel.Engine;

namespace Tamsel.Services.Notifications;

/// <summary>
/// Where the device has no notification service (tests, offscreen runs, a desktop without one): each
/// notification is a log line, and the pending ones are remembered for the rest of the run.
/// </summary>
public sealed class LoggedNotificationService : INotificationService
{
    private readonly Dictionary<int, (string Title, string Text, int FireInSeconds)> pending = new();

    public IReadOnlyDictionary<int, (string Title, string Text, int FireInSeconds)> Pending => pending;

    public void RegisterChannel(string id, string name, string description, int importance) =>
        Log.Info($"[NotificationsManager] Channel {id} ({name}: {description}, importance {importance}) registered; no notification service on this device.");

    public void Schedule(int id, string title, string text, int fireInSeconds)
    {
        pending[id] = (title, text, fireInSeconds);
        Log.Info($"[NotificationsManager] Notification {id} \"{title}\" would show in {fireInSeconds} s: {text}");
    }

    public NotificationStatus GetStatus(int id) => pending.ContainsKey(id) ? NotificationStatus.Scheduled : NotificationStatus.Unknown;

    public void Cancel(int id)
    {
        if (pending.Remove(id))
            Log.Info($"[NotificationsManager] Notification {id} cancelled.");
    }

    public void CancelAll() => pending.Clear();
}
