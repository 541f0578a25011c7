using Tamsel.Engine.Graphics;

namespace Tamsel.Presentation.Backdrops;

/// <summary>
/// An invisible renderer that only spans an area: what a camera is bounded by when the picture is made
/// of tiles rather than one sprite.
/// </summary>
public sealed class AreaRenderer(Bounds2D area) : Renderer
{
    public Bounds2D Area { get; set; } = area;

    public override Bounds2D Bounds => Area;

    public override void Draw(RenderContext context)
    {
    }
}
