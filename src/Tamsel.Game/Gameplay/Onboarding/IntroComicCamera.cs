using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Sequences;

namespace Tamsel.Gameplay.Onboarding;

/// <summary>
/// The camera over the tall intro comic: it follows the panels down as they appear, and once the last
/// one is out the player may drag it up and down within the comic.
/// </summary>
public sealed class IntroComicCamera : Component, IUpdatable
{
    private bool dragging;

    public Camera2D Cam { get; set; } = null!;

    public Vector3 DragOrigin { get; private set; }

    public bool AllowVerticalPanning { get; set; }

    /// <summary>The comic's top and bottom in world y.</summary>
    public float ComicTop { get; set; }

    public float ComicBottom { get; set; }

    public float MinY { get; private set; }

    public float MaxY { get; private set; }

    public float CameraOrthographicSize { get; private set; }

    /// <summary>How far above the bottom edge a newly shown point comes to rest.</summary>
    public float OffsetDistance { get; set; } = 0.6f;

    public float LerpDuration { get; set; } = 0.8f;

    protected override void OnCreated()
    {
        CameraOrthographicSize = Cam.OrthographicSize;
        MinY = ComicBottom + CameraOrthographicSize;
        MaxY = ComicTop - CameraOrthographicSize;
    }

    public void OnUpdate()
    {
        if (!AllowVerticalPanning || Host.GetSystem<InputSystem>() is not { } input)
            return;
        var pointer = Cam.ScreenToWorld(input.MousePosition);
        if (input.WasButtonPressedThisFrame(MouseButton.Left))
        {
            DragOrigin = pointer;
            dragging = true;
        }
        else if (dragging && input.IsButtonDown(MouseButton.Left))
        {
            Cam.Transform.Position = Clamp(Cam.Transform.Position + (DragOrigin - pointer));
        }
        else
            dragging = false;
    }

    /// <summary>Keeps x, holds y inside the comic and z at −10.</summary>
    public Vector3 Clamp(Vector3 position) => new(position.X, Math.Clamp(position.Y, MinY, Math.Max(MinY, MaxY)), -10f);

    /// <summary>Brings <paramref name="point"/> into view from below, easing out; a point already above the bottom edge leaves the camera be.</summary>
    public IEnumerator MoveCamera(Vector3 point)
    {
        var half = CameraOrthographicSize;
        var start = Cam.Transform.Position;
        var viewportY = (point.Y - (start.Y - half)) / (2f * half);
        if (viewportY > 0f)
            yield break;
        var target = Clamp(new Vector3(start.X, start.Y + viewportY * 2f * half - OffsetDistance, start.Z));
        for (var t = 0f; t < LerpDuration; t += Time.DeltaTime)
        {
            var fraction = Math.Clamp(1f - (1f - t / LerpDuration) * (1f - t / LerpDuration), 0f, 1f);
            Cam.Transform.Position = Vector3.Lerp(start, target, fraction);
            yield return Wait.NextFrame;
        }
        Cam.Transform.Position = target;
    }
}
