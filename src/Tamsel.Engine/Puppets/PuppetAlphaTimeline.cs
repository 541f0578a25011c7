/*
 * Samples a slot's alpha by blending two neighbouring key values with the key index and amount
 * that Locate returns.
 */
namespace Tamsel.Engine.Puppets;

/// <summary>Keys for the alpha of one slot (0 transparent to 1 as set up).</summary>
public sealed class PuppetAlphaTimeline : PuppetKeys
{
    public PuppetAlphaTimeline(int slotIndex, float[] times, float[] values, PuppetCurve[] curves)
        : base(times, curves)
    {
        if (values.Length != times.Length)
            throw new ArgumentException("[PuppetAlphaTimeline] Every key needs its value.");
        SlotIndex = slotIndex;
        Values = values;
    }

    public int SlotIndex { get; }

    public float[] Values { get; }

    public float Sample(float time)
    {
        var (key, amount) = Locate(time);
        // The last key has no following value to blend towards, so its own value holds.
        if (amount == 0f || key + 1 >= Times.Length)
            return Values[key];
        // Values 1 and 0 with amount 0.25 give 0.75.
        return Values[key] + (Values[key + 1] - Values[key]) * amount;
    }
}
