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
    private Vector3 localPosition;
    private Vector3 localEulerAngles;
    private Vector3 localScale = Vector3.One;

    // Matrices are cached: the local one until a local value changes, the world one until that or the
    // parent's world matrix changes (seen through the parent's version), so a still scene costs no trig.
    private Matrix localMatrix;
    private bool localDirty = true;
    private Matrix worldMatrix;
    private bool worldDirty = true;
    private long worldVersion;
    private long parentVersionSeen = -1;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value)
                return;
            localPosition = value;
            localDirty = true;
        }
    }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerAngles;
        set
        {
            if (localEulerAngles == value)
                return;
            localEulerAngles = value;
            localDirty = true;
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value)
                return;
            localScale = value;
            localDirty = true;
        }
    }

    public Transform? Parent => parent;

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>World matrix: scale, then rotation about Z (then X and Y), then translation, then the parent's.</summary>
    public Matrix WorldMatrix
    {
        get
        {
            if (localDirty)
            {
                RefreshLocal();
                worldDirty = true;
            }
            if (parent == null)
            {
                if (worldDirty)
                {
                    worldMatrix = localMatrix;
                    worldDirty = false;
                    worldVersion++;
                }
                return worldMatrix;
            }
            var parentWorld = parent.WorldMatrix;
            if (worldDirty || parentVersionSeen != parent.worldVersion)
            {
                worldMatrix = localMatrix * parentWorld;
                parentVersionSeen = parent.worldVersion;
                worldDirty = false;
                worldVersion++;
            }
            return worldMatrix;
        }
    }

    public Matrix LocalMatrix
    {
        get
        {
            if (localDirty)
            {
                RefreshLocal();
                worldDirty = true;
            }
            return localMatrix;
        }
    }

    private void RefreshLocal()
    {
        localMatrix = Matrix.CreateScale(localScale)
            * Matrix.CreateFromYawPitchRoll(
                MathHelper.ToRadians(localEulerAngles.Y),
                MathHelper.ToRadians(localEulerAngles.X),
                MathHelper.ToRadians(localEulerAngles.Z))
            * Matrix.CreateTranslation(localPosition);
        localDirty = false;
    }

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
        worldDirty = true;
        parentVersionSeen = -1;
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
        worldDirty = true;
    }
}
