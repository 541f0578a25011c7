using Tamsel.Content.Characters;
using Tamsel.Content.Quests;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Time;

namespace Tamsel.Gameplay.Dialogue;

/// <summary>
/// A character the player can talk to. A tap calls <see cref="Show"/>, which lets the character pick
/// its dialogue (<see cref="OnBeforeDialogue"/>) and asks the shell to open the conversation. The
/// village characters derive from it and add their own rules.
/// </summary>
/// <remarks>
/// At its start it finds the scene's <see cref="DialogueManager"/> and, when the character keeps other
/// hours (only by day or only by night), switches its collider and renderer off so it is neither seen
/// nor tappable; this is decided once, when the scene starts.
/// </remarks>
public class DialogueNPC : Component
{
    public NPC Data { get; set; } = null!;

    public DialogueManager? DialogueManager { get; set; }

    public NpcEvent BeginNpcDialogueEvent { get; set; } = null!;

    public ExpeditionsState ExpeditionsState { get; set; } = null!;

    /// <summary>The dialogue for ordinary days.</summary>
    public DialogueObject? DefaultDialogue { get; set; }

    /// <summary>The dialogue while the player is away on an expedition.</summary>
    public DialogueObject? OnExpeditionDialoge { get; set; }

    /// <summary>The dialogue while an expedition's time is up but its catch has not been collected.</summary>
    public DialogueObject? ExpeditionNotFinishedDialoge { get; set; }

    protected bool IsExpeditionActive => ExpeditionsState.IsExpeditionActive();

    public void Show()
    {
        OnBeforeDialogue();
        BeginNpcDialogueEvent.Raise(new NpcEventDto { NPC = Data });
    }

    /// <summary>Picks the dialogue before the conversation opens; subclasses call this first, then adjust.</summary>
    public virtual void OnBeforeDialogue() => SetDefaultDialogue();

    /// <summary>The expedition dialogues while the player is away, else the ordinary one.</summary>
    public virtual void SetDefaultDialogue()
    {
        if (IsExpeditionActive)
            Data.DefaultDialogue = (ExpeditionsState.ExpeditionNeedsCompletion ? ExpeditionNotFinishedDialoge : OnExpeditionDialoge)!;
        else
            Data.DefaultDialogue = DefaultDialogue!;
    }

    /// <summary>Never called by the game; kept as the counterpart of <see cref="OnBeforeDialogue"/>.</summary>
    public virtual void OnAfterDialogue()
    {
    }

    /// <summary>
    /// Fills <paramref name="questRewardDialogue"/> with one gift segment per reward of the quest, the
    /// first of them completing the quest at the end of the conversation (without granting the rewards twice).
    /// </summary>
    public DialogueObject SetQuestRewardDialogue(Quest quest, DialogueObject questRewardDialogue)
    {
        var segments = new List<DialogueSegment>();
        foreach (var (reward, quantity) in quest.Rewards)
            segments.Add(new DialogueSegment { Grantable = reward, GrantableAmount = quantity });
        if (segments.Count > 0)
            segments[0].QuestToComplete = quest;
        else
            Log.Warning($"[DialogueNPC] The quest {quest.Key} has no rewards to hand over.");
        questRewardDialogue.Segments = segments;
        return questRewardDialogue;
    }

    protected override void OnStarted()
    {
        DialogueManager ??= SceneObject.Scene?.FindComponent<DialogueManager>();
        var isDay = GameWorldTimeConfig.IsDayTime(useLocalTime: true);
        var hours = Data.VisibleTimeOfDay;
        if ((isDay && hours == TimeOfDayConfig.TimeOfDay.Night) || (!isDay && hours == TimeOfDayConfig.TimeOfDay.Day))
            SetPresent(false);
        StartInternal();
    }

    /// <summary>Hook for subclasses, run at the end of the start.</summary>
    protected virtual void StartInternal()
    {
    }

    /// <summary>Switches the character's collider and renderer together.</summary>
    protected void SetPresent(bool present)
    {
        if (GetComponent<Collider2D>() is { } collider)
            collider.Enabled = present;
        if (GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = present;
    }
}
