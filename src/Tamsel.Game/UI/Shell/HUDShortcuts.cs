using Microsoft.Xna.Framework.Input;
using Tamsel.Engine;
using Tamsel.Engine.Input;
using Tamsel.Engine.UI;

namespace Tamsel.UI.Shell;

/// <summary>
/// The keys of the head-up display: I the backpack, J the journal, P the player, each pressing its
/// button (so its refusals and sound hold, and a hidden button does nothing), and Q the quests, which
/// wait like the quest stand until onboarding is finished. Only while the head-up display is in front.
/// </summary>
public sealed class HUDShortcuts : Component, IUpdatable
{
    public GameUI Shell { get; set; } = null!;

    public void OnUpdate()
    {
        if (Host.GetSystem<InputSystem>() is not { } input || !Shell.IsHUDInFront)
            return;
        if (input.IsKeyDown(Keys.LeftControl) || input.IsKeyDown(Keys.RightControl) || input.IsKeyDown(Keys.LeftAlt) || input.IsKeyDown(Keys.RightAlt))
            return;
        if (input.WasKeyPressedThisFrame(Keys.I))
            Press(GameUI.IconInventoryName);
        else if (input.WasKeyPressedThisFrame(Keys.J))
            Press(GameUI.IconJournalName);
        else if (input.WasKeyPressedThisFrame(Keys.P))
            Press(GameUI.IconPlayerName);
        else if (input.WasKeyPressedThisFrame(Keys.Q) && Shell.AccountFlagsState.HasFinishedOnboarding())
            Shell.OpenQuests(true);
    }

    private void Press(string buttonName)
    {
        if (Shell.Root(ShellDocuments.GameHUDUI).Q<Button>(buttonName) is not { IsShownInHierarchy: true, EnabledInHierarchy: true } button)
            return;
        var panel = UIHostSystem.Ensure(Host).Panel;
        panel.PressElement(UIPanel.KeyboardPointerId, button);
        panel.ReleaseElement(UIPanel.KeyboardPointerId);
    }
}
