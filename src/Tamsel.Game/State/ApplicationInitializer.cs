using Tamsel.Engine;

namespace Tamsel.State;

/// <summary>
/// Sets the application up when first started: logging on only in development builds (so no log line
/// reaches players) and the target frame rate from <see cref="MobileTargetFrameRate"/>.
/// </summary>
public sealed class ApplicationInitializer : Component
{
    public int MobileTargetFrameRate { get; set; } = 120;

    protected override void OnStarted()
    {
        Log.Enabled = Host.Platform.IsDevelopmentBuild;
        Host.Platform.TargetFrameRate = MobileTargetFrameRate;
    }
}
