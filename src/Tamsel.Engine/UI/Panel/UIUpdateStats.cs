namespace Tamsel.Engine.UI;

/// <summary>The work one panel update did.</summary>
public struct UIUpdateStats
{
    /// <summary>Elements whose computed style was worked out.</summary>
    public int Restyled;

    /// <summary>Elements placed by the layout.</summary>
    public int LaidOut;

    public bool TransformsUpdated;

    public int RunningTransitions;

    public readonly bool DidNothing => Restyled == 0 && LaidOut == 0 && !TransformsUpdated && RunningTransitions == 0;
}
