/*
 * Sets up the home's part of the tutorial on a village whose props and switchers are already in
 * place. Install looks up the mailbox, the way to the pier, the wardrobe and Tamsel by name and
 * hands them to one manager with the letters, dialogues and walking positions. It then puts the
 * manager on its own scene object and subscribes its handlers, so dialogue, shell and letter
 * events drive the tutorial from there.
 */
using Tamsel.Content.Characters;
using Tamsel.Events;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Onboarding;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Home;

/// <summary>The home scene's part of the tutorial: the letter from Namsan on the first arrival, the shells and the last letter after the pier.</summary>
public static class HomeOnboarding
{
    public const string MailboxName = "Mailbox";
    public const string ToPierName = "ToPier";
    public const string WardrobeName = "Wardrobe";
    public const float TamselHousePixelX = 2620f;

    /// <summary>Where the tutorial's shells lie on the grass (pixels of the home art).</summary>
    public static readonly (float X, float Y)[] ShellSpots = [(2900, 900), (3150, 920), (3400, 895), (3650, 915), (2300, 910)];

    /// <summary>
    /// Returns null and adds nothing when the village has no game UI, so callers must accept a
    /// missing manager.
    /// </summary>
    public static HomeOnboardingManager? Install(VillageScene village)
    {
        if (village.Rig.GameUI == null)
            return null;
        var assets = village.Assets;
        var scene = village.Scene;
        var root = scene.CreateObject("HomeOnboardingManager");
        var manager = new HomeOnboardingManager();
        OnboardingScenery.WireCommon(manager, village, scene.Find("Tamsel"));
        // A missing mailbox or switcher gives null here instead of an exception, and the positions
        // derived from it below then count from x = 0.
        var mailbox = village.Props.GetValueOrDefault(MailboxName);
        var toPier = village.Switchers.FirstOrDefault(s => s.SceneObject.Name == ToPierName)?.SceneObject;
        manager.NamsanInvitationLetter = OnboardingScenery.Letter(assets, "namsan_invitation_letter");
        manager.OnboardingFinishedLetter = OnboardingScenery.Letter(assets, "onboarding_finished_letter");
        manager.PostBox = mailbox;
        manager.PierSceneSwitcher = toPier;
        // The way to the pier is left out of the closed list because the tutorial goes on there.
        foreach (var switcher in village.Switchers)
        {
            if (switcher.SceneObject != toPier)
                manager.ClosedDuringTutorial.Add(switcher.SceneObject);
        }
        if (scene.Find(WardrobeName) is { } wardrobe)
            manager.ClosedDuringTutorial.Add(wardrobe);
        // With the mailbox at x = 10, Tamsel's mail position is 11.6, just to its right.
        manager.TamselMailPositionX = (mailbox?.Transform.Position.X ?? 0f) + 1.6f;
        manager.TamselHousePositionX = village.Backdrop.WorldX(TamselHousePixelX);
        manager.TamselDockSwitcherPositionX = (toPier?.Transform.Position.X ?? 0f) - 1.5f;
        manager.TamselNPCData = assets.TamselNPC;
        manager.TamselGotMailDialogue = OnboardingScenery.Content<DialogueObject>(assets, "tamsel_got_mail");
        manager.TamselCollectShellsDialogue = OnboardingScenery.Content<DialogueObject>(assets, "tamsel_collect_shells");
        manager.ShellCount = ShellSpots.Length;
        // Only a delegate is stored, so the shells appear when it is invoked. ShellCount comes
        // from the same array: a spot added there raises both together, from five to six.
        manager.SpawnAllShells = () => InventoryScenery.AddSeaShells(village, "sea_shell", ShellSpots);
        root.AddComponent(manager);
        OnboardingScenery.Bind(root, assets, "TamselGotMailDialogueFinished", manager.OnFinishTamselMailDialogue);
        OnboardingScenery.Bind(root, assets, "TamselCollectShellsDialogueFinished", manager.OnFinishTamselCollectShellsDialogue);
        root.Listen(assets.SeaShellCollected, _ => manager.OnSeaShellCollected());
        // The letter screen announces each letter read; the tutorial waits for its two.
        root.Listen(assets.Channel<LetterEvent>(OnboardingScenery.ReadLetterChannel), manager.OnReadLetter);
        return manager;
    }
}
