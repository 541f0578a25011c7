/*
 * Builds the shell object and its document objects for one scene and returns the shell. Install
 * first collects the marked installer methods by reflection, then walks ShellDocuments.All: it
 * creates each object with its UIDocument, lets the matching installer add a screen, and registers
 * the result. The head-up display is a plain component and not a UIScreen, so it goes through
 * InstallHUD and is kept in shell.HUD. A new screen for a listed document needs only a marked
 * method with the required signature; the loop stays as it is.
 */
using System.Reflection;
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.Assets;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.State;
using Tamsel.UI.Common;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    /// <summary>
    /// Builds the shell of a game scene: the object "GameUI" (tagged "GameUI") with the shell and, as
    /// its children, one object per document in registration order, each with its document and its
    /// screen. A document's markup is <c>assets/ui/&lt;Screen&gt;/&lt;Screen&gt;.ui.xml</c> when that
    /// file exists, else the placeholder; its screen comes from the <see cref="ScreenInstallerAttribute"/>
    /// method for its name, else the placeholder screen.
    /// </summary>
    public static GameUI Install(Scene scene, GameAssets assets)
    {
        var shellObject = scene.CreateObject("GameUI");
        shellObject.Tag = Tag;
        var shell = shellObject.AddComponent(new GameUI
        {
            State = assets.State,
            AccountFlagsState = assets.AccountFlags,
            GameStateInitializer = scene.FindComponent<GameStateInitializer>(),
            Expeditions = assets.ExpeditionStatus,
            HomeScene = GameScenes.Home,
            PierScene = GameScenes.Pier,
            ButtonSounds = ButtonSounds.For(assets),
        });
        // Collected before the loop, so a wrong signature or a doubled name throws before any
        // document object is created.
        var installers = FindScreenInstallers();
        for (var i = 0; i < ShellDocuments.All.Count; i++)
        {
            var name = ShellDocuments.All[i];
            var documentObject = scene.CreateObject(name, shellObject.Transform);
            var ownPath = ShellDocuments.PathOf(name);
            // The file check needs the "ui/" folder in front, while UIDocument is given the path
            // without it.
            var hasOwnDocument = File.Exists(AssetPaths.Resolve("ui/" + ownPath));
            // The list position becomes the sorting order: the first document gets 0, the third 2,
            // so reordering ShellDocuments.All changes these numbers too.
            var document = documentObject.AddComponent(new UIDocument(hasOwnDocument ? ownPath : ShellDocuments.PlaceholderPath, sortingOrder: i));
            // Stays null for a document that has its own markup but no installer; it is then
            // registered without a screen.
            UIScreen? screen = null;
            if (installers.TryGetValue(name, out var installer))
                screen = (UIScreen?)installer.Invoke(shell, new object[] { documentObject, document, assets });
            else if (!hasOwnDocument)
                screen = documentObject.AddComponent(new PlaceholderScreen(document, ShellDocuments.TitleOf(name)));
            if (name == ShellDocuments.GameHUDUI)
                shell.HUD = InstallHUD(documentObject, document, assets);
            shell.RegisterDocument(name, document, screen);
        }
        return shell;
    }

    private static GameHUD InstallHUD(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        var hud = documentObject.AddComponent(new GameHUD(document)
        {
            State = assets.State,
            CurrenciesState = assets.Currencies,
            PebblesCurrency = assets.Pebbles,
            ShellsCurrency = assets.Shells,
        });
        // This listener sets both texts at once; the two below each animate one balance.
        var balances = documentObject.AddComponent(new Events.GameEventListener(assets.Currencies.CurrencyChangedEvent));
        balances.Response.Add(hud.UpdatePebbles).Add(hud.UpdateShells);
        // Counting starts at the quantity in the event: with 10 there and a balance of 12, the
        // text goes to 11, then 12.
        var pebbles = documentObject.AddComponent(new CurrencyEventListener { GameEvent = assets.PebblesChanged });
        pebbles.Response!.Add(hud.ShowPebblesChangedAnimation);
        var shells = documentObject.AddComponent(new CurrencyEventListener { GameEvent = assets.ShellsChanged });
        shells.Response!.Add(hud.ShowShellsChangedAnimation);
        return hud;
    }

    private static Dictionary<string, MethodInfo> FindScreenInstallers()
    {
        var found = new Dictionary<string, MethodInfo>(StringComparer.Ordinal);
        // NonPublic is needed because the installers are private; a static method would not be
        // found.
        foreach (var method in typeof(GameUI).GetMethods(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
        {
            if (method.GetCustomAttribute<ScreenInstallerAttribute>() is not { } attribute)
                continue;
            var parameters = method.GetParameters();
            // Install passes exactly these three arguments through Invoke, so a mismatch is
            // reported here with the method's name; the return type may also be a subclass of
            // UIScreen.
            if (parameters.Length != 3 || parameters[0].ParameterType != typeof(SceneObject)
                || parameters[1].ParameterType != typeof(UIDocument) || parameters[2].ParameterType != typeof(GameAssets)
                || !typeof(UIScreen).IsAssignableFrom(method.ReturnType))
                throw new InvalidOperationException($"[GameUI] The screen installer {method.Name} must take (SceneObject, UIDocument, GameAssets) and return a UIScreen.");
            if (!found.TryAdd(attribute.DocumentName, method))
                throw new InvalidOperationException($"[GameUI] Two screen installers build {attribute.DocumentName}.");
        }
        return found;
    }
}
