/*
 * Holds one Vector3 for several components to share, zero until set.
 */
using Microsoft.Xna.Framework;

namespace Tamsel.Events.Variables;

public sealed class Vector3Variable : Variable<Vector3>
{
    public Vector3Variable()
    {
    }

    public Vector3Variable(Vector3 value) : base(value)
    {
    }
}
