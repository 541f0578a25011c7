/*
 * Moves the camera so that the world point grabbed at the press stays under the pointer while the
 * left button is held.
 */
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;

namespace Tamsel.Scenes.Demo;

/// <summary>Drags the demo camera sideways with the mouse or a finger, kept inside the scenery strip.</summary>
public sealed class DemoCameraDrag : Component, IUpdatable
{
    private float dragOriginX;
    private bool dragging;

    public DemoCameraDrag(Camera2D camera, float minX, float maxX)
    {
        Camera = camera;
        MinX = minX;
        MaxX = maxX;
    }

    public Camera2D Camera { get; }

    /// <summary>Left and right edges of the scenery, in world units.</summary>
    public float MinX { get; }

    public float MaxX { get; }

    public void OnUpdate()
    {
        var input = Host.GetSystem<InputSystem>();
        if (input == null)
            return;
        // A press the UI has claimed starts no drag, so using a control does not move the view.
        if (input.WasButtonPressedThisFrame(MouseButton.Left) && !input.IsClaimedByUI(PointerEvent.MousePointerId))
        {
            dragging = true;
            dragOriginX = Camera.ScreenToWorld(input.MousePosition).X;
        }
        if (!input.IsButtonDown(MouseButton.Left))
            dragging = false;
        if (!dragging)
            return;
        // Grabbed at x = 12 with the pointer now over 11, delta is 1; after the move the pointer
        // is over 12 again, so the origin needs no update.
        var delta = dragOriginX - Camera.ScreenToWorld(input.MousePosition).X;
        var position = Camera.Transform.Position;
        var half = Camera.HalfWidth;
        // Limits the view's edges, not its centre. The strip must be at least as wide as the view,
        // since Math.Clamp throws when min exceeds max.
        position.X = Math.Clamp(position.X + delta, MinX + half, MaxX - half);
        Camera.Transform.Position = position;
    }
}
