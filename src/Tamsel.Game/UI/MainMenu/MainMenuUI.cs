using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.Presentation.Preferences;
using Tamsel.State;
using Tamsel.UI.Common;
using Tamsel.UI.Settings;

namespace Tamsel.UI.MainMenu;

/// <summary>
/// The main menu: "Play" (pulsing gently), the settings, and the studio's two pages. Playing starts a
/// new session; a first run that never finished onboarding starts over from fresh data, then the
/// intro comic plays if it has not been seen, else the game goes on to <see cref="NextScene"/>.
/// </summary>
public sealed class MainMenuUI : Component
{
    public const string PlayName = "Play";
    public const string DiscordName = "Discord";
    public const string TwitterName = "Twitter";
    public const string SettingsName = "Settings";
    public const string ContainerName = "Container";
    public const string CloseButtonName = "CloseButton";
    public const string PlayButtonGrowClassName = "play-button-grow";
    public const string MenuDocumentPath = "MainMenu/MainMenu.ui.xml";
    public const string SettingsDocumentPath = "Settings/Settings.ui.xml";

    private VisualElement menuContainer = null!;
    private VisualElement settingsContainer = null!;
    private Button play = null!;

    public MainMenuUI(UIDocument menuUI, UIDocument settingsDocument, SettingsUI settingsUI)
    {
        MenuUI = menuUI;
        SettingsDocument = settingsDocument;
        SettingsUI = settingsUI;
    }

    public UIDocument MenuUI { get; }

    public UIDocument SettingsDocument { get; }

    public SettingsUI SettingsUI { get; }

    public GameState State { get; set; } = null!;

    public SessionState SessionState { get; set; } = null!;

    public AccountFlagsState AccountFlagsState { get; set; } = null!;

    public SceneReference IntroComicScene { get; set; } = GameScenes.IntroComic;

    public SceneReference NextScene { get; set; } = GameScenes.Tips;

    /// <summary>Builds the menu in <paramref name="scene"/>: the object "MainMenuUI" with the menu and, above it, the settings.</summary>
    public static MainMenuUI Install(Scene scene, GameAssets assets)
    {
        var menuObject = scene.CreateObject("MainMenuUI");
        var menuDocument = menuObject.AddComponent(new UIDocument(MenuDocumentPath, sortingOrder: 0f));
        var settingsObject = scene.CreateObject("SettingsUI", menuObject.Transform);
        var settingsDocument = settingsObject.AddComponent(new UIDocument(SettingsDocumentPath, sortingOrder: 1f));
        var settings = settingsObject.AddComponent(new SettingsUI(settingsDocument, assets.Settings, assets.State, GameScenes.MainMenu));
        var sounds = ButtonSounds.For(assets);
        sounds.AttachTo(menuDocument.RootVisualElement);
        sounds.AttachTo(settingsDocument.RootVisualElement);
        menuObject.AddComponent(new BackNavigation());
        return menuObject.AddComponent(new MainMenuUI(menuDocument, settingsDocument, settings)
        {
            State = assets.State,
            SessionState = assets.Session,
            AccountFlagsState = assets.AccountFlags,
        });
    }

    /// <summary>Back from the settings to the menu.</summary>
    public void OpenMainMenu()
    {
        settingsContainer.Hide();
        menuContainer.Show();
    }

    public void OpenSettings()
    {
        menuContainer.Hide();
        settingsContainer.Show();
        SettingsUI.NotifyShown();
    }

    /// <summary>An unfinished first run starts over; a new session; then the comic or the next scene.</summary>
    public void Play()
    {
        // Starting over replaces the whole tree, the session record with it, so the new id comes after.
        if (!AccountFlagsState.HasFinishedOnboarding())
            State.DeleteData();
        SessionState.SetSessionId();
        var comic = IntroComicScene.Resolve(Host.Scenes);
        // Until the intro comic exists as a scene, the game goes straight on.
        var target = !AccountFlagsState.HasSeenIntroComic() && comic != null ? comic : NextScene.Resolve(Host.Scenes);
        if (target == null)
        {
            Log.Warning($"[MainMenuUI] The scene {NextScene.SceneGuid} is not registered.");
            return;
        }
        Host.Scenes.LoadScene(target);
    }

    protected override void OnCreated()
    {
        var menu = MenuUI.RootVisualElement;
        T Find<T>(VisualElement root, string name, string document) where T : VisualElement =>
            ElementLookup.Require<T>(root, name, nameof(MainMenuUI), document);
        menuContainer = Find<VisualElement>(menu, ContainerName, MenuDocumentPath);
        settingsContainer = Find<VisualElement>(SettingsDocument.RootVisualElement, ContainerName, SettingsDocumentPath);
        play = Find<Button>(menu, PlayName, MenuDocumentPath);
        play.Clicked += Play;
        Find<Button>(menu, DiscordName, MenuDocumentPath).Clicked += () => Host.Platform.OpenUrl(StudioLinks.Community);
        Find<Button>(menu, TwitterName, MenuDocumentPath).Clicked += () => Host.Platform.OpenUrl(StudioLinks.News);
        Find<Button>(menu, SettingsName, MenuDocumentPath).Clicked += OpenSettings;
        Find<Button>(SettingsDocument.RootVisualElement, CloseButtonName, SettingsDocumentPath).Clicked += OpenMainMenu;
        SettingsUI.OpenMainMenu = OpenMainMenu;
        // The button breathes, unless the player asked for calm motion.
        play.RegisterCallback<TransitionEndEvent>(_ => play.EnableInClassList(PlayButtonGrowClassName, !play.ClassListContains(PlayButtonGrowClassName) && !DisplayPreferences.IsReducedMotion(Host)));
        Schedule(() => play.EnableInClassList(PlayButtonGrowClassName, !DisplayPreferences.IsReducedMotion(Host)), 0.1f);
        OpenMainMenu();
    }
}
