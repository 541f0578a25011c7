using Tamsel.Gameplay.Dialogue;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>The scene's dialogue manager, for the conversation screen and the characters.</summary>
    public DialogueManager? DialogueManager { get; set; }
}
