namespace Tamsel.Services.Store;

/// <summary>Asks the player to confirm a purchase in the game's own words (the purchases menu shows it).</summary>
public interface IPurchaseConfirmation
{
    /// <summary>Shows the question for <paramref name="product"/>; exactly one of the two callbacks follows.</summary>
    void Ask(Product product, Action confirmed, Action cancelled);
}
