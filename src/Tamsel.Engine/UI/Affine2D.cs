using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

/// <summary>
/// A 2D affine transform (row vectors: p' = p · M), used for the scale, rotation and translation of UI
/// elements. Kept as a small struct so composing a tree of them allocates nothing.
/// </summary>
public readonly struct Affine2D
{
    public readonly float M11, M12, M21, M22, Dx, Dy;

    public Affine2D(float m11, float m12, float m21, float m22, float dx, float dy)
    {
        M11 = m11;
        M12 = m12;
        M21 = m21;
        M22 = m22;
        Dx = dx;
        Dy = dy;
    }

    public static Affine2D Identity => new(1f, 0f, 0f, 1f, 0f, 0f);

    public static Affine2D Translation(float x, float y) => new(1f, 0f, 0f, 1f, x, y);

    public bool IsIdentity => M11 == 1f && M12 == 0f && M21 == 0f && M22 == 1f && Dx == 0f && Dy == 0f;

    /// <summary>True when the transform only moves (no scale, no rotation).</summary>
    public bool IsTranslationOnly => M11 == 1f && M12 == 0f && M21 == 0f && M22 == 1f;

    /// <summary>
    /// The transform that scales and rotates (degrees, clockwise on screen) about <paramref name="pivot"/>
    /// and then moves by <paramref name="translate"/>.
    /// </summary>
    public static Affine2D ScaleRotateAbout(Vector2 pivot, Vector2 scale, float rotationDegrees, Vector2 translate)
    {
        var radians = MathHelper.ToRadians(rotationDegrees);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var m11 = scale.X * cos;
        var m12 = scale.X * sin;
        var m21 = -scale.Y * sin;
        var m22 = scale.Y * cos;
        var dx = pivot.X - (pivot.X * m11 + pivot.Y * m21) + translate.X;
        var dy = pivot.Y - (pivot.X * m12 + pivot.Y * m22) + translate.Y;
        return new Affine2D(m11, m12, m21, m22, dx, dy);
    }

    /// <summary>First <paramref name="a"/>, then <paramref name="b"/>.</summary>
    public static Affine2D operator *(Affine2D a, Affine2D b) => new(
        a.M11 * b.M11 + a.M12 * b.M21,
        a.M11 * b.M12 + a.M12 * b.M22,
        a.M21 * b.M11 + a.M22 * b.M21,
        a.M21 * b.M12 + a.M22 * b.M22,
        a.Dx * b.M11 + a.Dy * b.M21 + b.Dx,
        a.Dx * b.M12 + a.Dy * b.M22 + b.Dy);

    public Vector2 Transform(Vector2 p) => new(p.X * M11 + p.Y * M21 + Dx, p.X * M12 + p.Y * M22 + Dy);

    public float Determinant => M11 * M22 - M12 * M21;

    /// <summary>The inverse; false when the transform squashes everything flat (a scale of zero).</summary>
    public bool TryInvert(out Affine2D inverse)
    {
        var det = Determinant;
        if (MathF.Abs(det) < 1e-12f)
        {
            inverse = Identity;
            return false;
        }
        var inv = 1f / det;
        var m11 = M22 * inv;
        var m12 = -M12 * inv;
        var m21 = -M21 * inv;
        var m22 = M11 * inv;
        inverse = new Affine2D(m11, m12, m21, m22, -(Dx * m11 + Dy * m21), -(Dx * m12 + Dy * m22));
        return true;
    }

    /// <summary>Rotation in radians, as a sprite batch wants it (ignores any shear).</summary>
    public float Rotation => MathF.Atan2(M12, M11);

    /// <summary>Scale along both local axes (ignores any shear).</summary>
    public Vector2 Scale => new(MathF.Sqrt(M11 * M11 + M12 * M12), Determinant / MathF.Max(1e-12f, MathF.Sqrt(M11 * M11 + M12 * M12)));

    /// <summary>The axis-aligned box around <paramref name="rect"/> once transformed.</summary>
    public Rect TransformBounds(Rect rect)
    {
        if (IsTranslationOnly)
            return new Rect(rect.X + Dx, rect.Y + Dy, rect.Width, rect.Height);
        var a = Transform(new Vector2(rect.X, rect.Y));
        var b = Transform(new Vector2(rect.XMax, rect.Y));
        var c = Transform(new Vector2(rect.X, rect.YMax));
        var d = Transform(new Vector2(rect.XMax, rect.YMax));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
