using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Platform;
using Tamsel.Engine.Sequences;
using Tamsel.Events.Variables;
using Tamsel.Presentation.Preferences;

namespace Tamsel.Presentation.Camera;

/// <summary>
/// The world map's camera: drag in both directions with a glide after release, zoom with the wheel
/// or two fingers, always inside the map picture. While a screen is open or <see cref="MoveAndZoomCamera"/>
/// runs, it ignores the player; a pinch does not turn into a drag for <see cref="PanEnableDelayAfterZoom"/> seconds.
/// </summary>
public sealed class WorldMapCamera : Component, IUpdatable
{
    private bool dragging;

    public Camera2D? Cam { get; set; }

    public IWorldInputGate? GameUI { get; set; }

    /// <summary>The closest zoom (camera half height).</summary>
    public FloatReference CameraMinSize { get; set; } = new(3f);

    /// <summary>The widest zoom (camera half height).</summary>
    public FloatReference CameraMaxSize { get; set; } = new(9f);

    public Vector3 DragOrigin { get; private set; }

    /// <summary>The wheel on desktops, two fingers on phones; chosen at creation unless set before.</summary>
    public IZoomCamera? CameraZoomer { get; set; }

    public float MoveAndZoomDuration { get; set; } = 1.5f;

    public Renderer? HorizontalRenderer { get; set; }

    public Renderer? VerticalRenderer { get; set; }

    public CameraArea Area { get; private set; }

    public float BgMinX => Area.MinX;

    public float BgMaxX => Area.MaxX;

    public float BgMinY => Area.MinY;

    public float BgMaxY => Area.MaxY;

    public bool CameraLocked { get; private set; }

    public float MomentumDampeningFactor { get; set; } = 1.02f;

    public float MomentumDampeningLimit { get; set; } = 0.0001f;

    public float MomentumVelocityX { get; private set; }

    public float MomentumVelocityY { get; private set; }

    public bool CameraHasMomentum { get; private set; }

    public bool IsPinching { get; private set; }

    /// <summary>The two fingers' distance on the previous pinching frame, in canvas pixels.</summary>
    public float InitialTouchDistance { get; private set; }

    /// <summary>Seconds since start when two fingers were last down.</summary>
    public double LastTwoFingerTouchTime { get; private set; } = double.NegativeInfinity;

    public float PanEnableDelayAfterZoom { get; set; } = 0.2f;

    public float ZoomSensitivity { get; set; } = 0.02f;

    /// <summary>The longest glide to a focused pin, in seconds.</summary>
    public float GlideSeconds { get; set; } = 0.6f;

    private SequenceHandle? glide;

    protected override void OnCreated()
    {
        Cam ??= GetComponent<Camera2D>();
        GameUI ??= WorldInputGateLookup.Find(SceneObject.Scene);
        var input = Host.GetSystem<InputSystem>();
        if (CameraZoomer == null && input != null)
        {
            var mobile = Host.Platform.Kind is PlatformKind.Android or PlatformKind.IPhonePlayer;
            CameraZoomer = mobile ? new MobileCameraZoomer(input) : new MouseCameraZoomer(input);
        }
        CameraLocked = false;
        Area = CameraArea.From(HorizontalRenderer, VerticalRenderer);
    }

    public void OnUpdate()
    {
        var input = Host.GetSystem<InputSystem>();
        if (Cam == null || input == null)
            return;
        Pan(input);
        Zoom(input);
    }

    private bool IsBlocked => CameraLocked || GameUI is { IsUIOpen: true };

    private void Pan(InputSystem input)
    {
        var now = Time.TimeSinceStart;
        if (input.TouchCount == 2)
            LastTwoFingerTouchTime = now;
        if (IsBlocked || now - LastTwoFingerTouchTime < PanEnableDelayAfterZoom)
        {
            // A finger still down when panning resumes starts a fresh drag where it is.
            dragging = false;
            return;
        }
        var pointer = WorldPointer.Read(input);
        if (pointer.IsDown && (pointer.WasPressed || !dragging))
        {
            dragging = true;
            CameraHasMomentum = true;
            DragOrigin = Cam!.ScreenToWorld(pointer.ScreenPosition);
        }
        if (pointer.IsDown)
        {
            var current = Cam!.ScreenToWorld(pointer.ScreenPosition);
            var dx = DragOrigin.X - current.X;
            var dy = DragOrigin.Y - current.Y;
            MoveBy(dx, dy);
            if (dx != 0f)
                MomentumVelocityX = dx;
            if (dy != 0f)
                MomentumVelocityY = dy;
            return;
        }
        dragging = false;
        if (!CameraHasMomentum)
            return;
        if (MathF.Abs(MomentumVelocityX) > MomentumDampeningLimit || MathF.Abs(MomentumVelocityY) > MomentumDampeningLimit)
        {
            MoveBy(MomentumVelocityX, MomentumVelocityY);
            MomentumVelocityX /= MomentumDampeningFactor;
            MomentumVelocityY /= MomentumDampeningFactor;
        }
        else
        {
            CameraHasMomentum = false;
        }
    }

    private void Zoom(InputSystem input)
    {
        if (IsBlocked)
            return;
        var cam = Cam!;
        var size = cam.OrthographicSize;
        if (input.ScrollDelta != 0f && CameraZoomer != null)
        {
            var d = CameraZoomer.ZoomDelta();
            if (MathF.Abs(d) <= 0.01f)
                return;
            size += d;
        }
        else if (input.TouchCount == 2)
        {
            var distance = Vector2.Distance(input.GetTouch(0).Position, input.GetTouch(1).Position);
            if (IsPinching)
                size = cam.OrthographicSize - (distance - InitialTouchDistance) * ZoomSensitivity;
            else
                IsPinching = true;
            InitialTouchDistance = distance;
        }
        else
        {
            IsPinching = false;
        }
        cam.OrthographicSize = Math.Clamp(size, CameraMinSize.Value, Math.Max(CameraMinSize.Value, CameraMaxSize.Value));
        cam.Transform.Position = Clamp(cam.Transform.Position);
    }

    private void MoveBy(float dx, float dy)
    {
        var p = Cam!.Transform.Position;
        Cam.Transform.Position = Clamp(new Vector3(p.X + dx, p.Y + dy, p.Z));
    }

    /// <summary>The position kept inside the map for the current zoom, at z = -10.</summary>
    public Vector3 Clamp(Vector3 position) => Area.Clamp(position, Cam!.OrthographicSize, Cam.Aspect, -10f);

    /// <summary>
    /// Flies to <paramref name="target"/> while closing in to <see cref="CameraMinSize"/>, with the
    /// player's panning and zooming locked; ends exactly on the target. Start it with <see cref="Component.StartSequence"/>.
    /// </summary>
    public IEnumerator MoveAndZoomCamera(Vector3 target)
    {
        var cam = Cam ?? GetComponent<Camera2D>();
        if (cam == null)
            yield break;
        CameraLocked = true;
        var elapsed = 0f;
        while (elapsed < MoveAndZoomDuration && Vector3.Distance(cam.Transform.Position, target) > 0.01f)
        {
            var f = Math.Clamp(MathF.Pow(elapsed / MoveAndZoomDuration, 1.05f), 0f, 1f);
            var position = cam.Transform.Position;
            cam.Transform.Position = position + f * (target - position);
            cam.OrthographicSize += f * (CameraMinSize.Value - cam.OrthographicSize);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        cam.Transform.Position = target;
        cam.OrthographicSize = CameraMinSize.Value;
        CameraLocked = false;
    }

    /// <summary>
    /// Glides to <paramref name="target"/> (kept inside the map) at the present zoom, for the keyboard's
    /// pin focus; a new call replaces a glide or the arrival's flight under way, a drag's momentum stops,
    /// calm motion jumps.
    /// </summary>
    public void GlideTo(Vector2 target)
    {
        // The keys take over from any flight under way (the arrival's too), and from a drag's glide.
        StopAllSequences();
        glide = null;
        CameraLocked = false;
        CameraHasMomentum = false;
        if (Cam == null)
            return;
        var goal = Clamp(new Vector3(target, -10f));
        if (DisplayPreferences.IsReducedMotion(Host))
        {
            Cam.Transform.Position = goal;
            return;
        }
        glide = StartSequence(Glide(goal));
    }

    private IEnumerator Glide(Vector3 goal)
    {
        var cam = Cam!;
        var elapsed = 0f;
        while (elapsed < GlideSeconds && Vector3.Distance(cam.Transform.Position, goal) > 0.01f)
        {
            // Eases out: most of the way in the first frames, then settling.
            var f = 1f - MathF.Exp(-8f * Time.DeltaTime);
            var position = cam.Transform.Position;
            cam.Transform.Position = Clamp(position + f * (goal - position));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        cam.Transform.Position = Clamp(goal);
        glide = null;
    }
}
