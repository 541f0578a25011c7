namespace Tamsel.State.Records;

/// <summary>Boosts bought.</summary>
public sealed class BoostsStateDto
{
    /// <summary>Each boost at most once, in order of purchase.</summary>
    public List<string> BoughtBoosts = new();
}
