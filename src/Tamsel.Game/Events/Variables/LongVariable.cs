namespace Tamsel.Events.Variables;

public sealed class LongVariable : Variable<long>
{
    public LongVariable()
    {
    }

    public LongVariable(long value) : base(value)
    {
    }

    /// <summary>Adds <paramref name="amount"/> and answers the new value.</summary>
    public long Add(long amount) => Value = unchecked(Value + amount);

    /// <summary>Subtracts <paramref name="amount"/> and answers the new value.</summary>
    public long Remove(long amount) => Value = unchecked(Value - amount);
}
