namespace Tamsel.Services.Analytics;

/// <summary>
/// Where the game records what the player did ("playerLeveledUp", "expeditionStarted", ...). Recording
/// never fails for the caller: a service that cannot keep an event drops it.
/// </summary>
/// <remarks>Main thread only.</remarks>
public interface IAnalyticsService
{
    /// <summary>Whether collection has started; events recorded before are held until it does.</summary>
    bool IsCollecting { get; }

    /// <summary>Starts collection (once the platform services are up).</summary>
    void StartDataCollection();

    void RecordEvent(AnalyticsEvent analyticsEvent);
}
