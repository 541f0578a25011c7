/*
 * Fills the pier with finds on the sand and with the pin of its fishing spot. The finds are always
 * set up, while the pin depends on the pier expedition being in the content. Once built, the pin
 * follows the expedition through two listeners on the spot's root object, one for its start and
 * one for its end.
 */
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Events.Records;
using Tamsel.Gameplay.Expeditions;
using Tamsel.Presentation.Backdrops;
using Tamsel.Scenes.Village;

namespace Tamsel.Scenes.Pier;

/// <summary>The pier: the fish crate's mooring, the dock where boats leave for the world map, and the pier's own fishing spot.</summary>
public sealed class PierScene : VillageSceneDefinition
{
    /// <summary>Where the pin of the pier's fishing spot stands, in the art's pixels.</summary>
    public const float PierPinX = 6200f;
    public const float PierPinY = 760f;
    public const string RodKey = "fishing_rod";

    public override Guid Guid => GameScenes.PierGuid;

    protected override string SceneName => "Pier";

    protected override void BuildContents(VillageScene village)
    {
        var assets = village.Assets;
        // What the nets and the waves leave on the sand.
        SpawnScenery.Add(village, "pier_finds", new Dictionary<string, float> { ["seaweed"] = 3f, ["starfish"] = 1f },
            left: 900, right: 6600, top: 765, bottom: 790, max: 2, intervalSeconds: 2700, chance: 0.5f);
        // Without the expedition there is nothing for the pin to show, so the build ends here and
        // the scene keeps only its finds.
        if (!assets.Content.Set.TryGet<Expedition>(ExpeditionPins.PierExpeditionKey, out var pier))
            return;
        // The rod's lookup is not checked, so the pin is built even when the item is missing from
        // the content.
        assets.Content.Set.TryGet<Item>(RodKey, out var rod);
        var spot = new Vector3(village.Backdrop.WorldX(PierPinX), Backdrop.WorldY(PierPinY), 0f);
        var root = village.Scene.CreateObject("PierFishingSpot");
        // The settings go in as a new pip, and the pin that Build returns is the one whose
        // handlers are subscribed below.
        var pin = ExpeditionPins.Build(village.Scene, assets, village.Sprites, root, pier, spot, village.Rig.GameUI, village.Rig.Expeditions, new PierExpeditionPip
        {
            PreviousScene = GameScenes.Pier,
            AccountFlagsState = assets.AccountFlags,
            BackpackHolds = assets.BackpackHolds,
            Rod = rod,
            ExpeditionsState = assets.Expeditions,
            PierExpeditionPipClicked = assets.Channel<Events.GameEvent>("PierExpeditionPipClicked"),
        });
        Listen(root, assets.ExpeditionStarted, pin.OnExpeditionStarted);
        Listen(root, assets.ExpeditionEnded, pin.OnExpeditionEnded);
    }

    /// <summary>
    /// Ties a response to an expedition channel through a listener component on the owner. The
    /// channel and response are set before the component is added, so it is complete when the
    /// engine takes it over.
    /// </summary>
    private static void Listen(Engine.SceneObject owner, ExpeditionEvent channel, Action<ExpeditionEventDto> response)
    {
        var listener = new ExpeditionEventListener { GameEvent = channel };
        listener.Response!.Add(response);
        owner.AddComponent(listener);
    }
}
