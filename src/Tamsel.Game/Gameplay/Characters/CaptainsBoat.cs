using Tamsel.Content.Expeditions;
using Tamsel.Content.Quests;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Gameplay.Quests;
using Tamsel.State;

namespace Tamsel.Gameplay.Characters;

/// <summary>
/// The captain's boat on the beach: a wreck until his quest is done, then repaired. One skeleton
/// carries both looks; the slots of the other look are emptied. Away at sea while the player sails
/// the east current with him.
/// </summary>
public sealed class CaptainsBoat : Component
{
    public PlayerState PlayerState { get; set; } = null!;

    public ExpeditionsState ExpeditionsState { get; set; } = null!;

    public QuestsState QuestsState { get; set; } = null!;

    public Expedition? EastTamselCurrentExpedition { get; set; }

    public Quest EastTamselCurrentStoryQuest { get; set; } = null!;

    /// <summary>Whether the scene this boat lies in is the beach.</summary>
    public bool IsBeachScene { get; set; } = true;

    public PuppetAnimator? Skeleton { get; set; }

    public Renderer? BoatRenderer { get; set; }

    public HashSet<string> WreckedBoatHiddenElements { get; set; } = new();

    public HashSet<string> FixedBoatHiddenElements { get; set; } = new();

    public bool BoatFixed { get; private set; }

    public bool IsBoatFixed() => BoatFixed;

    /// <summary>Whether the boat is shown (decided when the scene starts).</summary>
    public bool IsShown { get; private set; }

    protected override void OnStarted()
    {
        var away = IsBeachScene && EastTamselCurrentExpedition != null
            && ExpeditionsState.TryGetActiveExpedition(out var active) && active.Expedition == EastTamselCurrentExpedition;
        IsShown = PlayerState.GetPlayerLevel() >= EastTamselCurrentStoryQuest.RequiredLevel && !away;
        if (BoatRenderer != null)
            BoatRenderer.Enabled = IsShown;
        BoatFixed = QuestsState.IsStoryQuestCompleted(EastTamselCurrentStoryQuest);
        var hidden = BoatFixed ? FixedBoatHiddenElements : WreckedBoatHiddenElements;
        if (Skeleton == null)
            return;
        foreach (var slot in hidden)
            Skeleton.Puppet.FindSlot(slot)?.ClearAttachment();
    }
}
