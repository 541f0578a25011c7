namespace Tamsel.Engine.UI;

/// <summary>A pointer moved over the element (or while the element holds its capture).</summary>
public sealed class PointerMoveEvent : PointerEventBase<PointerMoveEvent>
{
}
