namespace Tamsel.Engine.UI;

/// <summary>
/// A press and a release of the same pointer on the same element, with no other element having taken
/// the pointer in between (a list that started scrolling cancels the click).
/// </summary>
public sealed class ClickEvent : PointerEventBase<ClickEvent>
{
}
