using Tamsel.Engine.Assets;
using Tamsel.Engine.UI;
using Tamsel.Presentation.Backdrops;
using Tamsel.Scenes.MainMenu;
using Tamsel.Scenes.Village;
using Tamsel.Services.Review;
using Tamsel.UI.MainMenu;

namespace Tamsel.Composition;

/// <summary>
/// What the main menu reads while it is built, read on a worker from the first moments of the run: its
/// UI documents with their style sheets (then every other screen's, for the scenes after it) into the
/// shared library the scenes load them from, and its backdrop's layout, so that the layout readers are
/// compiled and their metadata known by the time the menu reads it. A scene that asks for a document
/// still being read waits for that read instead of repeating it.
/// </summary>
public static class MenuPreload
{
    /// <summary>What the main menu opens with: its own screen, the settings and the review note.</summary>
    private static readonly string[] menuDocuments = [MainMenuUI.MenuDocumentPath, MainMenuUI.SettingsDocumentPath, ReviewNote.DocumentPath];

    /// <summary>
    /// Starts reading. A file that cannot be read is left for the scene that asks for it, which reports
    /// it as it always would.
    /// </summary>
    public static void Begin(UIAssetLibrary library)
    {
        Task.Run(() =>
        {
            Attempt(() => BackdropBuilder.LoadLayout(MainMenuScene.BackdropName));
            Attempt(() => ScenePlacements.Load(MainMenuScene.PlacementsName));
            foreach (var path in menuDocuments.Concat(OtherDocuments()))
                Attempt(() => library.LoadDocument(path));
        });
    }

    private static void Attempt(Func<object> read)
    {
        try
        {
            read();
        }
        catch (Exception)
        {
            // Read ahead only: the scene's own read reports the fault.
        }
    }

    private static IEnumerable<string> OtherDocuments()
    {
        var folder = AssetPaths.Resolve("ui");
        if (!Directory.Exists(folder))
            return [];
        return Directory.GetFiles(folder, "*.ui.xml", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(path => !menuDocuments.Contains(path))
            .Order(StringComparer.Ordinal);
    }
}
