using Microsoft.Xna.Framework;
using Tamsel.Engine;

namespace Tamsel.Gameplay.Onboarding;

/// <summary>A soft pulse that says "tap me": the scale swings between <see cref="Min"/> and <see cref="Max"/> of the object's own size.</summary>
public sealed class BreathingPulse : Component, IUpdatable
{
    private Vector3 baseScale;
    private float time;

    public float Min { get; set; } = 0.9f;

    public float Max { get; set; } = 1f;

    public float Speed { get; set; } = 3f;

    protected override void OnStarted() => baseScale = Transform.LocalScale;

    public void OnUpdate()
    {
        time += Time.DeltaTime;
        var factor = Min + (Max - Min) * 0.5f * (1f + MathF.Sin(time * Speed));
        Transform.LocalScale = baseScale * factor;
    }
}
