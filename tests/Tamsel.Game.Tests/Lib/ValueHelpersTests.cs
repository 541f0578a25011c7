/*
 * Pins down the small conversion helpers: float arrays to vectors, Euler angles in degrees to
 * quaternions and back, float comparison and strict bool parsing. Failure cases compare the whole
 * message, so rewording an exception breaks these tests.
 */
using Microsoft.Xna.Framework;
using Tamsel.Lib;

namespace Tamsel.Game.Tests.Lib;

public class ValueHelpersTests
{
    [Theory]
    [InlineData(new float[0])]
    [InlineData(new[] { 1f, 2f })]
    [InlineData(new[] { 1f, 2f, 3f, 4f })]
    public void A_position_needs_exactly_three_floats(float[] values)
    {
        var error = Assert.Throws<ArgumentException>(() => values.ToVector3());
        Assert.Equal("[Vector3Extensions] Cannot construct Vector3 from float array with length not equal to 3", error.Message);
        Assert.Equal(new Vector3(1, -2, 3.5f), new[] { 1f, -2f, 3.5f }.ToVector3());
    }

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(350f, 10f, 270f)]
    public void Euler_angles_turn_into_a_rotation_and_back(float x, float y, float z)
    {
        var rotation = new Vector3(x, y, z).ToRotation();
        // Different angle triples can describe one turn, (0, 180, 0) and (180, 0, 180) for
        // example, so the returned angles are converted again and the rotations compared instead.
        var back = rotation.ToEulerAngles().ToRotation();
        // The same rotation (q and -q are the same turn).
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 0.99999f, $"{rotation} vs {back}");
    }

    [Fact]
    public void A_rotation_about_z_turns_points_counter_clockwise_like_the_transforms()
    {
        var turned = Vector3.Transform(Vector3.UnitX, new Vector3(0, 0, 90).ToRotation());
        // Compared to five decimals because the sine and cosine behind the rotation are rounded
        // floats.
        Assert.Equal(0f, turned.X, 5);
        Assert.Equal(1f, turned.Y, 5);
        Assert.Equal(new Vector3(0, 0, 90), new Vector3(0, 0, 90).ToRotation().ToEulerAngles(), new Vector3Comparer());
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a hash of
        /// their components could not promise; a constant does.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Theory]
    [InlineData(1.000f, 1.005f, 0.01f, true)]
    [InlineData(1.000f, 0.995f, 0.01f, true)]
    [InlineData(1.000f, 1.020f, 0.01f, false)]
    [InlineData(-0.004f, 0.005f, 0.01f, true)]
    [InlineData(0.5f, 0.75f, 0.25f, true)] // a difference equal to epsilon counts as equal
    [InlineData(0.75f, 0.5f, 0.125f, false)]
    public void NearlyEquals_holds_within_the_epsilon(float a, float b, float epsilon, bool expected)
    {
        // The row with -0.004 and 0.005 differs by 0.009, so closeness must hold across zero as
        // well.
        Assert.Equal(expected, a.NearlyEquals(b, epsilon));
    }

    [Theory]
    [InlineData("TRUE", true)]
    [InlineData("FALSE", false)]
    public void ToBool_reads_the_two_exact_words(string text, bool expected) => Assert.Equal(expected, text.ToBool());

    /// <summary>
    /// Case, surrounding space, digits and the empty string all count as errors; nothing falls back
    /// to false.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("False")]
    [InlineData(" TRUE")]
    [InlineData("1")]
    [InlineData("")]
    public void ToBool_refuses_anything_else_naming_the_value(string text)
    {
        var error = Assert.Throws<ArgumentException>(() => text.ToBool());
        Assert.Equal("[BooleanExtensions] invalid string value for boolean: " + text, error.Message);
    }
}
