/*
 * Checks that the quests screen's weekly countdown leaves its label alone while hidden and is up
 * to date as soon as it opens.
 */
using Tamsel.Engine.UI;
using Tamsel.Time;
using Tamsel.UI.Quests;
using Tamsel.UI.Shell;

namespace Tamsel.Game.Tests.UI.Shell;

public class HiddenCountdownTests
{
    [Fact]
    public void The_weekly_countdown_makes_no_text_while_its_screen_is_hidden_and_shows_the_time_the_moment_it_opens()
    {
        using var game = new ShellFixture();
        game.Assets.State.Data.Quests.WeeklyQuestsNextRefreshTimestampUnixSeconds = Clock.GameTime.ToUnixSeconds() + 2 * 86400 + 3 * 3600;
        var timer = game.Root(ShellDocuments.QuestsUI).Q<Label>(QuestsUI.TimerName)!;
        var before = timer.Text;

        game.Advance(2.1f);
        // Compares the string object, not its content, so building an equal text again would fail
        // too.
        Assert.Same(before, timer.Text);

        game.Shell.OpenQuests(true);

        // A few seconds off 3 hours turn the hour to 02, hence either digit.
        Assert.Matches(@"^2d 0[23]:\d\d:\d\d$", timer.Text);
    }
}
