/*
 * Runs the tutorial in the Home and Pier scenes and checks which objects, dialogues and letters
 * each step leaves behind. Every test makes its own SceneTestHost with the tutorial unfinished,
 * prepares account flags or save data, and then loads the scene under test. State set on the
 * host's assets carries over between its scene loads, which is how one scene affects the next.
 * Progress is driven by raising the event channels that the scenes listen to.
 */
using Tamsel.Composition;
using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Gameplay.Inventory.World;
using Tamsel.Gameplay.Onboarding;
using Tamsel.Services.Analytics;
using Tamsel.State;

namespace Tamsel.Game.Tests.Gameplay.Onboarding;

/// <summary>The tutorial's two scenes on the headless game: what they close, which branch the home takes, and how the first trip starts.</summary>
public class OnboardingTests
{
    /// <summary>
    /// The spy lives in the current scene, so it has to be made after that scene is loaded and sees
    /// only letters sent from then on.
    /// </summary>
    private static List<Letter> RecordLetters(SceneTestHost test)
    {
        var sent = new List<Letter>();
        test.Scene.CreateObject("LetterSpy").Listen(test.Assets.Channel<LetterEvent>("LetterSend"), dto => sent.Add(dto.Letter));
        return sent;
    }

    /// <summary>
    /// Stands in for the end of a dialogue, so the tests need not play the dialogue itself.
    /// </summary>
    private static void Raise(SceneTestHost test, string channel) => test.Assets.Channel<GameEvent>(channel).Raise();

    [Fact]
    public void A_player_who_finished_the_tutorial_finds_no_tutorial_at_home_or_on_the_pier()
    {
        using var test = new SceneTestHost(withArt: true, tutorialDone: false);
        // Visits the pier with the tutorial still open first, so the later visit shows that the
        // flag is read again on each load.
        test.Load("Pier");
        test.Assets.AccountFlags.SetOnboardingFinished();

        test.Load("Home");
        Assert.Null(test.Scene.FindComponent<HomeOnboardingManager>());
        Assert.True(test.Scene.Find("ToGarden")!.ActiveSelf);
        test.Load("Pier");
        Assert.Null(test.Scene.FindComponent<PierOnboardingManager>());
        Assert.Null(test.Scene.Find("PierExpeditionPin"));
        Assert.Null(test.Scene.Find("Tamsel"));
        Assert.True(test.Scene.Find("Dock")!.ActiveSelf);
    }

    [Fact]
    public void A_save_with_more_experience_than_a_beginner_skips_the_tutorial_and_goes_home()
    {
        using var test = new SceneTestHost(withArt: true, tutorialDone: false);
        test.Load("Home");
        // Written straight into the save data before the pier is loaded, since the check happens
        // on arrival.
        test.Assets.State.Data.PlayerState.Xp = 5000;
        // The extra frames leave time for the pier to finish the tutorial and switch to the home
        // scene.
        test.Load("Pier", frames: 4);

        Assert.True(test.Assets.AccountFlags.HasFinishedOnboarding());
        Assert.Equal("Home", test.Scene.Name);
    }

    [Fact]
    public void The_first_arrival_home_brings_Namsans_letter_and_leaves_only_the_way_to_the_pier()
    {
        using var test = new SceneTestHost(withArt: true, tutorialDone: false);
        // Loads without running a frame, so the spy is listening before the scene can send its
        // letter.
        test.Load("Home", frames: 0);
        var sent = RecordLetters(test);
        test.Seconds(3f);

        Assert.Equal("namsan_invitation_letter", Assert.Single(sent).Key);
        Assert.Equal("tamsel_got_mail", test.Assets.TamselNPC.DefaultDialogue.Key);
        Assert.False(test.Scene.Find("ToGarden")!.ActiveSelf);
        Assert.True(test.Scene.Find("ToPier")!.ActiveSelf);
        // The mailbox is there from the start but takes no touches until Tamsel's dialogue about
        // the mail has finished.
        Assert.False(test.Scene.Find("Mailbox")!.GetComponent<Tamsel.Engine.Physics.Collider2D>()!.Enabled);
        Raise(test, "TamselGotMailDialogueFinished");
        Assert.True(test.Scene.Find("Mailbox")!.GetComponent<Tamsel.Engine.Physics.Collider2D>()!.Enabled);
    }

    [Fact]
    public void Back_from_the_pier_the_shells_wait_for_Tamsels_words_and_the_first_one_brings_the_last_letter_once()
    {
        using var test = new SceneTestHost(withArt: true, tutorialDone: false);
        test.Load("Home");
        // The home scene picks its branch by the scene visited last; with the pier recorded here
        // it starts the shell collecting instead of the invitation.
        test.Assets.SceneState.SetLastLoadedNonExpeditionScene(GameScenes.Pier);
        test.Assets.State.Save();
        test.Load("Home", frames: 0);
        var sent = RecordLetters(test);
        test.Seconds(2f);
        var manager = test.Scene.FindComponent<HomeOnboardingManager>()!;

        Assert.Equal(5, manager.Shells.Count);
        // The shells are present but cannot be picked up until the dialogue has ended.
        Assert.All(manager.Shells, s => Assert.False(s.GetComponent<Tamsel.Engine.Physics.Collider2D>()!.Enabled));
        Assert.Equal("tamsel_collect_shells", test.Assets.TamselNPC.DefaultDialogue.Key);
        Raise(test, "TamselCollectShellsDialogueFinished");
        Assert.All(manager.Shells, s => Assert.True(s.GetComponent<Tamsel.Engine.Physics.Collider2D>()!.Enabled));

        // Called twice on purpose: the first shell sends the letter and the second must not send
        // another.
        manager.OnSeaShellCollected();
        manager.OnSeaShellCollected();

        Assert.Equal("onboarding_finished_letter", Assert.Single(sent).Key);
        var finished = test.Assets.Content.Set.Get<Letter>("onboarding_finished_letter");
        // Collecting shells does not end the tutorial; the test raises the reading of this letter
        // and lets time pass before it expects the finished flag.
        test.Assets.Channel<LetterEvent>("ReadLetter").Raise(new LetterEventDto { Letter = finished });
        test.Seconds(4f);
        Assert.True(test.Assets.AccountFlags.HasFinishedOnboarding());
        Assert.Contains(((MemoryAnalyticsService)test.Assets.Analytics).Events, e => e.Name == "finishOnboarding");
    }

    [Fact]
    public void On_the_pier_Namsans_lesson_opens_the_marker_and_the_marker_starts_the_first_trip_without_the_expedition_screen()
    {
        using var test = new SceneTestHost(withArt: true, tutorialDone: false);
        test.Load("Pier");
        var pin = test.Scene.Find("PierExpeditionPin")!;
        // Before the lesson the marker, Finn and the dock are all closed, so the player has only
        // Namsan to turn to.
        Assert.False(pin.GetComponent<Tamsel.Engine.Physics.Collider2D>()!.Enabled);
        Assert.False(test.Scene.Find("Finn")!.GetComponent<Tamsel.Engine.Physics.Collider2D>()!.Enabled);
        Assert.False(test.Scene.Find("Dock")!.ActiveSelf);

        Raise(test, "NamsanFirstDialogueFinished");
        Assert.True(pin.GetComponent<Tamsel.Engine.Physics.Collider2D>()!.Enabled);
        // Calls the tap handler directly, which would work even with the collider off; that is why
        // the collider is checked first.
        pin.GetComponent<PierExpeditionPin>()!.OnTapped();
        test.Seconds(3f);

        Assert.True(test.Assets.Expeditions.TryGetActiveExpedition(out var active));
        Assert.Equal("pier_onboarding", active.Expedition!.Key);
        // The trip has started, yet the player is still on the pier: the marker opened no other
        // scene.
        Assert.Equal("Pier", test.Scene.Name);
        Assert.Equal("namsan_during_expedition", test.Assets.Content.Set.Get<Tamsel.Content.Characters.NPC>("namsan_npc").DefaultDialogue.Key);
        var events = ((MemoryAnalyticsService)test.Assets.Analytics).Events.Select(e => e.Name).ToList();
        Assert.Contains("finishFirstNamsanDialogue", events);
        Assert.Contains("onboardingExpeditionStarted", events);
    }
}
