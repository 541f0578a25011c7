using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;
using Tamsel.UI.ExpeditionTimer;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Expedition;

/// <summary>
/// Hands the expedition screen the scene's expedition run and the timer strip, and binds it to the
/// expedition channels, once the whole scene is built (the run is added after the shell).
/// </summary>
[ExecutionOrder(-200)]
public sealed class ExpeditionScreenWiring : Component
{
    public ExpeditionUI Screen { get; set; } = null!;

    public GameAssets Assets { get; set; } = null!;

    protected override void OnStarted()
    {
        var scene = SceneObject.Scene!;
        Screen.Manager = scene.FindComponent<ExpeditionManager>()!;
        Screen.TimerStrip = Screen.Shell?.Screen<ExpeditionTimerUI>();
        Screen.Rewards.Analytics = Assets.Analytics;
        Listen(Assets.ExpeditionStarted, Screen.OnExpeditionStateChanged);
        Listen(Assets.ExpeditionEnded, Screen.Rewards.ShowExpeditionRewardsUI);
        Listen(Assets.ExpeditionEnded, Screen.OnExpeditionStateChanged);
    }

    private void Listen(ExpeditionEvent channel, Action<ExpeditionEventDto> response)
    {
        var listener = new ExpeditionEventListener { GameEvent = channel };
        listener.Response!.Add(response);
        SceneObject.AddComponent(listener);
    }
}
