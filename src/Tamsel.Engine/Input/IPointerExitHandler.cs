namespace Tamsel.Engine.Input;

/// <summary>The mouse left this object, the object stopped being hit, or the UI came in between.</summary>
/// <remarks>Implemented by components; called during the frame's input step, before updates.</remarks>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
