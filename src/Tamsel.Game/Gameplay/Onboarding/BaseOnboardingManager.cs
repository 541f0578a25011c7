using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Content.Characters;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Sequences;
using Tamsel.Events.Records;
using Tamsel.Presentation.Camera;
using Tamsel.Services.Analytics;
using Tamsel.State;
using Tamsel.UI.Shell;

namespace Tamsel.Gameplay.Onboarding;

/// <summary>
/// The shared steps of the tutorial's two scenes: Tamsel's walks, camera glides, fades, waiting for the
/// screens to close and conversations started after a pause. A manager lives only while the tutorial is
/// unfinished: at its start it removes itself once the flag is set, and a player who has clearly played
/// before (more experience than <see cref="MaxXpToShowOnboarding"/>) skips it and goes home.
/// </summary>
public abstract class BaseOnboardingManager : Component
{
    public const string IdleAnimation = "idle_stand";
    public const string WalkingAnimation = "walking";
    public const int WalkTrack = 1;

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    public PlayerState PlayerState { get; set; } = null!;

    public SceneState SceneState { get; set; } = null!;

    public int MaxXpToShowOnboarding { get; set; } = 100;

    public SceneReference HomeScene { get; set; } = null!;

    public SceneReference PierScene { get; set; } = null!;

    public GameUI GameUI { get; set; } = null!;

    public HorizontalCameraPanner? HorizontalCameraPanner { get; set; }

    public LetterEvent LetterSendEvent { get; set; } = null!;

    public SpriteRenderer? BlackOverlay { get; set; }

    /// <summary>The player character's object; its puppet plays the walk.</summary>
    public SceneObject? Tamsel { get; set; }

    public NpcEvent BeginNpcDialogueEvent { get; set; } = null!;

    public IAnalyticsService Analytics { get; set; } = NullAnalyticsService.Instance;

    /// <summary>Objects that exist only for the tutorial (a marker, a helper); removed with the manager once it is over.</summary>
    public List<SceneObject> TutorialOnly { get; set; } = new();

    /// <summary>Ways and things that stay closed while the tutorial runs.</summary>
    public List<SceneObject> ClosedDuringTutorial { get; set; } = new();

    /// <summary>Closes what <see cref="ClosedDuringTutorial"/> names.</summary>
    protected void CloseWaysOut()
    {
        foreach (var closed in ClosedDuringTutorial)
            closed.SetActive(false);
    }

    protected bool IsInScene(SceneReference scene) => SceneObject.Scene != null && SceneReference.From(SceneObject.Scene) == scene;

    protected override void OnStarted()
    {
        if (AccountFlagsState.HasFinishedOnboarding())
        {
            foreach (var helper in TutorialOnly)
                helper.Destroy();
            SceneObject.Destroy();
            return;
        }
        if (PlayerState.GetPlayerXp() > MaxXpToShowOnboarding)
        {
            AccountFlagsState.SetOnboardingFinished();
            LoadScene(HomeScene);
            return;
        }
        GameUI.OpenGameHUD();
        StartInternal();
    }

    /// <summary>The scene's own tutorial, run once at its start while the tutorial is unfinished.</summary>
    protected virtual void StartInternal()
    {
    }

    /// <summary>Walks Tamsel towards <paramref name="targetX"/> at <paramref name="speed"/> units a second, keeping height and depth.</summary>
    public IEnumerator MoveTamselToPosition(float targetX, float speed)
    {
        if (Tamsel == null)
            yield break;
        var puppet = Tamsel.GetComponent<PuppetAnimator>();
        var walk = puppet?.SetAnimation(WalkTrack, WalkingAnimation, true);
        if (walk != null)
            walk.TimeScale = 3f;
        var transform = Tamsel.Transform;
        var start = transform.Position;
        var direction = targetX < start.X ? -1f : 1f;
        // Facing left is half a turn about the vertical axis: the puppet is mirrored.
        var scale = transform.LocalScale;
        transform.LocalScale = new Vector3(MathF.Abs(scale.X) * direction, scale.Y, scale.Z);
        while (MathF.Abs(transform.Position.X - targetX) > 0.05f)
        {
            var step = speed * Time.DeltaTime;
            var position = transform.Position;
            // Never walks past the target: a long frame would otherwise carry Tamsel beyond it for good.
            var remaining = MathF.Abs(targetX - position.X);
            transform.Position = new Vector3(position.X + direction * MathF.Min(step, remaining), position.Y, position.Z);
            yield return Wait.NextFrame;
        }
        var idle = puppet?.SetAnimation(WalkTrack, IdleAnimation, true);
        if (idle != null)
            idle.TimeScale = 1f;
    }

    public IEnumerator BeginDialogueAfterSeconds(NPC npc, float seconds)
    {
        yield return Wait.Seconds(seconds);
        BeginNpcDialogueEvent.Raise(new NpcEventDto { NPC = npc });
    }

    /// <summary>Gives a screen just opened time to count as open, then waits until every screen is closed.</summary>
    public IEnumerator WaitForUIClose(Action onComplete)
    {
        yield return Wait.Seconds(0.5f);
        while (GameUI.IsUIOpen)
            yield return Wait.NextFrame;
        onComplete();
    }

    /// <summary>Fades the sprite in or out by the length of its first frame each frame, about a second at a steady rate.</summary>
    public IEnumerator FadeSprite(SpriteRenderer? sprite, bool fadeIn, Action? onComplete)
    {
        if (sprite == null)
        {
            onComplete?.Invoke();
            yield break;
        }
        sprite.Enabled = true;
        yield return Wait.NextFrame;
        var step = MathF.Max(Time.DeltaTime, 1f / 240f);
        while (fadeIn ? sprite.Alpha < 1f : sprite.Alpha > 0f)
        {
            sprite.Alpha = Math.Clamp(sprite.Alpha + (fadeIn ? step : -step), 0f, 1f);
            yield return Wait.NextFrame;
        }
        if (!fadeIn)
            sprite.Enabled = false;
        onComplete?.Invoke();
    }

    public void ChangeArrowPosition(BobbingArrow? arrow, Vector3 position)
    {
        if (arrow == null)
            return;
        arrow.Centre = position;
        arrow.Transform.Position = position;
        arrow.Show(true);
    }

    protected void GlideCamera(float x, float duration)
    {
        if (HorizontalCameraPanner != null)
            HorizontalCameraPanner.StartSequence(HorizontalCameraPanner.MoveCameraToPosition(x, duration));
    }

    protected void LoadScene(SceneReference scene)
    {
        if (scene.Resolve(Host.Scenes) is { } definition)
            Host.Scenes.LoadScene(definition);
        else
            Log.Warning($"[{GetType().Name}] The scene {scene.SceneGuid} is not registered.");
    }
}
