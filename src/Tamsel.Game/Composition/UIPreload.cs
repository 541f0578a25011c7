using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.UI;
using Tamsel.Services.Review;
using Tamsel.UI.MainMenu;

namespace Tamsel.Composition;

/// <summary>
/// Reads the UI documents and their style sheets on a worker from the first moments of the run, the main
/// menu's first and then every other screen's, into the shared library the scenes load them from. A
/// scene that asks for a document still being read waits for that read instead of repeating it.
/// </summary>
public static class UIPreload
{
    /// <summary>What the main menu opens with: its own screen, the settings and the review note.</summary>
    private static readonly string[] menuDocuments = [MainMenuUI.MenuDocumentPath, MainMenuUI.SettingsDocumentPath, ReviewNote.DocumentPath];

    /// <summary>
    /// Starts reading. A document that cannot be read is left for the scene that asks for it, which
    /// reports it as it always would.
    /// </summary>
    public static void Begin(UIAssetLibrary library)
    {
        Task.Run(() =>
        {
            foreach (var path in menuDocuments.Concat(OtherDocuments()))
            {
                try
                {
                    library.LoadDocument(path);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
                {
                }
            }
        });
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
