using Tamsel.Engine;
using Tamsel.Gameplay.Expeditions;
using Tamsel.State;
using Tamsel.Time;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// Picks how Tamsel stands about when a village scene starts: one of the poses allowed at the local
/// hour, at random, or <see cref="DefaultPose"/> when none is. While Tamsel is away on an expedition,
/// or the tutorial has not been finished, no pose shows.
/// </summary>
public sealed class PlayerPoseChooser : Component
{
    private readonly List<PlayerPoseBehavior> allowed = new();

    /// <summary>Holds the poses (inactive ones too).</summary>
    public SceneObject? Parent { get; set; }

    public ExpeditionsState? ExpeditionsState { get; set; }

    public AccountFlagsState? AccountFlagsState { get; set; }

    public PlayerPoseBehavior? DefaultPose { get; set; }

    public List<PlayerPoseBehavior> Poses { get; } = new();

    public PlayerPoseBehavior? ActivePose { get; private set; }

    protected override void OnCreated()
    {
        Poses.Clear();
        Parent?.GetComponentsInChildren(Poses, includeInactive: true);
        foreach (var pose in Poses)
            pose.Hide();
    }

    protected override void OnStarted() => SetPose();

    public void SetPose()
    {
        var away = ExpeditionsState?.IsExpeditionActive() ?? false;
        var tutorialDone = AccountFlagsState?.HasFinishedOnboarding() ?? true;
        if (away || !tutorialDone)
        {
            ActivePose?.Hide();
            return;
        }
        var hour = Clock.GameTimeLocal.Hour;
        allowed.Clear();
        foreach (var pose in Poses)
        {
            if (pose.MayBeShown(hour))
                allowed.Add(pose);
        }
        var chosen = allowed.Count > 0 ? allowed[Host.Platform.Random.Range(0, allowed.Count)] : DefaultPose;
        ActivePose?.Hide();
        chosen?.Show();
        ActivePose = chosen;
    }
}
