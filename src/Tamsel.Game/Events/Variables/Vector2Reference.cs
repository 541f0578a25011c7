/*
 * Supplies a Vector2 from its own constant or a shared Vector2Variable; with neither set, Value is
 * the zero vector.
 */
using Microsoft.Xna.Framework;

namespace Tamsel.Events.Variables;

public sealed class Vector2Reference : Reference<Vector2, Vector2Variable>
{
    public Vector2Reference()
    {
    }

    public Vector2Reference(Vector2 constant) : base(constant)
    {
    }

    public Vector2Reference(Vector2Variable variable) : base(variable)
    {
    }
}
