/*
 * Follows the onboarding flag through loads of Pier, Home and Pier again on one host, then reads
 * the save file, because the flag has to outlive the scene and also reach disk.
 */
using Tamsel.Game.Tests.Scenes.Support;

namespace Tamsel.Game.Tests.Scenes;

public class OnboardingBridgeTests
{
    [Fact]
    public void A_new_game_counts_the_tutorial_as_done_from_the_first_start_of_the_home_and_keeps_it_saved()
    {
        using var test = new SceneTestHost();
        test.Load("Pier");
        Assert.False(test.Assets.AccountFlags.HasFinishedOnboarding());

        test.Load("Home");
        Assert.True(test.Assets.AccountFlags.HasFinishedOnboarding());

        test.Load("Pier");
        Assert.True(test.Assets.AccountFlags.HasFinishedOnboarding());
        Assert.Contains("\"HasFinishedOnboarding\":true", File.ReadAllText(test.SaveFile));
    }
}
