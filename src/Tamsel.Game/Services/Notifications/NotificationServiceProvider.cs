using Tamsel.Engine;
using Tamsel.Engine.Platform;

namespace Tamsel.Services.Notifications;

/// <summary>
/// The run's one notification service, kept with the host's run-lifetime assets. A desktop player with
/// a notification command gets real notifications; headless and offscreen runs (tests, scripts) and
/// desktops without one get the logged service, so scripted runs never leave timers behind.
/// </summary>
public static class NotificationServiceProvider
{
    public const string AssetKey = "Services/Notifications";

    public static INotificationService Get(GameHost host) =>
        host.Assets.Get<INotificationService>(AssetKey, () => Create(host.Platform));

    private static INotificationService Create(PlatformServices platform)
    {
        if (platform.Kind == PlatformKind.Headless || Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") == "offscreen")
            return new LoggedNotificationService();
        return DesktopNotificationService.TryCreate() ?? (INotificationService)new LoggedNotificationService();
    }
}
