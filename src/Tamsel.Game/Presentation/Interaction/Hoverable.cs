using Tamsel.Content.Cursors;
using Tamsel.Engine;
using Tamsel.Engine.Input;

namespace Tamsel.Presentation.Interaction;

/// <summary>On desktops, the pointing-hand cursor while the mouse is over this tappable object and no screen is open.</summary>
public sealed class Hoverable : Component, IPointerOverHandler, IPointerExitHandler
{
    public CursorConfigs? Cursors { get; set; }

    public IWorldInputGate? GameUI { get; set; }

    protected override void OnCreated()
    {
        Cursors ??= CursorLookup.Find(Host);
        GameUI ??= WorldInputGateLookup.Find(SceneObject.Scene);
    }

    public void OnPointerOver(PointerEventData eventData)
    {
        if (GameUI is { IsUIOpen: false } && IsActiveAndEnabled)
            Cursors?.SetPointer();
    }

    public void OnPointerExit(PointerEventData eventData) => Cursors?.SetDefault();

    protected override void OnDisabled() => Cursors?.SetDefault();
}
