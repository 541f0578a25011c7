using Tamsel.Engine;
using Tamsel.Engine.Sequences;
using Tamsel.Events;

namespace Tamsel.Time;

/// <summary>
/// Scene component that announces the phase of the day: the current phase once when the scene
/// starts, then each change between day and night once, at most <see cref="CheckTimeIntervalSeconds"/> late.
/// </summary>
public sealed class DayNightNotifierBehavior : Component
{
    private SequenceHandle? checks;
    private bool started;

    public int CheckTimeIntervalSeconds { get; set; } = 1;

    public GameEvent? DayTimeStarted { get; set; }

    public GameEvent? NightTimeStarted { get; set; }

    /// <summary>Day has been announced and night has not been announced since.</summary>
    public bool NotifiedDayTime { get; private set; }

    /// <summary>Night has been announced and day has not been announced since.</summary>
    public bool NotifiedNightTime { get; private set; }

    protected override void OnStarted()
    {
        started = true;
        NotifiedDayTime = false;
        NotifiedNightTime = false;
        Check();
        StartChecks();
    }

    protected override void OnEnabled()
    {
        // The first enable comes before the start, which begins the checks itself.
        if (started)
            StartChecks();
    }

    protected override void OnDisabled()
    {
        StopSequence(checks);
        checks = null;
    }

    private void StartChecks()
    {
        StopSequence(checks);
        var interval = Math.Max(1, CheckTimeIntervalSeconds);
        checks = ScheduleRepeating(Check, interval, interval);
    }

    /// <summary>Raises the channel of the phase that has begun, if it has not been announced yet.</summary>
    public void Check()
    {
        var isDay = GameWorldTimeConfig.IsDayTime(useLocalTime: true);
        if (!NotifiedDayTime && isDay)
        {
            NotifiedDayTime = true;
            NotifiedNightTime = false;
            DayTimeStarted?.Raise();
        }
        else if (!NotifiedNightTime && !isDay)
        {
            NotifiedDayTime = false;
            NotifiedNightTime = true;
            NightTimeStarted?.Raise();
        }
    }
}
