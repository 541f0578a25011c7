/*
 * Sets Peb's default dialogue before a talk by whether the player has any pebbles, outside
 * expeditions.
 */
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Gameplay.Dialogue;
using Tamsel.State;

namespace Tamsel.Gameplay.Characters;

/// <summary>Peb, who counts pebbles: a different greeting for a player who has some.</summary>
public sealed class PebNPC : DialogueNPC
{
    public Currency PebblesCurrency { get; set; } = null!;

    public CurrenciesState CurrenciesState { get; set; } = null!;

    public DialogueObject? HasPebblesDialogue { get; set; }

    public DialogueObject? DoesntHavePebblesDialogue { get; set; }

    public override void OnBeforeDialogue()
    {
        SetDefaultDialogue();
        if (IsExpeditionActive)
            return;
        // One pebble is enough for HasPebblesDialogue. If the picked dialogue is null, the one set
        // by SetDefaultDialogue stays.
        var dialogue = CurrenciesState.GetCurrencyAmount(PebblesCurrency) != 0 ? HasPebblesDialogue : DoesntHavePebblesDialogue;
        if (dialogue != null)
            Data.DefaultDialogue = dialogue;
    }
}
