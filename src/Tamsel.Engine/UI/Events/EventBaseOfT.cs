namespace Tamsel.Engine.UI;

/// <summary>Base of every concrete event type: gives it a type id. Its pool belongs to the panel's dispatcher.</summary>
public abstract class EventBase<T> : EventBase where T : EventBase<T>, new()
{
    internal static readonly int TypeId = NewTypeId();

    internal override int EventTypeId => TypeId;
}
