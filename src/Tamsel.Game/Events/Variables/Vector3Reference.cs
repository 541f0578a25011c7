/*
 * Supplies a Vector3 from its own constant or a shared Vector3Variable; with neither set, Value is
 * the zero vector.
 */
using Microsoft.Xna.Framework;

namespace Tamsel.Events.Variables;

public sealed class Vector3Reference : Reference<Vector3, Vector3Variable>
{
    public Vector3Reference()
    {
    }

    public Vector3Reference(Vector3 constant) : base(constant)
    {
    }

    public Vector3Reference(Vector3Variable variable) : base(variable)
    {
    }
}
