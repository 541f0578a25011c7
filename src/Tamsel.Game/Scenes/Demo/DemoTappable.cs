/*
 * Reacts to pointer events on the shell. A click updates the count and label, plays the sound and
 * starts Hop, which animates the transform frame by frame; entering and leaving change only the
 * colour, so hovering does not disturb a hop.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Input;
using Tamsel.Engine.Text;

namespace Tamsel.Scenes.Demo;

/// <summary>The demo's shell: lights up under the mouse, hops and plays a sound when tapped, and counts the taps.</summary>
public sealed class DemoTappable : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly SpriteRenderer renderer;
    private readonly TextRenderer label;
    private readonly AudioSource audio;
    private readonly AudioClip? sound;
    private Engine.Sequences.SequenceHandle? hop;

    public DemoTappable(SpriteRenderer renderer, TextRenderer label, AudioSource audio, AudioClip? sound)
    {
        this.renderer = renderer;
        this.label = label;
        this.audio = audio;
        this.sound = sound;
    }

    public int Taps { get; private set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        Taps++;
        label.Text = Taps == 1 ? "1 tap — lovely!" : $"{Taps} taps";
        audio.PlayOneShot(sound);
        // Stops a hop that is still running, so two sequences do not write the transform at once.
        if (hop is { IsDone: false })
            hop.Stop();
        hop = StartSequence(Hop());
    }

    public void OnPointerEnter(PointerEventData eventData) => renderer.Color = new Color(255, 236, 200);

    public void OnPointerExit(PointerEventData eventData) => renderer.Color = Color.White;

    private IEnumerator Hop()
    {
        var start = Transform.LocalPosition;
        const float duration = 0.45f;
        for (var t = 0f; t < duration; t += Time.DeltaTime)
        {
            var f = t / duration;
            var lift = MathF.Sin(f * MathF.PI) * 0.6f;
            // Width and height change in opposite directions: at f = 0.25 the shell is 1.12 wide
            // and 0.88 tall, at f = 0.75 the reverse. The lift peaks at 0.6 halfway.
            var squash = 1f + MathF.Sin(f * MathF.PI * 2f) * 0.12f;
            Transform.LocalPosition = start + new Vector3(0f, lift, 0f);
            Transform.LocalScale = new Vector3(squash, 2f - squash, 1f);
            Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin(f * MathF.PI * 2f) * 12f);
            yield return null;
        }
        // The loop ends without drawing f = 1, so the final pose is set outright.
        Transform.LocalPosition = start;
        Transform.LocalScale = Vector3.One;
        Transform.LocalEulerAngles = Vector3.Zero;
    }
}
