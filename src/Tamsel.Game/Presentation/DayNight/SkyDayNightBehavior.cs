using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Sequences;
using Tamsel.Time;

namespace Tamsel.Presentation.DayNight;

/// <summary>
/// The sky: cross-fades from day through the sunset to night, and from night through the sunrise to
/// day, each phase taking 1 / <see cref="FadeRate"/> seconds. The look is set without a fade when the scene starts.
/// </summary>
public sealed class SkyDayNightBehavior : Component
{
    private FadeGroup day = new();
    private FadeGroup night = new();
    private FadeGroup sunrise = new();
    private FadeGroup sunset = new();
    private SequenceHandle? transition;

    public IReadOnlyList<SpriteRenderer> DaySprites { get => Sprites(day); set => day = new FadeGroup(value); }

    public IReadOnlyList<SpriteRenderer> NightSprites { get => Sprites(night); set => night = new FadeGroup(value); }

    public IReadOnlyList<SpriteRenderer> SunriseSprites { get => Sprites(sunrise); set => sunrise = new FadeGroup(value); }

    public IReadOnlyList<SpriteRenderer> SunsetSprites { get => Sprites(sunset); set => sunset = new FadeGroup(value); }

    public float FadeRate { get; set; } = 0.1f;

    /// <summary>Whether a transition is under way.</summary>
    public bool IsTransitioning => transition is { IsDone: false };

    protected override void OnStarted()
    {
        if (GameWorldTimeConfig.IsDayTime(useLocalTime: true))
            SetDayActive();
        else
            SetNightActive();
    }

    /// <summary>How far the night sky is shown, 0 to 1.</summary>
    public float NightAlpha => night.Alpha;

    /// <summary>How far a sunset or sunrise sky is shown, 0 to 1.</summary>
    public float TwilightAlpha => MathF.Max(sunset.Alpha, sunrise.Alpha);

    /// <summary>In day: there are day sprites and the first is fully shown.</summary>
    public bool IsDayActive() => day.Count > 0 && day.Alpha >= 1f;

    public void SetDayActive() => SetLook(day);

    public void SetNightActive() => SetLook(night);

    public void StartDayToNight()
    {
        if (!IsDayActive())
            return;
        SetDayActive();
        transition = StartSequence(Transition(day, sunset, night));
    }

    public void StartNightToDay()
    {
        if (IsDayActive())
            return;
        SetNightActive();
        transition = StartSequence(Transition(night, sunrise, day));
    }

    private void SetLook(FadeGroup shown)
    {
        StopSequence(transition);
        transition = null;
        foreach (var group in new[] { day, night, sunrise, sunset })
            group.SetAll(group == shown ? 1f : 0f);
    }

    private IEnumerator Transition(FadeGroup from, FadeGroup through, FadeGroup to)
    {
        while (from.Alpha > 0f && through.Alpha < 1f)
        {
            Step(from, through);
            yield return null;
        }
        while (through.Alpha > 0f && to.Alpha < 1f)
        {
            Step(through, to);
            yield return null;
        }
    }

    private void Step(FadeGroup losing, FadeGroup gaining)
    {
        var delta = FadeRate * Time.DeltaTime;
        losing.Step(-delta);
        gaining.Step(delta);
    }

    private static IReadOnlyList<SpriteRenderer> Sprites(FadeGroup group) => group.Renderers.Cast<SpriteRenderer>().ToArray();
}
