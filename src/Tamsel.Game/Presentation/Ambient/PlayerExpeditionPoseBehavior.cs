using Tamsel.Engine;
using Tamsel.Gameplay.Expeditions;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// Tamsel at an expedition's place: there, fishing (dressed, with the camera brought to Tamsel, by
/// the fishing component on the figure), only while that expedition is under way; otherwise the
/// place is empty.
/// </summary>
public sealed class PlayerExpeditionPoseBehavior : Component
{
    public ExpeditionsState? ExpeditionsState { get; set; }

    /// <summary>The figure with its fishing component.</summary>
    public SceneObject? Tamsel { get; set; }

    protected override void OnStarted() => UpdatePlayerExpeditionPose();

    public void UpdatePlayerExpeditionPose()
    {
        var here = false;
        if (ExpeditionsState != null && ExpeditionsState.TryGetActiveExpedition(out var active) && active.Expedition is { } expedition)
            here = expedition.Scene == Host.Scenes.ActiveScene?.Path;
        Tamsel?.SetActive(here);
    }
}
