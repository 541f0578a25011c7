using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>Draws a <see cref="Sprite"/> at its object's transform, with tint, alpha, flips and sorting.</summary>
public sealed class SpriteRenderer : Renderer
{
    public SpriteRenderer()
    {
    }

    public SpriteRenderer(Sprite? sprite, int sortingOrder = 0)
    {
        Sprite = sprite;
        SortingOrder = sortingOrder;
    }

    /// <summary>The sprite to draw; null draws nothing and has empty bounds at the object's position.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Mirrors the sprite around its pivot, left to right.</summary>
    public bool FlipX { get; set; }

    /// <summary>Mirrors the sprite around its pivot, top to bottom.</summary>
    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>World size used by <see cref="SpriteDrawMode.Sliced"/> (before the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Local size in world units before the object's scale.</summary>
    public Vector2 LocalSize => Sprite == null ? Vector2.Zero : DrawMode == SpriteDrawMode.Sliced ? Size : Sprite.WorldSize;

    public override Bounds2D Bounds
    {
        get
        {
            if (Sprite == null)
            {
                var p = Transform.Position;
                return new Bounds2D(new Vector2(p.X, p.Y), new Vector2(p.X, p.Y));
            }
            var pivot = Sprite.Pivot;
            var fromBottomLeft = new Vector2(FlipX ? 1f - pivot.X : pivot.X, FlipY ? pivot.Y : 1f - pivot.Y);
            return Bounds2D.FromTransformedRect(Transform.WorldMatrix, LocalSize, fromBottomLeft);
        }
    }

    public override void Draw(RenderContext context)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A == 0)
            return;
        var scale = Transform.LossyScale;
        if (DrawMode == SpriteDrawMode.Sliced && sprite.Border.IsSliced)
            context.DrawSlicedSpriteInWorld(sprite, Transform.Position, Transform.WorldRotationZ, Size * new Vector2(scale.X, scale.Y), Color);
        else if (DrawMode == SpriteDrawMode.Sliced)
            context.DrawSpriteInWorld(sprite, Transform.Position, Transform.WorldRotationZ,
                new Vector2(scale.X * Size.X / sprite.WorldSize.X, scale.Y * Size.Y / sprite.WorldSize.Y), Color, FlipX, FlipY);
        else
            context.DrawSpriteInWorld(sprite, Transform.Position, Transform.WorldRotationZ, new Vector2(scale.X, scale.Y), Color, FlipX, FlipY);
    }
}
