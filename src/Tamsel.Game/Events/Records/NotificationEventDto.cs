namespace Tamsel.Events.Records;

/// <summary>A device notification to schedule or cancel; it fires this many seconds from now.</summary>
public sealed class NotificationEventDto : BaseGameEventDto
{
    public string NotificationId { get; set; } = "";

    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public int FireTimeInSeconds { get; set; }
}
