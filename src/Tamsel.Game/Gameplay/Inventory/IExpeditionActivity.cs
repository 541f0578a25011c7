namespace Tamsel.Gameplay.Inventory;

/// <summary>Whether Tamsel is away on an expedition; the expeditions state answers it.</summary>
public interface IExpeditionActivity
{
    bool IsExpeditionActive();
}
