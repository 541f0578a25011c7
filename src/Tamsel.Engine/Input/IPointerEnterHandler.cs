namespace Tamsel.Engine.Input;

/// <summary>The mouse came over this object's collider (not over the UI).</summary>
/// <remarks>Implemented by components; called during the frame's input step, before updates.</remarks>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
