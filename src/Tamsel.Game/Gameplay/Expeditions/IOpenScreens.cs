namespace Tamsel.Gameplay.Expeditions;

/// <summary>What the expedition run needs of the screen shell: whether a screen is open, and a refresh of its expedition button.</summary>
public interface IOpenScreens
{
    bool IsUIOpen { get; }

    void UpdateExpeditionButton();
}
