/*
 * Holds one Vector2 for several components to share, zero until set.
 */
using Microsoft.Xna.Framework;

namespace Tamsel.Events.Variables;

public sealed class Vector2Variable : Variable<Vector2>
{
    public Vector2Variable()
    {
    }

    public Vector2Variable(Vector2 value) : base(value)
    {
    }
}
