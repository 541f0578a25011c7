/*
 * Supplies an int from its own constant or a shared IntVariable, 0 without either.
 */
namespace Tamsel.Events.Variables;

public sealed class IntReference : Reference<int, IntVariable>
{
    public IntReference()
    {
    }

    public IntReference(int constant) : base(constant)
    {
    }

    public IntReference(IntVariable variable) : base(variable)
    {
    }
}
