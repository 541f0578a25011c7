using Microsoft.Xna.Framework;
using Tamsel.Engine;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// A tree, a flower or a hanging sign swaying in the breeze: its turn about the viewing axis runs on
/// a triangle wave between −<see cref="MaxSway"/> and +<see cref="MaxSway"/> degrees, at a speed drawn
/// once at start, one period taking 4 × MaxSway / speed seconds.
/// </summary>
public sealed class SwayTree : Component, IUpdatable
{
    public float MaxSway { get; set; } = 3f;

    public bool DisableSwaying { get; set; }

    public float MaxSpeed { get; set; } = 4f;

    public float MinSpeed { get; set; } = 2f;

    public float RandomSpeed { get; private set; }

    protected override void OnStarted() => RandomSpeed = Host.Platform.Random.Range(MinSpeed, MaxSpeed);

    public void OnUpdate()
    {
        if (DisableSwaying)
            return;
        var angle = AmbientWaves.Triangle((float)Time.TimeSinceStart * RandomSpeed, 2f * MaxSway) - MaxSway;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(angles.X, angles.Y, angle);
    }
}
