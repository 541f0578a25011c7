/*
 * Adds the daily rewards screen to its document object and hands it the state, event and sounds it
 * works with; Install invokes the method through its attribute.
 */
using Tamsel.Composition;
using Tamsel.Content.Audio;
using Tamsel.Engine;
using Tamsel.Engine.UI;
using Tamsel.UI.DailyRewards;

namespace Tamsel.UI.Shell;

public sealed partial class GameUI
{
    [ScreenInstaller(ShellDocuments.DailyRewardsUI)]
    private UIScreen InstallDailyRewards(SceneObject documentObject, UIDocument document, GameAssets assets)
    {
        // The result of the lookup is not checked, so a missing sound does not stop the install.
        assets.Content.Set.TryGet<Sound>("item_received_sound", out var received);
        return documentObject.AddComponent(new DailyRewardsUI(document)
        {
            DailyRewardsState = assets.DailyRewards,
            BackpackState = assets.Inventories.Backpack,
            RewardClaimedEvent = assets.DailyRewardClaimed,
            SoundEvent = assets.SoundEvent,
            ItemReceivedSound = received,
        });
    }
}
