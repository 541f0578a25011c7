namespace Tamsel.Engine.Puppets;

/// <summary>What a bone timeline moves.</summary>
public enum PuppetBoneProperty
{
    /// <summary>Offset added to the set-up position (x, y).</summary>
    Translate,

    /// <summary>Degrees added to the set-up rotation.</summary>
    Rotate,

    /// <summary>Factors applied to the set-up scale (x, y).</summary>
    Scale,
}

/// <summary>Keys for one property of one bone. Rotation keys use only <see cref="X"/>.</summary>
public sealed class PuppetBoneTimeline : PuppetKeys
{
    public PuppetBoneTimeline(int boneIndex, PuppetBoneProperty property, float[] times, float[] x, float[] y, PuppetCurve[] curves)
        : base(times, curves)
    {
        if (x.Length != times.Length || y.Length != times.Length)
            throw new ArgumentException("[PuppetBoneTimeline] Every key needs its values.");
        BoneIndex = boneIndex;
        Property = property;
        X = x;
        Y = y;
    }

    public int BoneIndex { get; }

    public PuppetBoneProperty Property { get; }

    public float[] X { get; }

    public float[] Y { get; }

    public void Sample(float time, out float x, out float y)
    {
        var (key, amount) = Locate(time);
        if (amount == 0f || key + 1 >= Times.Length)
        {
            x = X[key];
            y = Y[key];
            return;
        }
        x = X[key] + (X[key + 1] - X[key]) * amount;
        y = Y[key] + (Y[key + 1] - Y[key]) * amount;
    }
}
