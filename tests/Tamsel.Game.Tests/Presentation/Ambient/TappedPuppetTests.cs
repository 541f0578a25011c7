/*
 * Plays the "nemo" puppet in a small scene and checks two components that act on its animator: one
 * plays a click animation when told to, the other empties named slots at start. Each test adds the
 * animator first, because the second component takes it as its Skeleton.
 */
using Tamsel.Engine.Assets;
using Tamsel.Engine.Puppets;
using Tamsel.Presentation.Ambient;
using Tamsel.Testing;

namespace Tamsel.Game.Tests.Presentation.Ambient;

public class TappedPuppetTests
{
    private const float Frame = 1f / 60f;

    private static PuppetRig Nemo()
    {
        Assert.True(new PuppetRigLibrary(AssetPaths.Resolve("puppets"), null).TryGet("nemo", out var rig));
        return rig;
    }

    [Theory]
    [InlineData("swim", "swim")]
    [InlineData(null, null)]
    public void A_tapped_puppet_plays_its_click_once_then_goes_back_to_what_it_played_at_the_start(string? initial, string? after)
    {
        using var scope = new TestScope();
        PuppetAnimator animator = null!;
        PlaySpine spine = null!;
        var host = scope.Run(scene =>
        {
            var prop = scene.CreateObject("Fish");
            animator = prop.AddComponent(new PuppetAnimator(Nemo()) { InitialAnimation = initial });
            spine = prop.AddComponent(new PlaySpine { Skeleton = animator });
        });
        host.Step(Frame);

        spine.Play();
        Assert.Equal(PlaySpine.DefaultClick, animator.AnimationName);
        Assert.False(animator.State.GetCurrent(0)!.Loop);

        // Covers the click's own length plus 30 frames, half a second, so the frames lost to the
        // integer cast and the switch back are both past.
        host.StepFrames((int)(animator.GetAnimationDuration(PlaySpine.DefaultClick) / Frame) + 30, Frame);
        var current = animator.State.GetCurrent(0);
        // A missing entry and an empty one both count as playing nothing, the result expected when
        // there was no initial animation.
        Assert.Equal(after, current == null || current.IsEmpty ? null : current.Animation.Name);
        if (after != null)
            Assert.True(current!.Loop);
    }

    [Fact]
    public void The_hidden_slots_that_the_skeleton_has_are_emptied_at_start_and_unknown_names_pass_by()
    {
        using var scope = new TestScope();
        PuppetAnimator animator = null!;
        scope.Run(scene =>
        {
            var prop = scene.CreateObject("Fish");
            animator = prop.AddComponent(new PuppetAnimator(Nemo()) { InitialAnimation = "idle" });
            // "hat" is the name without a slot, so start must get past it without throwing.
            prop.AddComponent(new SkeletonSlotsModifier { Skeleton = animator, HiddenElements = ["fin_top", "hat"] });
        });

        Assert.Null(animator.Puppet.FindSlot("fin_top")!.AttachmentName);
        Assert.NotNull(animator.Puppet.FindSlot("body")!.AttachmentName);
    }
}
