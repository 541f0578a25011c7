using Tamsel.Content.Expeditions;
using Tamsel.Engine;
using Tamsel.Events;
using Tamsel.Gameplay.Expeditions;

namespace Tamsel.Gameplay.Onboarding;

/// <summary>The marker at the end of the pier during the tutorial: a tap marks the first trip seen and tells the tutorial, which starts it at once.</summary>
public sealed class PierExpeditionPin : Component
{
    public ExpeditionsState ExpeditionsState { get; set; } = null!;

    public Expedition Expedition { get; set; } = null!;

    /// <summary>Raised on a tap; the tutorial listens.</summary>
    public GameEvent Clicked { get; set; } = null!;

    public void OnTapped()
    {
        ExpeditionsState.SetExpeditionSeen(Expedition.Id);
        Clicked.Raise();
    }
}
