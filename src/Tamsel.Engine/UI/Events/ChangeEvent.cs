namespace Tamsel.Engine.UI;

/// <summary>The value of a control changed (a slider moved). Sent to the control and bubbled up.</summary>
public sealed class ChangeEvent<TValue> : EventBase<ChangeEvent<TValue>>
{
    public TValue PreviousValue { get; internal set; } = default!;

    public TValue NewValue { get; internal set; } = default!;

    internal override void Reset()
    {
        base.Reset();
        PreviousValue = default!;
        NewValue = default!;
    }
}
