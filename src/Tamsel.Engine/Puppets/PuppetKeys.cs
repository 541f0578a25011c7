namespace Tamsel.Engine.Puppets;

/// <summary>Key times with their easing, shared by every timeline kind; times are ascending.</summary>
public abstract class PuppetKeys
{
    protected PuppetKeys(float[] times, PuppetCurve[] curves)
    {
        if (times.Length == 0 || curves.Length != times.Length)
            throw new ArgumentException("[PuppetKeys] A timeline needs at least one key and a curve per key.");
        for (var i = 1; i < times.Length; i++)
        {
            if (times[i] < times[i - 1])
                throw new ArgumentException("[PuppetKeys] Key times must not go backwards.");
        }
        Times = times;
        Curves = curves;
    }

    public float[] Times { get; }

    public PuppetCurve[] Curves { get; }

    public float LastTime => Times[^1];

    /// <summary>
    /// The key at or before <paramref name="time"/> and how far playback is towards the next key
    /// (0 to 1, already eased). Before the first key: key 0 at 0; after the last: the last key at 0.
    /// </summary>
    protected (int Key, float Amount) Locate(float time)
    {
        var times = Times;
        if (time <= times[0])
            return (0, 0f);
        if (time >= times[^1])
            return (times.Length - 1, 0f);
        // Binary search for the last key at or before the time.
        int low = 0, high = times.Length - 1;
        while (high - low > 1)
        {
            var mid = (low + high) >> 1;
            if (times[mid] <= time)
                low = mid;
            else
                high = mid;
        }
        var span = times[low + 1] - times[low];
        var amount = span <= 0f ? 1f : (time - times[low]) / span;
        return (low, Curves[low] switch
        {
            PuppetCurve.Stepped => 0f,
            PuppetCurve.Smooth => amount * amount * (3f - 2f * amount),
            _ => amount,
        });
    }
}
