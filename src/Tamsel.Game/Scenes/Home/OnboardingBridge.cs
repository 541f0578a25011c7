using Tamsel.Engine;
using Tamsel.State;

namespace Tamsel.Scenes.Home;

/// <summary>
/// Until the tutorial exists, arriving home for the first time counts as having finished it, so the
/// whole game can be reached: the camera can be dragged and the HUD shows its bottom row. Runs right
/// after the states have loaded and before the shell is set up.
/// </summary>
[ExecutionOrder(-850)]
public sealed class OnboardingBridge : Component
{
    public AccountFlagsState? AccountFlags { get; set; }

    protected override void OnCreated()
    {
        if (AccountFlags != null && !AccountFlags.HasFinishedOnboarding())
            AccountFlags.SetOnboardingFinished();
    }
}
