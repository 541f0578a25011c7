namespace Tamsel.Events.Variables;

/// <summary>
/// A field record that either carries a constant of its own or follows a shared variable, chosen per
/// field where the scene is wired.
/// </summary>
public class Reference<T, V> where V : Variable<T>
{
    public Reference()
    {
    }

    public Reference(T constant)
    {
        UseConstant = true;
        ConstantValue = constant;
    }

    public Reference(V variable) => Variable = variable;

    public bool UseConstant { get; set; }

    public T ConstantValue { get; set; } = default!;

    public V? Variable { get; set; }

    /// <summary>The constant when <see cref="UseConstant"/>, else the variable's current value (default without a variable).</summary>
    public T Value => UseConstant ? ConstantValue : Variable != null ? Variable.Value : default!;
}
