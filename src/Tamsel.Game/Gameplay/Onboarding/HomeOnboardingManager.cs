using System.Collections;
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Engine;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Sequences;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Inventory.World;
using Tamsel.Services.Analytics;

namespace Tamsel.Gameplay.Onboarding;

/// <summary>
/// The tutorial at home. On the first arrival Tamsel walks to the post box where a letter from Namsan
/// waits, and once it is read everything but the way to the pier stays closed. Coming back from the
/// pier, shells lie on the grass; the first one picked up brings the last letter, and reading it ends
/// the tutorial and opens the whole game.
/// </summary>
public sealed class HomeOnboardingManager : BaseOnboardingManager
{
    /// <summary>How far on the pier side of the house Tamsel starts the walk home after the pier.</summary>
    public const float ArrivalWalkFromPier = 6f;

    private readonly List<SceneObject> shells = new();

    /// <summary>Puts the tutorial's shells on the grass.</summary>
    public Action? SpawnAllShells { get; set; }

    /// <summary>How many shells the tutorial lays out.</summary>
    public int ShellCount { get; set; } = 5;

    public Letter NamsanInvitationLetter { get; set; } = null!;

    public Letter OnboardingFinishedLetter { get; set; } = null!;

    public SceneObject? PierSceneSwitcher { get; set; }

    public SceneObject? PostBox { get; set; }

    public float TamselMailPositionX { get; set; }

    public float TamselHousePositionX { get; set; }

    public float TamselDockSwitcherPositionX { get; set; }

    public NPC TamselNPCData { get; set; } = null!;

    public DialogueObject? TamselGotMailDialogue { get; set; }

    public DialogueObject? TamselCollectShellsDialogue { get; set; }

    public IReadOnlyList<SceneObject> Shells => shells;

    public bool OnboardingFinishedLetterSent { get; private set; }

    private bool CameFromPier => SceneState.GetLastLoadedNonExpeditionScene() == PierScene;

    protected override void StartInternal()
    {
        if (!IsInScene(HomeScene))
            return;
        CloseWaysOut();
        SetPostBoxTappable(false);
        if (CameFromPier)
        {
            // Tamsel strolls in from the pier side, the camera along, so the shells are in view.
            if (Tamsel != null)
            {
                var position = Tamsel.Transform.Position;
                Tamsel.Transform.Position = new Microsoft.Xna.Framework.Vector3(TamselHousePositionX + ArrivalWalkFromPier, position.Y, position.Z);
            }
            StartSequence(MoveTamselToPosition(TamselHousePositionX, 3f));
            GlideCamera(TamselHousePositionX, 3f);
            SpawnAllShells?.Invoke();
            StartSequence(SetUpShells());
            TamselNPCData.DefaultDialogue = TamselCollectShellsDialogue!;
            StartSequence(BeginDialogueAfterSeconds(TamselNPCData, 1f));
        }
        else
        {
            StartSequence(MoveTamselToPosition(TamselMailPositionX, 5f));
            if (PostBox != null)
                GlideCamera(PostBox.Transform.Position.X, 5f);
            LetterSendEvent.Raise(new LetterEventDto { Letter = NamsanInvitationLetter });
            TamselNPCData.DefaultDialogue = TamselGotMailDialogue!;
            StartSequence(BeginDialogueAfterSeconds(TamselNPCData, 2f));
            foreach (var item in SceneObject.Scene!.FindComponents<PrefabItem>())
                item.SceneObject.Destroy();
        }
    }

    /// <summary>The got-mail dialogue ended: the post box can be opened.</summary>
    public void OnFinishTamselMailDialogue() => SetPostBoxTappable(true);

    /// <summary>The collect-shells dialogue ended: the shells can be picked up.</summary>
    public void OnFinishTamselCollectShellsDialogue()
    {
        foreach (var shell in shells)
            SetTappable(shell, true);
    }

    /// <summary>The first shell picked up after the pier brings the last letter, once per visit.</summary>
    public void OnSeaShellCollected()
    {
        if (!CameFromPier || OnboardingFinishedLetterSent)
            return;
        OnboardingFinishedLetterSent = true;
        LetterSendEvent.Raise(new LetterEventDto { Letter = OnboardingFinishedLetter });
        GameUI.OpenMailAnimation();
    }

    public void OnReadLetter(LetterEventDto letterEventDto)
    {
        if (letterEventDto.Letter == NamsanInvitationLetter)
        {
            StartSequence(WaitForUIClose(() =>
            {
                if (PierSceneSwitcher != null)
                    GlideCamera(PierSceneSwitcher.Transform.Position.X, 8f);
                StartSequence(MoveTamselToPosition(TamselDockSwitcherPositionX, 8f));
            }));
        }
        else if (letterEventDto.Letter == OnboardingFinishedLetter)
        {
            Analytics.RecordEvent(new AnalyticsEvent("finishOnboarding"));
            StartSequence(WaitForUIClose(() =>
            {
                AccountFlagsState.SetOnboardingFinished();
                StartSequence(FadeSprite(BlackOverlay, true, () => StartSequence(FadeSprite(BlackOverlay, false, () => LoadScene(HomeScene)))));
            }));
        }
    }

    // The shells are found as they appear, made untappable and set breathing until the conversation ends.
    private IEnumerator SetUpShells()
    {
        while (true)
        {
            shells.Clear();
            foreach (var item in SceneObject.Scene!.FindComponents<PrefabItem>())
                shells.Add(item.SceneObject);
            if (shells.Count >= ShellCount)
                break;
            yield return Wait.NextFrame;
        }
        foreach (var shell in shells)
        {
            SetTappable(shell, false);
            shell.AddComponent(new BreathingPulse { Min = 0.9f, Max = 1f, Speed = 3f });
        }
    }

    private void SetPostBoxTappable(bool tappable)
    {
        if (PostBox != null)
            SetTappable(PostBox, tappable);
    }

    private static void SetTappable(SceneObject target, bool tappable)
    {
        if (target.GetComponent<Collider2D>() is { } collider)
            collider.Enabled = tappable;
    }
}
