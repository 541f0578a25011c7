namespace Tamsel.Engine.Puppets;

/// <summary>
/// The animated puppet on a scene object: a <see cref="Puppet"/> posed every frame by its
/// <see cref="PuppetAnimationState"/>. Draw it with a <see cref="PuppetRenderer"/> on the same object.
/// </summary>
/// <remarks>
/// When created it puts on <see cref="InitialSkin"/> and starts <see cref="InitialAnimation"/> on track
/// 0. Every frame (while enabled) it advances the state by the frame time times <see cref="TimeScale"/>,
/// poses the puppet and works out the bones' placements. Handlers of the state's events run inside
/// that update.
/// </remarks>
public sealed class PuppetAnimator : Component, IUpdatable
{
    public PuppetAnimator(PuppetRig rig)
    {
        Puppet = new Puppet(rig);
        State = new PuppetAnimationState(rig);
    }

    public PuppetRig Rig => Puppet.Rig;

    public Puppet Puppet { get; }

    public PuppetAnimationState State { get; }

    /// <summary>Skin put on when the component is created; null keeps the default skin.</summary>
    public string? InitialSkin { get; set; }

    /// <summary>Animation started on track 0 when the component is created; null starts none.</summary>
    public string? InitialAnimation { get; set; }

    public bool InitialLoop { get; set; } = true;

    /// <summary>Speed of this puppet's animations (1 normal).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The name of the animation playing on track 0, or null.</summary>
    public string? AnimationName => State.GetCurrent(0)?.Animation.Name;

    /// <summary>Seconds of one play-through of the named animation (0 with a warning when unknown).</summary>
    public float GetAnimationDuration(string animationName) => State.GetAnimationDuration(animationName);

    /// <summary>Puts on the named skin; an unknown name logs a warning and answers false.</summary>
    public bool TrySetSkin(string skinName) => Puppet.TrySetSkin(skinName);

    /// <summary>Plays an animation on a track now (see <see cref="PuppetAnimationState.SetAnimation(int, string, bool)"/>).</summary>
    public PuppetTrackEntry? SetAnimation(int trackIndex, string animationName, bool loop) =>
        State.SetAnimation(trackIndex, animationName, loop);

    /// <summary>Queues an animation on a track (see <see cref="PuppetAnimationState.AddAnimation(int, string, bool, float)"/>).</summary>
    public PuppetTrackEntry? AddAnimation(int trackIndex, string animationName, bool loop, float delay = 0f) =>
        State.AddAnimation(trackIndex, animationName, loop, delay);

    /// <summary>Poses the puppet for the current time at once, without waiting for the next frame.</summary>
    public void UpdateNow() => Advance(0f);

    /// <summary>Moves the animations on by <paramref name="seconds"/> and poses the puppet.</summary>
    public void Advance(float seconds)
    {
        State.Update(seconds * TimeScale);
        State.Apply(Puppet);
        Puppet.UpdateWorldTransforms();
    }

    protected override void OnCreated()
    {
        if (InitialSkin != null)
            Puppet.TrySetSkin(InitialSkin);
        if (InitialAnimation != null)
            State.SetAnimation(0, InitialAnimation, InitialLoop);
        UpdateNow();
    }

    void IUpdatable.OnUpdate() => Advance(Time.DeltaTime);
}
