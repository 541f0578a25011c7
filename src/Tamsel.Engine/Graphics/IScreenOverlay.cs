namespace Tamsel.Engine.Graphics;

/// <summary>
/// Something drawn in screen space after the world, such as the UI. Overlays are drawn by ascending
/// <see cref="OverlayOrder"/>, then in the order they were added.
/// </summary>
/// <remarks>
/// <see cref="DrawOverlay"/> is called with <see cref="RenderContext.Batch"/> begun in reference-canvas
/// space (1920x1080, y down, premultiplied alpha). An overlay may end and begin the batch itself (for a
/// scissor rectangle, say) with <see cref="RenderContext.BeginScreenBatch"/>, but must leave it begun.
/// </remarks>
public interface IScreenOverlay
{
    int OverlayOrder { get; }

    void DrawOverlay(RenderContext context);
}
