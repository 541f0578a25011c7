namespace Tamsel.Engine.Input;

/// <summary>A press began on this object's collider (the top-most under the pointer) and the UI did not claim it. Only the left mouse button and fingers press.</summary>
/// <remarks>Implemented by components; called during the frame's input step, before updates.</remarks>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
