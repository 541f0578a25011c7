namespace Tamsel.Engine.Puppets;

/// <summary>
/// A bone of one puppet: its current local pose and, after <see cref="Puppet.UpdateWorldTransforms"/>,
/// its placement in the puppet's own space as a 2×3 affine (x axis = (A, C), y axis = (B, D)).
/// </summary>
public sealed class PuppetBone
{
    internal PuppetBone(PuppetBoneData data, PuppetBone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public PuppetBoneData Data { get; }

    public PuppetBone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    public float A { get; private set; }

    public float B { get; private set; }

    public float C { get; private set; }

    public float D { get; private set; }

    public float WorldX { get; private set; }

    public float WorldY { get; private set; }

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>A point in this bone's space to the puppet's space.</summary>
    public (float X, float Y) LocalToPuppet(float x, float y) => (A * x + B * y + WorldX, C * x + D * y + WorldY);

    internal void UpdateWorldTransform()
    {
        var radians = Rotation * (MathF.PI / 180f);
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var la = cos * ScaleX;
        var lb = -sin * ScaleY;
        var lc = sin * ScaleX;
        var ld = cos * ScaleY;
        if (Parent == null)
        {
            A = la;
            B = lb;
            C = lc;
            D = ld;
            WorldX = X;
            WorldY = Y;
            return;
        }
        var p = Parent;
        A = p.A * la + p.B * lc;
        B = p.A * lb + p.B * ld;
        C = p.C * la + p.D * lc;
        D = p.C * lb + p.D * ld;
        WorldX = p.A * X + p.B * Y + p.WorldX;
        WorldY = p.C * X + p.D * Y + p.WorldY;
    }
}
