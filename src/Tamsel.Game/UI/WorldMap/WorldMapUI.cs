using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.State;
using Tamsel.UI.Common;

namespace Tamsel.UI.WorldMap;

/// <summary>
/// The world map's own document: its close button takes the player back to the village scene they
/// came from (the last non-expedition scene), and its buttons click like every other button.
/// </summary>
public sealed class WorldMapUI : Component
{
    public const string DocumentPath = "WorldMap/WorldMapUI.ui.xml";
    public const string CloseButtonName = "CloseButton";

    public SceneState? SceneState { get; set; }

    public UIDocument? Document { get; set; }

    public ButtonSounds? Sounds { get; set; }

    public VisualElement? Root { get; private set; }

    public Button? CloseButton { get; private set; }

    /// <summary>Adds the document and its controller to <paramref name="scene"/>.</summary>
    public static WorldMapUI Install(Scene scene, GameAssets assets)
    {
        var o = scene.CreateObject("WorldMapUI");
        var document = o.AddComponent(new UIDocument(DocumentPath, sortingOrder: 10f));
        assets.Content.Set.TryGet<Sound>("button_click_sound", out var click);
        assets.Content.Set.TryGet<Sound>("hold_button_press_sound", out var hold);
        return o.AddComponent(new WorldMapUI
        {
            SceneState = assets.SceneState,
            Document = document,
            Sounds = new ButtonSounds(assets.SoundEvent, click, hold),
        });
    }

    protected override void OnStarted()
    {
        if (Document == null)
            return;
        Root = Document.RootVisualElement;
        CloseButton = ElementLookup.Require<Button>(Root, CloseButtonName, nameof(WorldMapUI), DocumentPath);
        Sounds?.AttachTo(Root);
        CloseButton.Clicked += GoBack;
    }

    /// <summary>Loads the village scene the player came from.</summary>
    public void GoBack()
    {
        if (SceneState != null)
            GameScenes.Load(Host, SceneState.GetLastLoadedNonExpeditionScene());
    }
}
