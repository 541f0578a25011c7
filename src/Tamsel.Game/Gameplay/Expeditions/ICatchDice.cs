namespace Tamsel.Gameplay.Expeditions;

/// <summary>The random numbers of an expedition's catch, so the rules can be replayed with chosen rolls.</summary>
public interface ICatchDice
{
    /// <summary>A float from 0 to 1, both included.</summary>
    float Value();

    /// <summary>An int from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);
}
