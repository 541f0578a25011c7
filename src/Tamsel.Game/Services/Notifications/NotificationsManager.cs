using Tamsel.Engine;
using Tamsel.Events.Records;

namespace Tamsel.Services.Notifications;

/// <summary>
/// Scene component between the game's notification channels and the device's notification service.
/// Wire <see cref="SendNotification"/> and <see cref="CancelNotification"/> to the channels' listeners.
/// </summary>
/// <remarks>
/// A notification's id is a stable hash of its title, so sending the same title again replaces the
/// pending one, and a later run can cancel it.
/// </remarks>
public sealed class NotificationsManager : Component
{
    public const string ChannelId = "default_channel";
    public const string ChannelName = "Default Channel";
    public const string ChannelDescription = "Generic notifications";

    /// <summary>Default importance on the service's scale (None 0, Low 2, High 4).</summary>
    public const int ChannelImportance = 3;

    private const string LaunchHandledKey = "Services/Notifications/LaunchHandled";

    /// <summary>The device's service; the run's one when not set by the scene.</summary>
    public INotificationService? Service { get; set; }

    private INotificationService Notifications => Service ??= NotificationServiceProvider.Get(Host);

    protected override void OnStarted()
    {
        Notifications.RegisterChannel(ChannelId, ChannelName, ChannelDescription, ChannelImportance);
        // Once per run: the player is back, so what an earlier run left pending is no longer news.
        if (!Host.Assets.TryGet<object>(LaunchHandledKey, out _))
        {
            Host.Assets.Register(LaunchHandledKey, new object());
            Notifications.CancelAll();
        }
    }

    public void SendNotification(NotificationEventDto notificationEventDto) =>
        Notifications.Schedule(NotificationIds.ForTitle(notificationEventDto.Title), notificationEventDto.Title, notificationEventDto.Text, notificationEventDto.FireTimeInSeconds);

    public void CancelNotification(NotificationEventDto notificationEventDto)
    {
        var id = NotificationIds.ForTitle(notificationEventDto.Title);
        if (Notifications.GetStatus(id) is NotificationStatus.Scheduled or NotificationStatus.Delivered)
            Notifications.Cancel(id);
    }
}
