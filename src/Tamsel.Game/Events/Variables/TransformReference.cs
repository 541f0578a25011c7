/*
 * Supplies a Transform either fixed on the field or followed through a TransformVariable, so
 * reassigning the variable redirects it.
 */
using Tamsel.Engine;

namespace Tamsel.Events.Variables;

public sealed class TransformReference : Reference<Transform, TransformVariable>
{
    public TransformReference()
    {
    }

    public TransformReference(Transform constant) : base(constant)
    {
    }

    public TransformReference(TransformVariable variable) : base(variable)
    {
    }
}
