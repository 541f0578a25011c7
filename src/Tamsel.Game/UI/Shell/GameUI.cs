using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.Presentation;
using Tamsel.Presentation.Audio;
using Tamsel.State;
using Tamsel.State.Records;
using Tamsel.UI.Common;

namespace Tamsel.UI.Shell;

/// <summary>
/// The screen shell of a game scene: it owns every screen document, shows one screen at a time
/// besides the head-up display and the expedition timer strip, and keeps <see cref="IsUIOpen"/>, which
/// tells the world that a screen is in front. World components find it by the tag "GameUI" and reach
/// the shared managers through it; features add their manager properties in their own partial file.
/// </summary>
/// <remarks>
/// Built by <see cref="Install"/>. At creation it records every document's root, gives the buttons
/// their sounds, binds every "CloseButton" to <see cref="OpenGameHUD"/> and the HUD's buttons to their
/// screens; at its first frame it shows the head-up display, before the scene's other components
/// start, so a screen they open at start stays open. Main thread only.
/// </remarks>
[ExecutionOrder(-100)]
public sealed partial class GameUI : Component, IWorldInputGate
{
    public const string Tag = WorldInputGateLookup.Tag;
    public const string HUDBottomName = GameHUD.HUDBottomName;
    public const string ContainerName = UIScreen.ContainerName;
    public const string CloseButtonName = UIScreen.CloseButtonName;
    public const string SettingsName = "Settings";
    public const string IconPlayerName = GameHUD.IconPlayerName;
    public const string IconInventoryName = GameHUD.IconInventoryName;
    public const string IconJournalName = GameHUD.IconJournalName;
    public const string IconHomeName = "IconHome";
    public const string IconExpeditionName = "IconExpedition";
    public const string IAPButtonName = "IAPButton";
    public const string DivHomeName = "DivHome";
    public const string DivExpeditionName = "DivExpedition";
    public const string DivJournalName = "DivJournal";
    public const string IconAlertName = "IconAlert";

    /// <summary>How long after a screen change the world's block follows it.</summary>
    public const float UIOpenDelaySeconds = 0.2f;

    private readonly List<string> documentNames = new();
    private readonly Dictionary<string, UIDocument> documentsByName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UIScreen> screens = new(StringComparer.Ordinal);
    private readonly Dictionary<VisualElement, VisualElement> containerOfRoot = new();
    private VisualElement hudContainer = null!;
    private VisualElement hudBottom = null!;
    private VisualElement timerRoot = null!;
    private VisualElement timerContainer = null!;

    public GameHUD HUD { get; set; } = null!;

    public GameState State { get; set; } = null!;

    public GameStateInitializer? GameStateInitializer { get; set; }

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    /// <summary>The expeditions as the shell sees them; null until the expedition feature provides them.</summary>
    public IExpeditionStatus? Expeditions { get; set; }

    /// <summary>The fish journal's record, for the journal alert; defaults to the save tree's.</summary>
    public FishCollectionStateDto? FishCollection { get; set; }

    public SceneReference? HomeScene { get; set; }

    public SceneReference? PierScene { get; set; }

    /// <summary>The run's sound player, found under the kept audio manager at creation; null without one.</summary>
    public SFXManager? SFXManager { get; private set; }

    /// <summary>The button sounds; null leaves the buttons silent.</summary>
    public ButtonSounds? ButtonSounds { get; set; }

    public Color BlueColor { get; set; } = ShellColors.Blue;

    public Color GreenColor { get; set; } = ShellColors.Green;

    public Color GreyColor { get; set; } = ShellColors.Grey;

    /// <summary>The registered documents, in registration order.</summary>
    public List<UIDocument> UIDocuments { get; } = new();

    /// <summary>Each registered document's root element.</summary>
    public Dictionary<UIDocument, VisualElement> UIDocumentToRoot { get; } = new();

    public Button ExpeditionButton { get; private set; } = null!;

    public VisualElement DivHome { get; private set; } = null!;

    public VisualElement DivExpedition { get; private set; } = null!;

    /// <summary>A screen other than the head-up display or the expedition timer is in front (set 0.2 s after each change).</summary>
    public bool IsUIOpen { get; private set; }

    /// <summary>The player is dragging the village camera; kept by the camera panner.</summary>
    public bool IsCameraPanning { get; set; }

    public IReadOnlyList<string> DocumentNames => documentNames;

    public bool IsOpen() => IsUIOpen;

    public bool IsPanning() => IsCameraPanning;

    public void SetIsCameraPanning(bool panning) => IsCameraPanning = panning;

    /// <summary>Adds a document under its name, in the order of the calls; <paramref name="screen"/> is its controller, if any.</summary>
    public void RegisterDocument(string name, UIDocument document, UIScreen? screen = null)
    {
        if (documentsByName.ContainsKey(name))
            throw new InvalidOperationException($"[GameUI] The document {name} is registered twice.");
        documentNames.Add(name);
        documentsByName[name] = document;
        UIDocuments.Add(document);
        if (screen != null)
        {
            screen.Shell = this;
            screens[name] = screen;
        }
    }

    /// <summary>The document registered as <paramref name="name"/>.</summary>
    public UIDocument Document(string name) =>
        documentsByName.TryGetValue(name, out var document) ? document : throw new KeyNotFoundException($"[GameUI] No document is registered as {name}.");

    /// <summary>The root element of the document registered as <paramref name="name"/>.</summary>
    public VisualElement Root(string name) => Document(name).RootVisualElement;

    /// <summary>The screen controller of a document, or null when it has none.</summary>
    public UIScreen? Screen(string name) => screens.GetValueOrDefault(name);

    /// <summary>The first screen of type <typeparamref name="T"/>, or null.</summary>
    public T? Screen<T>() where T : UIScreen
    {
        foreach (var screen in screens.Values)
        {
            if (screen is T match)
                return match;
        }
        return null;
    }

    /// <summary>Whether the "Container" of the document registered as <paramref name="name"/> is shown.</summary>
    public bool IsUIDocumentOpen(string name) => ContainerOf(Root(name)).IsDisplayed();

    /// <inheritdoc cref="IsUIDocumentOpen(string)"/>
    public bool IsUIDocumentOpen(UIDocument document) => ContainerOf(document.RootVisualElement).IsDisplayed();

    protected override void OnCreated()
    {
        SFXManager = AudioManager.Of(Host)?.SFX;
        foreach (var name in documentNames)
        {
            var document = documentsByName[name];
            var root = document.RootVisualElement;
            UIDocumentToRoot[document] = root;
            containerOfRoot[root] = ElementLookup.Require(root, ContainerName, nameof(GameUI), name);
            // Every button sounds, the dialogue's answer labels included: they carry the button class too.
            ButtonSounds?.AttachTo(root);
            if (root.Q<Button>(CloseButtonName) is { } close)
            {
                // A hurried second tap just after the screen opened does not close it again.
                var screen = Screen(name);
                close.Clicked += () =>
                {
                    if (screen?.IsInputGuarded != true)
                        OpenGameHUD();
                };
            }
        }
        BindHUD();
        BindKeyboard();
        UpdateExpeditionButton();
        UpdateJournalAlert();
        IsUIOpen = false;
    }

    protected override void OnStarted() => ShowHUDAtStart();

    private void BindHUD()
    {
        var hud = Root(ShellDocuments.GameHUDUI);
        T Find<T>(string name) where T : VisualElement => ElementLookup.Require<T>(hud, name, nameof(GameUI), ShellDocuments.GameHUDUI);
        hudContainer = ContainerOf(hud);
        hudBottom = Find<VisualElement>(HUDBottomName);
        timerRoot = Root(ShellDocuments.ExpeditionTimerUI);
        timerContainer = ContainerOf(timerRoot);
        Find<Button>(SettingsName).Clicked += OpenSettings;
        Find<Button>(IconPlayerName).Clicked += OpenPlayer;
        Find<Button>(IconInventoryName).Clicked += OpenInventory;
        Find<Button>(IconJournalName).Clicked += OpenJournal;
        Find<Button>(IconHomeName).Clicked += GoToHomeScene;
        var purchases = Find<Button>(IAPButtonName);
        purchases.Style.Visibility = Visibility.Visible;
        purchases.Clicked += OpenPurchasesMenu;
        ExpeditionButton = Find<Button>(IconExpeditionName);
        ExpeditionButton.Clicked += OnClickExpeditionButton;
        DivHome = Find<VisualElement>(DivHomeName);
        DivExpedition = Find<VisualElement>(DivExpeditionName);
    }

    private VisualElement ContainerOf(VisualElement root) =>
        containerOfRoot.TryGetValue(root, out var container) ? container : ElementLookup.Require(root, ContainerName, nameof(GameUI), root.Name);
}
