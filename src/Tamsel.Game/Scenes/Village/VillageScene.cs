using Microsoft.Xna.Framework;
using Tamsel.Composition;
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

    private static readonly Color labelColor = new(255, 250, 238);
    private static readonly Color labelShadow = new(40, 60, 70, 170);
    private readonly List<SceneSwitcher> switchers = new();
    private readonly Sound? clickSound;
    private SceneObject? switcherRoot;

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
        var origin = new Vector2(root.Transform.Position.X, root.Transform.Position.Y);
        root.AddComponent(new BoxCollider2D(area.Size, area.Center - origin));
        AddLabel(root, placement);

        var switcher = placement.Gate == MacheteGate ? CreateMacheteGate(root) : root.AddComponent(new SceneSwitcher());
        switcher.SceneState = Assets.SceneState;
        switcher.Scene = target;
        switcher.AvailableTimeOfDay = placement.Time;
        var clickable = root.AddComponent(new Clickable
        {
            GameUI = Rig.GameUI,
            Cursors = Assets.Cursors,
            GameObjectClickedEvent = Assets.GameObjectClicked,
            SoundEvent = Assets.SoundEvent,
            Sound = clickSound,
        });
        clickable.OnInteract.Add(switcher.Switch);
        root.AddComponent(new Hoverable { GameUI = Rig.GameUI, Cursors = Assets.Cursors });
        switchers.Add(switcher);
        return switcher;
    }

    private SceneSwitcher CreateMacheteGate(SceneObject root)
    {
        Assets.Content.Set.TryGet<Item>(MacheteKey, out var machete);
        Assets.Content.Set.TryGet<Expedition>(MaloJungleKey, out var jungle);
        var line = Scene.CreateObject("Refusal", root.Transform);
        line.Transform.LocalPosition = new Vector3(0f, 3.3f, 0f);
        var text = line.AddComponent(new TextRenderer
        {
            Text = "Too overgrown. I need a machete to get through.",
            FontSize = 40f,
            Weight = FontWeight.Bold,
            Color = new Color(255, 236, 200),
            SortingOrder = 510,
        });
        return root.AddComponent(new BrackwellMapSceneSwitcher
        {
            BackpackHolds = Assets.BackpackHolds,
            Machete = machete,
            IsExpeditionUnlocked = Assets.IsExpeditionUnlocked,
            MaloJungle = jungle,
            BeginNpcDialogueEvent = Assets.BeginNpcDialogue,
            RefusalLine = text,
        });
    }

    private void AddLabel(SceneObject root, SwitcherPlacement placement)
    {
        if (string.IsNullOrEmpty(placement.Label))
            return;
        var label = Scene.CreateObject("Label", root.Transform);
        label.Transform.LocalPosition = new Vector3(0f, placement.LabelHeight / BackdropBuilder.PixelsPerUnit, 0f);
        var shadow = Scene.CreateObject("Shadow", label.Transform);
        shadow.Transform.LocalPosition = new Vector3(0.03f, -0.04f, 0f);
        shadow.AddComponent(new TextRenderer { Text = placement.Label, FontSize = 38f, Weight = FontWeight.Bold, Color = labelShadow, SortingOrder = 499 });
        label.AddComponent(new TextRenderer { Text = placement.Label, FontSize = 38f, Weight = FontWeight.Bold, Color = labelColor, SortingOrder = 500 });
    }
}
