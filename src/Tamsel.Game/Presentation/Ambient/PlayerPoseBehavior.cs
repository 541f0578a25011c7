using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Input;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Sequences;
using Tamsel.Gameplay.Wearables;

namespace Tamsel.Presentation.Ambient;

/// <summary>
/// One way Tamsel may stand about in a village scene (stretching in the morning, waving by day,
/// looking at the stars at night), allowed in the hours of <see cref="Hours"/>. Shown, Tamsel idles
/// and now and then plays the periodic animation, also when the player presses on Tamsel.
/// </summary>
/// <remarks>
/// The component sits on the pose's own object, which keeps its tap area; <see cref="Tamsel"/> is the
/// figure under it, switched on and off with the pose. The worn onesie is put on through
/// <see cref="Outfit"/>, the same dressing every Tamsel in the world uses.
/// </remarks>
public sealed class PlayerPoseBehavior : Component, IPointerDownHandler
{
    /// <summary>The pause after the idle animation resumes before a press may start the periodic one again.</summary>
    public const float ClickCooldownSeconds = 0.25f;

    private IWorldInputGate? gameUI;
    private SequenceHandle? periodicTimer;

    public SceneObject? Tamsel { get; set; }

    /// <summary>Dresses the figure and the backpack in the worn onesie (or the default skins).</summary>
    public TamselOutfit? Outfit { get; set; }

    public PuppetAnimator? TamselSkeleton { get; set; }

    public PuppetAnimator? BackpackSkeleton { get; set; }

    public int AnimationIntervalSeconds { get; set; } = 12;

    public int LoopCount { get; set; } = 1;

    public float TransitionDuration { get; set; } = 0.2f;

    public string IdleAnimationName { get; set; } = "idle_stand";

    public string PeriodicAnimationName { get; set; } = "";

    public bool ClickEnabled { get; set; }

    /// <summary>Hours of the day (0 to 23) in which the pose may be chosen.</summary>
    public List<int> Hours { get; set; } = new();

    public bool IsShown => Tamsel is { ActiveSelf: true };

    protected override void OnCreated()
    {
        gameUI = WorldInputGateLookup.Find(SceneObject.Scene);
        Tamsel?.SetActive(false);
    }

    public bool MayBeShown(int hour) => Hours.Contains(hour);

    public void Show()
    {
        UpdateSkin();
        ClickEnabled = true;
        Tamsel?.SetActive(true);
        StopSequence(periodicTimer);
        periodicTimer = null;
        if (!string.IsNullOrEmpty(PeriodicAnimationName))
            periodicTimer = ScheduleRepeating(StartPeriodic, 0f, Math.Max(1, AnimationIntervalSeconds));
    }

    public void Hide()
    {
        StopAllSequences();
        periodicTimer = null;
        Tamsel?.SetActive(false);
    }

    public void UpdateSkin()
    {
        Outfit?.UpdateSkins();
        BackpackSkeleton?.Puppet.SetSlotsToSetupPose();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsShown && !string.IsNullOrEmpty(PeriodicAnimationName) && gameUI is not { IsUIOpen: true })
            StartPeriodic();
    }

    private void StartPeriodic()
    {
        if (ClickEnabled && IsShown)
            StartSequence(PlayPeriodic());
    }

    private IEnumerator PlayPeriodic()
    {
        ClickEnabled = false;
        TamselSkeleton?.SetAnimation(0, PeriodicAnimationName, loop: true);
        BackpackSkeleton?.SetAnimation(0, PeriodicAnimationName, loop: true);
        var duration = TamselSkeleton?.GetAnimationDuration(PeriodicAnimationName) ?? 0f;
        yield return Wait.Seconds(duration * LoopCount);
        Idle(TamselSkeleton);
        Idle(BackpackSkeleton);
        yield return Wait.Seconds(ClickCooldownSeconds);
        ClickEnabled = true;
    }

    private void Idle(PuppetAnimator? skeleton)
    {
        if (skeleton?.SetAnimation(0, IdleAnimationName, loop: true) is { } entry)
            entry.MixDuration = TransitionDuration;
    }
}
