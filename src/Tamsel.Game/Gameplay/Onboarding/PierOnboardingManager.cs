/*
 * Runs the pier half of the tutorial as a chain of steps, where StartInternal sets the stage and
 * each public On... method carries the story on when its moment comes. The expected order is
 * Namsan's first talk, the tapped marker, the trip's start and end, Nemo's talk and then Finn's,
 * which loads the home scene. Steps share no step counter: progress shows in which colliders are
 * enabled, where TopArrow points and whether an expedition is active. Walks, fades and waits run
 * as sequences, so a step returns before its movements finish.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Engine;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Engine.Sequences;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Services.Analytics;

namespace Tamsel.Gameplay.Onboarding;

/// <summary>
/// The tutorial on the pier: Namsan's first lesson, the first trip started from the marker at the end of
/// the pier, Nemo on the line, and Finn, who sends Tamsel home to rest. Finn, the merchant and the
/// hunter cannot be talked to until their turn, and the way home stays hidden.
/// </summary>
public sealed class PierOnboardingManager : BaseOnboardingManager
{
    public BobbingArrow? TopArrow { get; set; }

    public Letter ExplainExpeditionsLetter { get; set; } = null!;

    public float NamsanDockPositionX { get; set; }

    public SceneObject NamsanNPC { get; set; } = null!;

    public SceneObject FinnNPC { get; set; } = null!;

    public SceneObject? MerchantNPC { get; set; }

    public SceneObject? HunterNPC { get; set; }

    public SceneObject? HomeSceneSwitcher { get; set; }

    public SceneObject? Nemo { get; set; }

    public float SwimSpeed { get; set; } = 4f;

    public int SwimAwayDestinationX { get; set; } = 40;

    public string SwimAnimationName { get; set; } = "swim";

    public SceneObject PierExpeditionPip { get; set; } = null!;

    public Expedition OnboardingPierExpedition { get; set; } = null!;

    public ExpeditionManager? ExpeditionManager { get; set; }

    public float TamselDockPositionX { get; set; }

    public float TamselNamsanPositionX { get; set; }

    public float TamselFinnPositionX { get; set; }

    public NPC NamsanNPCData { get; set; } = null!;

    public NPC NemoNPCData { get; set; } = null!;

    public DialogueObject? NamsanDuringExpeditionDialogue { get; set; }

    protected override void StartInternal()
    {
        if (!IsInScene(PierScene))
            return;
        // Only the colliders are switched off, so the characters stay visible; the optional ones
        // may be null, which SetTappable accepts.
        foreach (var closed in new[] { FinnNPC, MerchantNPC, HunterNPC, PierExpeditionPip })
            SetTappable(closed, false);
        HomeSceneSwitcher?.SetActive(false);
        CloseWaysOut();
        // Coming back to an unfinished trip: the tutorial carries on from the trip.
        if (ExpeditionsStateOf() is { } state && state.IsExpeditionActive())
        {
            // Shares the fresh start's path, so the step must not rely on the first talk or the
            // marker tap having happened in this visit.
            OnExpeditionStarted();
            return;
        }
        Nemo?.SetActive(false);
        StartSequence(MoveTamselToPosition(TamselNamsanPositionX, 5f));
        var namsan = NamsanNPC.Transform.Position;
        ChangeArrowPosition(TopArrow, new Vector3(namsan.X + 0.05f, namsan.Y + 2.5f, namsan.Z));
        GlideCamera(namsan.X, 4f);
    }

    /// <summary>Any conversation hides the arrow.</summary>
    public void OnBeginDialogue() => TopArrow?.Show(false);

    public void OnFinishNamsanFirstDialogue()
    {
        SetTappable(NamsanNPC, false);
        TopArrow?.Show(false);
        GlideCamera(PierExpeditionPip.Transform.Position.X, 4f);
        SetTappable(PierExpeditionPip, true);
        var pin = PierExpeditionPip.Transform.Position;
        // Shows the arrow again after the hide above, now centred 1.6 over the marker: a marker at
        // y 2 puts the centre at 3.6.
        ChangeArrowPosition(TopArrow, new Vector3(pin.X, pin.Y + 1.6f, pin.Z));
        Analytics.RecordEvent(new AnalyticsEvent("finishFirstNamsanDialogue"));
    }

    /// <summary>The marker was tapped: no expedition screen in the tutorial, the first trip starts behind a fade.</summary>
    public void OnClickPierExpeditionPip()
    {
        // Hidden before the fade begins, so the marker is gone while the screen darkens. The trip
        // starts only in the fade's callback, which comes at once if there is no overlay.
        PierExpeditionPip.SetActive(false);
        TopArrow?.Show(false);
        StartSequence(FadeSprite(BlackOverlay, true, () => ExpeditionManager?.TryStartExpedition(OnboardingPierExpedition)));
    }

    public void OnExpeditionStarted()
    {
        Tamsel?.SetActive(false);
        PierExpeditionPip.SetActive(false);
        StartSequence(FadeSprite(BlackOverlay, false, null));
        var namsan = NamsanNPC.Transform;
        namsan.Position = new Vector3(NamsanDockPositionX, namsan.Position.Y, namsan.Position.Z);
        var scale = namsan.LocalScale;
        // Drops any mirroring while keeping the size: an x scale of -1.2 becomes 1.2, and 1.2
        // stays.
        namsan.LocalScale = new Vector3(MathF.Abs(scale.X), scale.Y, scale.Z);
        // Must be set before the delayed event goes out, because that event carries only the NPC
        // and not a dialogue.
        NamsanNPCData.DefaultDialogue = NamsanDuringExpeditionDialogue!;
        StartSequence(BeginDialogueAfterSeconds(NamsanNPCData, 3f));
        Analytics.RecordEvent(new AnalyticsEvent("onboardingExpeditionStarted"));
    }

    public void OnFinishNamsanExpeditionDialogue()
    {
        LetterSendEvent.Raise(new LetterEventDto { Letter = ExplainExpeditionsLetter });
        GameUI.OpenLetter();
    }

    public void OnExpeditionEnded()
    {
        Nemo?.SetActive(true);
        if (Tamsel != null)
        {
            Tamsel.SetActive(true);
            var position = Tamsel.Transform.Position;
            Tamsel.Transform.Position = new Vector3(TamselDockPositionX, position.Y, position.Z);
        }
        // Needed after a resumed trip too, where OnFinishNamsanFirstDialogue did not run to switch
        // this collider off.
        SetTappable(NamsanNPC, false);
        SetTappable(FinnNPC, true);
        // The trip can end while the explaining letter is still open, so Nemo speaks only once the
        // screens are closed.
        StartSequence(WaitForUIClose(() => BeginNpcDialogueEvent.Raise(new NpcEventDto { NPC = NemoNPCData })));
        Analytics.RecordEvent(new AnalyticsEvent("onboardingExpeditionEnded"));
    }

    public void OnFinishNemoDialogue()
    {
        StartSequence(SwimAway());
        var finn = FinnNPC.Transform.Position;
        ChangeArrowPosition(TopArrow, new Vector3(finn.X, finn.Y + 2f, finn.Z));
    }

    public void OnFinishFinnDialogue()
    {
        SetTappable(FinnNPC, false);
        // HomeOnboardingManager compares this value with its PierScene to choose the shells half;
        // it has to be stored before the home scene loads.
        SceneState.SetLastLoadedNonExpeditionScene(PierScene);
        StartSequence(FadeSprite(BlackOverlay, true, () => LoadScene(HomeScene)));
    }

    private IEnumerator SwimAway()
    {
        if (Nemo != null)
        {
            Nemo.GetComponent<PuppetAnimator>()?.SetAnimation(0, SwimAnimationName, true);
            // An enabled BobbingArrow rewrites the position from its Centre on each update, which
            // would undo the swim.
            if (Nemo.GetComponent<BobbingArrow>() is { } bob)
                bob.Enabled = false;
            var transform = Nemo.Transform;
            transform.Position += new Vector3(0f, -2f, 0f);
            transform.LocalScale = new Vector3(MathF.Abs(transform.LocalScale.X), transform.LocalScale.Y, transform.LocalScale.Z);
            // From x 20 to 40 at speed 4 takes about five seconds. SwimSpeed must be positive, or
            // the loop never ends and the walk to Finn below never starts.
            while (transform.Position.X < SwimAwayDestinationX)
            {
                transform.Position += new Vector3(SwimSpeed * Time.DeltaTime, 0f, 0f);
                yield return Wait.NextFrame;
            }
        }
        GlideCamera(FinnNPC.Transform.Position.X, 5f);
        StartSequence(MoveTamselToPosition(TamselFinnPositionX, 5f));
    }

    /// <summary>
    /// Null without an ExpeditionManager, in which case StartInternal begins the tutorial from
    /// Namsan's first talk.
    /// </summary>
    private ExpeditionsState? ExpeditionsStateOf() => ExpeditionManager?.ExpeditionsState;

    private static void SetTappable(SceneObject? target, bool tappable)
    {
        if (target?.GetComponent<Collider2D>() is { } collider)
            collider.Enabled = tappable;
    }
}
