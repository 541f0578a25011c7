using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Sequences;
using Tamsel.Time;

namespace Tamsel.Presentation.DayNight;

/// <summary>
/// The day dressing under <see cref="Parent"/> (sunlit props, day characters): shown by day, faded
/// away at night. The look is set without a fade when the scene starts; the day/night channels fade it.
/// </summary>
/// <remarks>
/// Sprites are gathered again at each fade, so sprites added after the start take part; puppets are
/// gathered once, at creation.
/// </remarks>
public sealed class DayWorldFadeBehavior : Component
{
    private readonly FadeGroup sprites = new();
    private readonly FadeGroup skeletons = new();
    private readonly List<SpriteRenderer> spriteScratch = new();
    private readonly List<PuppetRenderer> skeletonScratch = new();
    private SequenceHandle? fade;

    public SceneObject? Parent { get; set; }

    public float FadeRate { get; set; } = 0.05f;

    public bool IsDayActive { get; private set; }

    protected override void OnCreated()
    {
        GatherSprites();
        skeletonScratch.Clear();
        Parent?.GetComponentsInChildren(skeletonScratch, includeInactive: true);
        skeletons.Replace(skeletonScratch);
    }

    protected override void OnStarted()
    {
        if (GameWorldTimeConfig.IsDayTime(useLocalTime: true))
            SetDayActive();
        else
            SetNightActive();
    }

    public void SetDayActive() => SetLook(1f, day: true);

    public void SetNightActive() => SetLook(0f, day: false);

    public void StartFadeOut()
    {
        if (!IsDayActive)
            return;
        StartFade(-1f);
        IsDayActive = false;
    }

    public void StartFadeIn()
    {
        if (IsDayActive)
            return;
        StartFade(1f);
        IsDayActive = true;
    }

    private void SetLook(float alpha, bool day)
    {
        StopSequence(fade);
        fade = null;
        sprites.SetAll(alpha);
        skeletons.SetAll(alpha);
        IsDayActive = day;
    }

    private void StartFade(float direction)
    {
        StopSequence(fade);
        GatherSprites();
        skeletons.Replace(skeletons.Renderers.ToArray());
        fade = StartSequence(Fade(direction));
    }

    private IEnumerator Fade(float direction)
    {
        while (direction < 0f ? sprites.AnyAbove(0f) || skeletons.AnyAbove(0f) : sprites.AnyBelow(1f) || skeletons.AnyBelow(1f))
        {
            var delta = direction * FadeRate * Time.DeltaTime;
            sprites.Step(delta);
            skeletons.Step(delta);
            yield return null;
        }
        fade = null;
    }

    private void GatherSprites()
    {
        spriteScratch.Clear();
        Parent?.GetComponentsInChildren(spriteScratch, includeInactive: true);
        sprites.Replace(spriteScratch);
    }
}
