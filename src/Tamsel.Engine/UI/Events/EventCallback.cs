namespace Tamsel.Engine.UI;

/// <summary>A handler for UI events of type <typeparamref name="TEvent"/>.</summary>
public delegate void EventCallback<in TEvent>(TEvent evt) where TEvent : EventBase;
