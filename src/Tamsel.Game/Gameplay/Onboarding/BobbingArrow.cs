using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;

namespace Tamsel.Gameplay.Onboarding;

/// <summary>The tutorial's pointer: an arrow that bobs gently up and down over what to tap next.</summary>
public sealed class BobbingArrow : Component, IUpdatable
{
    private float time;

    public Vector3 Centre { get; set; }

    public float Amplitude { get; set; } = 0.18f;

    public float Speed { get; set; } = 3f;

    public SpriteRenderer? Sprite { get; set; }

    public bool IsShown => Sprite?.Enabled == true;

    public void Show(bool shown)
    {
        if (Sprite != null)
            Sprite.Enabled = shown;
    }

    public void OnUpdate()
    {
        time += Time.DeltaTime;
        Transform.Position = Centre + new Vector3(0f, Amplitude * MathF.Sin(time * Speed), 0f);
    }
}
