using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;

namespace Tamsel.Engine.Puppets;

/// <summary>
/// Draws a puppet at its object's transform: every slot's attachment, back to front, through the
/// world sprite batch. The object's rotation and scale apply to the whole puppet; a half turn about
/// the vertical axis (or a negative x scale) mirrors it to face the other way.
/// </summary>
/// <remarks>
/// The puppet is the one of the <see cref="PuppetAnimator"/> on the same object unless one is given.
/// The drawn colour is the renderer's <see cref="Renderer.Color"/> times the puppet's colour times
/// each slot's. Bones may rotate and scale, but a non-uniform scale on a bone with rotated children
/// would need shearing, which sprites cannot show; rigs keep such scales on leaf bones.
/// </remarks>
public sealed class PuppetRenderer : Renderer
{
    private Puppet? puppet;
    private long boundsFrame = -1;
    private Bounds2D cachedBounds;

    public PuppetRenderer()
    {
    }

    public PuppetRenderer(Puppet puppet, int sortingOrder = 0)
    {
        this.puppet = puppet;
        SortingOrder = sortingOrder;
    }

    /// <summary>The puppet drawn; found on the object's <see cref="PuppetAnimator"/> when not given.</summary>
    public Puppet? Puppet
    {
        get => puppet ??= GetComponent<PuppetAnimator>()?.Puppet;
        set => puppet = value;
    }

    /// <summary>Number of attachments drawn by the last <see cref="Draw"/> (for the benchmark and tests).</summary>
    public int LastDrawnAttachments { get; private set; }

    public override Bounds2D Bounds
    {
        get
        {
            var frame = SceneObject.Scene?.Host.Time.FrameCount ?? -1;
            if (frame >= 0 && frame == boundsFrame)
                return cachedBounds;
            cachedBounds = ComputeBounds();
            boundsFrame = frame;
            return cachedBounds;
        }
    }

    public override void Draw(RenderContext context)
    {
        LastDrawnAttachments = 0;
        var target = Puppet;
        if (target == null)
            return;
        var tint = Multiply(Color, target.Color);
        if (tint.A == 0)
            return;
        var world = Transform.WorldMatrix;
        var slots = target.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            var sprite = attachment?.Sprite;
            if (attachment == null || sprite == null)
                continue;
            var color = Multiply(tint, slot.Color);
            if (color.A == 0)
                continue;
            if (!TryGetPlacement(slot.Bone, attachment, world, out var position, out var rotation, out var scale, out var flipY))
                continue;
            context.DrawSpriteInWorld(sprite, position, rotation, scale, color, false, flipY);
            LastDrawnAttachments++;
        }
    }

    /// <summary>
    /// Where an attachment lands in the world: its pivot's position, its turn in degrees
    /// (counter-clockwise), its scale and whether it is mirrored top to bottom (a mirrored object
    /// comes out as a half turn plus that flip). False when it is scaled to nothing.
    /// </summary>
    internal static bool TryGetPlacement(PuppetBone bone, PuppetAttachment attachment, Matrix world,
        out Vector3 position, out float rotationDegrees, out Vector2 scale, out bool flipY)
    {
        var m = AttachmentToWorld(bone, attachment, world);
        position = new Vector3(m.M41, m.M42, m.M43);
        var scaleX = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        if (scaleX < 1e-6f)
        {
            rotationDegrees = 0f;
            scale = Vector2.Zero;
            flipY = false;
            return false;
        }
        rotationDegrees = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        var scaleY = (m.M11 * m.M22 - m.M12 * m.M21) / scaleX;
        scale = new Vector2(scaleX, MathF.Abs(scaleY));
        flipY = scaleY < 0f;
        return true;
    }

    /// <summary>The box around every attachment shown, in world units.</summary>
    private Bounds2D ComputeBounds()
    {
        var target = Puppet;
        var position = Transform.Position;
        var result = new Bounds2D(new Vector2(position.X, position.Y), new Vector2(position.X, position.Y));
        if (target == null)
            return result;
        var world = Transform.WorldMatrix;
        var first = true;
        var slots = target.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var attachment = slot.Attachment;
            var sprite = attachment?.Sprite;
            if (attachment == null || sprite == null)
                continue;
            var m = AttachmentToWorld(slot.Bone, attachment, world);
            var size = sprite.WorldSize;
            var localMin = new Vector2(-sprite.Pivot.X * size.X, -(1f - sprite.Pivot.Y) * size.Y);
            var box = Bounds2D.FromTransformedLocalRect(m, localMin, size);
            result = first ? box : result.Encapsulate(box);
            first = false;
        }
        return result;
    }

    /// <summary>The attachment's placement: its own offset, then its bone's, then the object's.</summary>
    private static Matrix AttachmentToWorld(PuppetBone bone, PuppetAttachment attachment, Matrix world)
    {
        var (la, lb, lc, ld) = attachment.LocalMatrix;
        // In the puppet's space: bone × attachment (column form), written as rows for MonoGame.
        var a = bone.A * la + bone.B * lc;
        var b = bone.A * lb + bone.B * ld;
        var c = bone.C * la + bone.D * lc;
        var d = bone.C * lb + bone.D * ld;
        var x = bone.A * attachment.X + bone.B * attachment.Y + bone.WorldX;
        var y = bone.C * attachment.X + bone.D * attachment.Y + bone.WorldY;
        var local = new Matrix(
            a, c, 0f, 0f,
            b, d, 0f, 0f,
            0f, 0f, 1f, 0f,
            x, y, 0f, 1f);
        return local * world;
    }

    private static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
