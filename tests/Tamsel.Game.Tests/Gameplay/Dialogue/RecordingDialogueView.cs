using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Gameplay.Dialogue;

namespace Tamsel.Game.Tests.Gameplay.Dialogue;

/// <summary>A screen that types at once and writes down what it was asked to show ("line: ...", "answers: a | b", "item: Worms x2", "closed").</summary>
internal sealed class RecordingDialogueView : IDialogueView
{
    public List<string> Shown { get; } = new();

    public bool MoreArrows { get; private set; }

    public bool IsTyping { get; set; }

    public int TapLocks { get; private set; }

    public void ShowCharacterLine(string text, string mood) => Shown.Add("line: " + text);

    public void ShowAnswers(IReadOnlyList<string> answers) => Shown.Add("answers: " + string.Join(" | ", answers));

    public void ShowItemGift(Item item, int amount) => Shown.Add($"item: {item.GetName(amount)} x{amount}");

    public void ShowExpeditionGift(Expedition expedition) => Shown.Add("expedition: " + expedition.GetName(1));

    public void SetMoreArrows(bool shown) => MoreArrows = shown;

    public void StopTypingSound()
    {
    }

    public void LockTapsBriefly() => TapLocks++;

    public void CloseScreen() => Shown.Add("closed");
}
