using Tamsel.Content.Characters;
using Tamsel.Gameplay.Dialogue;
using Tamsel.State;

namespace Tamsel.Gameplay.Characters;

/// <summary>Namsan, who teaches Tamsel to fish: the first lesson until the tutorial is over, a word after the first trip, then the everyday chat.</summary>
public sealed class NamsanNPC : DialogueNPC
{
    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    public DialogueObject? FirstDialogue { get; set; }

    public DialogueObject? AfterExpeditionDialogue { get; set; }

    public override void OnBeforeDialogue()
    {
        SetDefaultDialogue();
        if (IsExpeditionActive)
            return;
        Data.OneTimeDialogues = new List<DialogueObject>();
        var completed = ExpeditionsState.GetNumberOfCompletedExpeditions();
        if (completed >= 1 && AccountFlagsState.HasFinishedOnboarding())
        {
            if (completed == 1 && AfterExpeditionDialogue != null)
                Data.OneTimeDialogues.Add(AfterExpeditionDialogue);
            Data.DefaultDialogue = DefaultDialogue!;
        }
        else
            Data.DefaultDialogue = FirstDialogue!;
    }
}
