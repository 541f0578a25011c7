namespace Tamsel.Content.Economy;

/// <summary>Which boosts the player has bought; the boosts state answers it.</summary>
public interface IBoughtBoosts
{
    bool IsBoostBought(Boost boost);
}
