namespace Tamsel.Engine.UI;

/// <summary>A pointer was released over the element, or anywhere while the element holds its capture.</summary>
public sealed class PointerUpEvent : PointerEventBase<PointerUpEvent>
{
}
