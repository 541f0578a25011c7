using Microsoft.Xna.Framework;

namespace Tamsel.Lib;

/// <summary>Positions and rotations from authored numbers.</summary>
public static class Vector3Extensions
{
    /// <summary>Exactly three floats x, y, z to a position; any other length throws.</summary>
    public static Vector3 ToVector3(this float[] values)
    {
        if (values == null || values.Length != 3)
            throw new ArgumentException("[Vector3Extensions] Cannot construct Vector3 from float array with length not equal to 3");
        return new Vector3(values[0], values[1], values[2]);
    }

    /// <summary>
    /// Euler angles in degrees to a rotation: about z first, then x, then y — the order the
    /// transforms use.
    /// </summary>
    public static Quaternion ToRotation(this Vector3 eulerDegrees) =>
        Quaternion.CreateFromYawPitchRoll(
            MathHelper.ToRadians(eulerDegrees.Y),
            MathHelper.ToRadians(eulerDegrees.X),
            MathHelper.ToRadians(eulerDegrees.Z));

    /// <summary>A rotation back to Euler angles in degrees (each in [0, 360)), the inverse of <see cref="ToRotation"/>.</summary>
    public static Vector3 ToEulerAngles(this Quaternion rotation)
    {
        var m = Matrix.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(m.M32) < 0.99999f)
        {
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis; put it all in yaw.
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0f;
        }
        return new Vector3(Wrap(MathHelper.ToDegrees(pitch)), Wrap(MathHelper.ToDegrees(yaw)), Wrap(MathHelper.ToDegrees(roll)));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0f)
            wrapped += 360f;
        return wrapped >= 359.9995f ? 0f : wrapped;
    }
}
