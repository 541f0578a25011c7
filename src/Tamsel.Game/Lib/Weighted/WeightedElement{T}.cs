namespace Tamsel.Lib.Weighted;

/// <summary>One prepared entry of a <see cref="WeightedSelector{T}"/>: the candidate, its weight and the running total up to it.</summary>
public readonly struct WeightedElement<T>
{
    private readonly float probability;

    public WeightedElement(T t, float probability, float cumulativeSum)
    {
        Value = t;
        this.probability = probability;
        CumulativeSum = cumulativeSum;
    }

    public T Value { get; }

    /// <summary>Sum of the weights of this entry and every entry before it.</summary>
    public float CumulativeSum { get; }

    internal float Probability => probability;
}
