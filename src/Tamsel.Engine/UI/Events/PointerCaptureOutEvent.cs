namespace Tamsel.Engine.UI;

/// <summary>The element lost a pointer it had captured (released, or taken by another element such as a scrolling list).</summary>
public sealed class PointerCaptureOutEvent : EventBase<PointerCaptureOutEvent>
{
    public override bool Bubbles => false;

    public int PointerId { get; internal set; }

    internal override void Reset()
    {
        base.Reset();
        PointerId = 0;
    }
}
