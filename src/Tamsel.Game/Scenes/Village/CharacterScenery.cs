using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Characters;
using Tamsel.Content.Economy;
using Tamsel.Engine;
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
    public const string OpenWorldMapChannel = "OpenWorldMap";
    public const string OpenMerchantShopChannel = "OpenMerchantShop";
    public const string MerchantShopKey = "general_store";
    public const int CharacterOrder = -11;
    public const float CharacterScale = 0.62f;

    private static readonly Dictionary<string, (string Key, float X, float Y, bool FaceLeft)[]> placements = new(StringComparer.Ordinal)
    {
        ["Pier"] = [("namsan", 2700, 790, false), ("finn", 3750, 770, true), ("hunter", 5600, 790, true)],
        ["Beach"] = [("agnes", 1700, 850, false), ("captain", 5400, 840, true)],
        ["Town"] = [("peb", 1300, 860, false), ("merchant", 2450, 860, false), ("mash", 6000, 860, true)],
        ["Garden"] = [("rabbit", 2200, 860, false)],
        ["Tavern"] = [("raffy", 900, 820, false)],
    };

    [VillageFeature]
    private static void Place(VillageScene village)
    {
        if (!placements.TryGetValue(village.Scene.Name, out var characters))
            return;
        foreach (var (key, x, y, faceLeft) in characters)
            AddCharacter(village, key, x, y, faceLeft);
    }

    /// <summary>One character with its puppet, collider, tap animation and dialogue component; null when its record or rig is missing.</summary>
    public static DialogueNPC? AddCharacter(VillageScene village, string key, float x, float y, bool faceLeft)
    {
        var assets = village.Assets;
        if (!assets.Content.Set.TryGet<NPC>(key + "_npc", out var npc))
        {
            Log.Warning($"[CharacterScenery] No character record {key}_npc.");
            return null;
        }
        var root = village.Scene.CreateObject(npc.Name.Replace("The ", "", StringComparison.Ordinal));
        root.Transform.Position = new Vector3(village.Backdrop.WorldX(x), Tamsel.Presentation.Backdrops.Backdrop.WorldY(y), 0f);
        root.Transform.LocalScale = new Vector3(faceLeft ? -CharacterScale : CharacterScale, CharacterScale, 1f);
        if (PuppetRigLibrary.For(village.Sprites).TryGet("villager_" + key, out var rig))
        {
            var puppet = root.AddComponent(new PuppetAnimator(rig) { InitialAnimation = "idle" });
            root.AddComponent(new PuppetRenderer { SortingOrder = CharacterOrder });
            root.AddComponent(new NPCAnimation { Skeleton = puppet, GameUI = village.Rig.GameUI });
        }
        root.AddComponent(new BoxCollider2D(new Vector2(2.6f, 5.2f), new Vector2(0f, 2.6f)));
        var character = CreateCharacter(village, key);
        character.Data = npc;
        character.BeginNpcDialogueEvent = assets.BeginNpcDialogue;
        character.ExpeditionsState = assets.Expeditions;
        character.DefaultDialogue = npc.DefaultDialogue;
        character.OnExpeditionDialoge = npc.DefaultDialogue;
        character.ExpeditionNotFinishedDialoge = npc.DefaultDialogue;
        root.AddComponent(character);
        var tap = root.AddComponent(new Clickable { GameUI = village.Rig.GameUI, GameObjectClickedEvent = assets.GameObjectClicked });
        tap.OnInteract.Add(character.Show);
        return character;
    }

    private static DialogueNPC CreateCharacter(VillageScene village, string key)
    {
        var assets = village.Assets;
        var root = village.Scene;
        switch (key)
        {
            case "finn":
                var finn = new FinnNPC { SceneState = assets.SceneState, AccountFlagsState = assets.AccountFlags, WorldMapScene = GameScenes.WorldMap };
                root.CreateObject("FinnMapListener").Listen(assets.Channel<GameEvent>(OpenWorldMapChannel), finn.OpenWorldMapScene);
                return finn;
            case "merchant":
                assets.Content.Set.TryGet<Shop>(MerchantShopKey, out var shop);
                var merchant = new MerchantNPC { GameUI = village.Rig.GameUI, MerchantShop = shop };
                root.CreateObject("MerchantShopListener").Listen(assets.Channel<GameEvent>(OpenMerchantShopChannel), merchant.OpenShop);
                return merchant;
            default:
                return new DialogueNPC();
        }
    }
}
