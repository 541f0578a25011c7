using Tamsel.Content.Quests;
using Tamsel.Engine;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Gameplay.Quests;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// Tamsel on the beach: standing on the sand until the east-current story quest is done, in the boat
/// after it, and nowhere while away on an expedition.
/// </summary>
public sealed class PlayerBeachPoseBehavior : Component
{
    public ExpeditionsState? ExpeditionsState { get; set; }

    public PlayerPoseBehavior? TamselOnTheBeach { get; set; }

    public PlayerPoseBehavior? TamselInTheBoat { get; set; }

    public QuestsState? QuestsState { get; set; }

    /// <summary>The story quest after which Tamsel has a boat; none keeps Tamsel on the sand.</summary>
    public Quest? EastTamselCurrentStoryQuest { get; set; }

    protected override void OnStarted() => SetPose();

    public void SetPose()
    {
        TamselOnTheBeach?.Hide();
        TamselInTheBoat?.Hide();
        if (ExpeditionsState?.IsExpeditionActive() ?? false)
            return;
        var inTheBoat = EastTamselCurrentStoryQuest != null && (QuestsState?.IsStoryQuestCompleted(EastTamselCurrentStoryQuest) ?? false);
        (inTheBoat ? TamselInTheBoat : TamselOnTheBeach)?.Show();
    }
}
