using Tamsel.Engine;
using Tamsel.Engine.Puppets;

namespace Tamsel.Dev.ArtGallery;

/// <summary>
/// Plays a list of animations one after another on a character and the puppets it carries (its
/// backpack), cross-fading between them, and optionally changes their skins as it goes.
/// </summary>
public sealed class PuppetShowcase : Component, IUpdatable
{
    private readonly PuppetAnimator[] animators;
    private readonly string[] animations;
    private readonly (string Character, string Backpack)[] skins;
    private float timer;
    private int animationIndex;
    private int skinIndex;

    /// <param name="animators">The character first; every other puppet plays the same animations.</param>
    public PuppetShowcase(PuppetAnimator[] animators, string[] animations, (string, string)[]? skins = null, float secondsEach = 3.2f)
    {
        this.animators = animators;
        this.animations = animations;
        this.skins = skins ?? Array.Empty<(string, string)>();
        SecondsEach = secondsEach;
    }

    public float SecondsEach { get; set; }

    /// <summary>Cross-fade between animations.</summary>
    public float Mix { get; set; } = 0.25f;

    protected override void OnStarted()
    {
        ApplySkin();
        Play();
    }

    void IUpdatable.OnUpdate()
    {
        timer += Time.DeltaTime;
        if (timer < SecondsEach)
            return;
        timer -= SecondsEach;
        animationIndex = (animationIndex + 1) % animations.Length;
        if (animationIndex == 0 && skins.Length > 1)
        {
            skinIndex = (skinIndex + 1) % skins.Length;
            ApplySkin();
        }
        Play();
    }

    private void Play()
    {
        foreach (var animator in animators)
        {
            var entry = animator.State.SetAnimation(0, animations[animationIndex], loop: true);
            if (entry != null)
                entry.MixDuration = Mix;
        }
    }

    private void ApplySkin()
    {
        if (skins.Length == 0)
            return;
        var (character, backpack) = skins[skinIndex];
        animators[0].TrySetSkin(character);
        for (var i = 1; i < animators.Length; i++)
        {
            animators[i].TrySetSkin(backpack);
            animators[i].Puppet.SetSlotsToSetupPose();
        }
    }
}
