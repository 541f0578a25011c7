using Microsoft.Xna.Framework;

namespace Tamsel.Engine.UI;

public partial class VisualElement
{
    internal float layoutX, layoutY, layoutWidth, layoutHeight;
    internal Edges margin, padding, border;
    internal Affine2D worldTransform = Affine2D.Identity;
    internal Affine2D inverseWorldTransform = Affine2D.Identity;
    internal bool worldInvertible = true;
    internal Rect worldBound;
    /// <summary>A clip that clips nothing.</summary>
    internal static readonly Rect NoClip = new(-1e7f, -1e7f, 2e7f, 2e7f);

    internal Rect worldClip = NoClip;

    /// <summary>How far the children are shifted up and left (a scroll view's content offset).</summary>
    internal Vector2 childOffset;

    /// <summary>The layout box relative to the parent's top-left corner (before scale, rotation and translate).</summary>
    public Rect LayoutRect => new(layoutX, layoutY, layoutWidth, layoutHeight);

    /// <summary>The element's own box in its local space: (0, 0) to its size.</summary>
    public Rect LocalBound => new(0f, 0f, layoutWidth, layoutHeight);

    /// <summary>Inside the border and the padding, in local space: where children and text go.</summary>
    public Rect ContentRect => new(
        border.Left + padding.Left,
        border.Top + padding.Top,
        MathF.Max(0f, layoutWidth - border.Left - border.Right - padding.Left - padding.Right),
        MathF.Max(0f, layoutHeight - border.Top - border.Bottom - padding.Top - padding.Bottom));

    /// <summary>Inside the border, in local space.</summary>
    public Rect PaddingRect => new(
        border.Left,
        border.Top,
        MathF.Max(0f, layoutWidth - border.Left - border.Right),
        MathF.Max(0f, layoutHeight - border.Top - border.Bottom));

    /// <summary>
    /// The element's box in panel coordinates (the 1920x1080 reference space of pointer positions),
    /// enclosing it after every scale, rotation and translate up the tree. Valid after the panel's update.
    /// </summary>
    public Rect WorldBound => worldBound;

    /// <summary>Local space to panel coordinates.</summary>
    public Affine2D WorldTransform => worldTransform;

    /// <summary>True when the panel point lies on the element's box, its scale and rotation taken into account.</summary>
    public bool ContainsWorldPoint(Vector2 panelPoint) => worldInvertible && ContainsPoint(inverseWorldTransform.Transform(panelPoint));

    /// <summary>True when the local point lies on the element's box.</summary>
    public virtual bool ContainsPoint(Vector2 localPoint) =>
        localPoint.X >= 0f && localPoint.Y >= 0f && localPoint.X <= layoutWidth && localPoint.Y <= layoutHeight;

    public Vector2 WorldToLocal(Vector2 panelPoint) => inverseWorldTransform.Transform(panelPoint);

    public Vector2 LocalToWorld(Vector2 localPoint) => worldTransform.Transform(localPoint);

    /// <summary>Works out the world transform from the parent's, after layout or a visual change.</summary>
    internal void UpdateWorldTransform(in Affine2D parentWorld, Vector2 parentChildOffset, in Rect parentClip)
    {
        var resolved = Resolved;
        var local = Affine2D.Translation(layoutX - parentChildOffset.X, layoutY - parentChildOffset.Y);
        if (resolved.Scale != Vector2.One || resolved.Rotate != 0f || !resolved.TranslateX.Value.Equals(0f) || !resolved.TranslateY.Value.Equals(0f))
        {
            var origin = new Vector2(
                Computed.TransformOriginX.Resolve(layoutWidth, layoutWidth / 2f),
                Computed.TransformOriginY.Resolve(layoutHeight, layoutHeight / 2f));
            var translate = new Vector2(
                resolved.TranslateX.Resolve(layoutWidth, 0f),
                resolved.TranslateY.Resolve(layoutHeight, 0f));
            local = Affine2D.ScaleRotateAbout(origin, resolved.Scale, resolved.Rotate, translate) * local;
        }
        worldTransform = local * parentWorld;
        worldInvertible = worldTransform.TryInvert(out inverseWorldTransform);
        worldBound = worldTransform.TransformBounds(LocalBound);
        worldClip = parentClip;
        if (Computed.Overflow == Overflow.Hidden)
            worldClip = worldClip.Intersect(worldTransform.TransformBounds(PaddingRect));
    }
}
