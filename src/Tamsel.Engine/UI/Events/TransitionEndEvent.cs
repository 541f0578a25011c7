namespace Tamsel.Engine.UI;

/// <summary>
/// One or more style transitions of the element ran to their end. Sent once per element and frame,
/// naming every property that finished in that frame; a transition replaced before its end sends none.
/// Not bubbled: a parent does not hear its children's transitions.
/// </summary>
public sealed class TransitionEndEvent : EventBase<TransitionEndEvent>
{
    private readonly List<TransitionProperty> properties = new(4);

    public override bool Bubbles => false;

    /// <summary>The properties whose transitions ended.</summary>
    public IReadOnlyList<TransitionProperty> Properties => properties;

    /// <summary>The longest of the finished transitions' durations, delay included, in seconds.</summary>
    public float ElapsedTime { get; internal set; }

    public bool AffectsProperty(TransitionProperty property) => properties.Contains(property);

    internal void AddProperty(TransitionProperty property) => properties.Add(property);

    internal override void Reset()
    {
        base.Reset();
        properties.Clear();
        ElapsedTime = 0f;
    }
}
