namespace Tamsel.Content.Economy;

/// <summary>
/// A permanent improvement bought once with pebbles. Boosts are bought through the boosts screen,
/// never granted: a grant changes nothing.
/// </summary>
public sealed class Boost : Grantable
{
    public const int MinImprovementFactor = 1;
    public const int MaxImprovementFactor = 100;

    public string Name { get; internal set; } = "";

    public int CostInPebbles { get; set; }

    /// <summary>The strength, 1 to 100: a percentage for time and harvest boosts, free restocks per day for the shop boost.</summary>
    public int ImprovementFactor { get; set; } = MinImprovementFactor;

    public override string GetName(int count) => Name;

    public override bool CanBeGranted(GrantDto grantDto) => true;

    public override bool TryGrant(GrantDto grantDto) => DebugExtensions.ThrowNotImplementedIfDevElseReturnValue(true);
}
