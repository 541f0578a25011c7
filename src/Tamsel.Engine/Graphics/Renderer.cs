using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>
/// Something drawn in the world. The render system draws every running renderer whose
/// <see cref="Bounds"/> meet the camera's view, in order of <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/> (lower first, so higher is on top), then the order they started running.
/// </summary>
/// <remarks>
/// Registration with the render system follows the component's lifecycle on its own (derived classes
/// need not call anything). <see cref="Color"/> is straight (not premultiplied) alpha;
/// <see cref="RenderContext"/> helpers premultiply when drawing.
/// </remarks>
public abstract class Renderer : Component
{
    private Color color = Color.White;

    private int sortingLayer;
    private int sortingOrder;

    /// <summary>Coarse draw order; lower layers are drawn first. Default 0.</summary>
    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (sortingLayer == value)
                return;
            sortingLayer = value;
            OrderChanged();
        }
    }

    /// <summary>Draw order within the layer; higher is drawn later (on top).</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value)
                return;
            sortingOrder = value;
            OrderChanged();
        }
    }

    /// <summary>Tint and alpha, straight alpha.</summary>
    public Color Color
    {
        get => color;
        set => color = value;
    }

    /// <summary>The alpha of <see cref="Color"/> from 0 to 1.</summary>
    public float Alpha
    {
        get => color.A / 255f;
        set => color.A = (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
    }

    /// <summary>The world-space box the renderer covers this frame.</summary>
    public abstract Bounds2D Bounds { get; }

    /// <summary>Set by the render system: the order in which renderers started running, the last tie-breaker.</summary>
    internal long RegistrationSequence { get; set; }

    /// <summary>Draws into the world batch, which is begun in reference-canvas space.</summary>
    public abstract void Draw(RenderContext context);

    private void OrderChanged()
    {
        if (IsRunning)
            SceneObject?.Scene?.Host.GetSystem<RenderSystem>()?.MarkOrderDirty();
    }

    private protected override void OnRunningChanged(bool running)
    {
        var render = SceneObject.Scene?.Host.GetSystem<RenderSystem>();
        if (running)
            render?.Register(this);
        else
            render?.Unregister(this);
    }
}
