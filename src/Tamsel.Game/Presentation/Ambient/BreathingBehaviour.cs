using Microsoft.Xna.Framework;
using Tamsel.Engine;

namespace Tamsel.Presentation.Ambient;

/// <summary>A thing that seems to breathe (a sleeping cat, a bush): its size rises and falls smoothly between two scales.</summary>
public sealed class BreathingBehaviour : Component, IUpdatable
{
    public float MinScale { get; set; } = 0.9f;

    public float MaxScale { get; set; } = 1f;

    /// <summary>Radians per second of the swing: one breath takes 2π / speed seconds.</summary>
    public float BreathingSpeed { get; set; } = 3f;

    public void OnUpdate()
    {
        var s = MinScale + (MaxScale - MinScale) * (MathF.Sin((float)Time.TimeSinceStart * BreathingSpeed) + 1f) / 2f;
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
