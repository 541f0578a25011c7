/*
 * Puts the villagers of a scene in place and connects them to taps, dialogue, quests and shops.
 * Place looks up the scene's name in a table and calls AddCharacter for each entry, which builds
 * the puppet and collider, gets the matching dialogue component from CreateCharacter, and attaches
 * it once it is filled in. One short key such as "finn" ties everything together: it selects the
 * content record, the puppet rig, the component type, the dialogues and any lines called out in a
 * speech bubble. Adding a villager means keeping all of these in step.
 */
using System.Collections.Frozen;
using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Characters;
using Tamsel.Content;
using Tamsel.Content.Economy;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Garden;
using Tamsel.Content.Items;
using Tamsel.Content.Quests;
using Tamsel.Events.Records;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Puppets;
using Tamsel.Events;
using Tamsel.Gameplay.Characters;
using Tamsel.Gameplay.Dialogue;
using Tamsel.Presentation.Interaction;

namespace Tamsel.Scenes.Village;

/// <summary>
/// The village's characters in their scenes, each a puppet that jumps when tapped and talks when the
/// tap is released. Positions are pixels of the scene's art, like the placement files.
/// </summary>
public static class CharacterScenery
{
    /// <summary>
    /// These channel names are how events reach the characters: CreateCharacter looks up the
    /// channel by its text and subscribes a method of the character. Whatever raises the event has
    /// to use the same text.
    /// </summary>
    public const string OpenWorldMapChannel = "OpenWorldMap";
    public const string OpenMerchantShopChannel = "OpenMerchantShop";
    public const string OpenWorldMapCaptainChannel = "OpenWorldMapCaptain";
    public const string RaffyDrinksChannel = "RaffyDrinksBeer";
    public const string NotOwnedItemConsumedChannel = "NotOwnedItemConsumed";
    /// <summary>
    /// Looked up as optional content, so the merchant's shop is null when this record is missing.
    /// </summary>
    public const string MerchantShopKey = "general_store";
    /// <summary>
    /// Speech bubbles sort relative to this, the picture at +20 and its text at +21, so changing it
    /// moves characters and bubbles together.
    /// </summary>
    public const int CharacterOrder = -11;
    public const float CharacterScale = 0.62f;

    /// <summary>
    /// Keyed by scene name, with case. X and Y are pixels of the art, and the flag turns the
    /// character to the left. A character may stand in several scenes, as the hunter does on the
    /// pier, in the garden and in the tavern, and is built afresh in each.
    /// </summary>
    private static readonly FrozenDictionary<string, (string Key, float X, float Y, bool FaceLeft)[]> placements = new Dictionary<string, (string Key, float X, float Y, bool FaceLeft)[]>
    {
        ["Pier"] = [("namsan", 2700, 790, false), ("finn", 3750, 770, true), ("hunter", 5600, 790, true)],
        ["Beach"] = [("agnes", 1700, 850, false), ("captain", 5400, 840, true)],
        ["Town"] = [("peb", 1300, 860, false), ("merchant", 2450, 860, false), ("mash", 6000, 860, true)],
        ["Garden"] = [("rabbit", 2200, 860, false), ("hunter", 3300, 860, true)],
        ["Tavern"] = [("raffy", 900, 820, false), ("hunter", 2100, 820, true)],
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>What some villagers call out to passers-by, in a bubble over their heads.</summary>
    private static readonly FrozenDictionary<string, Line[]> calls = new Dictionary<string, Line[]>
    {
        ["merchant"] = [new("Fresh bait! Fresh seeds!", 3f), new("Friendly prices, friendlier smiles!", 3f, 1f)],
        ["peb"] = [new("Forty-one... forty-two...", 3f), new("Has anyone seen a shiny pebble?", 3f, 1.5f)],
        ["raffy"] = [new("Another round, anyone?", 3f), new("Did I ever tell you about the carp?", 3f, 2f)],
    }.ToFrozenDictionary(StringComparer.Ordinal);

    [VillageFeature]
    private static void Place(VillageScene village)
    {
        // A scene missing from the table simply has no villagers from here.
        if (!placements.TryGetValue(village.Scene.Name, out var characters))
            return;
        foreach (var (key, x, y, faceLeft) in characters)
        {
            // A bubble needs both a character that was created and lines under the same key; the
            // others stand silent until tapped.
            if (AddCharacter(village, key, x, y, faceLeft) is { } character && calls.TryGetValue(key, out var lines))
                AddSpeechBubble(village, character.SceneObject, lines);
        }
    }

    /// <summary>A bubble over the character's head that cycles through <paramref name="lines"/>; a tap skips to the next.</summary>
    public static SpeechBubble AddSpeechBubble(VillageScene village, SceneObject character, IEnumerable<Line> lines)
    {
        // The bubble is a separate object, not a child of the character, whose negative X scale
        // would mirror the text when facing left. It takes the character's position once and
        // doesn't follow later movement.
        var root = village.Scene.CreateObject(character.Name + "Bubble");
        root.Transform.Position = character.Transform.Position + new Vector3(0f, 3.7f, 0f);
        // Picture and tap area share this condition and the same size. Without the sprite the text
        // is still shown, but the bubble gets no collider here.
        if (village.Sprites.TryGetSprite(VillageScene.BubbleSprite, out var sprite))
        {
            var picture = village.Scene.CreateObject("Picture", root.Transform);
            picture.AddComponent(new SpriteRenderer(sprite, CharacterOrder + 20) { DrawMode = SpriteDrawMode.Sliced, Size = new Vector2(5.2f, 1.1f) });
            root.AddComponent(new BoxCollider2D(new Vector2(5.2f, 1.1f), Vector2.Zero));
        }
        var text = village.Scene.CreateObject("Text", root.Transform);
        text.AddComponent(new Tamsel.Engine.Text.TextRenderer { FontSize = 30f, Color = new Color(74, 52, 38), SortingOrder = CharacterOrder + 21 });
        // ToList gives the bubble its own list, so later changes to the caller's collection don't
        // reach it.
        return root.AddComponent(new SpeechBubble
        {
            GameUI = village.Rig.GameUI,
            IsExpeditionActive = village.Assets.Expeditions.IsExpeditionActive,
            LoopDelaySeconds = 4f,
            StartDelaySeconds = 1f,
            Lines = lines.ToList(),
        });
    }

    /// <summary>One character with its puppet, collider, tap animation and dialogue component; null when its record or rig is missing.</summary>
    public static DialogueNPC? AddCharacter(VillageScene village, string key, float x, float y, bool faceLeft)
    {
        var assets = village.Assets;
        // The record key is the short key plus "_npc", as in "finn_npc". This check comes before
        // anything is created, so a missing record leaves no half-built object in the scene.
        if (!assets.Content.Set.TryGet<NPC>(key + "_npc", out var npc))
        {
            Log.Warning($"[CharacterScenery] No character record {key}_npc.");
            return null;
        }
        // Drops the article from the displayed name, so a record named "The Captain" gives an
        // object named "Captain". The speech bubble's object name is built from this one.
        var root = village.Scene.CreateObject(npc.Name.Replace("The ", "", StringComparison.Ordinal));
        root.Transform.Position = new Vector3(village.Backdrop.WorldX(x), Tamsel.Presentation.Backdrops.Backdrop.WorldY(y), 0f);
        // The rig is mirrored by a negative X scale when the character faces left.
        root.Transform.LocalScale = new Vector3(faceLeft ? -CharacterScale : CharacterScale, CharacterScale, 1f);
        // The rig is looked up as "villager_" plus the key. When it is missing, the picture and
        // tap animation are left out, but the collider, dialogue and tap are still added and the
        // character is still returned.
        if (PuppetRigLibrary.For(village.Sprites).TryGet("villager_" + key, out var rig))
        {
            var puppet = root.AddComponent(new PuppetAnimator(rig) { InitialAnimation = "idle" });
            root.AddComponent(new PuppetRenderer { SortingOrder = CharacterOrder });
            root.AddComponent(new NPCAnimation { Skeleton = puppet, GameUI = village.Rig.GameUI });
        }
        // The offset is half the height, which puts the collider's lower edge at the character's
        // feet, where the object's origin lies.
        root.AddComponent(new BoxCollider2D(new Vector2(2.6f, 5.2f), new Vector2(0f, 2.6f)));
        // The component is created and filled in before AddComponent attaches it, so its record,
        // dialogues and event are present from the moment it joins the object. Keep new
        // assignments above that call.
        var character = CreateCharacter(village, key);
        character.Data = npc;
        CharacterWiring.WireDialogues(character, key, assets.Content.Set);
        character.BeginNpcDialogueEvent = assets.BeginNpcDialogue;
        character.ExpeditionsState = assets.Expeditions;
        root.AddComponent(character);
        var tap = root.AddComponent(new Clickable { GameUI = village.Rig.GameUI, GameObjectClickedEvent = assets.GameObjectClicked });
        // Show is the entry to the dialogue: Clickable raises OnInteract, and the character takes
        // over from there.
        tap.OnInteract.Add(character.Show);
        return character;
    }

    /// <summary>
    /// Chooses the component type by key and gives it the content and state it works with. The
    /// result isn't attached to an object yet; AddCharacter does that after adding the data shared
    /// by all characters.
    /// </summary>
    private static DialogueNPC CreateCharacter(VillageScene village, string key)
    {
        var assets = village.Assets;
        var content = assets.Content.Set;
        T Get<T>(string contentKey) where T : ContentAsset => content.Get<T>(contentKey);
        // Turns a missing record into null, for content a character can be built without. The
        // properties filled through it have to accept null.
        T? Find<T>(string contentKey) where T : ContentAsset => content.TryGet<T>(contentKey, out var found) ? found : null;
        // Carries the channel subscriptions, apart from the character, which has no object of its
        // own at this point. It is created for every key, even when nothing is subscribed.
        var listeners = village.Scene.CreateObject(key + "Listeners");
        DialogueNPC character;
        switch (key)
        {
            case "finn":
                var finn = new FinnNPC { SceneState = assets.SceneState, AccountFlagsState = assets.AccountFlags, WorldMapScene = GameScenes.WorldMap };
                // Finn and the captain both open the world map, but through separate channels, so
                // an event meant for one doesn't call the other.
                listeners.Listen(assets.Channel<GameEvent>(OpenWorldMapChannel), finn.OpenWorldMapScene);
                character = finn;
                break;
            case "merchant":
                var merchant = new MerchantNPC { GameUI = village.Rig.GameUI, MerchantShop = Find<Shop>(MerchantShopKey) };
                listeners.Listen(assets.Channel<GameEvent>(OpenMerchantShopChannel), merchant.OpenShop);
                character = merchant;
                break;
            case "namsan":
                character = new NamsanNPC { AccountFlagsState = assets.AccountFlags };
                break;
            case "peb":
                character = new PebNPC { PebblesCurrency = assets.Pebbles, CurrenciesState = assets.Currencies };
                break;
            case "agnes":
                character = new AgnesNPC
                {
                    SeashellShoresStoryQuest = Get<Quest>("seashell_shores_quest"),
                    FruitySpringsStoryQuest = Get<Quest>("fruity_springs_quest"),
                    MaloJungleExpedition = Get<Expedition>("malo_jungle"),
                    GiveAwaySeaweedCriterion = Get<QuestCriterion>("give_away_seaweed"),
                    GiveAwayStarfishCriterion = Get<QuestCriterion>("give_away_starfish"),
                    GiveAwayRubberDuckCriterion = Get<QuestCriterion>("give_away_rubber_duck"),
                    Seaweed = Get<Item>("seaweed"),
                    Starfish = Get<Item>("starfish"),
                    RubberDuck = Get<Item>("rubber_duck"),
                };
                break;
            case "captain":
                var captain = new CaptainNPC
                {
                    EastTamselCurrentStoryQuest = Get<Quest>("east_tamsel_current_quest"),
                    EastTamselCurrentExpedition = Find<Expedition>("east_tamsel_current"),
                    SceneState = assets.SceneState,
                    WorldMapScene = GameScenes.WorldMap,
                    Random = assets.Platform.Random,
                };
                // Each part name builds three keys: "pearl" gives "give_away_pearl",
                // "captain_found_pearl" and "captain_didnt_find_pearl". The criterion is the
                // dictionary key for both dialogues, and a dialogue that doesn't exist leaves no
                // entry, so readers must allow for a missing key.
                foreach (var part in new[] { "driftwood", "sea_glass", "pearl" })
                {
                    var criterion = Get<QuestCriterion>("give_away_" + part);
                    if (Find<DialogueObject>("captain_found_" + part) is { } found)
                        captain.FoundDialogues[criterion] = found;
                    if (Find<DialogueObject>("captain_didnt_find_" + part) is { } missing)
                        captain.DidntFoundDialogues[criterion] = missing;
                }
                // Follows the captain's creation because the boat shares his quest and expedition.
                // The boat exists as part of building him, so a scene without the captain gets
                // none from here.
                captain.CaptainsBoatScript = AddBoat(village, captain.EastTamselCurrentStoryQuest, captain.EastTamselCurrentExpedition);
                listeners.Listen(assets.Channel<GameEvent>(OpenWorldMapCaptainChannel), captain.OpenWorldMapScene);
                character = captain;
                break;
            case "hunter":
                // The same component serves all the hunter's scenes; it receives the identifiers
                // of the pier, garden and tavern instead of being configured per scene.
                character = new HunterNPC
                {
                    PierScene = GameScenes.Pier,
                    GardenScene = GameScenes.Garden,
                    TavernScene = GameScenes.Tavern,
                    CurrenciesState = assets.Currencies,
                    ShellsCurrency = assets.Shells,
                    FishCollectionState = assets.FishCollection,
                    GardenState = assets.Garden,
                    HunterTrenchStoryQuest = Get<Quest>("hunter_trench_quest"),
                    RaviRapidsStoryQuest = Get<Quest>("ravi_rapids_quest"),
                    MaloJungleStoryQuest = Get<Quest>("malo_jungle_quest"),
                    PearPlant = Find<GardenPlant>("pear_tree"),
                    Machete = Find<Item>(VillageScene.MacheteKey),
                    Random = assets.Platform.Random,
                };
                break;
            case "mash":
                character = new MashNPC
                {
                    WearablesState = assets.Wearables,
                    MashsMangroveStoryQuest = Get<Quest>("mashs_mangrove_quest"),
                    RabbitOnesie = Find<WearableItem>("rabbit_onesie"),
                };
                break;
            case "rabbit":
                character = new RabbitNPC
                {
                    WearablesState = assets.Wearables,
                    RabbitOnesieStoryQuest = Get<Quest>("rabbit_onesie_quest"),
                    GiveAwayCarrotQuestCriterion = Get<QuestCriterion>("give_away_carrot"),
                    Carrot = Get<Item>("carrot"),
                    RabbitOnesie = Find<WearableItem>("rabbit_onesie"),
                };
                break;
            case "raffy":
                // Raffy uses channels in both directions: he is given one for consumed items that
                // the player doesn't own, and the subscription below calls him when the drink
                // event is raised.
                var raffy = new RaffyNPC
                {
                    CurrenciesState = assets.Currencies,
                    ShellsCurrency = assets.Shells,
                    MorningPondStoryQuest = Get<Quest>("morning_pond_quest"),
                    MorningPondExpedition = Get<Expedition>("morning_pond"),
                    ReceiveBeerQuestCriterion = Get<QuestCriterion>("receive_beer"),
                    Beer = Get<Item>("beer"),
                    NotOwnedItemConsumedEvent = assets.Channel<ItemEvent>(NotOwnedItemConsumedChannel),
                    Random = assets.Platform.Random,
                };
                listeners.Listen(assets.Channel<GameEvent>(RaffyDrinksChannel), raffy.OnDrinkBeerEvent);
                character = raffy;
                break;
            // The keys in the placement table all have a case above, so this serves other keys
            // passed to AddCharacter: they get plain dialogue with no quest logic.
            default:
                character = new DialogueNPC();
                break;
        }
        // Story wiring depends on the type, not the key, so a new character derived from
        // StoryCharacter is covered without a change here. It runs before AddCharacter sets the
        // record and dialogues, so it can't rely on them.
        if (character is StoryCharacter story)
            CharacterWiring.WireStory(story, assets);
        return character;
    }

    /// <summary>The captain's boat beside him on the beach; it tells him whether it has been repaired.</summary>
    private static CaptainsBoat AddBoat(VillageScene village, Quest quest, Expedition? expedition)
    {
        var assets = village.Assets;
        // The expedition may be null, since the captain's was looked up as optional. The beach
        // flag comes from the scene's exact name, so renaming that scene would turn it off.
        return village.Scene.CreateObject("CaptainsBoat").AddComponent(new CaptainsBoat
        {
            PlayerState = assets.Player,
            ExpeditionsState = assets.Expeditions,
            QuestsState = assets.Quests,
            EastTamselCurrentStoryQuest = quest,
            EastTamselCurrentExpedition = expedition,
            IsBeachScene = village.Scene.Name == "Beach",
        });
    }
}
