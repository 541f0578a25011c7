/*
 * Tests points in the object's local space, so rotation and scale are respected, but tests
 * overlaps through world boxes, leaving circles to the circle's own test.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Offset"/>, in local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public BoxCollider2D()
    {
    }

    public BoxCollider2D(Vector2 size, Vector2 offset = default)
    {
        Size = size;
        Offset = offset;
    }

    public Vector2 Size { get; set; } = Vector2.One;

    public override Bounds2D Bounds => Bounds2D.FromTransformedLocalRect(Transform.WorldMatrix, Offset - Size / 2f, Size);

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        // Measured from the centre, edges included: size (2, 1) accepts offsets up to 1 across and
        // 0.5 up or down.
        var local = ToLocal(worldPoint) - Offset;
        return MathF.Abs(local.X) <= Size.X / 2f && MathF.Abs(local.Y) <= Size.Y / 2f;
    }

    public override bool Overlaps(Collider2D other) => other switch
    {
        CircleCollider2D circle => circle.Overlaps(this),
        _ => Bounds.Intersects(other.Bounds),
    };
}
