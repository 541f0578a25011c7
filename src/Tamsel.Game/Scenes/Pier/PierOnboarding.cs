/*
 * Sets up the pier's part of the tutorial on a village that already holds Namsan and Finn. Install
 * adds Tamsel, Nemo, an arrow and the expedition pin, gives them to one manager with the letters,
 * dialogues and walking positions, and lists what is closed or present only during the tutorial.
 * Events then carry it on: a tap on the pin, the expedition's start and end, and the finished
 * dialogues each call a handler of the manager. The pin and the manager never refer to each
 * other's methods; they meet on a shared channel.
 */
using Microsoft.Xna.Framework;
using Tamsel.Content.Characters;
using Tamsel.Content.Expeditions;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Events;
using Tamsel.Gameplay.Onboarding;
using Tamsel.Presentation.Interaction;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Pier;

/// <summary>The pier's part of the tutorial: Tamsel arrives, Namsan teaches, the marker starts the first trip, Nemo bites, Finn sends Tamsel home.</summary>
public static class PierOnboarding
{
    public const string PinName = "PierExpeditionPin";
    public const string NemoName = "Nemo";
    public const string PinClickedChannel = "PierExpeditionPinClicked";
    public const string PinSprite = "props/pins/bubble";
    public const string PierExpeditionKey = "pier_onboarding";

    /// <summary>
    /// Returns null without a game UI, or when Namsan or Finn is not in the scene, so callers must
    /// accept a missing manager.
    /// </summary>
    public static PierOnboardingManager? Install(VillageScene village)
    {
        if (village.Rig.GameUI == null)
            return null;
        var assets = village.Assets;
        var scene = village.Scene;
        // Tamsel is created here, while Namsan and Finn are only looked up by name, so those two
        // must be in the scene before this method runs.
        var tamsel = InventoryScenery.AddTamsel(village, 700, 790).SceneObject;
        var namsan = scene.Find("Namsan");
        var finn = scene.Find("Finn");
        if (namsan == null || finn == null)
            return null;
        var expedition = OnboardingScenery.Content<Expedition>(assets, PierExpeditionKey);
        // The same channel goes to the pin as Clicked and to the listener below; giving either a
        // different one would cut the pin off from the manager.
        var pinClicked = assets.Channel<GameEvent>(PinClickedChannel);
        var root = scene.CreateObject("PierOnboardingManager");
        // Pixel positions pass through the backdrop to become world units, while the 1.8 offsets
        // are already in world units: with Namsan at x = 20, Tamsel's place beside him is 18.2.
        // The swim target is cut to a whole number, so 37.9 becomes 37. The Merchant, Hunter and
        // Nemo may be null.
        var manager = new PierOnboardingManager
        {
            TopArrow = OnboardingScenery.AddArrow(village),
            ExplainExpeditionsLetter = OnboardingScenery.Letter(assets, "explain_expeditions_letter"),
            NamsanDockPositionX = village.Backdrop.WorldX(3900),
            NamsanNPC = namsan,
            FinnNPC = finn,
            MerchantNPC = scene.Find("The Merchant"),
            HunterNPC = scene.Find("Hunter"),
            Nemo = AddNemo(village),
            SwimAwayDestinationX = (int)village.Backdrop.WorldX(5200),
            PierExpeditionPip = AddPin(village, expedition, pinClicked),
            OnboardingPierExpedition = expedition,
            ExpeditionManager = village.Rig.Expeditions,
            TamselDockPositionX = village.Backdrop.WorldX(3500),
            TamselNamsanPositionX = namsan.Transform.Position.X - 1.8f,
            TamselFinnPositionX = finn.Transform.Position.X - 1.8f,
            NamsanNPCData = OnboardingScenery.Npc(assets, "namsan_npc"),
            NemoNPCData = OnboardingScenery.Npc(assets, "nemo_npc"),
            NamsanDuringExpeditionDialogue = OnboardingScenery.Content<DialogueObject>(assets, "namsan_during_expedition"),
        };
        OnboardingScenery.WireCommon(manager, village, tamsel);
        // Only Namsan, then the marker, then Finn: every other way off the pier waits for the tutorial's end.
        foreach (var switcher in village.Switchers)
            manager.ClosedDuringTutorial.Add(switcher.SceneObject);
        // The way home is also in the closed list above; this separate reference lets the manager
        // tell it from the other switchers.
        manager.HomeSceneSwitcher = village.Switchers.FirstOrDefault(s => s.SceneObject.Name == "ToHome")?.SceneObject;
        // OfType drops the nulls, so a missing Nemo or arrow leaves no empty entry in the list.
        manager.TutorialOnly.AddRange(new[] { tamsel, manager.PierExpeditionPip, manager.Nemo, manager.TopArrow?.SceneObject }.OfType<SceneObject>());
        // The manager is attached only once its references and lists are filled, so whatever the
        // engine calls on it from here on finds them set.
        root.AddComponent(manager);
        root.Listen(pinClicked, manager.OnClickPierExpeditionPip);
        root.Listen(assets.ExpeditionStarted, _ => manager.OnExpeditionStarted());
        root.Listen(assets.ExpeditionEnded, _ => manager.OnExpeditionEnded());
        root.Listen(assets.BeginNpcDialogue, _ => manager.OnBeginDialogue());
        OnboardingScenery.Bind(root, assets, "NamsanFirstDialogueFinished", manager.OnFinishNamsanFirstDialogue);
        OnboardingScenery.Bind(root, assets, "NamsanExpeditionDialogueFinished", manager.OnFinishNamsanExpeditionDialogue);
        OnboardingScenery.Bind(root, assets, "NemoDialogueFinished", manager.OnFinishNemoDialogue);
        OnboardingScenery.Bind(root, assets, "FinnOnboardingDialogueFinished", manager.OnFinishFinnDialogue);
        return manager;
    }

    /// <summary>
    /// Builds the tappable marker from a bubble, the expedition's icon and the component that
    /// answers the tap. The collider takes its size from the bubble's renderer, so it is added only
    /// with that sprite.
    /// </summary>
    private static SceneObject AddPin(VillageScene village, Expedition expedition, GameEvent clicked)
    {
        var pin = village.Scene.CreateObject(PinName);
        pin.Transform.Position = new Vector3(village.Backdrop.WorldX(3350), Presentation.Backdrops.Backdrop.WorldY(640), 0f);
        if (village.Sprites.TryGetSprite(PinSprite, out var bubble))
        {
            var renderer = pin.AddComponent(new SpriteRenderer(bubble, 40));
            pin.AddComponent(new BoxCollider2D(renderer.Bounds.Size, Vector2.Zero));
        }
        if (village.Sprites.TryGetSprite(expedition.Icon, out var icon))
        {
            // The icon is a child of the pin, so it moves with it, and order 41 draws it over the
            // bubble at 40.
            var iconObject = village.Scene.CreateObject("Icon", pin.Transform);
            iconObject.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1f);
            iconObject.AddComponent(new SpriteRenderer(icon, 41));
        }
        var component = pin.AddComponent(new PierExpeditionPin { ExpeditionsState = village.Assets.Expeditions, Expedition = expedition, Clicked = clicked });
        pin.AddComponent(new Clickable { GameUI = village.Rig.GameUI, GameObjectClickedEvent = village.Assets.GameObjectClicked }).OnInteract.Add(component.OnTapped);
        return pin;
    }

    /// <summary>
    /// Returns null when the rig is missing, and the tutorial is then set up without Nemo.
    /// </summary>
    private static SceneObject? AddNemo(VillageScene village)
    {
        if (!PuppetRigLibrary.For(village.Sprites).TryGet("nemo", out var rig))
            return null;
        var nemo = village.Scene.CreateObject(NemoName);
        var centre = new Vector3(village.Backdrop.WorldX(3750), Presentation.Backdrops.Backdrop.WorldY(900), 0f);
        nemo.Transform.Position = centre;
        nemo.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        nemo.AddComponent(new PuppetAnimator(rig) { InitialAnimation = "idle" });
        nemo.AddComponent(new PuppetRenderer { SortingOrder = 30 });
        // The arrow's bobbing component moves Nemo here. Its centre must match the position set
        // above, or Nemo would bob around another spot.
        nemo.AddComponent(new BobbingArrow { Centre = centre, Amplitude = 0.12f, Speed = 2f });
        return nemo;
    }
}
