using Tamsel.Engine;
using Tamsel.State;
using Tamsel.UI.Shell;

namespace Tamsel.Gameplay.Expeditions;

/// <summary>
/// The expeditions as the screen shell sees them: the state answers the questions, and the active
/// scene's <see cref="ExpeditionManager"/> does what the expedition button asks.
/// </summary>
public sealed class ExpeditionShellAdapter : IExpeditionStatus
{
    private readonly GameHost host;
    private readonly ExpeditionsState state;

    public ExpeditionShellAdapter(GameHost host, ExpeditionsState state)
    {
        this.host = host;
        this.state = state;
    }

    public bool IsExpeditionActive => state.IsExpeditionActive();

    public SceneReference? ActiveExpeditionScene
    {
        get
        {
            if (!state.TryGetActiveExpedition(out var active))
                return null;
            var definition = host.Scenes.Find(active.Expedition!.Scene);
            return definition == null ? null : SceneReference.From(definition);
        }
    }

    public bool ExpeditionNeedsCompletion => state.ExpeditionNeedsCompletion;

    public void CompleteExpedition()
    {
        if (Manager is { } manager)
            manager.StartSequence(manager.CompleteExpedition());
    }

    public void GoToExpeditionScene() => Manager?.SwitchScenes();

    private ExpeditionManager? Manager => host.Scenes.ActiveScene?.FindComponent<ExpeditionManager>();
}
