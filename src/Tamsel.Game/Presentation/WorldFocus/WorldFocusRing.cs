using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.UI;

namespace Tamsel.Presentation.WorldFocus;

/// <summary>
/// Draws the screens' yellow focus ring around the world thing the keys focused, in screen space just
/// under the screens (so a screen opened over the world covers it).
/// </summary>
public sealed class WorldFocusRing(WorldFocusNavigator focus) : IScreenOverlay
{
    public int OverlayOrder => UIHostSystem.DefaultOverlayOrder - 10;

    public void DrawOverlay(RenderContext context)
    {
        if (!focus.IsRingVisible || focus.Focused is not { } target || context.Camera is not { } camera)
            return;
        var bounds = target.Bounds;
        // World y points up, the canvas's down: the box's top-left is its min x and max y.
        var topLeft = camera.WorldToScreen(new Vector2(bounds.Min.X, bounds.Max.Y));
        var bottomRight = camera.WorldToScreen(new Vector2(bounds.Max.X, bounds.Min.Y));
        FocusRingLook.Draw(context, topLeft, bottomRight - topLeft);
    }
}
