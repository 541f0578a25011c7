/*
 * Tests a circle in world space, with its centre carried through the world matrix and its radius
 * scaled; squared distances avoid square roots, and touching counts as overlap.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Offset"/>; the radius follows the larger of the x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public Vector2 WorldCenter => Vector2.Transform(Offset, Transform.WorldMatrix);

    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            // Abs keeps mirrored objects positive: radius 0.5 at scale (2, -3) gives 1.5.
            return Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    public override Bounds2D Bounds
    {
        get
        {
            var r = WorldRadius;
            return Bounds2D.FromCenterSize(WorldCenter, new Vector2(2f * r, 2f * r));
        }
    }

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var r = WorldRadius;
        return Vector2.DistanceSquared(worldPoint, WorldCenter) <= r * r;
    }

    public override bool Overlaps(Collider2D other)
    {
        var center = WorldCenter;
        var r = WorldRadius;
        if (other is CircleCollider2D circle)
        {
            var sum = r + circle.WorldRadius;
            return Vector2.DistanceSquared(center, circle.WorldCenter) <= sum * sum;
        }
        var box = other.Bounds;
        // The box point nearest the centre; a centre inside the box clamps to itself, giving
        // distance zero. For a box from (0, 0) to (2, 2) and centre (3, 1) it is (2, 1), so radius
        // 1 just touches.
        var closest = Vector2.Clamp(center, box.Min, box.Max);
        return Vector2.DistanceSquared(center, closest) <= r * r;
    }
}
