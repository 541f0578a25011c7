/*
 * Switches the water between two fade groups, one for day and one for night, each holding at most
 * one sprite. Starting the scene sets one look at once, while StartDayToNight and StartNightToDay
 * fade between the two over many frames. Both start methods go through SetLook first, which stops
 * a running fade and puts the sprites on their starting values, so a new fade replaces the old
 * one.
 */
using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Sequences;
using Tamsel.Time;

namespace Tamsel.Presentation.DayNight;

/// <summary>
/// The translucent water in front of the scene: its day tint by day, its night tint at night, both at
/// most <see cref="TransparentWaterOpacity"/>. The look is set without a fade when the scene starts.
/// </summary>
public sealed class WaterDayNightBehavior : Component
{
    private FadeGroup daySprite = new();
    private FadeGroup nightSprite = new();
    private SequenceHandle? transition;

    public SpriteRenderer? TransparentWaterDaySprite
    {
        get => daySprite.Count > 0 ? (SpriteRenderer)daySprite.Renderers[0] : null;
        set => daySprite = value == null ? new FadeGroup() : new FadeGroup(new[] { value });
    }

    public SpriteRenderer? TransparentWaterNightSprite
    {
        get => nightSprite.Count > 0 ? (SpriteRenderer)nightSprite.Renderers[0] : null;
        set => nightSprite = value == null ? new FadeGroup() : new FadeGroup(new[] { value });
    }

    public float TransparentWaterOpacity { get; set; } = 0.6f;

    public float FadeRate { get; set; } = 0.1f;

    protected override void OnStarted()
    {
        if (GameWorldTimeConfig.IsDayTime(useLocalTime: true))
            SetDayActive();
        else
            SetNightActive();
    }

    public bool IsDayActive() => daySprite.Alpha >= TransparentWaterOpacity;

    public void SetDayActive() => SetLook(daySprite, nightSprite);

    public void SetNightActive() => SetLook(nightSprite, daySprite);

    public void StartDayToNight()
    {
        if (!IsDayActive())
            return;
        SetDayActive();
        transition = StartSequence(Transition(daySprite, nightSprite));
    }

    public void StartNightToDay()
    {
        if (IsDayActive())
            return;
        // The night look is the starting point whenever the day look is not complete, so a call
        // halfway through a fade jumps to full night before fading to day.
        SetNightActive();
        transition = StartSequence(Transition(nightSprite, daySprite));
    }

    private void SetLook(FadeGroup shown, FadeGroup hidden)
    {
        StopSequence(transition);
        transition = null;
        shown.SetAll(TransparentWaterOpacity);
        hidden.SetAll(0f);
    }

    private IEnumerator Transition(FadeGroup from, FadeGroup to)
    {
        // Runs until both sprites have arrived, and reads the opacity anew each frame. With the
        // defaults, 0.6 changes by 0.1 a second, so a fade takes about 6 seconds.
        while (from.Alpha > 0f || to.Alpha < TransparentWaterOpacity)
        {
            var delta = FadeRate * Time.DeltaTime;
            from.Step(-delta);
            to.Step(delta, 0f, TransparentWaterOpacity);
            yield return null;
        }
        from.SetAll(0f);
        to.SetAll(TransparentWaterOpacity);
    }
}
