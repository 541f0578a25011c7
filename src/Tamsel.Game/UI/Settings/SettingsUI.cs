/*
 * Lets the player change volume, interface scale, reduced motion and fullscreen, and delete the
 * saved game after a confirmation. A change takes effect at once and marks the settings as
 * unsaved; SaveSettings writes them out later, when the screen closes, is hidden by the shell or
 * is destroyed. OnScreenCreated reads the stored values into the controls, and OnStarted then
 * applies them to the mixer and the display. The display controls are refreshed from the stored
 * preferences and the window, not from copies kept here.
 */
using Microsoft.Xna.Framework;
using Tamsel.Engine;
using Tamsel.Engine.Audio;
using Tamsel.Engine.Platform;
using Tamsel.Engine.UI;
using Tamsel.Lib.UI;
using Tamsel.Presentation.Audio;
using Tamsel.Presentation.Preferences;
using Tamsel.State;
using Tamsel.UI.Common;
using Tamsel.UI.Shell;

namespace Tamsel.UI.Settings;

/// <summary>
/// The settings: music and sound volume (stored in the settings file outside the save at every move
/// and applied to the mixer as 20 × ln(value)), the studio's two pages, and starting over with a
/// confirmation. Used in the game scenes (closing returns to the HUD) and in the main menu (closing
/// returns to the menu).
/// </summary>
public sealed class SettingsUI : UIScreen
{
    public const string MusicSliderName = "MusicSlider";
    public const string SFXSliderName = "SFXSlider";
    public const string RestartButtonName = "RestartButton";
    public const string RestorePurchasesButtonName = "RestorePurchasesButton";
    public const string ConfirmationContainerName = "ConfirmationContainer";
    public const string ConfirmationPanelName = "ConfirmationPanel";
    public const string YesButtonName = "YesButton";
    public const string NoButtonName = "NoButton";
    public const string DiscordName = "Discord";
    public const string TwitterName = "Twitter";
    public const string UIScaleDownName = "UIScaleDown";
    public const string UIScaleUpName = "UIScaleUp";
    public const string UIScaleValueName = "UIScaleValue";
    public const string ReducedMotionButtonName = "ReducedMotionButton";
    public const string FullscreenButtonName = "FullscreenButton";
    public const string OnClassName = "green";

    private readonly ISettingsStore settings;
    private Slider musicSlider = null!;
    private Slider sfxSlider = null!;
    private VisualElement confirmation = null!;
    private VisualElement confirmationPanel = null!;
    private Button yesButton = null!;
    private Button noButton = null!;
    private Label uiScaleValue = null!;
    private Button reducedMotionButton = null!;
    private Button fullscreenButton = null!;
    /// <summary>
    /// Set by each setter that changes a preference and cleared by SaveSettings; a new setter has
    /// to set it too, or its change may never be written.
    /// </summary>
    private bool unsaved;

    public SettingsUI(UIDocument document, ISettingsStore settings, GameState state, SceneReference mainMenuScene)
        : base(document)
    {
        this.settings = settings;
        State = state;
        MainMenuScene = mainMenuScene;
    }

    public GameState State { get; }

    public SceneReference MainMenuScene { get; }

    /// <summary>Set in the main menu: closing goes back to it instead of to the HUD.</summary>
    public Action? OpenMainMenu { get; set; }

    public float MusicVolume { get; private set; }

    public float SFXVolume { get; private set; }

    public bool IsConfirmationShown => confirmation.IsDisplayed();

    public override void Close()
    {
        // Saving comes before leaving, so the settings are written even if the next step replaces
        // the scene. If the shell then calls OnShellHide, its own save finds nothing left to do.
        SaveSettings();
        // No shell means the screen was opened from the main menu, where OpenMainMenu takes its
        // place.
        if (Shell != null)
            Shell.OpenGameHUD();
        else
            OpenMainMenu?.Invoke();
    }

    public override void OnShellHide()
    {
        // An unanswered confirmation must not still be open when the screen is shown again.
        confirmation.Hide();
        SaveSettings();
    }

    protected override void OnScreenCreated()
    {
        musicSlider = Q<Slider>(MusicSliderName);
        sfxSlider = Q<Slider>(SFXSliderName);
        confirmation = Q(ConfirmationContainerName);
        confirmationPanel = Q(ConfirmationPanelName);
        yesButton = Q<Button>(YesButtonName);
        noButton = Q<Button>(NoButtonName);

        // Starting over stays out of players' way; development builds show it for testing fresh starts.
        Q(RestartButtonName).SetDisplayed(Host.Platform.IsDevelopmentBuild);
        Q(RestorePurchasesButtonName).Hide();
        confirmation.Hide();
        OnClick(Q<Button>(RestartButtonName), confirmation.Show);
        OnClick(noButton, confirmation.Hide);
        OnClick(yesButton, DeleteData);

        // Values are loaded and put into the sliders without notification before the callbacks are
        // registered, so opening the screen does not count as a change and causes no save.
        MusicVolume = VolumeSettings.Read(settings, VolumeSettings.MusicVolumeKey);
        SFXVolume = VolumeSettings.Read(settings, VolumeSettings.SfxVolumeKey);
        musicSlider.SetValueWithoutNotify(MusicVolume);
        sfxSlider.SetValueWithoutNotify(SFXVolume);
        musicSlider.RegisterCallback<ChangeEvent<float>>(e => SetMusicVolume(e.NewValue));
        sfxSlider.RegisterCallback<ChangeEvent<float>>(e => SetSFXVolume(e.NewValue));

        uiScaleValue = Q<Label>(UIScaleValueName);
        reducedMotionButton = Q<Button>(ReducedMotionButtonName);
        fullscreenButton = Q<Button>(FullscreenButtonName);
        // UIScale is read again at each click, so repeated presses step on from the stored value
        // and not from the one at creation.
        OnClick(Q<Button>(UIScaleDownName), () => SetUIScale(UIScale - DisplayPreferences.UIScaleStep));
        OnClick(Q<Button>(UIScaleUpName), () => SetUIScale(UIScale + DisplayPreferences.UIScaleStep));
        OnClick(reducedMotionButton, () => SetReducedMotion(!ReducedMotion));
        OnClick(fullscreenButton, () => SetFullscreen(!Host.Window.IsFullscreen));
        ShowDisplayChoices();
        // Repeats while the screen is open, so a window change made elsewhere shows on the button
        // within about a second.
        RefreshEverySecond(() =>
        {
            if (IsShown)
                ShowDisplayChoices();
        });

        OnClick(Q<Button>(DiscordName), () => Host.Platform.OpenUrl(StudioLinks.Community));
        OnClick(Q<Button>(TwitterName), () => Host.Platform.OpenUrl(StudioLinks.News));
    }

    // Whatever played before this scene, the stored levels hold from its first frame on.
    protected override void OnStarted()
    {
        // Goes to the mixer directly instead of through Store, as these values were just read from
        // the settings and need no saving.
        SetMixer(VolumeSettings.MusicVolumeKey, MusicVolume);
        SetMixer(VolumeSettings.SfxVolumeKey, SFXVolume);
        DisplayPreferences.Apply(Host);
    }

    /// <summary>The interface scale in use, 0.8 to 1.5.</summary>
    public float UIScale => DisplayPreferences.ReadUIScale(settings);

    public bool ReducedMotion => DisplayPreferences.ReadReducedMotion(settings);

    /// <summary>Stores and applies a new interface scale (kept in range, in steps of 10 %).</summary>
    public void SetUIScale(float scale)
    {
        // The scale is written before Apply and the label, and ShowDisplayChoices reads it back.
        // The label therefore shows what was stored, which can differ from the argument when that
        // was out of range.
        DisplayPreferences.WriteUIScale(settings, scale);
        unsaved = true;
        DisplayPreferences.Apply(Host);
        ShowDisplayChoices();
    }

    public void SetReducedMotion(bool reduced)
    {
        DisplayPreferences.WriteReducedMotion(settings, reduced);
        unsaved = true;
        DisplayPreferences.Apply(Host);
        ShowDisplayChoices();
    }

    public void SetFullscreen(bool fullscreen)
    {
        // The window itself holds this state: the button's text and its next click both read
        // Host.Window.IsFullscreen.
        Host.Window.SetFullscreen(fullscreen);
        unsaved = true;
        ShowDisplayChoices();
    }

    /// <summary>
    /// Runs for any shell request, both before and after the change, which is harmless because it
    /// merely copies current values into the controls.
    /// </summary>
    public override void OnShellRequest(ShellRequest request, bool afterChange) => ShowDisplayChoices();

    private void ShowDisplayChoices()
    {
        uiScaleValue.Text = DisplayPreferences.Percent(UIScale);
        ShowToggle(reducedMotionButton, ReducedMotion);
        // F11 may have changed the window since the screen was last shown.
        ShowToggle(fullscreenButton, Host.Window.IsFullscreen);
    }

    private static void ShowToggle(Button button, bool on)
    {
        button.Text = on ? "On" : "Off";
        button.EnableInClassList(OnClassName, on);
    }

    /// <summary>
    /// Called for each slider movement. It updates the property, the stored value and the mixer but
    /// does not move the slider, so a call from elsewhere leaves the slider where it was.
    /// </summary>
    public void SetMusicVolume(float value)
    {
        MusicVolume = value;
        Store(VolumeSettings.MusicVolumeKey, value);
    }

    public void SetSFXVolume(float value)
    {
        SFXVolume = value;
        Store(VolumeSettings.SfxVolumeKey, value);
    }

    protected override void OnPressAnywhere(Vector2 position)
    {
        // While the confirmation is open, presses do not reach the base screen, so a press beside
        // it closes the question and not the settings.
        if (!IsConfirmationShown)
        {
            base.OnPressAnywhere(position);
            return;
        }
        // The buttons are tested apart from the panel, so a press on Yes or No does not hide the
        // confirmation before its click is handled, even where a button reaches beyond the panel.
        if (!IsInside(confirmationPanel, position) && !IsInside(yesButton, position) && !IsInside(noButton, position))
            confirmation.Hide();
    }

    private void Store(string key, float value)
    {
        // Written to disk when the screen closes and at quit; a drag changes it many times a second.
        settings.SetFloat(key, value);
        unsaved = true;
        SetMixer(key, value);
    }

    private void SaveSettings()
    {
        // Makes repeated calls cheap: Close, OnShellHide and OnDestroyed can follow one another
        // with a single write.
        if (!unsaved)
            return;
        settings.Save();
        // Cleared after Save returns, so if Save throws, the flag stays set and the next call
        // tries again.
        unsaved = false;
    }

    /// <summary>
    /// Covers the ways out that skip Close, such as loading another scene while the settings are
    /// open.
    /// </summary>
    protected override void OnDestroyed() => SaveSettings();

    /// <summary>
    /// Without an audio system the call does nothing, while the property and the stored value still
    /// change.
    /// </summary>
    private void SetMixer(string key, float value) =>
        Host.GetSystem<AudioSystem>()?.Mixer.SetFloat(key, VolumeSettings.ToDecibels(value));

    private void DeleteData()
    {
        // Runs as soon as Yes is clicked, before the menu scene is looked up. If that scene is not
        // registered the data is deleted all the same, and the player stays in the current scene
        // with the confirmation closed.
        State.DeleteData();
        var menu = MainMenuScene.Resolve(Host.Scenes);
        if (menu != null)
            Host.Scenes.LoadScene(menu);
        else
            Log.Warning("[SettingsUI] The main menu scene is not registered.");
        confirmation.Hide();
    }
}
