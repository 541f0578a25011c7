/*
 * Supplies a string from its own constant or a shared StringVariable; without either, Value is
 * null, not empty.
 */
namespace Tamsel.Events.Variables;

public sealed class StringReference : Reference<string, StringVariable>
{
    public StringReference()
    {
    }

    public StringReference(string constant) : base(constant)
    {
    }

    public StringReference(StringVariable variable) : base(variable)
    {
    }
}
