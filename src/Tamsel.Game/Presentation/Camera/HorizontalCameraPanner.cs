using System.Collections;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Presentation.Preferences;
using Tamsel.State;

namespace Tamsel.Presentation.Camera;

/// <summary>
/// Drags a village camera left and right with one finger or the mouse, glides on after release and
/// never shows beyond the background. A drag of more than <see cref="PanThreshold"/> marks the shell
/// as panning, so the release that ends it is not taken as a tap on what lies under the pointer.
/// </summary>
/// <remarks>
/// Inert while a screen is open and until onboarding is finished (the tutorial moves the camera with
/// <see cref="MoveCameraToPosition"/>). The bounds are fixed when the component is created.
/// </remarks>
public sealed class HorizontalCameraPanner : Component, IUpdatable
{
    /// <summary>World units a finger may wobble before the touch counts as a drag.</summary>
    public const float PanThreshold = 0.1f;

    /// <summary>Seconds after a glide begins until the shell hears that panning is over.</summary>
    public const float PanningClearDelaySeconds = 0.5f;

    private double? panningClearAt;

    public Camera2D? Cam { get; set; }

    public IWorldInputGate? GameUI { get; set; }

    /// <summary>Onboarding state; without one the camera counts as free to drag.</summary>
    public AccountFlagsState? AccountFlags { get; set; }

    public Renderer? HorizontalRenderer { get; set; }

    public Renderer? VerticalRenderer { get; set; }

    public float CameraZPosition { get; set; } = -10f;

    public float MomentumDampeningFactor { get; set; } = 1.2f;

    public float MomentumDampeningLimit { get; set; } = 0.001f;

    /// <summary>World units per second the keys (A/D, Left/Right) and the right stick pan at full tilt.</summary>
    public float KeyPanSpeed { get; set; } = 12f;

    public float MomentumVelocity { get; private set; }

    public bool CameraHasMomentum { get; private set; }

    public Vector3 DragOrigin { get; private set; }

    public CameraArea Area { get; private set; }

    public float BgMinX => Area.MinX;

    public float BgMaxX => Area.MaxX;

    public float BgMinY => Area.MinY;

    public float BgMaxY => Area.MaxY;

    protected override void OnCreated()
    {
        Cam ??= GetComponent<Camera2D>();
        GameUI ??= WorldInputGateLookup.Find(SceneObject.Scene);
        Area = CameraArea.From(HorizontalRenderer, VerticalRenderer);
    }

    public void OnUpdate()
    {
        if (panningClearAt is { } due && Time.TimeSinceStart >= due)
        {
            panningClearAt = null;
            SetCameraNotPanning();
        }
        var input = Host.GetSystem<InputSystem>();
        if (Cam == null || input == null)
            return;
        if (GameUI is { IsUIOpen: true } || AccountFlags is { } flags && !flags.HasFinishedOnboarding())
            return;
        var pointer = WorldPointer.Read(input);
        if (pointer.WasPressed)
        {
            CameraHasMomentum = false;
            MomentumVelocity = 0f;
            DragOrigin = Cam.ScreenToWorld(pointer.ScreenPosition);
        }
        if (pointer.IsDown)
        {
            Drag(pointer.ScreenPosition);
            return;
        }
        var calm = DisplayPreferences.IsReducedMotion(Host);
        var keys = KeyPanDirection(input);
        if (keys != 0f)
        {
            // The keys push the camera; released, it glides on as after a drag (not with calm motion).
            var d = keys * KeyPanSpeed * Time.DeltaTime;
            MoveBy(d);
            MomentumVelocity = d;
            CameraHasMomentum = !calm;
            return;
        }
        if (calm && CameraHasMomentum)
        {
            // No glide: the camera stops where the drag let go, and the shell hears the end as after a glide.
            CameraHasMomentum = false;
            MomentumVelocity = 0f;
            panningClearAt ??= Time.TimeSinceStart + PanningClearDelaySeconds;
        }
        if (CameraHasMomentum)
            Glide();
    }

    /// <summary>-1 to 1: A or Left pans left, D or Right pans right, the right stick in between.</summary>
    public static float KeyPanDirection(InputSystem input)
    {
        var direction = 0f;
        if (input.IsKeyDown(Keys.A) || input.IsKeyDown(Keys.Left))
            direction -= 1f;
        if (input.IsKeyDown(Keys.D) || input.IsKeyDown(Keys.Right))
            direction += 1f;
        if (direction == 0f && input.IsGamePadConnected)
        {
            var stick = input.GamePad.ThumbSticks.Right.X;
            if (MathF.Abs(stick) > StickDeadZone)
                direction = stick;
        }
        return direction;
    }

    /// <summary>How far the right stick must lean before the camera moves.</summary>
    public const float StickDeadZone = 0.25f;

    private void Drag(Vector2 screenPosition)
    {
        var d = DragOrigin.X - Cam!.ScreenToWorld(screenPosition).X;
        if (MathF.Abs(d) > PanThreshold)
        {
            CameraHasMomentum = true;
            if (GameUI != null)
                GameUI.IsCameraPanning = true;
            panningClearAt = null;
        }
        MoveBy(d);
        if (d != 0f)
            MomentumVelocity = d;
    }

    private void Glide()
    {
        if (MathF.Abs(MomentumVelocity) > MomentumDampeningLimit)
        {
            MoveBy(MomentumVelocity);
            MomentumVelocity /= MomentumDampeningFactor;
        }
        else
        {
            CameraHasMomentum = false;
        }
        // Each glide frame asks for a clear; the earliest one still pending is the one that counts.
        panningClearAt ??= Time.TimeSinceStart + PanningClearDelaySeconds;
    }

    private void MoveBy(float dx)
    {
        var p = Cam!.Transform.Position;
        Cam.Transform.Position = Clamp(new Vector3(p.X + dx, p.Y, p.Z));
    }

    /// <summary>The position kept inside the background, at <see cref="CameraZPosition"/>.</summary>
    public Vector3 Clamp(Vector3 position) => Area.Clamp(position, Cam!.OrthographicSize, Cam.Aspect, CameraZPosition);

    public void SetCameraNotPanning()
    {
        if (GameUI != null)
            GameUI.IsCameraPanning = false;
    }

    /// <summary>
    /// Glides the camera towards <paramref name="xPosition"/> over three times <paramref name="duration"/>
    /// seconds, slowly at first; a duration of 0 jumps. Start it with <see cref="Component.StartSequence"/>.
    /// </summary>
    public IEnumerator MoveCameraToPosition(float xPosition, float duration)
    {
        var cam = Cam ?? GetComponent<Camera2D>();
        if (cam == null)
            yield break;
        var total = 3f * duration;
        var start = cam.Transform.Position;
        var target = new Vector3(xPosition, start.Y, start.Z);
        if (total <= 0f)
        {
            cam.Transform.Position = Area.Clamp(target, cam.OrthographicSize, cam.Aspect, CameraZPosition);
            yield break;
        }
        var elapsed = 0f;
        while (elapsed < total && Vector3.Distance(cam.Transform.Position, target) > 0.01f)
        {
            var f = MathF.Min(1f, (elapsed / total) * (elapsed / total));
            var current = cam.Transform.Position;
            cam.Transform.Position = Area.Clamp(current + f * (target - current), cam.OrthographicSize, cam.Aspect, CameraZPosition);
            elapsed += Time.DeltaTime;
            yield return null;
        }
    }
}
