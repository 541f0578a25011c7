namespace Tamsel.Lib.Weighted;

/// <summary>Unweighted random picks from lists.</summary>
public static class ListExtensions
{
    /// <summary>
    /// The generator behind <see cref="SelectRandom{T}"/>, created once from the platform's default seed.
    /// The platform's shared instance is safe to use from the test runner's parallel threads too.
    /// </summary>
    public static Random Rng { get; } = Random.Shared;

    /// <summary>One element of <paramref name="list"/>, each equally likely. The list must hold at least one element.</summary>
    public static T SelectRandom<T>(this IList<T> list) => list[Rng.Next(list.Count)];
}
