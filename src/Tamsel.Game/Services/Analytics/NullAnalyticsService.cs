namespace Tamsel.Services.Analytics;

/// <summary>Drops every event: for hosts that record nothing (tools, and states not wired to a service).</summary>
public sealed class NullAnalyticsService : IAnalyticsService
{
    public static NullAnalyticsService Instance { get; } = new();

    public bool IsCollecting => false;

    public void StartDataCollection()
    {
    }

    public void RecordEvent(AnalyticsEvent analyticsEvent)
    {
    }
}
