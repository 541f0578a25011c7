/*
 * Creates the settings screen on its document's object, handing it the settings, the game state
 * and the main menu's scene.
 */
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.UI.Settings;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    [ScreenInstaller(ShellDocuments.SettingsUI)]
    private UIScreen InstallSettings(SceneObject documentObject, UIDocument document, GameAssets assets) =>
        documentObject.AddComponent(new SettingsUI(document, assets.Settings, assets.State, GameScenes.MainMenu));
}
