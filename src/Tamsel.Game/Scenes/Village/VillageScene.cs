using Microsoft.Xna.Framework;
using Tamsel.Composition;
using Tamsel.Content.Characters;
using Tamsel.Content.Audio;
using Tamsel.Content.Expeditions;
using Tamsel.Content.Items;
using Tamsel.Engine;
using Tamsel.Engine.Graphics;
using Tamsel.Engine.Physics;
using Tamsel.Engine.Text;
using Tamsel.Presentation.Backdrops;
using Tamsel.Presentation.Interaction;
using Tamsel.Presentation.SceneSwitching;

namespace Tamsel.Scenes.Village;

/// <summary>A village scene while it is being built: its rig and backdrop, and the way to add tappable switchers.</summary>
public sealed class VillageScene
{
    public const string MacheteGate = "Machete";
    public const string MacheteKey = "machete";
    public const string MaloJungleKey = "malo_jungle";
    public const string TamselNoMacheteKey = "tamsel_no_machete";

    /// <summary>The round frame behind the jungle's icon over the path once the jungle is unlocked.</summary>
    public const string BubbleSprite = "ui/frames/portrait";

    /// <summary>What Tamsel says at the jungle path without a machete, while no dialogue says it.</summary>
    public const string RefusalText = "I need a machete to get through.";

    /// <summary>World units above the jungle path's foot where Tamsel's words show.</summary>
    private const float RefusalHeight = 3.5f;

    /// <summary>World units above a switcher's foot where its marker floats.</summary>
    private const float MarkerHeight = 4.2f;

    /// <summary>World units between the top of a switcher and its label.</summary>
    private const float LabelGap = 0.4f;

    /// <summary>The sand-coloured plate behind a switcher's words.</summary>
    public const string LabelPlateSprite = "ui/panels/pill_sand";

    /// <summary>World units the plate reaches beyond the words, across and up and down.</summary>
    private static readonly Vector2 labelPlatePadding = new(0.6f, 0.34f);

    private static readonly Color labelInk = new(92, 60, 38);

    private static readonly Color labelColor = new(255, 250, 238);
    private static readonly Color labelShadow = new(40, 60, 70, 170);
    private readonly List<SceneSwitcher> switchers = new();
    private readonly Sound? clickSound;
    private readonly Dictionary<string, SceneObject> props = new(StringComparer.Ordinal);
    private SceneObject? switcherRoot;
    private SceneObject? propRoot;

    internal VillageScene(Scene scene, GameAssets assets, GameSceneRig rig, Backdrop backdrop, SpriteLibrary sprites, Sound? clickSound)
    {
        Scene = scene;
        Assets = assets;
        Rig = rig;
        Backdrop = backdrop;
        Sprites = sprites;
        this.clickSound = clickSound;
    }

    public Scene Scene { get; }

    public GameAssets Assets { get; }

    public GameSceneRig Rig { get; }

    public Backdrop Backdrop { get; }

    public SpriteLibrary Sprites { get; }

    public IReadOnlyList<SceneSwitcher> Switchers => switchers;

    /// <summary>The scene's props by name; a tappable one carries a <see cref="Clickable"/> for its feature to wire.</summary>
    public IReadOnlyDictionary<string, SceneObject> Props => props;

    /// <summary>Places a prop on the ground, tinted with the scene; a tappable one gets its tap area and tap components.</summary>
    public SceneObject AddProp(PropPlacement placement)
    {
        propRoot ??= Scene.CreateObject("Props");
        var root = Scene.CreateObject(placement.Name, propRoot.Transform);
        root.Transform.Position = new Vector3(Backdrop.WorldX(placement.X), Backdrop.WorldY(placement.Y), 0f);
        props[placement.Name] = root;
        if (!Sprites.TryGetSprite(placement.Sprite, out var sprite))
        {
            Log.Warning($"[VillageScene] The prop {placement.Name} has no sprite {placement.Sprite}.");
            return root;
        }
        var renderer = root.AddComponent(new SpriteRenderer(sprite, placement.Order) { FlipX = placement.FlipX });
        Backdrop.Tint.Add(renderer);
        if (placement.Tappable)
        {
            AddTapArea(root, renderer.Bounds);
            AddTapComponents(root);
        }
        return root;
    }

    /// <summary>Places a switcher: its sprite, label, tap area and the switch bound to its tap.</summary>
    public SceneSwitcher AddSwitcher(SwitcherPlacement placement)
    {
        if (!GameScenes.ByName.TryGetValue(placement.To, out var target))
            throw new InvalidDataException($"[VillageScene] The switcher {placement.Name} of {Scene.Name} leads to {placement.To}, which is no scene.");
        switcherRoot ??= Scene.CreateObject("Switchers");
        var root = Scene.CreateObject(placement.Name, switcherRoot.Transform);
        var spot = new Vector2(Backdrop.WorldX(placement.X), Backdrop.WorldY(placement.Y));
        if (placement.Anchor != null && !Backdrop.TryGetAnchor(placement.Anchor, out spot))
        {
            Log.Warning($"[VillageScene] The backdrop of {Scene.Name} has no spot {placement.Anchor}; the switcher {placement.Name} stands at its own place.");
            spot = new Vector2(Backdrop.WorldX(placement.X), Backdrop.WorldY(placement.Y));
        }
        root.Transform.Position = new Vector3(spot, 0f);

        Bounds2D area;
        if (placement.Sprite != null && Sprites.TryGetSprite(placement.Sprite, out var sprite))
        {
            var renderer = root.AddComponent(new SpriteRenderer(sprite, placement.Order) { FlipX = placement.FlipX });
            Backdrop.Tint.Add(renderer);
            area = renderer.Bounds;
        }
        else
        {
            if (placement.Sprite != null)
                Log.Warning($"[VillageScene] The switcher {placement.Name} has no sprite {placement.Sprite}; only its label shows.");
            var size = new Vector2(placement.Width, placement.Height) / BackdropBuilder.PixelsPerUnit;
            var position = new Vector2(root.Transform.Position.X, root.Transform.Position.Y);
            area = Bounds2D.FromCenterSize(position + new Vector2(0f, size.Y / 2f), size);
        }
        AddTapArea(root, area);
        AddLabel(root, placement, area.Max.Y - root.Transform.Position.Y);

        var switcher = placement.Gate == MacheteGate ? CreateMacheteGate(root) : root.AddComponent(new SceneSwitcher());
        switcher.SceneState = Assets.SceneState;
        switcher.Scene = target;
        switcher.AvailableTimeOfDay = placement.Time;
        AddTapComponents(root).OnInteract.Add(switcher.Switch);
        switchers.Add(switcher);
        return switcher;
    }

    private static void AddTapArea(SceneObject root, Bounds2D area)
    {
        var origin = new Vector2(root.Transform.Position.X, root.Transform.Position.Y);
        root.AddComponent(new BoxCollider2D(area.Size, area.Center - origin));
    }

    private Clickable AddTapComponents(SceneObject root)
    {
        var clickable = root.AddComponent(new Clickable
        {
            GameUI = Rig.GameUI,
            Cursors = Assets.Cursors,
            GameObjectClickedEvent = Assets.GameObjectClicked,
            SoundEvent = Assets.SoundEvent,
            Sound = clickSound,
        });
        root.AddComponent(new Hoverable { GameUI = Rig.GameUI, Cursors = Assets.Cursors });
        return clickable;
    }

    private SceneSwitcher CreateMacheteGate(SceneObject root)
    {
        Assets.Content.Set.TryGet<Item>(MacheteKey, out var machete);
        Assets.Content.Set.TryGet<Expedition>(MaloJungleKey, out var jungle);
        // Dark words over a pale copy read on sky, leaves and stone alike.
        var line = Scene.CreateObject("Refusal", root.Transform);
        line.Transform.LocalPosition = new Vector3(0f, RefusalHeight, 0f);
        var glow = Scene.CreateObject("Glow", line.Transform);
        glow.Transform.LocalPosition = new Vector3(0.03f, -0.04f, 0f);
        glow.AddComponent(new TextRenderer { Text = RefusalText, FontSize = 44f, Weight = FontWeight.Bold, Color = new Color(255, 248, 232, 220), SortingOrder = 509 });
        var text = line.AddComponent(new TextRenderer { Text = RefusalText, FontSize = 44f, Weight = FontWeight.Bold, Color = new Color(92, 60, 38), SortingOrder = 510 });
        var bubble = AddMarker(root, "MarkerBubble", BubbleSprite, 0.75f, 520);
        var icon = AddMarker(root, "MarkerIcon", "icons/expeditions/malo_jungle", 0.5f, 521);
        return root.AddComponent(new BrackwellMapSceneSwitcher
        {
            BubbleSprite = bubble,
            IconSprite = icon,
            BackpackHolds = Assets.BackpackHolds,
            Machete = machete,
            IsExpeditionUnlocked = Assets.IsExpeditionUnlocked,
            MaloJungle = jungle,
            BeginNpcDialogueEvent = Assets.BeginNpcDialogue,
            TamselNPC = Assets.TamselNPC,
            TamselNoMacheteDialogue = Assets.Content.Set.TryGet<DialogueObject>(TamselNoMacheteKey, out var noMachete) ? noMachete : null,
            RefusalLine = text,
        });
    }

    /// <summary>The words over a switcher, a little above its top (<paramref name="top"/> world units over the pivot) unless placed.</summary>
    /// <summary>A small marker over a switcher (shown by the switcher when it has news), or null without its sprite.</summary>
    private SpriteRenderer? AddMarker(SceneObject root, string name, string spriteName, float scale, int order)
    {
        if (!Sprites.TryGetSprite(spriteName, out var sprite))
            return null;
        var marker = Scene.CreateObject(name, root.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, MarkerHeight, 0f);
        marker.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return marker.AddComponent(new SpriteRenderer(sprite, order));
    }

    private void AddLabel(SceneObject root, SwitcherPlacement placement, float top)
    {
        if (string.IsNullOrEmpty(placement.Label))
            return;
        var label = Scene.CreateObject("Label", root.Transform);
        var height = placement.LabelHeight is { } pixels ? pixels / BackdropBuilder.PixelsPerUnit : top + LabelGap;
        label.Transform.LocalPosition = new Vector3(0f, height, 0f);
        if (!Sprites.TryGetSprite(LabelPlateSprite, out var plateSprite))
        {
            // Without the plate: light words over a dark copy.
            var shadow = Scene.CreateObject("Shadow", label.Transform);
            shadow.Transform.LocalPosition = new Vector3(0.03f, -0.04f, 0f);
            shadow.AddComponent(new TextRenderer { Text = placement.Label, FontSize = 38f, Weight = FontWeight.Bold, Color = labelShadow, SortingOrder = 499 });
            label.AddComponent(new TextRenderer { Text = placement.Label, FontSize = 38f, Weight = FontWeight.Bold, Color = labelColor, SortingOrder = 500 });
            return;
        }
        // Dark words on a sand plate; the plate keeps its colour at night so the words stay readable.
        var text = label.AddComponent(new TextRenderer { Text = placement.Label, FontSize = 38f, Weight = FontWeight.Bold, Color = labelInk, SortingOrder = 500 });
        var plate = Scene.CreateObject("Plate", label.Transform);
        plate.AddComponent(new SpriteRenderer(plateSprite, 499)
        {
            DrawMode = SpriteDrawMode.Sliced,
            Size = text.Bounds.Size + labelPlatePadding,
        });
    }
}
