/*
 * Adds the fish crate screen to its document object, with the crate's state, the backpack, the
 * request table and the event for fulfilling a request; Install calls it through its attribute.
 */
using Tamsel.Composition;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.UI.FishCrate;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    [ScreenInstaller(ShellDocuments.FishCrateUI)]
    private UIScreen InstallFishCrate(SceneObject documentObject, UIDocument document, GameAssets assets) =>
        documentObject.AddComponent(new FishCrateUI(document)
        {
            FishCrateState = assets.FishCrate,
            BackpackState = assets.Inventories.Backpack,
            FishCrateRequestTable = assets.Content.FishCrateRequests,
            FulfillFishCrateRequestEvent = assets.FulfillFishCrateRequest,
        });
}
