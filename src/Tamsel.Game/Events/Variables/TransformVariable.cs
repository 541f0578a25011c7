/*
 * Holds one Transform for several components to share, unset at first.
 */
using Tamsel.Engine;

namespace Tamsel.Events.Variables;

public sealed class TransformVariable : Variable<Transform>
{
    public TransformVariable()
    {
    }

    public TransformVariable(Transform value) : base(value)
    {
    }
}
