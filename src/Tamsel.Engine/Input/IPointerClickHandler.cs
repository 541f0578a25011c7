namespace Tamsel.Engine.Input;

/// <summary>A press that began on this object ended over it: a click or tap.</summary>
/// <remarks>Implemented by components; called during the frame's input step, before updates.</remarks>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
