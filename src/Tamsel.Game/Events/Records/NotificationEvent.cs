namespace Tamsel.Events.Records;

/// <summary>Channel carrying a <see cref="NotificationEventDto"/>.</summary>
public sealed class NotificationEvent : GenericGameEvent<NotificationEventDto>
{
    public NotificationEvent(string name = "") : base(name)
    {
    }
}
