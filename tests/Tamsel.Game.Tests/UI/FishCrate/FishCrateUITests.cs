/*
 * Checks how the fish crate screen handles a daily request from question to result. The test loads
 * the Home scene, gives the crate one request, puts a chosen number of the requested items in the
 * backpack and opens the screen through the shell. Tapping give and then yes leads either to a
 * fulfilled request and a closed screen, or to a refusal that leaves the screen open.
 */
using Tamsel.Content.Fishing;
using Tamsel.Engine.UI;
using Tamsel.Game.Tests.Scenes.Support;
using Tamsel.Lib.UI;
using Tamsel.Time;
using Tamsel.UI.FishCrate;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.FishCrate;

public class FishCrateUITests
{
    [Theory]
    // request, held → the question, enough
    [InlineData("a_pearl_for_the_necklace", 1, "Put x1 Pearl in the box?", true)]
    [InlineData("pears_for_the_hunter", 3, "Put x3 Pears in the box?", true)]
    [InlineData("pears_for_the_hunter", 2, "Put x3 Pears in the box?", false)]
    public void The_crate_asks_for_its_items_by_name_and_takes_them_only_when_the_backpack_holds_enough(string requestKey, int held, string question, bool enough)
    {
        using var test = new SceneTestHost();
        test.Assets.AccountFlags.SetOnboardingFinished();
        test.Load("Home");
        var request = test.Assets.Content.Set.Get<FishCrateRequest>(requestKey);
        test.Assets.FishCrate.ResetFishCrate("Scenes/MorningPond", request.Id, Clock.GameTime.AddDays(1).ToUnixSeconds());
        test.Assets.Inventories.Backpack.TryAddItem(request.RequestItem, held);
        var shell = test.Scene.FindWithTag(GameUI.Tag)!.GetComponent<GameUI>()!;
        var screen = test.Scene.FindComponent<FishCrateUI>()!;

        shell.OpenFishCrate();
        // The screen gets time to open before its elements are read and tapped.
        test.Seconds(0.3f);
        Assert.Equal(request.RequestLetter.Title, screen.Root.Q<Label>("Title")!.Text);
        test.Tap("GiveButton");
        Assert.Equal(question, screen.Root.Q<Label>("Description")!.Text);
        test.Tap("YesButton");

        Assert.Equal(enough, test.Assets.FishCrate.IsFishCrateDailyRequestFulfilled());
        // A refusal takes nothing, not even a part: 2 pears held against 3 asked stay 2, while 3
        // held drop to 0.
        Assert.Equal(enough ? 0 : held, test.Assets.Inventories.Backpack.GetQuantity(request.RequestItem.Id));
        Assert.Equal(!enough, screen.IsShown);
        Assert.Equal(!enough, screen.Root.Q("CantGiveContainer")!.IsDisplayed());
    }
}
