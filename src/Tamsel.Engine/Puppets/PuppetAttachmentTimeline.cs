namespace Tamsel.Engine.Puppets;

/// <summary>Keys that swap the attachment of one slot (null empties it), for blinks, mouths and props.</summary>
public sealed class PuppetAttachmentTimeline
{
    public PuppetAttachmentTimeline(int slotIndex, float[] times, string?[] names)
    {
        if (times.Length == 0 || names.Length != times.Length)
            throw new ArgumentException("[PuppetAttachmentTimeline] A timeline needs at least one key and a name per key.");
        SlotIndex = slotIndex;
        Times = times;
        Names = names;
    }

    public int SlotIndex { get; }

    public float[] Times { get; }

    public string?[] Names { get; }

    /// <summary>The key in force at <paramref name="time"/>; false before the first key (the set-up attachment shows).</summary>
    public bool TrySample(float time, out string? name)
    {
        name = null;
        if (time < Times[0])
            return false;
        var key = 0;
        while (key + 1 < Times.Length && Times[key + 1] <= time)
            key++;
        name = Names[key];
        return true;
    }
}
