using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Events.Variables;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// Bobs an object (a pointing arrow, a buoy) about where it stood when it first started: on each axis
/// whose <see cref="Axis"/> part is not 0 it sits at start + <see cref="AmbientWaves.Delta"/>; the
/// other axes keep whatever they hold. Positions are in the parent's space.
/// </summary>
public sealed class OscillateBehavior : Component, IUpdatable
{
    public Vector3 StartPosition { get; set; }

    public FloatReference Amplitude { get; set; } = new(0.15f);

    public FloatReference Jitter { get; set; } = new(0f);

    public BooleanReference UseCosine { get; set; } = new(false);

    public Vector3Reference Axis { get; set; } = new(Vector3.UnitY);

    /// <summary>Moves the centre of the bob (the tutorial leads its arrow from thing to thing with it).</summary>
    public void SetNewStartPosition(Vector3 position) => StartPosition = position;

    protected override void OnStarted() => StartPosition = Transform.LocalPosition;

    public void OnUpdate()
    {
        var delta = AmbientWaves.Delta(Amplitude.Value, Jitter.Value, UseCosine.Value, (float)Time.TimeSinceStart);
        var axis = Axis.Value;
        var position = Transform.LocalPosition;
        if (axis.X != 0f)
            position.X = StartPosition.X + delta;
        if (axis.Y != 0f)
            position.Y = StartPosition.Y + delta;
        if (axis.Z != 0f)
            position.Z = StartPosition.Z + delta;
        Transform.LocalPosition = position;
    }
}
