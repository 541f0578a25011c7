namespace Tamsel.Services.Analytics;

/// <summary>Keeps every event in memory, in order (tests and scripted runs read them back).</summary>
public sealed class MemoryAnalyticsService : IAnalyticsService
{
    private readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public bool IsCollecting { get; private set; }

    public void StartDataCollection() => IsCollecting = true;

    public void RecordEvent(AnalyticsEvent analyticsEvent) => events.Add(analyticsEvent);

    /// <summary>The events called <paramref name="name"/>, in order.</summary>
    public IEnumerable<AnalyticsEvent> Named(string name) => events.Where(e => e.Name == name);
}
