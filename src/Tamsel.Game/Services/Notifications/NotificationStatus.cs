namespace Tamsel.Services.Notifications;

/// <summary>What the notification service knows of one notification.</summary>
public enum NotificationStatus
{
    Unknown = 0,
    Scheduled = 1,
    Delivered = 2,
}
