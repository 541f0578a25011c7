/*
 * Plays the click animation on a tap, waits for its length and returns to idle; a tap is ignored
 * while the UI is open or when no click animation is named.
 */
using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Input;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Sequences;
using Tamsel.Presentation;

namespace Tamsel.Gameplay.Characters;

/// <summary>A character's little jump of surprise when tapped: the click animation once, then back to idle with a soft mix.</summary>
public sealed class NPCAnimation : Component, IPointerDownHandler
{
    public IWorldInputGate? GameUI { get; set; }

    public PuppetAnimator Skeleton { get; set; } = null!;

    public string IdleAnimationName { get; set; } = "idle";

    public string ClickAnimationName { get; set; } = "click";

    public float TransitionDuration { get; set; } = 0.2f;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (string.IsNullOrEmpty(ClickAnimationName) || GameUI?.IsUIOpen == true)
            return;
        // Ends a PlayClick still waiting, or its return to idle would cut the new one short: with
        // a 1 second animation tapped at 0 and 0.5, idle comes at 1.5, not at 1.
        StopAllSequences();
        StartSequence(PlayClick());
    }

    protected override void OnCreated() => GameUI ??= WorldInputGateLookup.Find(SceneObject.Scene);

    private IEnumerator PlayClick()
    {
        Skeleton.SetAnimation(0, ClickAnimationName, true);
        yield return Wait.Seconds(Skeleton.GetAnimationDuration(ClickAnimationName));
        var idle = Skeleton.SetAnimation(0, IdleAnimationName, true);
        if (idle != null)
            idle.MixDuration = TransitionDuration;
    }
}
