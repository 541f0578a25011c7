using Tamsel.Engine.Graphics;
using Tamsel.Engine.Sequences;
using Tamsel.Presentation.Camera;
using Tamsel.Presentation.Preferences;

namespace Tamsel.Presentation.WorldFocus;

/// <summary>
/// The village camera follows the keys' focus sideways: a thing not fully on screen is glided to the
/// middle with the panner's own glide (a jump with calm motion); one already in view leaves it alone.
/// </summary>
public sealed class VillageFocusCamera(HorizontalCameraPanner panner) : IWorldFocusCamera
{
    /// <summary>The panner's glide time for a step of the focus (it glides three times as long).</summary>
    public const float GlideSeconds = 0.15f;

    /// <summary>World units kept free between a focused thing and the screen's edge.</summary>
    public const float EdgeMargin = 0.5f;

    private SequenceHandle? glide;

    public void Show(Bounds2D bounds)
    {
        if (panner.Cam is not { } cam)
            return;
        var view = cam.ViewBounds;
        if (bounds.Min.X >= view.Min.X + EdgeMargin && bounds.Max.X <= view.Max.X - EdgeMargin)
            return;
        panner.StopSequence(glide);
        var duration = DisplayPreferences.IsReducedMotion(panner.Host) ? 0f : GlideSeconds;
        glide = panner.StartSequence(panner.MoveCameraToPosition(bounds.Center.X, duration));
    }
}
