using Tamsel.Engine.Platform;

namespace Tamsel.Lib.Weighted;

/// <summary>Unweighted random picks from lists.</summary>
public static class ListExtensions
{
    /// <summary>
    /// One element of <paramref name="list"/>, each equally likely, drawn from <paramref name="random"/>
    /// or, when none is handed in, the run's generator (<see cref="UniformRandom.Shared"/>, seeded by
    /// --seed). The list must hold at least one element.
    /// </summary>
    public static T SelectRandom<T>(this IList<T> list, UniformRandom? random = null) =>
        list[(random ?? UniformRandom.Shared).Range(0, list.Count)];
}
