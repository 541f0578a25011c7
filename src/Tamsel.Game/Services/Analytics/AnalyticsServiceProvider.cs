using Tamsel.Engine;
using Tamsel.Engine.Platform;

namespace Tamsel.Services.Analytics;

/// <summary>
/// The run's one analytics service, kept with the host's run-lifetime assets so every scene wires the
/// same one. A desktop run writes to <see cref="LocalFileAnalyticsService.FileName"/> in the data
/// directory; a headless host (tests, tools) keeps events in memory. Register another service under
/// <see cref="AssetKey"/> before the first scene to replace it.
/// </summary>
public static class AnalyticsServiceProvider
{
    public const string AssetKey = "Services/Analytics";

    public static IAnalyticsService Get(GameHost host) =>
        host.Assets.Get<IAnalyticsService>(AssetKey, () => host.Platform.Kind == PlatformKind.Headless
            ? new MemoryAnalyticsService()
            : new LocalFileAnalyticsService(host.Platform.PersistentDataPath));
}
