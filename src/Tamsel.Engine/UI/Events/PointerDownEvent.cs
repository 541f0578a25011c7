namespace Tamsel.Engine.UI;

/// <summary>A pointer was pressed over the element (or on its captor).</summary>
public sealed class PointerDownEvent : PointerEventBase<PointerDownEvent>
{
}
