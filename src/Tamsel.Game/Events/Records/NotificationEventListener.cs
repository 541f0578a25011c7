namespace Tamsel.Events.Records;

/// <summary>Scene component answering a <see cref="NotificationEvent"/> with its wired response.</summary>
public sealed class NotificationEventListener : GenericGameEventListener<NotificationEventDto>
{
}
