namespace Tamsel.Engine.Input;

/// <summary>Every frame while the mouse is over this object, the frame it entered included.</summary>
/// <remarks>Implemented by components; called during the frame's input step, before updates.</remarks>
public interface IPointerOverHandler
{
    void OnPointerOver(PointerEventData eventData);
}
