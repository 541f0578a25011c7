using Microsoft.Xna.Framework;

namespace Tamsel.Engine.Graphics;

/// <summary>An axis-aligned box in world units (y up), as renderers and colliders report it.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public static Bounds2D FromCenterSize(Vector2 center, Vector2 size) => new(center - size / 2f, center + size / 2f);

    public Vector2 Center => (Min + Max) / 2f;

    public Vector2 Size => Max - Min;

    /// <summary>Half the size.</summary>
    public Vector2 Extents => (Max - Min) / 2f;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    /// <summary>True when the boxes share at least one point (touching edges count).</summary>
    public bool Intersects(Bounds2D other) =>
        Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The smallest box holding both.</summary>
    public Bounds2D Encapsulate(Bounds2D other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>The axis-aligned box around a rectangle of <paramref name="size"/> placed by <paramref name="world"/>,
    /// whose local origin sits at <paramref name="pivot"/> (normalised, from the bottom-left in local space).</summary>
    public static Bounds2D FromTransformedRect(Matrix world, Vector2 size, Vector2 pivotFromBottomLeft) =>
        FromTransformedLocalRect(world, new Vector2(-pivotFromBottomLeft.X * size.X, -pivotFromBottomLeft.Y * size.Y), size);

    /// <summary>The axis-aligned box around the local rectangle from <paramref name="localMin"/> of <paramref name="size"/>, placed by <paramref name="world"/>.</summary>
    public static Bounds2D FromTransformedLocalRect(Matrix world, Vector2 localMin, Vector2 size)
    {
        var left = localMin.X;
        var bottom = localMin.Y;
        var a = Vector2.Transform(new Vector2(left, bottom), world);
        var b = Vector2.Transform(new Vector2(left + size.X, bottom), world);
        var c = Vector2.Transform(new Vector2(left, bottom + size.Y), world);
        var d = Vector2.Transform(new Vector2(left + size.X, bottom + size.Y), world);
        return new Bounds2D(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
