/*
 * Checks where PuppetRenderer puts sprites once the bone chain, the attachment's own offset and
 * the object's transform are combined. Make builds a fresh rig, gives its attachments a sprite of
 * known size and hangs the renderer on a placed and turned object. Place then asks TryGetPlacement
 * for one slot, while the bounds test reads the finished box from the renderer. A test that
 * changes a bone must call UpdateWorldTransforms before placing.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;

namespace Tamsel.Engine.Tests.Puppets;

/// <summary>Where the renderer puts each attachment: bone chain, attachment offset and the object's own transform.</summary>
public class PuppetRendererPlacementTests
{
    private static (Puppet Puppet, SceneObject Object, PuppetRenderer Renderer) Make(Vector3 position, Vector3 euler)
    {
        var rig = TestRigs.Create();
        var texture = new SpriteTexture("page", 256, 256);
        // Every attachment gets a 100 x 50 pixel sprite (1 x 0.5 units) pivoting in its middle.
        foreach (var attachment in rig.Skins.SelectMany(s => s.Attachments))
            attachment.Sprite = new Sprite(attachment.SpriteName, texture, new Rectangle(0, 0, 100, 50), new Vector2(0.5f, 0.5f));
        var puppet = new Puppet(rig);
        var sceneObject = new SceneObject("Tester");
        sceneObject.Transform.LocalPosition = position;
        sceneObject.Transform.LocalEulerAngles = euler;
        var renderer = sceneObject.AddComponent(new PuppetRenderer(puppet));
        return (puppet, sceneObject, renderer);
    }

    private static (Vector3 Position, float Rotation, bool FlipY) Place(Puppet puppet, SceneObject sceneObject, string slotName)
    {
        var slot = puppet.FindSlot(slotName)!;
        Assert.True(PuppetRenderer.TryGetPlacement(slot.Bone, slot.Attachment!, sceneObject.Transform.WorldMatrix, out var position, out var rotation, out var scale, out var flip));
        // The scale stays +1 on both axes in the mirrored cases too, because a mirror is reported
        // through the flip flag and not as a negative scale.
        Assert.Equal(1f, scale.X, 3);
        Assert.Equal(1f, scale.Y, 3);
        return (position, rotation, flip);
    }

    /// <summary>
    /// With no turns the arm lands at x = 5 + 1 (bone) + 0.5 (attachment) = 6.5 and y = 2 + 1 = 3.
    /// A body turn of 90 sends that 1.5 reach upwards to (5, 4.5); a yaw of 180 sends it left to
    /// 3.5.
    /// </summary>
    public static TheoryData<float, float, float, float, float, bool> Cases() => new()
    {
        // body turn, object yaw → where the arm's attachment lands (x, y), its turn, mirrored
        { 0f, 0f, 6.5f, 3f, 0f, false },
        { 90f, 0f, 5f, 4.5f, 90f, false },
        { 0f, 180f, 3.5f, 3f, 180f, true },
        { 90f, 180f, 5f, 4.5f, 90f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Arm_follows_the_body_bone_and_a_half_turn_of_the_object_mirrors_it(float bodyTurn, float yaw, float x, float y, float turn, bool mirrored)
    {
        var (puppet, sceneObject, _) = Make(new Vector3(5f, 2f, 0f), new Vector3(0f, yaw, 0f));
        puppet.FindBone("body")!.Rotation = bodyTurn;
        puppet.UpdateWorldTransforms();

        var (position, rotation, flip) = Place(puppet, sceneObject, "arm");
        Assert.Equal(x, position.X, 3);
        Assert.Equal(y, position.Y, 3);
        // Wrapping the difference makes turns that differ by a whole circle count as equal, such
        // as 180 and -180.
        Assert.Equal(0f, MathF.Abs(MathHelper.WrapAngle(MathHelper.ToRadians(rotation - turn))), 3);
        Assert.Equal(mirrored, flip);
    }

    [Fact]
    public void Bounds_cover_every_shown_attachment_and_follow_the_mirror()
    {
        var (_, _, renderer) = Make(new Vector3(5f, 2f, 0f), Vector3.Zero);
        var bounds = renderer.Bounds;
        // Body and eyes are centred on (5, 3); the arm's sprite reaches to 6.5 + 0.5.
        Assert.Equal(4.5f, bounds.Min.X, 3);
        Assert.Equal(7f, bounds.Max.X, 3);
        Assert.Equal(2.75f, bounds.Min.Y, 3);
        Assert.Equal(3.25f, bounds.Max.Y, 3);

        // The half turn reflects the box about x = 5, so 4.5 to 7 becomes 3 to 5.5.
        var (_, _, mirrored) = Make(new Vector3(5f, 2f, 0f), new Vector3(0f, 180f, 0f));
        Assert.Equal(3f, mirrored.Bounds.Min.X, 3);
        Assert.Equal(5.5f, mirrored.Bounds.Max.X, 3);
    }
}
