using System.Collections;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Sequences;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory;
using Tamsel.Presentation;

namespace Tamsel.Gameplay.FishCrate;

/// <summary>
/// The floating fish crate of an expedition place. It sails in while Tamsel is away on an expedition
/// in today's place and the request is open, bobs with its letter until tapped, and sails off again
/// when the request was filled (collected) or the expedition ended (empty). It only moves while no
/// screen is in front, so the player sees it come and go.
/// </summary>
public sealed class FishCrate : Component
{
    public const string DefaultLetterEmptyAnimationName = "letter_empty";
    public const string DefaultLetterIdleAnimationName = "letter_idle";
    public const string DefaultLetterSailAnimationName = "letter_sail";
    public const string DefaultIdleCollectedAnimationName = "idle_collected";
    public const string DefaultSailCollectedAnimationName = "sail_collected";

    /// <summary>Whether a screen is in front; null counts as none.</summary>
    public IWorldInputGate? GameUI { get; set; }

    public FishCrateState FishCrateState { get; set; } = null!;

    public IExpeditionActivity ExpeditionsState { get; set; } = null!;

    /// <summary>Opens the crate's screen.</summary>
    public GameEvent OpenFishCrateUIEvent { get; set; } = new("OpenFishCrateUI");

    /// <summary>The crate's tap area.</summary>
    public Collider2D? Collider { get; set; }

    public Renderer? MeshRenderer { get; set; }

    public PuppetAnimator? SkeletonAnimation { get; set; }

    /// <summary>World units per second.</summary>
    public float SailingSpeed { get; set; } = 3f;

    /// <summary>World x where the crate bobs; it sails in from the right.</summary>
    public int IdlePositionX { get; set; }

    /// <summary>World x it sails off to.</summary>
    public int SwimAwayDestinationX { get; set; } = 20;

    /// <summary>The path of the scene the crate floats in; the scene's own when null.</summary>
    public string? ScenePath { get; set; }

    public string LetterEmptyAnimationName { get; set; } = DefaultLetterEmptyAnimationName;

    public string LetterIdleAnimationName { get; set; } = DefaultLetterIdleAnimationName;

    public string LetterSailAnimationName { get; set; } = DefaultLetterSailAnimationName;

    public string IdleCollectedAnimationName { get; set; } = DefaultIdleCollectedAnimationName;

    public string SailCollectedAnimationName { get; set; } = DefaultSailCollectedAnimationName;

    public bool IsFishCrateVisible { get; private set; }

    private SequenceHandle? sailIn;
    private SequenceHandle? sailOut;

    private bool IsUIOpen => GameUI?.IsUIOpen == true;

    protected override void OnStarted() => ShowFishCrate();

    /// <summary>Shows the crate and starts it sailing in when today's open request floats here during an expedition; else hides it.</summary>
    public void ShowFishCrate()
    {
        var here = ScenePath ?? SceneObject.Scene?.Path;
        if (FishCrateState.GetCrateLocationSceneName() == here && !FishCrateState.IsFishCrateDailyRequestFulfilled() && ExpeditionsState.IsExpeditionActive())
        {
            IsFishCrateVisible = true;
            StopSequence(sailOut);
            sailIn = StartSequence(SailIn());
            return;
        }
        IsFishCrateVisible = false;
        SetShown(false);
    }

    /// <summary>The expedition ended with the request open: the crate sails off empty.</summary>
    public void OnExpeditionEnded()
    {
        if (!FishCrateState.IsFishCrateDailyRequestFulfilled() && IsFishCrateVisible)
            StartSailOut(collected: false);
    }

    public void OnExpeditionEnded(ExpeditionEventDto _) => OnExpeditionEnded();

    public void OnFishCrateRequestFulfilled(FishCrateEventDto _)
    {
        if (FishCrateState.IsFishCrateDailyRequestFulfilled())
            StartSailOut(collected: true);
    }

    public void OnClickCrate() => OpenFishCrateUIEvent.Raise();

    private void StartSailOut(bool collected)
    {
        StopSequence(sailIn);
        sailOut = StartSequence(SailOut(collected));
    }

    private IEnumerator SailIn()
    {
        while (IsUIOpen)
            yield return null;
        SetShown(true);
        SkeletonAnimation?.SetAnimation(0, LetterSailAnimationName, true);
        while (Transform.Position.X > IdlePositionX)
        {
            Move(-SailingSpeed * Time.DeltaTime, stopAt: IdlePositionX);
            yield return null;
        }
        SkeletonAnimation?.SetAnimation(0, LetterIdleAnimationName, true);
    }

    private IEnumerator SailOut(bool collected)
    {
        yield return new WaitSeconds(0.5f);
        while (IsUIOpen)
            yield return null;
        if (Collider != null)
            Collider.Enabled = false;
        if (collected)
        {
            SkeletonAnimation?.SetAnimation(0, IdleCollectedAnimationName, false);
            yield return new WaitSeconds(SkeletonAnimation?.GetAnimationDuration(IdleCollectedAnimationName) ?? 0f);
            SkeletonAnimation?.SetAnimation(0, SailCollectedAnimationName, true);
        }
        else
            SkeletonAnimation?.SetAnimation(0, LetterEmptyAnimationName, true);
        while (Transform.Position.X < SwimAwayDestinationX)
        {
            Move(SailingSpeed * Time.DeltaTime, stopAt: SwimAwayDestinationX);
            yield return null;
        }
        IsFishCrateVisible = false;
    }

    private void Move(float dx, float stopAt)
    {
        var position = Transform.Position;
        var x = position.X + dx;
        position.X = dx < 0 ? Math.Max(x, stopAt) : Math.Min(x, stopAt);
        Transform.Position = position;
    }

    private void SetShown(bool shown)
    {
        if (Collider != null)
            Collider.Enabled = shown;
        if (MeshRenderer != null)
            MeshRenderer.Enabled = shown;
    }
}
