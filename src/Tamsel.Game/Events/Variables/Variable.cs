namespace Tamsel.Events.Variables;

/// <summary>
/// A data asset holding one value that several components share without knowing each other. The
/// value lives as long as the asset (the whole run) and is never saved.
/// </summary>
public class Variable<T>
{
    public Variable()
    {
    }

    public Variable(T value) => Value = value;

    public T Value { get; set; } = default!;

    public override string ToString() => $"{GetType().Name}({Value})";
}
