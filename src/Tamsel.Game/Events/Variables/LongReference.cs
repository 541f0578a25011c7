/*
 * Supplies a long from its own constant or a shared LongVariable, 0 without either.
 */
namespace Tamsel.Events.Variables;

public sealed class LongReference : Reference<long, LongVariable>
{
    public LongReference()
    {
    }

    public LongReference(long constant) : base(constant)
    {
    }

    public LongReference(LongVariable variable) : base(variable)
    {
    }
}
