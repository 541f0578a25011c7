namespace Tamsel.Engine.Input;

/// <summary>A press that began on this object ended, wherever the pointer is now.</summary>
/// <remarks>Implemented by components; called during the frame's input step, before updates.</remarks>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
