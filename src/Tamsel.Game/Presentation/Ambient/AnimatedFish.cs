using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Events.Variables;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// A fish swimming to and fro in front of where it was enabled: it bobs up and down with the wave
/// (when <see cref="Axis"/>'s y is not 0), turns round at <see cref="HorizontalRange"/> either side and
/// swims at a speed drawn once each time it is enabled.
/// </summary>
public sealed class AnimatedFish : Component, IUpdatable
{
    public float MinSpeed { get; set; } = 0.4f;

    public float MaxSpeed { get; set; } = 0.9f;

    /// <summary>World units the fish swims either side of its start.</summary>
    public float HorizontalRange { get; set; } = 2f;

    public bool FaceRight { get; set; } = true;

    public float Speed { get; private set; }

    public Vector3 StartPosition { get; private set; }

    public FloatReference Amplitude { get; set; } = new(0.08f);

    public FloatReference Jitter { get; set; } = new(0f);

    public BooleanReference UseCosine { get; set; } = new(false);

    public Vector3Reference Axis { get; set; } = new(Vector3.UnitY);

    protected override void OnEnabled()
    {
        Speed = Host.Platform.Random.Range(MinSpeed, MaxSpeed);
        StartPosition = Transform.LocalPosition;
    }

    public void OnUpdate()
    {
        var position = Transform.LocalPosition;
        position.Y = Axis.Value.Y != 0f
            ? StartPosition.Y + AmbientWaves.Delta(Amplitude.Value, Jitter.Value, UseCosine.Value, (float)Time.TimeSinceStart)
            : StartPosition.Y;
        var right = StartPosition.X + HorizontalRange;
        var left = StartPosition.X - HorizontalRange;
        if (position.X > right)
        {
            Face(false);
            position.X = right;
        }
        else if (position.X < left)
        {
            Face(true);
            position.X = left;
        }
        position.X += (FaceRight ? 1f : -1f) * Speed * Time.DeltaTime;
        Transform.LocalPosition = position;
    }

    /// <summary>
    /// Half a turn about the vertical axis when the heading changes; in the flat world that is the
    /// mirror image, so the x scale changes sign.
    /// </summary>
    private void Face(bool right)
    {
        if (FaceRight == right)
            return;
        FaceRight = right;
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-scale.X, scale.Y, scale.Z);
    }
}
