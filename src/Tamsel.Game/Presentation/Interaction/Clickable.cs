using Tamsel.Content.Audio;
using Tamsel.Content.Cursors;
using Tamsel.Engine;
using Tamsel.Engine.Input;
using Tamsel.Events.Records;

namespace Tamsel.Presentation.Interaction;

/// <summary>
/// Makes a world object with a 2D collider tappable: releasing a press that began on it runs the
/// actions wired into <see cref="OnInteract"/>, announces the object on <see cref="GameObjectClickedEvent"/>
/// and plays <see cref="Sound"/>. A release while a screen is open, or one that ends a camera drag,
/// only puts the pointer back to the default look.
/// </summary>
public sealed class Clickable : Component, IPointerUpHandler
{
    public CallbackList OnInteract { get; } = new();

    public IWorldInputGate? GameUI { get; set; }

    public CursorConfigs? Cursors { get; set; }

    public GameObjectEvent? GameObjectClickedEvent { get; set; }

    public SoundEvent? SoundEvent { get; set; }

    public Sound? Sound { get; set; }

    protected override void OnCreated()
    {
        Cursors ??= CursorLookup.Find(Host);
        GameUI ??= WorldInputGateLookup.Find(SceneObject.Scene);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Cursors?.SetDefault();
        if (GameUI is { IsUIOpen: true } or { IsCameraPanning: true })
            return;
        OnInteract.Invoke();
        GameObjectClickedEvent?.Raise(new GameObjectEventDto { GameObject = SceneObject });
        if (Sound != null)
            SoundEvent?.Raise(new SoundEventDto { Sound = Sound });
    }
}
