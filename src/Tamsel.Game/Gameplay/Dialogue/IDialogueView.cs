using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;

namespace Tamsel.Gameplay.Dialogue;

/// <summary>What a conversation shows and hears back from the screen it runs on.</summary>
public interface IDialogueView
{
    /// <summary>A line is still being typed out.</summary>
    bool IsTyping { get; }

    /// <summary>The character's panel, with <paramref name="text"/> typed into the character's line and the portrait of <paramref name="mood"/>.</summary>
    void ShowCharacterLine(string text, string mood);

    /// <summary>The player's panel with up to three answers (more are never offered).</summary>
    void ShowAnswers(IReadOnlyList<string> answers);

    void ShowItemGift(Item item, int amount);

    void ShowExpeditionGift(Expedition expedition);

    /// <summary>The arrows that tell more is to come.</summary>
    void SetMoreArrows(bool shown);

    void StopTypingSound();

    /// <summary>Taps are ignored for a moment after a confirmed answer.</summary>
    void LockTapsBriefly();

    /// <summary>The conversation is over: back to the head-up display, confirm button hidden.</summary>
    void CloseScreen();
}
