using Tamsel.Engine;
using Tamsel.Engine.Puppets;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// A skeletal prop's answer to a tap: it plays its click animation once, then goes back to the
/// animation it was playing when the scene started (or to its set-up pose if it had none).
/// </summary>
public sealed class PlaySpine : Component
{
    public const string DefaultClick = "click";

    public string Click { get; set; } = DefaultClick;

    public PuppetAnimator? Skeleton { get; set; }

    /// <summary>The animation it plays between clicks, remembered when it first started.</summary>
    public string? InitialAnimationName { get; private set; }

    protected override void OnStarted() => InitialAnimationName = Skeleton?.AnimationName;

    /// <summary>Bound to the prop's tap.</summary>
    public void Play()
    {
        if (Skeleton == null || Skeleton.SetAnimation(0, Click, loop: false) == null)
            return;
        if (string.IsNullOrEmpty(InitialAnimationName))
            Skeleton.State.AddEmptyAnimation(0, 0f);
        else
            Skeleton.AddAnimation(0, InitialAnimationName, loop: true);
    }
}
