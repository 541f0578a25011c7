/*
 * Both iterators do nothing until first stepped, so the interval check in Repeating also runs at
 * the first step, not when the method is called.
 */
using System.Collections;

namespace Tamsel.Engine.Sequences;

/// <summary>The sequences behind <see cref="Component.Schedule"/> and <see cref="Component.ScheduleRepeating"/>.</summary>
internal static class ScheduledCalls
{
    public static IEnumerator Once(Action action, float delaySeconds)
    {
        yield return new WaitSeconds(delaySeconds);
        action();
    }

    public static IEnumerator Repeating(Action action, float delaySeconds, float intervalSeconds)
    {
        if (intervalSeconds <= 0f)
            throw new ArgumentOutOfRangeException(nameof(intervalSeconds), "[ScheduledCalls] A repeating call needs an interval above zero.");
        var wait = new WaitSeconds(delaySeconds);
        yield return wait;
        // The runner turns Seconds into a resume time at each yield, so one object can serve the
        // delay and then every interval.
        wait.Seconds = intervalSeconds;
        while (true)
        {
            action();
            yield return wait;
        }
    }
}
