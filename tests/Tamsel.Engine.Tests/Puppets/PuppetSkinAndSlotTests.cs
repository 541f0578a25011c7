/*
 * Checks which attachment a slot shows as skins, animations, clearing and the setup pose act on
 * it. The skin decides which sprite an attachment name stands for, and an animation can swap the
 * name for as long as it has enough weight. Tests that need time to pass use TestRigs.Rigged and
 * its Step.
 */
using Tamsel.Engine.Puppets;

namespace Tamsel.Engine.Tests.Puppets;

public class PuppetSkinAndSlotTests
{
    [Fact]
    public void A_skin_replaces_what_it_lists_and_falls_back_to_the_default_skin()
    {
        var puppet = new Puppet(TestRigs.Create());
        Assert.Equal("default", puppet.SkinName);
        Assert.Equal("t/body", puppet.FindSlot("body")!.Attachment!.SpriteName);

        Assert.True(puppet.TrySetSkin("red"));
        Assert.Equal("red", puppet.SkinName);
        Assert.Equal("t/body_red", puppet.FindSlot("body")!.Attachment!.SpriteName);
        // "red" lists only the body, so the arm's sprite is still found in the default skin.
        Assert.Equal("t/arm", puppet.FindSlot("arm")!.Attachment!.SpriteName);

        // Capturing has to start before the failing call, or its log line would be missed. An
        // unknown name leaves the current skin in place.
        using var log = Log.Capture();
        Assert.False(puppet.TrySetSkin("velvet"));
        Assert.Equal("red", puppet.SkinName);
        Assert.Contains("[Puppet] tester has no skin called velvet.", log.Lines);

        Assert.True(puppet.TrySetSkin("default"));
        Assert.Equal("t/body", puppet.FindSlot("body")!.Attachment!.SpriteName);
    }

    [Fact]
    public void A_cleared_slot_stays_empty_until_reset_to_the_setup_pose()
    {
        var p = new TestRigs.Rigged();
        p.State.SetAnimation(0, "move", loop: true);
        p.Slot("arm").ClearAttachment();
        p.Puppet.TrySetSkin("red");
        // Neither the new skin nor "move", which keys only the body bone, may bring the cleared
        // attachment back.
        p.Step(0.25f, 3);
        Assert.Null(p.Slot("arm").Attachment);
        Assert.Null(p.Puppet.FindSlot("nothing"));

        p.Puppet.SetSlotsToSetupPose();
        Assert.Equal("t/arm", p.Slot("arm").Attachment!.SpriteName);
    }

    [Fact]
    public void An_animation_that_keys_a_slot_shows_it_and_gives_it_back_when_it_ends()
    {
        var p = new TestRigs.Rigged();
        p.State.SetAnimation(0, "right", loop: true);
        p.State.SetAnimation(1, "blink", loop: false);
        p.Step(0.25f);
        Assert.Equal("eyes_closed", p.Slot("eyes").AttachmentName);

        p.State.SetEmptyAnimation(1, mixDuration: 0.5f);
        p.Step(0.125f);
        Assert.Equal("eyes_closed", p.Slot("eyes").AttachmentName);   // still more blink than not
        // The mix out takes 0.5 s. After 0.125 s a quarter is gone and blink still holds the slot;
        // after 0.625 s the mix is over, so the setup attachment returns and the track is empty.
        p.Step(0.25f, 2);
        Assert.Equal("eyes_open", p.Slot("eyes").AttachmentName);
        Assert.Null(p.State.GetCurrent(1));
    }

    [Fact]
    public void Setup_pose_resets_bones_and_slots_but_keeps_the_skin()
    {
        var p = new TestRigs.Rigged();
        p.Puppet.TrySetSkin("red");
        p.Body.X = 4f;
        p.Slot("body").ClearAttachment();
        p.Puppet.SetToSetupPose();
        Assert.Equal(0f, p.Body.X);
        // The sprite is the red one because the reset restores the attachment's name and looks it
        // up in the skin still worn.
        Assert.Equal("t/body_red", p.Slot("body").Attachment!.SpriteName);
    }
}
