using Tamsel.Content.Characters;
using Tamsel.Gameplay.Dialogue;
using Tamsel.State;

namespace Tamsel.Gameplay.Characters;

/// <summary>Finn, who knows every boat in the harbour: his own words while Tamsel is still new here, and the way to the world map.</summary>
public sealed class FinnNPC : DialogueNPC
{
    public SceneState SceneState { get; set; } = null!;

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    public SceneReference WorldMapScene { get; set; } = null!;

    public DialogueObject? OnboardingDialoge { get; set; }

    public override void OnBeforeDialogue()
    {
        SetDefaultDialogue();
        if (IsExpeditionActive)
            return;
        Data.DefaultDialogue = (!AccountFlagsState.HasFinishedOnboarding() && OnboardingDialoge != null ? OnboardingDialoge : DefaultDialogue)!;
    }

    /// <summary>Bound to his dialogue's "show me the map" answer.</summary>
    public void OpenWorldMapScene()
    {
        SceneState.SetLastLoadedNonExpeditionScene(SceneObject.Scene!);
        if (WorldMapScene.Resolve(Host.Scenes) is { } map)
            Host.Scenes.LoadScene(map);
    }
}
