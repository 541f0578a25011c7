using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;

namespace Tamsel.Engine.Input;

/// <summary>
/// Reads the devices once per frame (before any component update), keeps the mouse, touch and
/// keyboard state for components to read, and dispatches pointer events: first to the UI's
/// <see cref="IPointerClaimer"/>s, then — only for pointers the UI did not claim — to the top-most
/// collider under the pointer in the world (see <see cref="PhysicsSystem.HitTest"/>).
/// </summary>
/// <remarks>
/// World callbacks: press (<see cref="IPointerDownHandler"/>) for the left button and fingers;
/// release (<see cref="IPointerUpHandler"/>) to the object pressed; click (<see cref="IPointerClickHandler"/>)
/// when the release is over that same object; enter, over (every frame) and exit for the mouse.
/// Positions are reference-canvas pixels. Main thread only; steady frames allocate nothing.
/// </remarks>
public sealed class InputSystem : EngineSystem
{
    private readonly RawInputState raw = new();
    private readonly RawInputState previous = new();
    private readonly List<IPointerClaimer> claimers = new();
    private readonly List<IScriptTargetResolver> resolvers = new();
    private readonly Touch[] touches = new Touch[RawInputState.MaxTouches * 2];
    private readonly PointerState mouse = new(PointerEvent.MousePointerId, isTouch: false);
    private readonly PointerState keyTap = new(KeyTapPointerId, isTouch: false);
    private readonly PointerState[] fingers = new PointerState[RawInputState.MaxTouches];
    private WorldPointerCallbacks callbacks = null!;
    private readonly PointerEventData hoverData = new();
    private SceneObject? hovered;
    private int touchCount;
    private bool firstPoll = true;

    internal InputSystem(IInputSource source)
    {
        Source = source;
        for (var i = 0; i < fingers.Length; i++)
            fingers[i] = new PointerState(-100, isTouch: true);
    }

    internal IInputSource Source { get; set; }

    /// <summary>The system pointer's look (the desktop window's, or a recording one headless).</summary>
    public ICursorDisplay Cursor { get; set; } = new RecordingCursorDisplay();

    /// <summary>Mouse position on the canvas.</summary>
    public Vector2 MousePosition => raw.MousePosition;

    /// <summary>How far the mouse moved this frame, in canvas pixels.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel turn this frame in notches (positive away from the player); 0 when the UI took it.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>Wheel turn this frame whether or not the UI took it.</summary>
    public float RawScrollDelta { get; private set; }

    /// <summary>Fingers this frame, including those that ended this frame.</summary>
    public int TouchCount => touchCount;

    public Touch GetTouch(int index) => index >= 0 && index < touchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The object under the mouse in the world (null over the UI or nothing).</summary>
    public SceneObject? HoveredObject => hovered;

    public bool IsButtonDown(MouseButton button) => raw.IsButtonDown(button);

    public bool WasButtonPressedThisFrame(MouseButton button) => raw.IsButtonDown(button) && !previous.IsButtonDown(button);

    public bool WasButtonReleasedThisFrame(MouseButton button) => !raw.IsButtonDown(button) && previous.IsButtonDown(button);

    public bool IsKeyDown(Keys key) => raw.Keyboard.IsKeyDown(key);

    public bool WasKeyPressedThisFrame(Keys key) => raw.Keyboard.IsKeyDown(key) && !previous.Keyboard.IsKeyDown(key);

    public bool WasKeyReleasedThisFrame(Keys key) => !raw.Keyboard.IsKeyDown(key) && previous.Keyboard.IsKeyDown(key);

    /// <summary>The first game pad this frame (disconnected when none is plugged in).</summary>
    public GamePadState GamePad => raw.GamePad;

    public bool IsGamePadConnected => raw.GamePad.IsConnected;

    /// <summary>A pad button (the sticks' directions count as buttons past their dead zone) is held.</summary>
    public bool IsGamePadButtonDown(Buttons button) => raw.GamePad.IsConnected && raw.GamePad.IsButtonDown(button);

    public bool WasGamePadButtonPressedThisFrame(Buttons button) => IsGamePadButtonDown(button) && !(previous.GamePad.IsConnected && previous.GamePad.IsButtonDown(button));

    public bool WasGamePadButtonReleasedThisFrame(Buttons button) => !IsGamePadButtonDown(button) && previous.GamePad.IsConnected && previous.GamePad.IsButtonDown(button);

    /// <summary>
    /// Whether the pointer (the mouse is <see cref="PointerEvent.MousePointerId"/>) is held and was
    /// claimed by the UI when pressed; world controls such as a dragged camera ignore such a pointer.
    /// </summary>
    public bool IsClaimedByUI(int pointerId) => Find(pointerId) is { IsDown: true, ClaimedBy: not null };

    /// <summary>Whether the mouse is over a pickable UI element now.</summary>
    public bool IsPointerOverUI(Vector2 screenPosition)
    {
        for (var i = 0; i < claimers.Count; i++)
        {
            if (claimers[i].IsPointerOverUI(screenPosition))
                return true;
        }
        return false;
    }

    public void AddClaimer(IPointerClaimer claimer)
    {
        if (!claimers.Contains(claimer))
            claimers.Add(claimer);
    }

    public void RemoveClaimer(IPointerClaimer claimer) => claimers.Remove(claimer);

    /// <summary>Lets scripts tap UI elements by name.</summary>
    public void AddScriptTargetResolver(IScriptTargetResolver resolver)
    {
        if (!resolvers.Contains(resolver))
            resolvers.Add(resolver);
    }

    public void RemoveScriptTargetResolver(IScriptTargetResolver resolver) => resolvers.Remove(resolver);

    /// <summary>The canvas position of a UI element by name (asking the registered resolvers), or of a world object by name.</summary>
    public bool TryResolveTarget(string name, out Vector2 screenPosition)
    {
        for (var i = 0; i < resolvers.Count; i++)
        {
            if (resolvers[i].TryResolveScreenPosition(name, out screenPosition))
                return true;
        }
        screenPosition = default;
        var scene = Host.Scenes.ActiveScene;
        var camera = Host.GetSystem<RenderSystem>()?.MainCamera;
        var target = scene?.FindActive(name) ?? scene?.Find(name);
        if (target == null || camera == null)
            return false;
        var collider = target.GetComponent<Collider2D>();
        var renderer = target.GetComponent<Renderer>();
        var center = collider?.Bounds.Center ?? renderer?.Bounds.Center ?? new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        screenPosition = camera.WorldToScreen(center);
        return true;
    }

    /// <summary>The pointer id of a tap made by a key or a game-pad button (<see cref="TapObject"/>).</summary>
    public const int KeyTapPointerId = -2;

    /// <summary>
    /// A tap without a pointer, for the keyboard and the game pad: the object's components hear a press,
    /// a release and a click at the centre of its collider, exactly as from a finger that went down and
    /// up on it, without the UI being asked first. A destroyed or unloaded object hears nothing.
    /// </summary>
    public void TapObject(SceneObject target)
    {
        if (target.IsDestroyed || target.Scene == null)
            return;
        var center = target.GetComponent<Collider2D>()?.Bounds.Center ?? new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        var camera = Host.GetSystem<RenderSystem>()?.MainCamera;
        var screen = camera?.WorldToScreen(center) ?? center;
        keyTap.Id = KeyTapPointerId;
        keyTap.PressPosition = screen;
        Fill(keyTap.Data, keyTap, screen, new Vector3(center, 0f), MouseButton.Left, target);
        callbacks.Down(target, keyTap.Data);
        if (target.IsDestroyed || target.Scene == null)
            return;
        callbacks.Up(target, keyTap.Data);
        if (target.IsDestroyed || target.Scene == null)
            return;
        callbacks.Click(target, keyTap.Data);
    }

    protected internal override void OnAttached() => callbacks = new WorldPointerCallbacks(Host);

    protected internal override void BeforeUpdate()
    {
        previous.CopyFrom(raw);
        Source.Poll(raw);
        if (firstPoll)
        {
            previous.CopyFrom(raw);
            firstPoll = false;
        }
        if (raw.GamePad.IsConnected != previous.GamePad.IsConnected)
            Log.Info(raw.GamePad.IsConnected ? "[InputSystem] A game pad was connected." : "[InputSystem] The game pad was disconnected.");
        MouseDelta = raw.MousePosition - previous.MousePosition;
        RawScrollDelta = (raw.ScrollWheelValue - previous.ScrollWheelValue) / 120f;
        ScrollDelta = RawScrollDelta;
        touchCount = TouchTracker.Update(raw, previous, touches);

        // Hover first: the mouse arrives over an object before it presses there.
        var camera = Host.GetSystem<RenderSystem>()?.MainCamera;
        UpdateHover(camera);
        DispatchMouse(camera);
        DispatchTouches(camera);
    }

    protected internal override void OnSceneUnloading(Scene scene)
    {
        hovered = null;
        mouse.PressTarget = null;
        foreach (var finger in fingers)
            finger.PressTarget = null;
    }

    private void DispatchMouse(Camera2D? camera)
    {
        var position = raw.MousePosition;
        if (RawScrollDelta != 0f)
        {
            var scroll = new PointerEvent(PointerEventKind.Scroll, PointerEvent.MousePointerId, position, Vector2.Zero, MouseButton.Middle, false, RawScrollDelta);
            if (OfferToAll(scroll))
                ScrollDelta = 0f;
        }
        if (MouseDelta != Vector2.Zero)
            Moved(mouse, position, MouseDelta, MouseButton.Left);
        for (var b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (WasButtonPressedThisFrame(button))
                Pressed(mouse, position, button, camera);
            else if (WasButtonReleasedThisFrame(button))
                Released(mouse, position, button, camera);
        }
    }

    private void DispatchTouches(Camera2D? camera)
    {
        for (var i = 0; i < touchCount; i++)
        {
            var touch = touches[i];
            var state = FingerState(touch.FingerId);
            if (state == null)
                continue;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Pressed(state, touch.Position, MouseButton.Left, camera);
                    break;
                case TouchPhase.Moved:
                    Moved(state, touch.Position, touch.DeltaPosition, MouseButton.Left);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    Released(state, touch.Position, MouseButton.Left, camera);
                    state.Id = -100;
                    break;
            }
        }
    }

    private void Pressed(PointerState state, Vector2 position, MouseButton button, Camera2D? camera)
    {
        var e = new PointerEvent(PointerEventKind.Down, state.Id, position, Vector2.Zero, button, state.IsTouch);
        if (button != MouseButton.Left)
        {
            OfferToAll(e);
            return;
        }
        state.IsDown = true;
        state.PressPosition = position;
        state.ClaimedBy = null;
        for (var i = 0; i < claimers.Count; i++)
        {
            if (claimers[i].HandlePointerEvent(e))
            {
                state.ClaimedBy = claimers[i];
                break;
            }
        }
        state.PressTarget = null;
        // A press on a bar beside the canvas would otherwise reach whatever lies beyond the camera's view.
        if (state.ClaimedBy != null || camera == null || !Source.PressesReachBeyondCanvas && !Display.IsOnCanvas(position))
            return;
        var world = camera.ScreenToWorld(position);
        var hit = Host.GetSystem<PhysicsSystem>()?.HitTest(new Vector2(world.X, world.Y));
        if (hit == null)
            return;
        state.PressTarget = hit.SceneObject;
        Fill(state.Data, state, position, world, button, hit.SceneObject);
        callbacks.Down(hit.SceneObject, state.Data);
    }

    private void Moved(PointerState state, Vector2 position, Vector2 delta, MouseButton button)
    {
        var e = new PointerEvent(PointerEventKind.Move, state.Id, position, delta, button, state.IsTouch);
        if (state.IsDown && state.ClaimedBy != null)
            state.ClaimedBy.HandlePointerEvent(e);
        else
            OfferToAll(e);
    }

    private void Released(PointerState state, Vector2 position, MouseButton button, Camera2D? camera)
    {
        var e = new PointerEvent(PointerEventKind.Up, state.Id, position, Vector2.Zero, button, state.IsTouch);
        if (button != MouseButton.Left)
        {
            OfferToAll(e);
            return;
        }
        var claimedBy = state.ClaimedBy;
        state.IsDown = false;
        state.ClaimedBy = null;
        if (claimedBy != null)
        {
            claimedBy.HandlePointerEvent(e);
            return;
        }
        OfferToAll(e);
        var target = state.PressTarget;
        state.PressTarget = null;
        if (target == null || target.IsDestroyed || target.Scene == null)
            return;
        var world = camera?.ScreenToWorld(position) ?? Vector3.Zero;
        Fill(state.Data, state, position, world, button, target);
        callbacks.Up(target, state.Data);
        if (camera == null)
            return;
        var hit = Host.GetSystem<PhysicsSystem>()?.HitTest(new Vector2(world.X, world.Y));
        if (hit == null || hit.SceneObject != target)
            return;
        callbacks.Click(target, state.Data);
    }

    private void UpdateHover(Camera2D? camera)
    {
        SceneObject? now = null;
        var position = raw.MousePosition;
        var world = Vector3.Zero;
        if (camera != null && Display.IsOnCanvas(position) && !IsPointerOverUI(position))
        {
            world = camera.ScreenToWorld(position);
            now = Host.GetSystem<PhysicsSystem>()?.HitTest(new Vector2(world.X, world.Y))?.SceneObject;
        }
        hoverData.PointerId = PointerEvent.MousePointerId;
        hoverData.IsTouch = false;
        hoverData.Button = MouseButton.Left;
        hoverData.Position = position;
        hoverData.PressPosition = mouse.PressPosition;
        hoverData.WorldPosition = world;
        hoverData.PressTarget = null;
        if (now != hovered)
        {
            var old = hovered;
            hovered = now;
            if (old != null)
                callbacks.Exit(old, hoverData);
            if (now != null)
                callbacks.Enter(now, hoverData);
        }
        if (now != null)
            callbacks.Over(now, hoverData);
    }

    private bool OfferToAll(in PointerEvent e)
    {
        var taken = false;
        for (var i = 0; i < claimers.Count; i++)
        {
            if (claimers[i].HandlePointerEvent(e))
            {
                taken = true;
                break;
            }
        }
        return taken;
    }

    private PointerState? Find(int pointerId)
    {
        if (pointerId == PointerEvent.MousePointerId)
            return mouse;
        foreach (var finger in fingers)
        {
            if (finger.Id == pointerId)
                return finger;
        }
        return null;
    }

    private PointerState? FingerState(int fingerId)
    {
        var free = (PointerState?)null;
        foreach (var finger in fingers)
        {
            if (finger.Id == fingerId)
                return finger;
            if (free == null && finger.Id == -100)
                free = finger;
        }
        if (free != null)
            free.Id = fingerId;
        return free;
    }

    private static void Fill(PointerEventData data, PointerState state, Vector2 position, Vector3 world, MouseButton button, SceneObject? target)
    {
        data.PointerId = state.Id;
        data.IsTouch = state.IsTouch;
        data.Button = button;
        data.Position = position;
        data.PressPosition = state.PressPosition;
        data.WorldPosition = world;
        data.PressTarget = target;
    }

    private sealed class PointerState(int id, bool isTouch)
    {
        public int Id { get; set; } = id;

        public bool IsTouch { get; } = isTouch;

        public bool IsDown { get; set; }

        public Vector2 PressPosition { get; set; }

        public IPointerClaimer? ClaimedBy { get; set; }

        public SceneObject? PressTarget { get; set; }

        public PointerEventData Data { get; } = new();
    }
}
