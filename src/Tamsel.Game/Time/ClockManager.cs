using Tamsel.Engine;

namespace Tamsel.Time;

/// <summary>
/// Scene component that keeps <see cref="Clock.GameTime"/> current: at creation and at every frame it
/// refreshes the clock from the platform's wall clock (which the --clock option may have replaced).
/// It runs before every other component, so every reader of a frame sees the same time.
/// </summary>
/// <remarks>
/// In a development build the time can be replaced by <see cref="GameTimeSpoofer"/>'s chosen date
/// while <see cref="SpoofGameTime"/> is on; the shipped game always follows the wall clock.
/// </remarks>
[ExecutionOrder(-1000)]
public sealed class ClockManager : Component, IUpdatable
{
    private bool spoofGameTime;

    /// <summary>The development override's settings; none means the wall clock always applies.</summary>
    public GameTimeSpoofer? GameTimeSpoofer { get; set; }

    /// <summary>Development switch; switching it on marks the moment from which a ticking override runs on.</summary>
    public bool SpoofGameTime
    {
        get => spoofGameTime;
        set
        {
            if (!spoofGameTime && value)
                Clock.SetSpoofedGameTimeEnabledTimestamp();
            spoofGameTime = value;
        }
    }

    public void OnUpdate() => Refresh();

    protected override void OnCreated()
    {
        Clock.WallClock = Host.Platform.WallClock;
        if (GameTimeSpoofer is { ShouldSpoofGameTime: true } && Host.Platform.IsDevelopmentBuild)
            SpoofGameTime = true;
        Refresh();
    }

    private void Refresh()
    {
        if (spoofGameTime && GameTimeSpoofer is { } spoofer && Host.Platform.IsDevelopmentBuild)
            Clock.SpoofGameTime(spoofer.GetSpoofedTime(useLocalTime: true), spoofer.ShouldTickSpoofedGameTime);
        else
            Clock.UpdateGameTime();
    }
}
