using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Sequences;

namespace Tamsel.Presentation.DayNight;

/// <summary>
/// What the sprite faders share: <see cref="IsVisible"/> flips the moment a fade starts, so a second
/// request the same way is ignored, and a request the other way stops the running fade and goes on
/// from the alphas shown now.
/// </summary>
public abstract class FaderBase : Component
{
    private SequenceHandle? fade;

    protected FaderBase(float fadeRate) => FadeRate = fadeRate;

    public float FadeRate { get; set; }

    public bool IsVisible { get; private set; } = true;

    protected FadeGroup Members { get; } = new();

    public void StartFadeOut()
    {
        if (!IsVisible)
            return;
        Begin(-1f);
        IsVisible = false;
    }

    public void StartFadeIn()
    {
        if (IsVisible)
            return;
        Begin(1f);
        IsVisible = true;
    }

    /// <summary>Collects the renderers to fade into <see cref="Members"/>, with their current alphas.</summary>
    protected abstract void Gather();

    private void Begin(float direction)
    {
        StopSequence(fade);
        Gather();
        fade = StartSequence(Fade(direction));
    }

    private IEnumerator Fade(float direction)
    {
        while (direction < 0f ? Members.AnyAbove(0f) : Members.AnyBelow(1f))
        {
            Members.Step(direction * FadeRate * Time.DeltaTime);
            yield return null;
        }
    }
}
