using Microsoft.Xna.Framework;

namespace Tamsel.Engine;

/// <summary>
/// Position, rotation and scale of a <see cref="SceneObject"/> relative to its parent, with the
/// ordered list of children. World values are worked out on demand from the parent chain.
/// Rotation is kept as Euler angles in degrees; in this 2D world only Z turns what is drawn.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parent;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Vector3 LocalPosition { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => parent;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>World matrix: scale, then rotation about Z (then X and Y), then translation, then the parent's.</summary>
    public Matrix WorldMatrix
    {
        get
        {
            var local = LocalMatrix;
            return parent == null ? local : local * parent.WorldMatrix;
        }
    }

    public Matrix LocalMatrix =>
        Matrix.CreateScale(LocalScale)
        * Matrix.CreateFromYawPitchRoll(
            MathHelper.ToRadians(LocalEulerAngles.Y),
            MathHelper.ToRadians(LocalEulerAngles.X),
            MathHelper.ToRadians(LocalEulerAngles.Z))
        * Matrix.CreateTranslation(LocalPosition);

    /// <summary>Position in world space. Setting it keeps the object where asked, whatever its parent.</summary>
    public Vector3 Position
    {
        get => parent == null ? LocalPosition : Vector3.Transform(LocalPosition, parent.WorldMatrix);
        set => LocalPosition = parent == null ? value : Vector3.Transform(value, Matrix.Invert(parent.WorldMatrix));
    }

    /// <summary>Sum of the Z angles up the parent chain, in degrees.</summary>
    public float WorldRotationZ => LocalEulerAngles.Z + (parent?.WorldRotationZ ?? 0f);

    /// <summary>Product of the scales up the parent chain.</summary>
    public Vector3 LossyScale => parent == null ? LocalScale : LocalScale * parent.LossyScale;

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (or to the scene root when null),
    /// appended as the last child. With <paramref name="keepWorldPosition"/> the world position is kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPosition = true)
    {
        if (newParent == parent)
            return;
        for (var t = newParent; t != null; t = t.parent)
        {
            if (t == this)
                throw new InvalidOperationException($"[Transform] Cannot parent '{SceneObject.Name}' under its own descendant.");
        }
        var world = Position;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        if (keepWorldPosition)
            Position = world;
        SceneObject.OnParentChanged();
    }

    /// <summary>First direct child with the given name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name)
                return child;
        }
        return null;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;

    internal void DetachFromParentForDestroy()
    {
        parent?.children.Remove(this);
        parent = null;
    }
}
