namespace Tamsel.Engine.UI;

/// <summary>Where an event is on its way: from the root down to the target's parent, at the target, and back up.</summary>
public enum PropagationPhase : byte
{
    None,
    TrickleDown,
    AtTarget,
    BubbleUp,
}
