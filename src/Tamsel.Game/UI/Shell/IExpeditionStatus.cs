using Tamsel.State;

namespace Tamsel.UI.Shell;

/// <summary>
/// What the shell asks of the expeditions: whether one is under way, in which scene it plays,
/// whether its catch is waiting, and the two things the expedition button does. The expedition
/// feature provides it; without one the shell shows no expedition at all.
/// </summary>
public interface IExpeditionStatus
{
    bool IsExpeditionActive { get; }

    /// <summary>The active expedition's scene; null when none is active.</summary>
    SceneReference? ActiveExpeditionScene { get; }

    /// <summary>The active expedition's time is up and its catch has not been worked out yet.</summary>
    bool ExpeditionNeedsCompletion { get; }

    /// <summary>Starts the sequence that works out and shows the catch.</summary>
    void CompleteExpedition();

    /// <summary>Switches to the active expedition's scene.</summary>
    void GoToExpeditionScene();
}
